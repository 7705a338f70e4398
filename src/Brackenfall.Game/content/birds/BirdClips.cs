using System.Numerics;
using Brackenfall.Runtime.Animation;

/// <summary>
/// A bird's clips, made from its build. Turns are Euler degrees away from the rest pose (wings spread
/// level, left along −x), keyed for the left side and mirrored for the right: a wing's turn about z
/// lifts its tip (negative on the left), about y sweeps it back (negative on the left).
/// </summary>
internal static class BirdClips
{
    /// <summary>The standing loop: pecks twice, then looks about.</summary>
    public const string Idle = "idle3";

    /// <summary>The walking loop.</summary>
    public const string Walk = "walk";

    /// <summary>The flapping loop (0.35 s a beat).</summary>
    public const string Fly = "fly";

    /// <summary>Wings held out, rocking gently.</summary>
    public const string Glide = "glide";

    /// <summary>Wings fold and the head drops (once, then holds).</summary>
    public const string Death = "deathGoToFall";

    /// <summary>The limp tumble of a bird falling dead.</summary>
    public const string FallDead = "inAirDeathGoToFall";

    /// <summary>Length of one wing beat.</summary>
    public const float FlapLength = 0.35f;

    /// <summary>Length of the standing loop.</summary>
    public const float IdleLength = 3f;

    /// <summary>Length of the death fold.</summary>
    public const float DeathLength = 0.4f;

    /// <summary>Length of one turn of the tumble.</summary>
    public const float TumbleLength = 0.8f;

    private static readonly string[] WingPaths = [BirdBones.Wing(true), BirdBones.Tip(true), BirdBones.Wing(false), BirdBones.Tip(false)];
    private static readonly (Vector3 Wing, Vector3 Tip) Folded = (new Vector3(0f, -72f, 8f), new Vector3(0f, -20f, 0f));
    private static readonly (Vector3 Wing, Vector3 Tip) Tight = (new Vector3(0f, -80f, 12f), new Vector3(0f, -15f, 0f));

    /// <summary>Every clip of the species, fresh: idle3, walk, fly, glide, deathGoToFall, inAirDeathGoToFall.</summary>
    public static AnimationClip[] All(BirdBuild q, BirdMeshes m) =>
        [Standing(q), Walking(q, m), Flying(q, m), Gliding(m), Dying(q), Tumbling(m)];

    /// <summary>The wings folded as a bird stands or lies dead.</summary>
    public static IReadOnlyList<(string Path, Vector3 Euler)> FoldedWings { get; } = Wings(Tight.Wing, Tight.Tip);

    private static AnimationClip Standing(BirdBuild q)
    {
        var clip = new AnimationClip(Idle, IdleLength);
        Fold(clip, Folded, IdleLength);

        // Two pecks at the ground, then a look to either side.
        var peck = q.Neck > 0.2f ? 70f : 50f;
        clip.Rotate(
                BirdBones.Head,
                (0f, Vector3.Zero),
                (0.3f, new Vector3(peck, 0f, 0f)),
                (0.5f, new Vector3(peck * 0.3f, 0f, 0f)),
                (0.7f, new Vector3(peck, 0f, 0f)),
                (1f, Vector3.Zero),
                (1.6f, new Vector3(-5f, 35f, 0f)),
                (2.2f, new Vector3(-5f, -35f, 0f)),
                (2.7f, Vector3.Zero),
                (IdleLength, Vector3.Zero))
            .Rotate(
                BirdBones.Body,
                (0f, Vector3.Zero),
                (0.3f, new Vector3(14f, 0f, 0f)),
                (0.5f, new Vector3(6f, 0f, 0f)),
                (0.7f, new Vector3(14f, 0f, 0f)),
                (1f, Vector3.Zero),
                (IdleLength, Vector3.Zero))
            .Rotate(BirdBones.Tail, Cycle(IdleLength, u => new Vector3(-6f * MathF.Max(0f, MathF.Sin(MathF.Tau * 3f * u)), 0f, 0f)));
        return clip;
    }

    private static AnimationClip Walking(BirdBuild q, BirdMeshes m)
    {
        var (length, swing, roll, bounce, together) = q.Gait switch
        {
            BirdGait.Waddle => (0.7f, 22f, 9f, 0.01f, false),
            BirdGait.Hop => (0.45f, 18f, 0f, q.Stand * 0.25f, true),
            _ => (0.6f, 28f, 2f, 0.012f, false),
        };
        var clip = new AnimationClip(Walk, length);
        Fold(clip, Folded, length);
        foreach (var left in BirdBones.Sides)
        {
            var phase = left || together ? 0f : 0.5f;
            clip.Rotate(BirdBones.Leg(left), Cycle(length, u => new Vector3(swing * MathF.Sin(MathF.Tau * (u + phase)), 0f, 0f)));
        }

        var rest = m.BodyJoint;
        var beats = together ? 1f : 2f;
        clip.Move(BirdBones.Body, Cycle(length, u => rest + new Vector3(0f, bounce * MathF.Abs(MathF.Sin(MathF.PI * beats * u)), 0f)))
            .Rotate(BirdBones.Body, Cycle(length, u => new Vector3(4f, 0f, roll * MathF.Sin(MathF.Tau * u))))
            .Rotate(BirdBones.Head, Cycle(length, u => new Vector3(10f * MathF.Sin(MathF.Tau * beats * u), 0f, 0f)))
            .Rotate(BirdBones.Tail, Cycle(length, u => new Vector3(0f, 5f * MathF.Sin(MathF.Tau * u), 0f)));
        return clip;
    }

    private static AnimationClip Flying(BirdBuild q, BirdMeshes m)
    {
        var clip = new AnimationClip(Fly, FlapLength);

        // The tip trails the inner wing by a fifth of a beat, so the wing bends like a whip.
        Keys(clip, FlapLength, u => (
            new Vector3(0f, -4f, 10f - (40f * MathF.Cos(MathF.Tau * u))),
            new Vector3(0f, -6f, 5f - (22f * MathF.Cos(MathF.Tau * (u - 0.2f))))));

        // Legs tucked back, the body bobbing with each beat.
        var rest = m.BodyJoint;
        clip.Move(BirdBones.Body, Cycle(FlapLength, u => rest + new Vector3(0f, -0.015f * q.Span * MathF.Cos(MathF.Tau * u), 0f)))
            .Rotate(BirdBones.Body, Cycle(FlapLength, u => new Vector3(-4f + (2f * MathF.Sin(MathF.Tau * u)), 0f, 0f)))
            .Rotate(BirdBones.Head, Cycle(FlapLength, _ => new Vector3(-8f, 0f, 0f)))
            .Rotate(BirdBones.Tail, Cycle(FlapLength, u => new Vector3(-3f * MathF.Sin(MathF.Tau * u), 0f, 0f)));
        foreach (var left in BirdBones.Sides)
        {
            clip.Rotate(BirdBones.Leg(left), Cycle(FlapLength, _ => new Vector3(75f, 0f, 0f)));
        }

        return clip;
    }

    private static AnimationClip Gliding(BirdMeshes m)
    {
        const float length = 2f;
        var clip = new AnimationClip(Glide, length);
        Keys(clip, length, u => (new Vector3(0f, -3f, -6f + (3f * MathF.Sin(MathF.Tau * u))), new Vector3(0f, -8f, -4f)));
        clip.Move(BirdBones.Body, Cycle(length, _ => m.BodyJoint))
            .Rotate(BirdBones.Body, Cycle(length, u => new Vector3(0f, 0f, 6f * MathF.Sin(MathF.Tau * u))));
        foreach (var left in BirdBones.Sides)
        {
            clip.Rotate(BirdBones.Leg(left), Cycle(length, _ => new Vector3(75f, 0f, 0f)));
        }

        return clip;
    }

    private static AnimationClip Dying(BirdBuild q)
    {
        var clip = new AnimationClip(Death, DeathLength, WrapMode.ClampForever);
        foreach (var (path, euler) in FoldedWings)
        {
            clip.Rotate(path, (0f, Vector3.Zero), (DeathLength, euler));
        }

        var droop = q.Neck > 0.2f ? 80f : 60f;
        clip.Rotate(BirdBones.Head, (0f, Vector3.Zero), (DeathLength, new Vector3(droop, 20f, 0f)));
        foreach (var left in BirdBones.Sides)
        {
            clip.Rotate(BirdBones.Leg(left), (0f, Vector3.Zero), (DeathLength, new Vector3(40f, 0f, 0f)));
        }

        return clip;
    }

    private static AnimationClip Tumbling(BirdMeshes m)
    {
        var clip = new AnimationClip(FallDead, TumbleLength);

        // Head over tail, a quarter turn a key, the loose wings fluttering half open.
        var turn = new (float, Vector3)[5];
        for (var i = 0; i < turn.Length; i++)
        {
            turn[i] = (i * TumbleLength / 4f, new Vector3(i * 90f, i * 22.5f, 0f));
        }

        clip.Rotate(BirdBones.Body, turn).Move(BirdBones.Body, Cycle(TumbleLength, _ => m.BodyJoint));
        Keys(clip, TumbleLength, u => (new Vector3(0f, -40f, 20f * MathF.Sin(MathF.Tau * 2f * u)), new Vector3(0f, -30f, 15f)));
        clip.Rotate(BirdBones.Head, Cycle(TumbleLength, u => new Vector3(50f, 25f * MathF.Sin(MathF.Tau * u), 0f)));
        return clip;
    }

    /// <summary>The four wing parts' poses for a left wing's and left tip's turns, the right side mirrored.</summary>
    private static (string Path, Vector3 Euler)[] Wings(Vector3 wing, Vector3 tip) =>
    [(WingPaths[0], wing), (WingPaths[1], tip), (WingPaths[2], Mirror(wing)), (WingPaths[3], Mirror(tip))];

    private static Vector3 Mirror(Vector3 v) => new(v.X, -v.Y, -v.Z);

    private static void Fold(AnimationClip clip, (Vector3 Wing, Vector3 Tip) fold, float length)
    {
        foreach (var (path, euler) in Wings(fold.Wing, fold.Tip))
        {
            clip.Rotate(path, (0f, euler), (length, euler));
        }
    }

    /// <summary>Keys every wing part over one loop from the left side's turns at each point of the cycle, the right side mirrored.</summary>
    private static void Keys(AnimationClip clip, float length, Func<float, (Vector3 Wing, Vector3 Tip)> at)
    {
        for (var part = 0; part < 4; part++)
        {
            var index = part;
            clip.Rotate(WingPaths[index], Cycle(length, u =>
            {
                var (wing, tip) = at(u);
                return Wings(wing, tip)[index].Euler;
            }));
        }
    }

    private static (float Time, Vector3 Value)[] Cycle(float length, Func<float, Vector3> at) => QuarryClips.Cycle(length, at);
}
