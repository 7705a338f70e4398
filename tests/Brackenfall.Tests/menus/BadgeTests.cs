/*
 * Checks that badges and captions on the selection buttons mirror DataCentre's static unlock
 * tables. The helpers build one button each and return a small record whose Look, label or
 * animator can be compared, so a test only changes the tables, runs a frame and reads. Quarry
 * badges and level captions use the table of the environment in EnvID and stay as built when it is
 * 0; environment buttons do not depend on it. Changes must show on the next frame, or at once when
 * a hidden button is shown again.
 */
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

/// <summary>The tap-to-play and locked badges of the environment, quarry and level buttons.</summary>
[Collection("GameState")]
public sealed class BadgeTests
{
    private const string Play = "play";
    private const string Lock = "locked";

    // Badges start all shown, which is neither look, so a button nobody updated reads as this.
    private const string Untouched = "untouched";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void On_a_fresh_install_only_the_first_button_of_each_table_is_playable_and_unlocks_show_the_next_frame(int environment)
    {
        using var menus = new MenuWorld();
        DataCentre.EnvID = environment;
        var environments = Enumerable.Range(0, 3).Select(i => EnvironmentButton(menus, i)).ToArray();
        var birds = Enumerable.Range(0, 7).Select(i => QuarryButton(menus, i)).ToArray();
        var captions = Enumerable.Range(0, 10).Select(i => LevelCaption(menus, i)).ToArray();
        menus.World.RunFrames(1);

        // Environment 0 means none is chosen, which leaves the quarry badges and captions without
        // a table to follow.
        var chosen = environment > 0;
        Assert.Equal([Play, Lock, Lock], environments.Select(b => b.Look));
        Assert.Equal(Looks(7, chosen ? 1 : -1), birds.Select(b => b.Look));
        Assert.Equal(chosen ? ["Tap to Play", .. Enumerable.Repeat("Locked", 9)] : Enumerable.Repeat("", 10), captions.Select(c => c.Label.Text));
        // Only a playable caption keeps its animator running. With no environment chosen the
        // animators stay enabled, as they were when added.
        Assert.Equal(chosen ? [true, .. Enumerable.Repeat(false, 9)] : Enumerable.Repeat(true, 10), captions.Select(c => c.Animator.Enabled));

        // The level-complete panel unlocks as the player plays; the buttons follow on the next frame.
        DataCentre.UnlockEnvironment[1] = true;
        // Opens the second entry in the tables of all three environments, so the same lines serve
        // each row. The row with no environment must still ignore them.
        Array.ForEach([DataCentre.UnlockBirdEnvironment1, DataCentre.UnlockBirdEnvironment2, DataCentre.UnlockBirdEnvironment3], t => t[1] = true);
        Array.ForEach([DataCentre.UnlockCrowBird_Environment01, DataCentre.UnlockCrowBird_Environment02, DataCentre.UnlockCrowBird_Environment03], t => t[1] = true);
        menus.World.RunFrames(1);

        Assert.Equal([Play, Play, Lock], environments.Select(b => b.Look));
        Assert.Equal(Looks(7, chosen ? 2 : -1), birds.Select(b => b.Look));
        Assert.Equal(chosen ? "Tap to Play" : "", captions[1].Label.Text);
    }

    [Fact]
    public void A_caption_follows_its_button_when_the_button_is_given_another_level()
    {
        using var menus = new MenuWorld();
        DataCentre.EnvID = 2;
        var caption = LevelCaption(menus, 4);
        menus.World.RunFrames(1);
        Assert.Equal(("Locked", 4), (caption.Label.Text, caption.Component.buttonid));

        // Level 0 is unlocked from the start, so changing the button's number alone must turn the
        // caption from locked to playable, with no change to a table.
        caption.Component.mybutton!.buttonId = 0;
        menus.World.RunFrames(1);
        Assert.Equal(("Tap to Play", true), (caption.Label.Text, caption.Animator.Enabled));
    }

    [Fact]
    public void Buttons_unlocked_while_hidden_show_it_as_soon_as_they_are_shown_again()
    {
        using var menus = new MenuWorld();
        DataCentre.EnvID = 3;
        var environment = EnvironmentButton(menus, 2);
        var bird = QuarryButton(menus, 1);
        var caption = LevelCaption(menus, 1);
        menus.World.RunFrames(1);
        // The caption hangs below its level button, so hiding the button takes the caption out of
        // play too.
        SceneObject[] hidden = [environment.Button, bird.Button, caption.Component.mybutton!.SceneObject];
        Array.ForEach(hidden, o => o.SetActive(false));

        (DataCentre.UnlockEnvironment[2], DataCentre.UnlockBirdEnvironment3[1], DataCentre.UnlockCrowBird_Environment03[1]) = (true, true, true);
        // No frame runs between this and the assertion, so the refresh has to come from being
        // shown again and not from a frame update.
        Array.ForEach(hidden, o => o.SetActive(true));

        Assert.Equal((Play, Play, "Tap to Play", true), (environment.Look, bird.Look, caption.Label.Text, caption.Animator.Enabled));
    }

    /// <summary>
    /// Expected looks for a row whose first entries are playable: Looks(7, 2) gives two playable
    /// and five locked. A negative count means nobody updated the row, which 0 could not express
    /// because it means all locked.
    /// </summary>
    private static IEnumerable<string> Looks(int count, int playable) =>
        Enumerable.Range(0, count).Select(i => playable < 0 ? Untouched : i < playable ? Play : Lock);

    private static Badges EnvironmentButton(MenuWorld menus, int id)
    {
        var badges = Badges.Build(menus, "Environment");
        // The fields are filled after the component is added but before any frame runs, so its
        // first update already has its number and badges.
        var locking = badges.Button.AddComponent<EnvironmentLocking>();
        (locking.buttonID, locking.TaptoPlay, locking.Locked, locking.Info) = (id, badges.Tap, badges.Locked, badges.Info);
        return badges;
    }

    private static Badges QuarryButton(MenuWorld menus, int id)
    {
        var badges = Badges.Build(menus, "Bird");
        var locking = badges.Button.AddComponent<BirdLocking>();
        (locking.buttonID, locking.TaptoPlay, locking.Locked, locking.Info) = (id, badges.Tap, badges.Locked, badges.Info);
        return badges;
    }

    /// <summary>A level button (a carousel item) with its caption below it.</summary>
    private static Caption LevelCaption(MenuWorld menus, int level)
    {
        var button = menus.Engine.CreateObject("Level").AddComponent<MyUGUIEnhanceItemHorizontal>();
        button.buttonId = level;
        var o = menus.Engine.CreateObject("Caption", button.Transform);
        // The label and animator go on before the caption component, so it finds both on its own
        // object when it starts.
        var label = o.AddComponent<Label>();
        var animator = o.AddComponent<Animator>();
        var caption = o.AddComponent<TaptoPlayORLocked>();
        caption.mybutton = button;
        return new Caption(caption, label, animator);
    }

    private sealed record Caption(TaptoPlayORLocked Component, Label Label, Animator Animator);

    private sealed record Badges(SceneObject Button, SceneObject Tap, SceneObject Locked, SceneObject Info)
    {
        /// <summary>
        /// Only the two complete combinations count as a look. Any other, such as a button with
        /// just one badge switched, reads as untouched and fails the comparison.
        /// </summary>
        public string Look => (Tap.ActiveSelf, Locked.ActiveSelf, Info.ActiveSelf) switch
        {
            (true, false, false) => Play,
            (false, true, true) => Lock,
            _ => Untouched,
        };

        public static Badges Build(MenuWorld menus, string name)
        {
            var button = menus.Engine.CreateObject(name);
            return new Badges(button, Badge("TaptoPlay"), Badge("Locked"), Badge("Info"));

            SceneObject Badge(string badge) => menus.Engine.CreateObject(badge, button.Transform);
        }
    }
}
