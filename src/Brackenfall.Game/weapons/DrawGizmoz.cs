using Brackenfall.Runtime.Core;

/// <summary>A marker of a place in the scene (a hunter's camp): large and black where scenes are laid out; nothing at all in the game.</summary>
public sealed class DrawGizmoz : Component
{
}
