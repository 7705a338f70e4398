using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The pieces the level screens share: a panel's heading, its Back button and the level buttons with their locks.</summary>
internal static class LevelScreenParts
{
    private static readonly string[] SpeciesNames = ["Stag", "Fox", "Bear", "Wolf"];
    private static readonly Color Veil = Color.FromHex("#0B0E0A");
    private static readonly Color Gold = Color.FromHex("#F6D27A");

    /// <summary>The name of species <paramref name="index"/> (0 to 3) on screen; empty for any other.</summary>
    public static string SpeciesName(int index) => index is >= 0 and < LevelLocks.Species ? SpeciesNames[index] : string.Empty;

    /// <summary>A panel filling <paramref name="content"/>, with its title and the line under it, and its entrance, whose first button the caller sets.</summary>
    public static SceneObject Panel(Transform content, string name, string title, string line, out MenuPresentation presentation)
    {
        var panel = UiKit.Filling(content, name);
        MenuScreen.Title(panel.Transform, title);
        MenuScreen.Subtitle(panel.Transform, line);
        presentation = panel.AddComponent<MenuPresentation>();
        presentation.card = panel.GetComponent<UiRect>();
        presentation.rise = 18f;
        return panel;
    }

    /// <summary>The panel's Back at the bottom left, which the back keys press.</summary>
    public static Button Back(Transform panel, Action click)
    {
        var back = UiKit.Placed(panel, "BackButton", new Vector2(0f, 1f), new Vector2(MenuScreen.Margin, -MenuScreen.Margin), new Vector2(240f, 84f));
        var button = UiKit.Button(back, "Back", click);
        BackKeyTarget.Mark(back);
        return button;
    }

    /// <summary>A line of small print centred <paramref name="top"/> below the panel's top.</summary>
    public static void Hint(Transform panel, float top, string text) =>
        UiKit.Write(
            UiKit.Placed(panel, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(1600f, 32f)),
            text,
            UiStyle.SmallSize,
            TextAlign.Center,
            color: UiStyle.Text.WithAlpha(0.8f));

    /// <summary>
    /// A level's button with its number large, "Cleared" under it once the level has been won ("Play next"
    /// under an open level still to win: a gold edge would read as the focus ring), and above level 1 the
    /// lock over it in <paramref name="lockOverlay"/>, shut unless the level is open by the stored keys
    /// (the screen's refresh keeps it so from then on).
    /// </summary>
    public static Button LevelButton(Transform parent, string name, Vector2 position, Vector2 size, LevelLook look, Action click, out SceneObject? lockOverlay)
    {
        var o = UiKit.Placed(parent, name, Vector2.Zero, position, size);
        UiStyle.StyleButton(o.AddComponent<Image>(), look.Cleared ? Color.FromHex("#45503A") : UiKit.ButtonFace);
        var button = o.AddComponent<Button>();
        UiKit.Clicks(o, button);
        button.OnClick.AddListener(click);

        var number = UiKit.Placed(o.Transform, "Number", new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.12f), new Vector2(size.X, size.Y * 0.5f));
        UiKit.Write(number, look.Level.ToString(CultureInfo.InvariantCulture), size.Y * 0.4f, TextAlign.Center, bold: true);
        if (look.Cleared || look.ToPlay)
        {
            var mark = UiKit.Placed(o.Transform, look.Cleared ? "Cleared" : "PlayNext", new Vector2(0.5f, 1f), new Vector2(0f, -size.Y * 0.1f), new Vector2(size.X, 30f));
            UiKit.Write(mark, look.Cleared ? "Cleared" : "Play next", UiStyle.SmallSize, TextAlign.Center, bold: true, look.Cleared ? Gold : UiStyle.Accent);
        }

        lockOverlay = null;
        if (look.Level == 1)
        {
            return button;
        }

        var veil = UiKit.Filling(o.Transform, "Lock");
        UiKit.Paint(veil, Veil.WithAlpha(0.62f), ImageShape.RoundedRectangle, UiStyle.ButtonRadius);
        var padlock = UiKit.Centred(veil.Transform, "Padlock", new Vector2(0.5f, 1f), new Vector2(0f, -size.Y * 0.3f), new Vector2(44f, 56f));
        CarouselCards.Padlock(padlock.Transform);
        LevelLocks.Show(veil, locked: !look.Open);
        lockOverlay = veil;
        return button;
    }

    /// <summary>How level <paramref name="level"/> of <paramref name="species"/> stands by the stored keys <paramref name="cleared"/> names.</summary>
    public static LevelLook Look(Engine engine, Func<int, int, string> cleared, int species, int level)
    {
        var won = species is >= 0 and < LevelLocks.Species && engine.Settings.GetInt(cleared(species, level)) == 1;
        return new LevelLook(level, LevelLocks.IsOpen(engine.Settings, cleared, species, level), won);
    }
}
