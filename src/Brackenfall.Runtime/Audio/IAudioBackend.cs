namespace Brackenfall.Runtime.Audio;

/// <summary>Plays audio sources on a device (or nowhere, in headless runs).</summary>
public interface IAudioBackend
{
}
