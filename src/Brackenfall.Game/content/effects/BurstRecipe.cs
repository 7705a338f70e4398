using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>How one burst of particles looks and moves; <see cref="ApplyTo"/> sets a particle system up for it.</summary>
internal sealed record BurstRecipe
{
    /// <summary>Particles emitted at once.</summary>
    public required int Count { get; init; }

    /// <summary>Seconds each lives.</summary>
    public required float Lifetime { get; init; }

    /// <summary>Speed at birth, metres a second.</summary>
    public required float Speed { get; init; }

    /// <summary>Half-angle of the cone they leave in, degrees.</summary>
    public required float Spread { get; init; }

    /// <summary>Colour at birth.</summary>
    public required Color Start { get; init; }

    /// <summary>Colour at death.</summary>
    public required Color End { get; init; }

    /// <summary>Size at birth, metres.</summary>
    public required float StartSize { get; init; }

    /// <summary>Size at death, metres.</summary>
    public required float EndSize { get; init; }

    /// <summary>Gravity or lift.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>Air drag per second.</summary>
    public float Drag { get; init; }

    /// <summary>Whether the colours glow (sparks) rather than cover (dust).</summary>
    public bool Additive { get; init; }

    /// <summary>Radius of the disc they start in.</summary>
    public float Radius { get; init; }

    /// <summary>Where the burst sits above the effect's origin, along its up axis.</summary>
    public float Lift { get; init; }

    /// <summary>Sets up <paramref name="p"/> for this burst.</summary>
    public void ApplyTo(ParticleSystem p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.MaxParticles = Count;
        p.Lifetime = Lifetime;
        p.Speed = Speed;
        p.SpeedVariation = 0.45f;
        p.SpreadAngle = Spread;
        p.StartColor = Start;
        p.EndColor = End;
        p.StartSize = StartSize;
        p.EndSize = EndSize;
        p.SizeVariation = 0.35f;
        p.Acceleration = Acceleration;
        p.Drag = Drag;
        p.Additive = Additive;
        p.EmitterRadius = Radius;
    }
}
