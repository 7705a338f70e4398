/// <summary>A banner's size in reference pixels of the 1920x1080 UI.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    private const int AdaptiveMaxHeight = 90;

    /// <summary>The standard banner, 320 x 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 x 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>Whether it is an anchored adaptive banner: across the window, with the game laid out beside it.</summary>
    public bool IsAnchored { get; init; }

    /// <summary>An anchored adaptive banner <paramref name="width"/> wide, its height about a sixth of that, at most 90.</summary>
    public static AdSize Adaptive(int width) => new(width, Math.Clamp((int)MathF.Round(width / 6.4f), 50, AdaptiveMaxHeight)) { IsAnchored = true };
}
