/*
 * Assembles the pause, level-complete and level-failed menus in code and hands back each one's
 * controller. Each method starts from MenuShell.Build, which returns an inactive object with a
 * card, and adds the controller straight away, because the buttons bind to its methods and the
 * value labels are stored in its fields. Positions are measured from the card's top, except the
 * result panels' button rows, which are measured from its bottom edge. The button listed first
 * becomes presentation.firstButton, so the order of the entries decides where the focus starts.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the pause menu and the two result panels of a hunt. Their home buttons load the main menu
/// scene and switch to the main menu, which comes up once the switch's delay has passed.
/// </summary>
internal static class MenuBuilders
{
    /// <summary>The pause menu: balance and score, then resume, restart and home.</summary>
    public static PauseMenuController Pause(Transform root, HuntControls controls)
    {
        var size = new Vector2(640f, 660f);
        var o = MenuShell.Build(root, "PauseMenu", size, out var card, out var presentation);
        var pause = o.AddComponent<PauseMenuController>();
        MenuShell.Title(card, "PAUSED", UiStyle.Text, size.X);
        pause.TotalCoinsText = MenuShell.Row(card, "CoinsRow", 152f, 460f, "Coins", "0", valueColour: UiStyle.Accent, coin: true);
        pause.TotalScoreText = MenuShell.Row(card, "ScoreRow", 212f, 460f, "Score", "0");
        // Resume goes to the hunt controls passed in, while Restart and Home belong to the menu's
        // controller. Buttons are 84 high and start 104 apart, at 304, 408 and 512, so the last
        // ends at 596 on the 660 card; a fourth would start at 616 and need a taller card.
        presentation.firstButton = MenuShell.Column(
            card,
            304f,
            460f,
            ("ResumeButton", "Resume", controls.ResumeHunt, true),
            ("RestartButton", "Restart", pause.Restart, false),
            ("HomeButton", "Home", MenuLinks.Then<MainMenuController>(pause, pause.Home), false));
        return pause;
    }

    /// <summary>The level-complete panel: the payout counting up, balance and score, the shot figures, the environment message, the shot's replay, then home, restart and next.</summary>
    public static LevelCompleteController Complete(Transform root)
    {
        var size = new Vector2(820f, 980f);
        var o = MenuShell.Build(root, "LevelComplete", size, out var card, out var presentation);
        var complete = o.AddComponent<LevelCompleteController>();
        MenuShell.Title(card, "LEVEL COMPLETE", UiStyle.Accent, size.X);
        var subtitle = UiKit.Placed(card, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(700f, 36f));
        UiKit.Write(subtitle, "Every animal brought down in time.", UiStyle.LabelSize, TextAlign.Center);

        const float Width = 600f;
        // The three payout rows pass through Counted; the balance and score rows further down stay
        // plain labels.
        complete.levelcashText = Counted(MenuShell.Row(card, "LevelCashRow", 200f, Width, "Level reward", "0", coin: true));
        complete.levelbonusText = Counted(MenuShell.Row(card, "LevelBonusRow", 256f, Width, "Bonus", "0", coin: true));
        UiKit.Paint(UiKit.Placed(card, "Sum", new Vector2(0.5f, 0f), new Vector2(0f, 318f), new Vector2(Width, 2f)), UiStyle.Text.WithAlpha(0.25f));
        complete.totalCashText = Counted(MenuShell.Row(card, "TotalCashRow", 330f, Width, "Total", "0", valueColour: UiStyle.Accent, coin: true));
        complete.TotalCoinsText = MenuShell.Row(card, "CoinsRow", 410f, Width, "Coins", "0", 32f, coin: true);
        complete.TotalScoreText = MenuShell.Row(card, "ScoreRow", 460f, Width, "Score", "0", 32f);
        // The figures are 14 + 3 × 44 = 146 tall and end at 668. The message below starts at 536 +
        // 146 = 682, and because it is placed from the same Height, the gap of 14 survives a
        // change of row height.
        ShotReportBuilder.Build(o, card, 522f, Width + 80f);

        var message = UiKit.Placed(card, "LastLevelText", new Vector2(0.5f, 0f), new Vector2(0f, 536f + ShotReportBuilder.Height), new Vector2(700f, 84f));
        UiKit.Write(message, "", UiStyle.LabelSize, TextAlign.Center, bold: true, UiStyle.Accent).WrapWidth = 680f;
        message.SetActive(false);
        // The controller gets the whole object, which starts inactive and with empty text, rather
        // than its label.
        complete.LastLEvelText = message;

        // Three buttons share 700 with two gaps of 20, so each is (700 - 40) / 3 = 220 wide.
        presentation.firstButton = MenuShell.Buttons(
            card,
            40f,
            700f,
            ("NextButton", "Next", complete.NextButton, true),
            ("RestartButton", "Restart", complete.Restart, false),
            ("HomeButton", "Home", MenuLinks.Then<MainMenuController>(complete, complete.Home), false));
        ReplayButton.Add(card, 166f);
        DebriefButton.Add(card, 166f);
        return complete;
    }

    /// <summary>The level-failed panel: balance and score, the animals brought down and the shot figures, then restart and home.</summary>
    public static LevelFailController Fail(Transform root)
    {
        var size = new Vector2(740f, 660f);
        var o = MenuShell.Build(root, "LevelFailed", size, out var card, out var presentation);
        var fail = o.AddComponent<LevelFailController>();
        // Title and subtitle start with the time-up wording, and both labels are kept on the
        // controller so that the text can be replaced for another outcome.
        fail.titleText = MenuShell.Title(card, LevelFailController.TimeUp.Title, UiStyle.Danger, size.X);
        DebriefButton.Add(card);
        var subtitle = UiKit.Placed(card, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(640f, 36f));
        fail.subtitleText = UiKit.Write(subtitle, LevelFailController.TimeUp.Line, UiStyle.LabelSize, TextAlign.Center);
        fail.TotalCoinsText = MenuShell.Row(card, "CoinsRow", 214f, 480f, "Coins", "0", valueColour: UiStyle.Accent, coin: true);
        fail.TotalScoreText = MenuShell.Row(card, "ScoreRow", 274f, 480f, "Score", "0");
        ShotReportBuilder.Build(o, card, 346f, 640f);
        presentation.firstButton = MenuShell.Buttons(
            card,
            40f,
            600f,
            ("RestartButton", "Try again", fail.Restart, true),
            ("HomeButton", "Home", MenuLinks.Then<MainMenuController>(fail, fail.Home), false));
        return fail;
    }

    /// <summary>
    /// Adds the counter to the label's own object and returns the same label, so a call can wrap
    /// MenuShell.Row inside an assignment.
    /// </summary>
    private static Label Counted(Label label)
    {
        label.SceneObject.AddComponent<CountUp>();
        return label;
    }
}
