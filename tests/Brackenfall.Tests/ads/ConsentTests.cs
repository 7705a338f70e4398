/*
 * These tests play the real start of the game in a RealHunt world, answer the promotions question
 * as a player would, and check DataCentre.noAds and the consent controller. The answer is stored
 * in the world's data folder, so a second world on the same folder stands for the next run.
 * DataCentre is static and outlives a world, which is why the class sits in the GameState
 * collection, whose tests do not run in parallel with each other, and why the next run resets it
 * first.
 */
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Tests.Flows;

namespace Brackenfall.Tests.Ads;

/// <summary>The promotions question: asked once over the splash, answered by mouse, keys or pad, and remembered across runs.</summary>
[Collection("GameState")]
public sealed class ConsentTests : IDisposable
{
    private readonly RealHunt game = new();

    private TestWorld World => game.World;

    public void Dispose() => game.Dispose();

    public enum Answer
    {
        ClickAllow,
        ClickRefuse,
        EnterOnFirstButton,
        Escape,
        PadB,
    }

    /// <summary>
    /// Escape and the pad's B count as a refusal, while Enter takes the first button, which allows
    /// promotions.
    /// </summary>
    [Theory]
    [InlineData(Answer.ClickAllow, false)]
    [InlineData(Answer.ClickRefuse, true)]
    [InlineData(Answer.EnterOnFirstButton, false)]
    [InlineData(Answer.Escape, true)]
    [InlineData(Answer.PadB, true)]
    public void The_answer_opens_the_menu_and_holds_in_the_next_run_without_asking_again(Answer answer, bool noPromotions)
    {
        World.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        var prompt = ServiceScreens.Of(World.Engine).Consent;
        World.RunUntil(() => prompt.IsOpen, 5);
        World.RunFrames(2);
        // The flag starts out false, so a refusal has to turn it on and an allowance has to leave
        // it off.
        Assert.False(DataCentre.noAds);

        Give(answer);
        World.RunFrames(2);
        Assert.False(prompt.IsOpen);
        Assert.Equal(noPromotions, DataCentre.noAds);
        World.RunUntil(() => World.Engine.Scenes.ActiveName == "MainMenu", 7);

        using var next = new TestWorld(World.DataFolder);
        GameSetup.Install(next.Engine);
        // Without this reset the static flag would still hold the first run's answer, and the
        // check below would pass even if nothing had been read from disk.
        DataCentre.ResetToLaunchDefaults();
        next.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        // No answer is given here: the menu has to come up within 5.6 s by itself, which it could
        // not do behind an open question.
        next.RunSeconds(5.6);

        Assert.Equal("MainMenu", next.Engine.Scenes.ActiveName);
        Assert.False(next.Log.Contains("The promotions question", LogLevel.Info));
        Assert.False(ServiceScreens.Of(next.Engine).Consent.IsOpen);
        Assert.Equal(noPromotions, DataCentre.noAds);
        // Requests are allowed even after a refusal. CanRequestAds says that the question is
        // settled; the choice itself is in noAds.
        Assert.True(Ostrel.AdManager.Instance(next.Engine)!._consentController!.CanRequestAds);
    }

    [Fact]
    public void The_privacy_form_changes_the_answer_and_closing_it_keeps_the_one_given()
    {
        World.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        // Starting from a refusal makes the change visible: Allow in the form must turn noAds from
        // true to false.
        PromotionsAnswer.Give(World, allow: false);
        World.RunFrames(2);
        var consent = Ostrel.AdManager.Instance(World.Engine)!._consentController!;
        var closed = 0;

        consent.ShowPrivacyOptionsForm(_ => closed++);
        World.RunFrames(2);
        Assert.True(World.Engine.Ui.Click("AllowButton"));
        Assert.Equal((1, false, true), (closed, DataCentre.noAds, consent.CanRequestAds));

        consent.ShowPrivacyOptionsForm(_ => closed++);
        World.RunFrames(2);
        // In the first question Escape refuses, but in this form it only closes: noAds stays
        // false, and the callback still runs, bringing the count to two.
        World.Input.TapKey(Key.Escape);
        World.RunFrames(2);
        Assert.Equal((2, false), (closed, DataCentre.noAds));
        Assert.True(World.Log.Contains("Showing privacy options form.", LogLevel.Info));

        consent.ResetConsentInformation();
        Assert.False(consent.CanRequestAds);
    }

    [Fact]
    public void An_unreadable_answer_is_kept_aside_and_the_question_asked_again()
    {
        var path = Path.Combine(World.DataFolder, ConsentFile.FileName);
        Directory.CreateDirectory(World.DataFolder);
        // The JSON breaks off in the middle of a value, as after an interrupted write. It must be
        // in place before the first scene loads, since the start-up reads it.
        File.WriteAllText(path, "{ \"answered\": tr");

        World.Engine.Scenes.LoadNow(GameSetup.FirstScene);
        World.RunSeconds(1);

        Assert.True(ServiceScreens.Of(World.Engine).Consent.IsOpen);
        // Only the start of the name is compared, so whatever follows ".unreadable" does not
        // matter to the test.
        Assert.Contains(Directory.GetFiles(World.DataFolder), f => Path.GetFileName(f).StartsWith(ConsentFile.FileName + ".unreadable", StringComparison.Ordinal));
        Assert.True(World.Log.Contains("The promotions answer could not be read in full", LogLevel.Warning));
    }

    /// <summary>
    /// Clicks are asserted because Click reports whether it hit the button. Keys and pad only queue
    /// input, so the caller has to run frames before it checks the result.
    /// </summary>
    private void Give(Answer answer)
    {
        switch (answer)
        {
            case Answer.ClickAllow:
                Assert.True(World.Engine.Ui.Click("AllowButton"));
                break;
            case Answer.ClickRefuse:
                Assert.True(World.Engine.Ui.Click("RefuseButton"));
                break;
            case Answer.EnterOnFirstButton:
                World.Input.TapKey(Key.Enter);
                break;
            case Answer.Escape:
                World.Input.TapKey(Key.Escape);
                break;
            case Answer.PadB:
                World.Input.ConnectPad();
                World.Input.PressPad(GamepadButton.East);
                // The button must be held for a frame, or press and release would fall together
                // with no frame in between to notice them.
                World.RunFrames(1);
                World.Input.ReleasePad(GamepadButton.East);
                break;
        }
    }
}
