using Brackenfall.Runtime.Audio;

namespace Brackenfall.Runtime.Headless;

/// <summary>An audio device that plays nothing; sources still keep time.</summary>
public sealed class SilentAudio : IAudioBackend
{
}
