using Brackenfall.Runtime.Core;

/// <summary>Keeps the music source on its object at the music volume.</summary>
public sealed class BGMUSICScript : Component
{
}
