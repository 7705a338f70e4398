using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>One of the studio's other games as the local networks promote it: its name, lines, store page and key art.</summary>
public sealed class Promotion
{
    private Promotion(int index, string name, string tagline, string colour, PromotionArt.Scene art)
    {
        Index = index;
        Name = name;
        Tagline = tagline;
        Colour = Color.FromHex(colour);
        Art = art;
    }

    /// <summary>The four games, in the order of the main menu's cross-promotion tiles.</summary>
    public static IReadOnlyList<Promotion> All { get; } =
    [
        new(0, "Trout River", "Cast into the rapids and land the big one.", "#3E8FA8", PromotionArt.TroutRiver),
        new(1, "Duck Marsh", "Dawn on the marsh, and the ducks are flying.", "#7A8B34", PromotionArt.DuckMarsh),
        new(2, "Big Buck Trail", "Track the buck of a lifetime through the hills.", "#B5653A", PromotionArt.BigBuckTrail),
        new(3, "Wild Skies", "Soar over the peaks with the eagles.", "#5B6FB5", PromotionArt.WildSkies),
    ];

    /// <summary>Its place among the four, as <see cref="StoreLinks.OtherGames"/> lists their pages.</summary>
    public int Index { get; }

    /// <summary>The game's name, the native headline.</summary>
    public string Name { get; }

    /// <summary>One line about the game.</summary>
    public string Tagline { get; }

    /// <summary>The game's colour, as its main-menu tile shows it.</summary>
    public Color Colour { get; }

    /// <summary>The call to action a native ad shows.</summary>
    public string CallToAction { get; } = "Install";

    /// <summary>Who makes it.</summary>
    public string Advertiser { get; } = "Brackenfall Games";

    /// <summary>Its store page (https, opened only through the game's link opener).</summary>
    public string StoreUrl => StoreLinks.OtherGames[Index];

    /// <summary>Draws the key art; <c>phase</c> is real seconds, so the art moves in a video.</summary>
    internal PromotionArt.Scene Art { get; }

    /// <summary>Paints the game's icon into <paramref name="o"/>'s rectangle.</summary>
    public void PaintIcon(Transform o) => Paint(o, PromotionArt.Icon(this));

    /// <summary>Paints the game's key art (a still) into <paramref name="o"/>'s rectangle.</summary>
    public void PaintImage(Transform o) => Paint(o, PromotionArt.Still(this));

    /// <summary>Paints the small "Promotion" mark that stands where an ad-choices logo would.</summary>
    public static void PaintAdChoices(Transform o) => Paint(o, PromotionArt.AdChoices);

    private static void Paint(Transform o, AreaPainter painter)
    {
        ArgumentNullException.ThrowIfNull(o);
        var area = o.SceneObject.GetComponent<PaintedArea>() ?? o.SceneObject.AddComponent<PaintedArea>();
        area.Painter = painter;
    }
}
