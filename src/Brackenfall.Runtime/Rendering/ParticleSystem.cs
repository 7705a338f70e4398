using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>Small camera-facing particles for smoke, dust, blood and snow, emitted in bursts or streams.</summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death (fade the alpha to 0 for smoke).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size in metres at birth.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Size in metres at death.</summary>
    public float EndSize { get; set; } = 0.3f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed at birth along the emitter's forward, in metres per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone particles leave in.</summary>
    public float SpreadAngle { get; set; } = 15f;

    /// <summary>Acceleration in metres per second squared (negative y falls, positive rises).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Particles per second while playing (0: bursts only).</summary>
    public float EmissionRate { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Whether the colours add light (flashes) rather than cover (smoke).</summary>
    public bool Additive { get; set; }

    /// <summary>Whether it streams at <see cref="EmissionRate"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int AliveCount { get; private set; }

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Emit(int count) => AliveCount = Math.Min(MaxParticles, AliveCount + count);

    /// <summary>Starts streaming.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops streaming; living particles play out.</summary>
    public void Stop() => IsPlaying = false;
}
