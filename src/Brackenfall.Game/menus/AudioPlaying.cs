using Brackenfall.Runtime.Core;

/// <summary>Plays the music source on its object unless the stored music switch mutes it.</summary>
public sealed class AudioPlaying : Component
{
}
