/// <summary>Repeatable white noise in −1..1 (xorshift32), so every synthesised sound is the same on every start.</summary>
internal struct NoiseSource
{
    private uint state;

    /// <summary>Starts the stream at <paramref name="seed"/>.</summary>
    public NoiseSource(int seed) => state = ((uint)seed * 2654435761u) | 1u;

    /// <summary>The next sample.</summary>
    public float Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return ((x >> 8) * (2f / (1 << 24))) - 1f;
    }
}
