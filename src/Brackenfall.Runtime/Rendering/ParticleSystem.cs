using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// Small camera-facing particles for smoke, dust, blood and snow, emitted in bursts or streams. They
/// leave the object's position along its forward within a cone, live in the world (moving the emitter
/// does not drag them along), and move in the engine's animation step by scaled time. The buffer holds
/// <see cref="MaxParticles"/>; when it is full a new particle takes the place of the oldest.
/// </summary>
public sealed class ParticleSystem : Component, IFrameAnimated
{
    private Particle[] particles = [];
    private int newest = -1;
    private int count;
    private float pendingEmission;
    private uint randomState;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death (fade the alpha to 0 for smoke).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size in metres at birth.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Size in metres at death.</summary>
    public float EndSize { get; set; } = 0.3f;

    /// <summary>How much each particle's size differs from the others, as a fraction (0.3: from 0.7 to 1.3 times).</summary>
    public float SizeVariation { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed at birth along the emitter's forward, in metres per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>How much each particle's speed at birth differs, as a fraction of <see cref="Speed"/>.</summary>
    public float SpeedVariation { get; set; }

    /// <summary>Half-angle in degrees of the cone particles leave in.</summary>
    public float SpreadAngle { get; set; } = 15f;

    /// <summary>Radius in metres of the disc across the forward axis that particles are born in (0: the object's position; snow wants a wide one).</summary>
    public float EmitterRadius { get; set; }

    /// <summary>Acceleration in metres per second squared (negative y falls, positive rises).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly the air slows particles, per second (smoke puffs out fast, then drifts).</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while playing (0: bursts only).</summary>
    public float EmissionRate { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Whether the colours add light (flashes) rather than cover (smoke).</summary>
    public bool Additive { get; set; }

    /// <summary>Whether it streams at <see cref="EmissionRate"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int AliveCount => count;

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || MaxParticles <= 0)
        {
            return;
        }

        if (particles.Length != MaxParticles)
        {
            // The one allocation: at the first emit, or when the size is changed.
            particles = new Particle[MaxParticles];
            newest = -1;
            this.count = 0;
        }

        var t = Transform;
        var origin = t.Position;
        var forward = t.Forward;
        var side = t.Right;
        var up = Vector3.Cross(forward, side);
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * GameMath.Deg2Rad);
        for (var i = Math.Min(count, particles.Length); i > 0; i--)
        {
            // Directions uniform over the cone's cap; birth points uniform over the disc.
            var cosTheta = 1f - (NextUnit() * (1f - cosSpread));
            var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
            var (sinPhi, cosPhi) = MathF.SinCos(NextUnit() * MathF.Tau);
            var direction = (forward * cosTheta) + (((side * cosPhi) + (up * sinPhi)) * sinTheta);
            var (sinPsi, cosPsi) = MathF.SinCos(NextUnit() * MathF.Tau);
            var reach = EmitterRadius * MathF.Sqrt(NextUnit());
            var speed = Speed * (1f + (SpeedVariation * NextSigned()));

            newest = (newest + 1) % particles.Length;
            particles[newest] = new Particle(
                origin + (((side * cosPsi) + (up * sinPsi)) * reach),
                direction * speed,
                1f + (SizeVariation * NextSigned()));
            this.count = Math.Min(this.count + 1, particles.Length);
        }
    }

    /// <summary>Starts streaming.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops streaming; living particles play out.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every living particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>
    /// Living particle <paramref name="index"/> (0 is the oldest, up to <see cref="AliveCount"/> − 1) as it is
    /// drawn: where it is, its size in metres and its colour at its age.
    /// </summary>
    public void GetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        ref readonly var p = ref particles[Slot(index)];
        var life = Lifetime > 0f ? p.Age / Lifetime : 1f;
        position = p.Position;
        size = GameMath.Lerp(StartSize, EndSize, life) * p.SizeFactor;
        color = Color.Lerp(StartColor, EndColor, life);
    }

    void IFrameAnimated.Animate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        // Exact for constant acceleration, so a particle's path does not depend on the frame rate.
        var a = Acceleration;
        var drift = 0.5f * deltaTime * deltaTime * a;
        var slowing = Drag > 0f ? MathF.Exp(-Drag * deltaTime) : 1f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[Slot(i)];
            p.Position += (p.Velocity * deltaTime) + drift;
            p.Velocity = (p.Velocity + (a * deltaTime)) * slowing;
            p.Age += deltaTime;
        }

        // Every particle lives equally long, so the oldest always die first.
        while (count > 0 && particles[Slot(0)].Age >= Lifetime)
        {
            count--;
        }

        if (IsPlaying && EmissionRate > 0f)
        {
            pendingEmission += EmissionRate * deltaTime;
            var due = (int)pendingEmission;
            pendingEmission -= due;
            Emit(due);
        }
    }

    private int Slot(int index)
    {
        // Index 0 is the oldest living particle, just after the newest in the ring.
        var slot = newest - count + 1 + index;
        return slot < 0 ? slot + particles.Length : slot;
    }

    private float NextUnit()
    {
        // xorshift32: a stream of its own, so particles never shift the game's random draws; each system starts its own way.
        var x = randomState != 0 ? randomState : (uint)((CreationIndex * 2654435761L) ^ 0x9E3779B9L) | 1u;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    private float NextSigned() => (NextUnit() * 2f) - 1f;

    private struct Particle(Vector3 position, Vector3 velocity, float sizeFactor)
    {
        public Vector3 Position = position;
        public Vector3 Velocity = velocity;
        public float Age;
        public readonly float SizeFactor = sizeFactor;
    }
}
