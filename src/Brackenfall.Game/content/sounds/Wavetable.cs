/// <summary>
/// One cycle of a waveform sampled into a table, read by phase: far cheaper than a sine per sample
/// when a minute of music is made at start-up.
/// </summary>
internal sealed class Wavetable
{
    private const int Size = 4096;
    private const int IndexShift = 20;

    private readonly float[] cycle = new float[Size];

    /// <summary>A cycle made of the harmonics 1, 2, 3… at the given levels.</summary>
    public Wavetable(params float[] harmonics)
    {
        ArgumentNullException.ThrowIfNull(harmonics);
        for (var i = 0; i < Size; i++)
        {
            var x = MathF.Tau * i / Size;
            var sum = 0f;
            for (var h = 0; h < harmonics.Length; h++)
            {
                sum += harmonics[h] * MathF.Sin((h + 1) * x);
            }

            cycle[i] = sum;
        }
    }

    /// <summary>Adds <paramref name="gain"/> × the wave at <paramref name="frequency"/> Hz into <paramref name="into"/>, from its phase 0.</summary>
    public void AddTone(Span<float> into, float frequency, float gain)
    {
        // The phase as a 32-bit fraction of a cycle: it wraps by itself and its top bits are the index.
        var step = (uint)(frequency / Synth.SampleRate * 4294967296.0);
        var phase = 0u;
        for (var i = 0; i < into.Length; i++)
        {
            into[i] += cycle[phase >> IndexShift] * gain;
            phase += step;
        }
    }
}
