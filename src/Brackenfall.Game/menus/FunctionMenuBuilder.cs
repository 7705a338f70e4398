using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the screen of the "Menu" scene: a card at the right of the clearing with Play, the music
/// and sound switches, Rate us, More games and Quit; the quit dialog; and the way back to the main menu.
/// </summary>
internal static class FunctionMenuBuilder
{
    private const float CardWidth = 640f;
    private const float ButtonWidth = 500f;
    private const float Row = 100f;
    private const float FirstRow = 200f;

    /// <summary>The screen on <paramref name="canvas"/>; <paramref name="mainCamera"/> carries the menu music.</summary>
    public static FunctionScript Build(SceneObject canvas, SceneObject mainCamera)
    {
        var menu = canvas.AddComponent<FunctionScript>();
        menu.mainCamera = mainCamera;
        var root = canvas.Transform;

        var panel = UiKit.Filling(root, "MainMenuPanel");
        var card = UiKit.Centred(panel.Transform, "Card", new Vector2(0.5f), new Vector2(470f, 0f), new Vector2(CardWidth, 840f));
        UiKit.Panel(card, 0.82f).CornerRadius = 22f;
        var c = card.Transform;
        UiKit.Write(UiKit.Placed(c, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(CardWidth, 80f)), "Big game", UiStyle.TitleSize, TextAlign.Center, bold: true);
        UiKit.Paint(UiKit.Placed(c, "Rule", new Vector2(0.5f, 0f), new Vector2(0f, 126f), new Vector2(140f, 3f)), UiStyle.Accent);
        UiKit.Write(UiKit.Placed(c, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 138f), new Vector2(CardWidth, 40f)), "Stag, fox, bear and wolf, by day and by night", UiStyle.SmallSize, TextAlign.Center, color: Color.FromHex("#F6D27A"));

        var play = Button(c, "PlayButton", "Play", 0, menu.Play, primary: true);
        (menu.music, menu.musicOff) = Switch(c, "Music", 1, menu.Music, menu.MusicOff);
        (menu.sound, menu.soundOff) = Switch(c, "Sound", 2, menu.Sound, menu.SoundOff);
        Button(c, "RateButton", "Rate us", 3, menu.Rate);
        Button(c, "MoreGamesButton", "More games", 4, menu.MoreGames);
        Button(c, "QuitButton", "Quit", 5, menu.Exit);

        var back = UiKit.Placed(panel.Transform, "BackButton", new Vector2(0f, 1f), new Vector2(MenuScreen.Margin, -MenuScreen.Margin), new Vector2(280f, 84f));
        UiKit.Button(back, "Main menu", menu.Back);
        BackKeyTarget.Mark(back);
        UiKit.Write(
            UiKit.Placed(panel.Transform, "Hint", new Vector2(0.5f, 1f), new Vector2(470f, -MenuScreen.Margin - 20f), new Vector2(CardWidth + 200f, 32f)),
            "Arrow keys and Enter work too; Backspace goes back.",
            UiStyle.SmallSize,
            TextAlign.Center,
            color: UiStyle.Text.WithAlpha(0.8f));
        menu.MainMenuPanel = panel;
        menu.ExitMenuPanel = QuitDialog.Build(root, "ExitMenuPanel", menu.ExitNo, menu.ExitYes);
        canvas.Engine.Ui.Focus(play);
        return menu;
    }

    private static Button Button(Transform card, string name, string caption, int row, Action click, bool primary = false)
    {
        var o = UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, FirstRow + (row * Row)), new Vector2(ButtonWidth, 84f));
        return UiKit.Button(o, caption, click, primary);
    }

    /// <summary>A switch: the button shown while it is on (a click turns it off) and, in the same place, the one shown while it is off.</summary>
    private static (SceneObject On, SceneObject Off) Switch(Transform card, string name, int row, Action turnOff, Action turnOn)
    {
        var on = Button(card, name + "Button", $"{name}: On", row, turnOff).SceneObject;
        var off = Button(card, name + "OffButton", $"{name}: Off", row, turnOn).SceneObject;
        off.GetComponent<Image>()!.Color = UiStyle.Locked.Scaled(0.7f);
        off.SetActive(false);
        return (on, off);
    }
}
