using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Beside the herd compass: paints its herd marks and distance in the player's marker palette, again whenever the choice changes.</summary>
public sealed class HerdTint : Component
{
    /// <summary>The herd's dots, the nearest one's among them.</summary>
    public IReadOnlyList<Image> Marks { get; set; } = [];

    /// <summary>The nearest animal's distance.</summary>
    public Label? Distance { get; set; }

    private MarkerPalette? shown;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var palette = AccessOptions.Palette(Engine.Settings);
        if (palette == shown)
        {
            return;
        }

        shown = palette;
        foreach (var mark in Marks)
        {
            mark.Color = palette.Herd.WithAlpha(mark.Color.A);
        }

        if (Distance is { } distance)
        {
            distance.Color = palette.Herd.WithAlpha(distance.Color.A);
        }
    }
}
