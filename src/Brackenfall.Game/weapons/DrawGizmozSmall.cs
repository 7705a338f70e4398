using Brackenfall.Runtime.Core;

/// <summary>A smaller marker (a camp's light): blue where scenes are laid out; nothing at all in the game.</summary>
public sealed class DrawGizmozSmall : Component
{
}
