namespace Brackenfall.Runtime.App;

/// <summary>The window the game is drawn in, as far as the player's display settings change it.</summary>
public interface IDisplay
{
    /// <summary>Shows the window as <paramref name="mode"/> asks, at once; what the window system refuses is logged, not thrown.</summary>
    void Apply(DisplayMode mode);
}
