using System.Numerics;

namespace Brackenfall.Runtime.Core;

/// <summary>The game's random numbers; seed it for a repeatable run.</summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Creates a generator, seeded when <paramref name="seed"/> is given.</summary>
    public GameRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    /// <summary>Draws from <paramref name="source"/>; tests hand in a source that returns its extremes.</summary>
    internal GameRandom(Random source) => random = source;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/> (min when max ≤ min).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1, so scale over one more step to let max itself come up.
        var t = (float)(random.Next(0, (1 << 24) + 1) / (double)(1 << 24));
        return min + ((max - min) * t);
    }

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
