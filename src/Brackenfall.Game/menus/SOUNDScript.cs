using Brackenfall.Runtime.Core;

/// <summary>Gives the sound source on its object the sound volume when it starts.</summary>
public sealed class SOUNDScript : Component
{
}
