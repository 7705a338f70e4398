using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The splash screen shown while the game starts: the name, a painted dawn and the progress bar.</summary>
public static class SplashScreen
{
    /// <summary>The name of the splash canvas.</summary>
    public const string RootName = "Splash";

    private const int PaintingSeed = 2026;
    private const float BarWidth = 760f;
    private const float BarTop = 930f;

    private static readonly Color Gold = UiStyle.Accent;

    /// <summary>Builds the splash canvas (it goes with its scene), and has the menu music made while it shows.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = engine.CreateObject(RootName);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Canvas>();
        var script = root.AddComponent<SplashScript>();
        var frame = UiKit.Centred(root.Transform, "Painting", new Vector2(0.5f), Vector2.Zero, new Vector2(DawnPainting.Width, DawnPainting.Height)).Transform;
        DawnPainting.Paint(frame, PaintingSeed);

        Title(frame);
        (script.slider, script.ProgressText) = ProgressBar(frame);
        UiKit.Write(UiKit.Placed(frame, "Small print", Vector2.Zero, new Vector2(0f, 1030f), new Vector2(DawnPainting.Width, 30f)), "© 2026 Brackenfall", UiStyle.SmallSize)
            .Color = UiStyle.Text.WithAlpha(0.55f);
        MenuMusicBank.Warm(engine);
    }

    private static void Title(Transform frame)
    {
        UiKit.Write(UiKit.Placed(frame, "Title", Vector2.Zero, new Vector2(0f, 196f), new Vector2(DawnPainting.Width, 150f)), "Brackenfall", 136f, TextAlign.Center, bold: true);
        UiKit.Piece(frame, "Rule", (DawnPainting.Width * 0.5f) - 90f, 356f, 180f, 3f, Gold, 1.5f);
        UiKit.Write(UiKit.Placed(frame, "Tagline", Vector2.Zero, new Vector2(0f, 374f), new Vector2(DawnPainting.Width, 44f)), "First light in the bracken. The herd is moving.", 32f)
            .Color = Color.FromHex("#F6E6CC");
    }

    /// <summary>The bar with its caption, a turning ring of dots and the percentage.</summary>
    private static (Image Bar, Label Percent) ProgressBar(Transform frame)
    {
        var left = (DawnPainting.Width - BarWidth) * 0.5f;
        Spinner(frame, new Vector2(left + 12f, BarTop - 26f));
        UiKit.Write(UiKit.Placed(frame, "Caption", Vector2.Zero, new Vector2(left + 34f, BarTop - 44f), new Vector2(500f, 36f)), "Waking the forest", UiStyle.LabelSize, TextAlign.Left)
            .Color = UiStyle.Text.WithAlpha(0.85f);
        var percent = UiKit.Write(UiKit.Placed(frame, "Percent", Vector2.Zero, new Vector2(left + BarWidth - 200f, BarTop - 44f), new Vector2(200f, 36f)), "0%", UiStyle.LabelSize, TextAlign.Right, bold: true);
        percent.Color = Gold;

        var track = UiKit.Piece(frame, "Track", left, BarTop, BarWidth, 12f, Color.White.WithAlpha(0.14f), 6f);
        var bar = UiKit.Paint(UiKit.Filling(track.Transform, "Fill"), Gold, ImageShape.RoundedRectangle, 6f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return (bar, percent);
    }

    /// <summary>Eight dots in a ring, fading toward the tail, that go round clockwise.</summary>
    private static void Spinner(Transform frame, Vector2 centre)
    {
        const int dots = 8;
        var ring = UiKit.Placed(frame, "Spinner", Vector2.Zero, centre - new Vector2(13f), new Vector2(26f));
        var spin = ring.AddComponent<Rotator>();
        (spin.direction, spin.speed) = (new Vector3(0f, 0f, -1f), 5f);
        for (var i = 0; i < dots; i++)
        {
            // Counter-clockwise from the head, each a little fainter: turning clockwise, the faint ones trail.
            UiKit.Paint(UiKit.Centred(ring.Transform, "Dot", new Vector2(0.5f), Vector2.Zero, new Vector2(6f)), Gold.WithAlpha(1f - (i * 0.11f)), ImageShape.Circle);
        }
    }
}
