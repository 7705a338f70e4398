using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>The rifle's clips: the recoil, the bolt cycle, the magazine change, rising into view and dipping out of it.</summary>
internal static class RifleClips
{
    /// <summary>Length of the bolt cycle.</summary>
    public const float BoltLength = 0.7f;

    /// <summary>Length of the hunting rifle's magazine change, the timing the others stretch.</summary>
    public const float ReloadLength = 2.2f;

    /// <summary>Length of the rise into view.</summary>
    public const float ReadyLength = 0.5f;

    /// <summary>Length of the dip out of view.</summary>
    public const float HideLength = 0.3f;

    /// <summary>Where the rifle is when out of view: low, pulled back, muzzle down.</summary>
    private static readonly Vector3 LoweredAt = new(0.02f, -0.28f, -0.06f);

    private static readonly Vector3 LoweredTurn = new(38f, -8f, 10f);

    /// <summary>How the rifle turns while the bolt works: its right side rolled up toward the eye, the muzzle a little up.</summary>
    private static readonly Vector3 Canted = new(-4f, -4f, 20f);

    /// <summary>Where it is lifted to meanwhile, so the bolt and the hand on it are in view.</summary>
    private static readonly Vector3 Lifted = new(-0.03f, 0.035f, -0.01f);

    /// <summary>The hunting rifle's kick.</summary>
    public static AnimationClip Fire() => Fire(RifleBodies.For(0));

    /// <summary>
    /// The kick: back into the shoulder and muzzle up in 40 ms, settling by the end, as hard as the
    /// rifle's kick strength; a lever-action's lever swings down and back up meanwhile.
    /// </summary>
    public static AnimationClip Fire(RifleBody body)
    {
        var length = body.FireLength;
        var k = body.KickStrength;
        var settle = length * 0.56f;
        var clip = new AnimationClip(Rifle.FireClip, length, WrapMode.Once)
            .Move(RifleParts.Kick, (0f, Vector3.Zero), (0.04f, new Vector3(0f, 0.006f, -0.05f) * k), (settle, new Vector3(0f, 0.001f, -0.012f) * k), (length, Vector3.Zero))
            .Rotate(RifleParts.Kick, (0f, Vector3.Zero), (0.04f, new Vector3(-7f, 0f, 2f) * k), (settle, new Vector3(-1.5f, 0f, 0.5f) * k), (length, Vector3.Zero));
        if (body.HasLever)
        {
            var open = new Vector3(-55f, 0f, 0f);
            clip.Rotate(RifleParts.Lever, (0f, Vector3.Zero), (length * 0.25f, Vector3.Zero), (length * 0.5f, open), (length * 0.8f, Vector3.Zero), (length, Vector3.Zero));
        }

        return clip;
    }

    /// <summary>
    /// The bolt cycle: the trigger hand goes to the knob, the bolt lifts, comes back (the case flies),
    /// goes home and turns down, and the hand returns to the grip; the rifle cants a little meanwhile.
    /// </summary>
    public static AnimationClip Bolt()
    {
        const float lift = 0.12f, back = 0.3f, home = 0.46f, locked = 0.56f;
        var rest = RifleLayout.Bolt;
        var drawn = rest - new Vector3(0f, 0f, RifleLayout.BoltThrow);
        var lifted = new Vector3(0f, 0f, 65f);
        var grip = RifleLayout.RightHand;
        var knob = RifleLayout.OnKnob;
        var knobLifted = knob + Vector3.Transform(RifleLayout.Knob, GameMath.FromEulerDegrees(lifted)) - RifleLayout.Knob;
        var knobDrawn = knobLifted - new Vector3(0f, 0f, RifleLayout.BoltThrow);
        return new AnimationClip(Rifle.BoltClip, BoltLength, WrapMode.Once)
            .Rotate(RifleParts.Bolt, (0f, Vector3.Zero), (0.08f, Vector3.Zero), (lift, lifted), (home, lifted), (locked, Vector3.Zero), (BoltLength, Vector3.Zero))
            .Move(RifleParts.Bolt, (0f, rest), (lift, rest), (back, drawn), (home, rest), (BoltLength, rest))
            .Move(RifleParts.RightHand, (0f, grip), (0.08f, knob), (lift, knobLifted), (back, knobDrawn), (home, knobLifted), (locked, knob), (BoltLength, grip))
            .Rotate(RifleParts.Kick, (0f, Vector3.Zero), (lift, Canted), (locked, Canted), (BoltLength, Vector3.Zero))
            .Move(RifleParts.Kick, (0f, Vector3.Zero), (lift, Lifted), (locked, Lifted), (BoltLength, Vector3.Zero));
    }

    /// <summary>
    /// The magazine change: the rifle cants up, the supporting hand drops to the well, the old magazine
    /// falls out of sight below the view, a fresh one comes up from there and is slapped home, and the rifle settles.
    /// </summary>
    public static AnimationClip Reload() => Reload(RifleBodies.For(0));

    /// <summary>The magazine change of <paramref name="body"/>, its timing stretched to the rifle's reload length.</summary>
    public static AnimationClip Reload(RifleBody body)
    {
        var seated = body.Magazine.At;
        var gone = seated + new Vector3(0f, -0.3f, -0.04f);
        var fore = body.LeftHand;
        var well = seated + new Vector3(-0.01f, -0.05f, 0f);
        var below = gone + new Vector3(0f, 0.02f, 0f);
        var canted = new Vector3(-12f, 8f, -25f);
        var raised = new Vector3(-0.05f, 0.07f, -0.03f);
        var length = body.ReloadLength;
        var t = length / ReloadLength;
        return new AnimationClip(Rifle.ReloadClip, length, WrapMode.Once)
            .Rotate(RifleParts.Kick, (0f, Vector3.Zero), (0.3f * t, canted), (1.9f * t, canted), (length, Vector3.Zero))
            .Move(RifleParts.Kick, (0f, Vector3.Zero), (0.3f * t, raised), (1.9f * t, raised), (length, Vector3.Zero))
            .Move(RifleParts.Magazine, (0f, seated), (0.45f * t, seated), (0.75f * t, gone), (1.15f * t, gone), (1.5f * t, seated + new Vector3(0f, -0.025f, 0f)), (1.6f * t, seated), (length, seated))
            .Move(RifleParts.LeftHand, (0f, fore), (0.4f * t, well), (0.75f * t, below), (1.15f * t, below), (1.5f * t, well), (1.62f * t, well + new Vector3(0f, 0.012f, 0f)), (1.95f * t, fore), (length, fore));
    }

    /// <summary>The rifle rises from below into the hip position.</summary>
    public static AnimationClip Ready() =>
        new AnimationClip(Rifle.ReadyClip, ReadyLength, WrapMode.Once)
            .Move(RifleParts.Kick, (0f, LoweredAt), (ReadyLength, Vector3.Zero))
            .Rotate(RifleParts.Kick, (0f, LoweredTurn), (ReadyLength, Vector3.Zero));

    /// <summary>The rifle dips out of view and stays there until another clip plays.</summary>
    public static AnimationClip Hide() =>
        new AnimationClip(Rifle.HideClip, HideLength, WrapMode.Once)
            .Move(RifleParts.Kick, (0f, Vector3.Zero), (HideLength, LoweredAt))
            .Rotate(RifleParts.Kick, (0f, Vector3.Zero), (HideLength, LoweredTurn));
}
