namespace Brackenfall.Runtime.Audio;

/// <summary>A sound made of PCM samples (interleaved, −1..1). It never changes once made.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>; a trailing part frame is dropped.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
        this.samples = samples[..(Frames * channels)];
        Length = (float)Frames / sampleRate;
    }

    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Samples per frame: 1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>How many frames (one sample per channel) it holds.</summary>
    public int Frames { get; }

    /// <summary>How long it plays at pitch 1, in seconds.</summary>
    public float Length { get; }

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlyMemory<float> Samples => samples;

    /// <inheritdoc />
    public override string ToString() => Name;
}
