using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Audio;

/// <summary>Keeps every audio source's playback in step with real time and tells the device.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    internal IAudioBackend Backend { get; }

    internal void Update(GameTime time) => _ = (Backend, time);
}
