/*
 * Each helper creates one panel under a shared root canvas, and Build stores the results in the
 * outcome component, which alone picks the visible one: its late update maps its state flags to a
 * panel and activates that one. Buttons are bound here to methods that set those flags, load a
 * scene or ask for a video, so a click normally changes the panel by way of the flags. The coin
 * balance sits on a canvas of its own and is on whenever the game panel is off.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the panels of a day or night hunt over the HUD: pause, level completed with its payout,
/// game over, the extra-time offer at time-up, and the coin balance shown over them.
/// </summary>
internal static class ForestPanels
{
    private const float Width = 560f;

    /// <summary>Builds every panel, hidden, and hands each to <paramref name="outcome"/>.</summary>
    public static void Build(Engine engine, GameOverLevelCompleted outcome, PauseResume pause, ForestChoice choice)
    {
        var root = engine.CreateObject("ForestPanels");
        root.AddComponent<Canvas>().SortOrder = MenuShell.MenuOrder;
        root.AddComponent<UiRect>().Stretch();
        var t = root.Transform;
        outcome.PausePanel = Pause(t, outcome, pause);
        outcome.LevelCompletedPanel = Completed(t, outcome, choice);
        outcome.GameOverPanel = GameOver(t);
        outcome.RewardedVideoPanel = Reward(t, outcome);
        outcome.coinsMenu = Coins(t);
    }

    private static SceneObject Pause(Transform root, GameOverLevelCompleted outcome, PauseResume pause)
    {
        var size = new Vector2(640f, 500f);
        var o = MenuShell.Build(root, "PausePanel", size, out var card, out var presentation);
        MenuShell.Title(card, "PAUSED", UiStyle.Text, size.X);
        // Resume goes through the outcome, not straight to the pause component, because it must
        // also clear isPause; left set, the next late update would show this panel again and stop
        // time.
        presentation.firstButton = MenuShell.Column(
            card,
            170f,
            Width - 100f,
            ("ResumeButton", "Resume", outcome.Resume, true),
            ("RestartButton", "Restart", pause.restart, false),
            ("MenuButton", "Menu", pause.mainMenu, false));
        o.AddComponent<PauseKeys>().outcome = outcome;
        return o;
    }

    private static SceneObject Completed(Transform root, GameOverLevelCompleted outcome, ForestChoice choice)
    {
        var size = new Vector2(820f, 550f);
        var o = MenuShell.Build(root, "LevelCompletedPanel", size, out var card, out var presentation);
        MenuShell.Title(card, "LEVEL COMPLETE", UiStyle.Accent, size.X);
        // The level and species are written into the text once, here; moving to the next level
        // reloads the scene.
        var what = $"{(choice.Night ? "Night" : "Day")} level {choice.Level}: every {SpeciesNames.Of(choice.Species).ToLowerInvariant()} down in time.";
        UiKit.Write(UiKit.Placed(card, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(740f, 40f)), what, UiStyle.LabelSize);
        var payout = UiKit.Placed(card, "Payout", new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(740f, 60f));
        // Holds only the prefix until the outcome pays and appends the amount: level 3 pays 30 +
        // 20 × 3, so it ends in 90.
        outcome.LevelCompleteCoinsLabel = UiKit.Write(payout, GameOverLevelCompleted.PayoutText, UiStyle.ButtonTextSize, TextAlign.Center, bold: true, UiStyle.Accent);
        presentation.firstButton = MenuShell.Buttons(
            card,
            40f,
            720f,
            ("NextButton", "Next", outcome.Next, true),
            ("RestartButton", "Restart", outcome.Restart, false),
            ("MenuButton", "Menu", outcome.Menu, false));
        // Looked up by the name given to the button above, so the two must match, and the buttons
        // must exist first. The outcome hides this object at level 24.
        outcome.next = card.Find("NextButton")!.SceneObject;
        ReplayButton.Add(card, 166f);
        DebriefButton.Add(card, 166f);

        // With Next gone at the last level, the focus starts on the next button still there.
        presentation.firstButtons = [outcome.next.GetComponent<Button>()!, card.Find("RestartButton")!.SceneObject.GetComponent<Button>()!];
        return o;
    }

    private static SceneObject GameOver(Transform root)
    {
        var size = new Vector2(700f, 460f);
        var o = MenuShell.Build(root, "GameOverPanel", size, out var card, out var presentation);
        // Added before the buttons, since they bind to its methods; this panel needs nothing from
        // the outcome.
        var screen = o.AddComponent<GameOverScript>();
        MenuShell.Title(card, "GAME OVER", UiStyle.Danger, size.X);
        DebriefButton.Add(card);
        UiKit.Write(UiKit.Placed(card, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(640f, 40f)), "Time ran out with quarry still about.", UiStyle.LabelSize);
        presentation.firstButton = MenuShell.Buttons(
            card,
            40f,
            600f,
            ("RestartButton", "Try again", screen.Restart, true),
            ("MenuButton", "Menu", screen.Menu, false));
        return o;
    }

    private static SceneObject Reward(Transform root, GameOverLevelCompleted outcome)
    {
        // Skip sets isGameOver, which outranks the reward flag when the panel is chosen, so game
        // over replaces the offer.
        var o = FreeTimeOfferCard.Build(root, "RewardedVideoPanel", _ => (outcome.GetReward, outcome.Skip), out _, out var notice);
        outcome.notice = notice;
        return o;
    }

    private static SceneObject Coins(Transform root)
    {
        var o = UiKit.Placed(root, "CoinsMenu", Vector2.Zero, new Vector2(32f), new Vector2(260f, 76f));
        // One above the panels' order, so the balance is drawn over them; it lets the pointer
        // through to what lies beneath.
        o.AddComponent<Canvas>().SortOrder = MenuShell.MenuOrder + 1;
        UiKit.Panel(o, 0.8f).BlocksPointer = false;
        var icon = UiKit.Placed(o.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(48f));
        HudIcons.Coin(icon.Transform);
        var value = UiKit.Placed(o.Transform, "Value", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(170f, 60f));
        // The "0" is a placeholder that the readout overwrites when it updates; its score label
        // stays null.
        o.AddComponent<BalanceReadout>().coins = UiKit.Write(value, "0", 40f, TextAlign.Right, bold: true, UiStyle.Accent);
        o.SetActive(false);
        return o;
    }
}
