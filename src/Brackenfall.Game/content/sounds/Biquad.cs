/// <summary>A second-order filter (the familiar audio-cookbook forms), run one sample at a time.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>A band-pass around <paramref name="centre"/> Hz with quality <paramref name="q"/> (peak gain 1).</summary>
    public static Biquad BandPass(float centre, float q) => Make(centre, q, static (alpha, _) => (alpha, 0f, -alpha));

    /// <summary>A low-pass at <paramref name="cutoff"/> Hz.</summary>
    public static Biquad LowPass(float cutoff, float q = 0.707f) =>
        Make(cutoff, q, static (_, cos) => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f));

    /// <summary>A high-pass at <paramref name="cutoff"/> Hz.</summary>
    public static Biquad HighPass(float cutoff, float q = 0.707f) =>
        Make(cutoff, q, static (_, cos) => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f));

    /// <summary>This filter's coefficients carrying on from <paramref name="other"/>'s memory, so a changing cutoff does not click.</summary>
    public readonly Biquad WithStateOf(Biquad other) => this with { x1 = other.x1, x2 = other.x2, y1 = other.y1, y2 = other.y2 };

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static Biquad Make(float frequency, float q, Func<float, float, (float B0, float B1, float B2)> numerator)
    {
        var w = MathF.Tau * Math.Clamp(frequency, 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate;
        var (sin, cos) = MathF.SinCos(w);
        var alpha = sin / (2f * q);
        var a0 = 1f + alpha;
        var (n0, n1, n2) = numerator(alpha, cos);
        return new Biquad
        {
            b0 = n0 / a0,
            b1 = n1 / a0,
            b2 = n2 / a0,
            a1 = -2f * cos / a0,
            a2 = (1f - alpha) / a0,
        };
    }
}
