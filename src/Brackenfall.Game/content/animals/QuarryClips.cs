using System.Numerics;
using Brackenfall.Runtime.Animation;

/// <summary>
/// The quarry's clips, made from a species' build: every rotation is in Euler degrees away from the
/// rest pose (all zero), so one set of motions fits every species. A leg's upper turn about x swings
/// its foot (negative forward); a fore knee folds with positive turns, a hock with negative ones.
/// </summary>
internal static class QuarryClips
{
    /// <summary>Length of the walk cycle.</summary>
    public const float WalkLength = 1f;

    /// <summary>Length of the gallop cycle.</summary>
    public const float RunLength = 0.5f;

    /// <summary>Length of the flinch.</summary>
    public const float GetHitLength = 0.3f;

    /// <summary>Length of the fall.</summary>
    public const float DeathLength = 1.2f;

    /// <summary>Length of the grazing loop.</summary>
    public const float GrazeLength = 3f;

    /// <summary>Length of the attack loop: a hook of the tusks to the left, then one to the right.</summary>
    public const float AttackLength = 0.6f;

    /// <summary>When in the attack loop each hook strikes home.</summary>
    public static readonly float[] AttackStrikes = [0.18f, 0.48f];

    private const int CycleKeys = 8;

    /// <summary>Every clip of the species, fresh: walk, run, getHit, death, graze.</summary>
    public static AnimationClip[] All(QuarryBuild q)
    {
        var bodyRest = new Vector3(0f, q.BodyHeight, 0f);
        return [Walk(bodyRest), Run(q, bodyRest), GetHit(bodyRest), Death(q, bodyRest), Graze(q)];
    }

    /// <summary>
    /// The charge's end: braced on the forelegs, the head drops and hooks up and sideways twice a loop,
    /// calling <paramref name="strike"/> as each hook lands.
    /// </summary>
    public static AnimationClip Attack(QuarryBuild q, string strike)
    {
        var bodyRest = new Vector3(0f, q.BodyHeight, 0f);
        var clip = new AnimationClip(Quarry.AttackClip, AttackLength);

        // Two hooks a loop: down and in, then up and out to one side, the body lunging into each.
        float Hook(float u) => MathF.Sin(MathF.Tau * 2f * u);
        float Side(float u) => MathF.Sin(MathF.Tau * u);
        clip.Rotate(QuarryParts.Neck, Cycle(AttackLength, u => new Vector3(10f - (18f * Hook(u)), 22f * Side(u), 0f)))
            .Rotate(QuarryParts.Head, Cycle(AttackLength, u => new Vector3(12f - (20f * Hook(u)), 10f * Side(u), 14f * Side(u))))
            .Move(QuarryParts.Body, Cycle(AttackLength, u => bodyRest + new Vector3(0f, -0.03f * MathF.Abs(Hook(u)), 0.06f * MathF.Max(0f, Hook(u)))))
            .Rotate(QuarryParts.Body, Cycle(AttackLength, u => new Vector3(4f * Hook(u), 0f, 3f * Side(u))))
            .Rotate(QuarryParts.Tail, Cycle(AttackLength, u => new Vector3(20f, 25f * Side(u * 2f), 0f)));
        foreach (var leg in QuarryParts.Legs)
        {
            var fore = QuarryParts.IsFore(leg);
            clip.Rotate(QuarryParts.Upper(leg), Cycle(AttackLength, u => new Vector3(fore ? -14f + (4f * Hook(u)) : 10f, 0f, 0f)));
        }

        foreach (var at in AttackStrikes)
        {
            clip.AddEvent(at, strike);
        }

        return clip;
    }

    /// <summary>How the body lies at the end of the fall: rolled onto its left side, legs out, head on the ground.</summary>
    public static IReadOnlyList<PartPose> DeadPose(QuarryBuild q)
    {
        var falls = Falls();
        var poses = new PartPose[falls.Length];
        for (var i = 0; i < falls.Length; i++)
        {
            var f = falls[i];
            poses[i] = new PartPose(f.Path, f.Down, f.Path == QuarryParts.Body ? LyingBody(q) : null);
        }

        return poses;
    }

    /// <summary>Where the torso's centre lies when the animal is down on its side.</summary>
    private static Vector3 LyingBody(QuarryBuild q) => new(-0.08f, (q.BodyWidth * 0.5f) + 0.02f, 0.05f);

    private static AnimationClip Walk(Vector3 bodyRest)
    {
        var clip = new AnimationClip(Quarry.WalkClip, WalkLength);

        // Diagonal pairs move together: fore left with hind right.
        foreach (var leg in QuarryParts.Legs)
        {
            var phase = leg is "FL" or "HR" ? 0f : 0.5f;
            Stride(clip, leg, WalkLength, phase, QuarryParts.IsFore(leg) ? 18f : 16f, QuarryParts.IsFore(leg) ? 45f : -35f, 0f);
        }

        clip.Move(QuarryParts.Body, Cycle(WalkLength, u => bodyRest + new Vector3(0f, 0.012f * MathF.Cos(2f * MathF.Tau * u), 0f)))
            .Rotate(QuarryParts.Body, Cycle(WalkLength, u => new Vector3(0f, 0f, 1.5f * MathF.Sin(MathF.Tau * u))))
            .Rotate(QuarryParts.Neck, Cycle(WalkLength, u => new Vector3(3f * MathF.Sin((2f * MathF.Tau * u) + 0.5f), 0f, 0f)))
            .Rotate(QuarryParts.Head, Cycle(WalkLength, u => new Vector3(-2f * MathF.Sin((2f * MathF.Tau * u) + 0.5f), 0f, 0f)))
            .Rotate(QuarryParts.Tail, Cycle(WalkLength, u => new Vector3(0f, 6f * MathF.Sin(MathF.Tau * u), 0f)));
        return clip;
    }

    private static AnimationClip Run(QuarryBuild q, Vector3 bodyRest)
    {
        var clip = new AnimationClip(Quarry.RunClip, RunLength);

        // A gallop: the forelegs reach forward while the hind legs push back, then all gather under.
        foreach (var leg in QuarryParts.Legs)
        {
            var fore = QuarryParts.IsFore(leg);
            var phase = (fore ? 0f : 0.5f) + (QuarryParts.IsLeft(leg) ? 0f : 0.08f);
            Stride(clip, leg, RunLength, phase, fore ? 42f : 38f, fore ? 80f : -60f, fore ? -5f : 0f);
        }

        var bound = q.Paws ? 0.04f : 0.06f;
        clip.Move(QuarryParts.Body, Cycle(RunLength, u => bodyRest + new Vector3(0f, bound * MathF.Cos(MathF.Tau * u), 0f)))
            .Rotate(QuarryParts.Body, Cycle(RunLength, u => new Vector3(7f * MathF.Sin(MathF.Tau * u), 0f, 0f)))
            .Rotate(QuarryParts.Neck, Cycle(RunLength, u => new Vector3(14f - (8f * MathF.Sin(MathF.Tau * u)), 0f, 0f)))
            .Rotate(QuarryParts.Head, Cycle(RunLength, u => new Vector3(-10f + (4f * MathF.Sin(MathF.Tau * u)), 0f, 0f)))
            .Rotate(QuarryParts.Tail, Cycle(RunLength, u => new Vector3(35f + (5f * MathF.Sin(MathF.Tau * u)), 0f, 0f)));
        return clip;
    }

    private static AnimationClip GetHit(Vector3 bodyRest)
    {
        // A jolt away from the shot in the first 60 ms, back to rest by the end.
        const float jolt = 0.06f;
        var clip = new AnimationClip(Quarry.GetHitClip, GetHitLength, WrapMode.Once);
        clip.Move(QuarryParts.Body, (0f, bodyRest), (jolt, bodyRest + new Vector3(0.04f, 0.03f, -0.03f)), (GetHitLength, bodyRest))
            .Rotate(QuarryParts.Body, (0f, Vector3.Zero), (jolt, new Vector3(-4f, 0f, 7f)), (GetHitLength, Vector3.Zero))
            .Rotate(QuarryParts.Neck, (0f, Vector3.Zero), (jolt, new Vector3(-18f, 6f, 0f)), (GetHitLength, Vector3.Zero))
            .Rotate(QuarryParts.Head, (0f, Vector3.Zero), (jolt, new Vector3(-10f, 0f, 0f)), (GetHitLength, Vector3.Zero))
            .Rotate(QuarryParts.Tail, (0f, Vector3.Zero), (jolt, new Vector3(30f, 0f, 0f)), (GetHitLength, Vector3.Zero));
        foreach (var leg in QuarryParts.Legs)
        {
            var kick = QuarryParts.IsFore(leg) ? -8f : 8f;
            clip.Rotate(QuarryParts.Upper(leg), (0f, Vector3.Zero), (jolt, new Vector3(kick, 0f, 0f)), (GetHitLength, Vector3.Zero));
        }

        return clip;
    }

    private static AnimationClip Death(QuarryBuild q, Vector3 bodyRest)
    {
        var clip = new AnimationClip(Quarry.DeathClip, DeathLength, WrapMode.ClampForever);
        foreach (var f in Falls())
        {
            clip.Rotate(f.Path, (0f, Vector3.Zero), (FallKey.BuckleTime, f.Buckle), (FallKey.SinkTime, f.Sink), (DeathLength, f.Down));
        }

        var lying = LyingBody(q);
        var kneel = bodyRest with { Y = (bodyRest.Y * 0.45f) + (lying.Y * 0.55f) };
        clip.Move(
            QuarryParts.Body,
            (0f, bodyRest),
            (FallKey.BuckleTime, bodyRest with { Y = bodyRest.Y * 0.8f, Z = 0.02f }),
            (FallKey.SinkTime, kneel),
            (DeathLength, lying));
        return clip;
    }

    private static AnimationClip Graze(QuarryBuild q)
    {
        // The neck swings down to the ground and the head hangs nearly straight down, nibbling.
        var neck = q.NeckAngle + 45f;
        var head = 80f - q.HeadPitch - neck;
        var clip = new AnimationClip(Quarry.GrazeClip, GrazeLength);
        clip.Rotate(QuarryParts.Neck, Cycle(GrazeLength, u => new Vector3(neck + (3f * MathF.Sin(MathF.Tau * 2f * u)), 0f, 0f)))
            .Rotate(QuarryParts.Head, Cycle(GrazeLength, u => new Vector3(head + (4f * MathF.Sin(MathF.Tau * 4f * u)), 6f * MathF.Sin(MathF.Tau * u), 0f)))
            .Rotate(QuarryParts.Body, Cycle(GrazeLength, _ => new Vector3(5f, 0f, 0f)))
            .Rotate(QuarryParts.Tail, Cycle(GrazeLength, u => new Vector3(0f, 10f * MathF.Sin(MathF.Tau * 3f * u), 0f)));
        return clip;
    }

    /// <summary>
    /// The fall, part by part: the forelegs fold at the knee and the hind legs at the hock as the body
    /// sinks, then it rolls onto its side, the upper legs droop to the ground and the head lies turned up, so
    /// antlers and horns stay clear of the ground.
    /// </summary>
    private static FallKey[] Falls()
    {
        var falls = new List<FallKey>
        {
            new(QuarryParts.Body, new Vector3(8f, 0f, 0f), new Vector3(12f, 0f, 25f), new Vector3(3f, 0f, 86f)),
            new(QuarryParts.Neck, new Vector3(10f, 0f, 0f), new Vector3(25f, 0f, 4f), new Vector3(25f, 0f, -4f)),
            new(QuarryParts.Head, new Vector3(10f, 0f, 0f), new Vector3(15f, 0f, -15f), new Vector3(10f, 0f, -40f)),
            new(QuarryParts.Tail, new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 5f), new Vector3(-10f, 0f, 10f)),
        };
        foreach (var leg in QuarryParts.Legs)
        {
            var droop = QuarryParts.IsLeft(leg) ? 4f : -12f;
            if (QuarryParts.IsFore(leg))
            {
                falls.Add(new(QuarryParts.Upper(leg), new Vector3(25f, 0f, 0f), new Vector3(35f, 0f, 0f), new Vector3(-25f, 0f, droop)));
                falls.Add(new(QuarryParts.Lower(leg), new Vector3(90f, 0f, 0f), new Vector3(100f, 0f, 0f), new Vector3(20f, 0f, 0f)));
            }
            else
            {
                falls.Add(new(QuarryParts.Upper(leg), new Vector3(-20f, 0f, 0f), new Vector3(-30f, 0f, 0f), new Vector3(25f, 0f, droop)));
                falls.Add(new(QuarryParts.Lower(leg), new Vector3(-40f, 0f, 0f), new Vector3(-50f, 0f, 0f), new Vector3(-15f, 0f, 0f)));
            }
        }

        return [.. falls];
    }

    /// <summary>
    /// Keys one leg's stride: the upper leg swings ±<paramref name="swing"/> degrees about <paramref name="bias"/>,
    /// and the lower leg folds by up to <paramref name="fold"/> while the foot travels forward off the ground.
    /// </summary>
    private static void Stride(AnimationClip clip, string leg, float length, float phase, float swing, float fold, float bias)
    {
        clip.Rotate(QuarryParts.Upper(leg), Cycle(length, u => new Vector3(bias - (swing * MathF.Cos(MathF.Tau * (u + phase))), 0f, 0f)))
            .Rotate(QuarryParts.Lower(leg), Cycle(length, u => new Vector3(fold * MathF.Max(0f, -MathF.Sin(MathF.Tau * (u + phase))), 0f, 0f)));
    }

    /// <summary>Keys of one loop, sampled evenly from <paramref name="at"/> over the cycle (0 to 1), the last equal to the first.</summary>
    internal static (float Time, Vector3 Value)[] Cycle(float length, Func<float, Vector3> at)
    {
        var keys = new (float, Vector3)[CycleKeys + 1];
        for (var i = 0; i < CycleKeys; i++)
        {
            var u = (float)i / CycleKeys;
            keys[i] = (u * length, at(u));
        }

        keys[CycleKeys] = (length, keys[0].Item2);
        return keys;
    }
}
