/*
 * Builds the quarry or level menu by hand, with a panel and a carousel for each of three
 * environments, and checks what opening it changes. ChoiceMenu.Build hides the differences between
 * the two controllers, so the same assertions serve both. DataCentre.EnvID, 1 to 3 or 0 for none,
 * picks the panel, carousel and unlock table together. It and the tables must be set before
 * Activate, which acts on them. The remaining test follows a chosen level into the saved data and
 * the loaded scene.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

/// <summary>The quarry and level menus of the chosen environment.</summary>
[Collection("GameState")]
public sealed class ChoiceMenuTests
{
    /// <summary>
    /// Start index that each carousel is built with; those of the environments not chosen must
    /// still have it after the menu opens.
    /// </summary>
    private const int Untouched = 5;

    public static TheoryData<string, int, bool> Panels => new()
    {
        { Quarry, 1, false },
        { Quarry, 3, true },
        { Quarry, 0, false },
        { Levels, 2, false },
        { Levels, 1, true },
        { Levels, 0, true },
    };

    private const string Quarry = "BirdSelection";
    private const string Levels = "LevelSelection";

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_menu_shows_only_the_chosen_environments_panel_and_the_grey_back_button_after_a_level_complete_next(string kind, int environment, bool backDisabled)
    {
        using var menus = new MenuWorld();
        var choice = ChoiceMenu.Build(menus, kind);
        DataCentre.EnvID = environment;
        DataCentre.backButtonDisable = backDisabled;

        choice.Menu.Activate();
        // For environment 0 all three comparisons are false, so no panel may be shown.
        Assert.Equal([environment == 1, environment == 2, environment == 3], choice.Panels.Select(p => p.ActiveSelf));
        Assert.Equal((!backDisabled, backDisabled), (choice.Back.ActiveSelf, choice.GreyBack.ActiveSelf));

        // Closing must hide the panel again, or opening the menu for another environment could
        // show two at once.
        choice.Menu.Deactivate();
        Assert.DoesNotContain(choice.Panels, p => p.ActiveSelf);
    }

    [Theory]
    [InlineData(Quarry, 2, 4)]
    [InlineData(Quarry, 1, 1)]
    [InlineData(Quarry, 3, 7)]
    [InlineData(Quarry, 0, 3)]
    [InlineData(Levels, 3, 6)]
    [InlineData(Levels, 1, 10)]
    [InlineData(Levels, 0, 3)]
    public void A_menu_opens_the_chosen_environments_carousel_on_its_last_unlocked_entry(string kind, int environment, int unlocked)
    {
        using var menus = new MenuWorld();
        var choice = ChoiceMenu.Build(menus, kind);
        // Fills the tables of all three environments alike, so only EnvID can decide which
        // carousel moves. Here unlocked is a count: with 4, entries 0 to 3 are open and the
        // carousel must start at index 3.
        foreach (var table in choice.Tables)
        {
            Array.Fill(table, true, 0, unlocked);
        }

        DataCentre.EnvID = environment;
        choice.Menu.Activate();

        for (var e = 1; e <= 3; e++)
        {
            Assert.Equal(e == environment ? unlocked - 1 : Untouched, choice.Carousels[e - 1].StartCenterIndex);
        }

        // Environment 0 has no carousel of its own, and the index below would be -1.
        if (environment > 0)
        {
            // StartCenterIndex is only the setting; this checks that the carousel really stands on
            // that entry.
            Assert.Equal(unlocked - 1, choice.Carousels[environment - 1].CenterIndex);
        }
    }

    [Theory]
    [InlineData(2, 3, 3, "ForestEnv02", 3)]
    [InlineData(3, 0, 0, "ForestEnv03", 0)]
    [InlineData(1, 9, 9, "ForestEnv01", 9)]
    [InlineData(0, 3, 0, "", 3)]
    [InlineData(1, 4, 3, "", 7)]
    [InlineData(2, 10, 9, "", 7)]
    public void Choosing_a_level_stores_and_saves_it_and_loads_its_environments_hunt_unless_it_is_locked(int environment, int level, int lastUnlocked, string scene, int stored)
    {
        using var menus = new MenuWorld();
        for (var e = 1; e <= 3; e++)
        {
            menus.Engine.Scenes.Catalog.Add(GameSetup.HuntSceneName(e), e, static engine => engine.CreateObject("Ground"));
        }

        var levels = menus.Menu<LevelSelectionController>(Levels);
        foreach (var table in new[] { DataCentre.UnlockCrowBird_Environment01, DataCentre.UnlockCrowBird_Environment02, DataCentre.UnlockCrowBird_Environment03 })
        {
            // Here lastUnlocked is an index, so one more gives the number of entries to open: 3
            // opens levels 0 to 3, and level 4 is refused.
            Array.Fill(table, true, 0, lastUnlocked + 1);
        }

        // An earlier choice, saved as well, that a refused level must leave alone. No row asks for
        // level 7, so finding 7 afterwards means that the choice was refused.
        DataCentre.CurrentLevel = 7;
        DataCentre.Save();
        DataCentre.EnvID = environment;

        levels.LoadLevel(level);
        // Gives the requested scene a few frames to load before its name is read.
        menus.World.RunFrames(3);

        Assert.Equal((stored, scene), (DataCentre.CurrentLevel, menus.Engine.Scenes.ActiveName));
        // The warning is expected for refused levels only. With no environment the level is stored
        // without a warning, although no scene is loaded.
        Assert.Equal(stored == 7 && environment > 0, menus.World.Log.Contains("is locked; it is not loaded.", LogLevel.Warning));
        // Reloads the saved data, so the stored level is checked there and not only in the static
        // field.
        menus.ReloadSaved();
        Assert.Equal(stored, DataCentre.CurrentLevel);
    }

    /// <summary>A hidden quarry or level menu with a panel per environment, each holding a carousel of its entries.</summary>
    private sealed record ChoiceMenu(IMenuController Menu, SceneObject[] Panels, HorizontalCarousel[] Carousels, SceneObject Back, SceneObject GreyBack, bool[][] Tables)
    {
        /// <summary>
        /// Creates the objects from the outside in, menu, panel, row and entries, and hands them to
        /// the controller last. No frame runs meanwhile, so the controller never works with half
        /// its references.
        /// </summary>
        public static ChoiceMenu Build(MenuWorld menus, string kind)
        {
            var quarry = kind == Quarry;
            IMenuController menu = quarry ? menus.Menu<BirdSelectionController>(kind) : menus.Menu<LevelSelectionController>(kind);
            var panels = new SceneObject[3];
            var carousels = new HorizontalCarousel[3];
            for (var e = 0; e < 3; e++)
            {
                var n = (e + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
                // Panels start hidden, so one seen active later was shown by opening the menu.
                panels[e] = menus.Child(menu, (quarry ? "AllBirdsEnv" : "Levels") + n, active: false);
                var row = menus.Engine.CreateObject((quarry ? "BirdsEnv" : "LevelEnv") + n, panels[e].Transform);
                carousels[e] = row.AddComponent<HorizontalCarousel>();
                carousels[e].StartCenterIndex = Untouched;
                for (var k = 0; k < (quarry ? 7 : 10); k++)
                {
                    var item = menus.Engine.CreateObject((quarry ? "Bird" : "Level") + (k + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), row.Transform);
                    item.AddComponent<UiRect>();
                    item.AddComponent<Image>();
                    item.AddComponent<Button>();
                    // The item's number is its index in the unlock table, counted from 0, while
                    // the object names count from 01.
                    var entry = item.AddComponent<MyUGUIEnhanceItemHorizontal>();
                    (entry.buttonId, entry.isBird, entry.isLevel) = (k, quarry, !quarry);
                }
            }

            var back = menus.Child(menu, "BackButton");
            var grey = menus.Child(menu, "BackButtonDisabled");
            if (menu is BirdSelectionController birds)
            {
                (birds.AllBirdsEnv01, birds.AllBirdsEnv02, birds.AllBirdsEnv03) = (panels[0], panels[1], panels[2]);
                (birds.backButtonEnabled, birds.backButtonDisbaled) = (back, grey);
                // The quarry menu leaves the centring of its carousels to this separate component
                // on the same object; the level controller holds its carousels itself.
                var centring = birds.SceneObject.AddComponent<SettingCurrentBird>();
                (centring.BirdsEnv01, centring.BirdsEnv02, centring.BirdsEnv03) = (carousels[0], carousels[1], carousels[2]);
                return new ChoiceMenu(menu, panels, carousels, back, grey, [DataCentre.UnlockBirdEnvironment1, DataCentre.UnlockBirdEnvironment2, DataCentre.UnlockBirdEnvironment3]);
            }

            var levels = (LevelSelectionController)menu;
            (levels.Levels01, levels.Levels02, levels.Levels03) = (panels[0], panels[1], panels[2]);
            (levels.levelEnv01, levels.levelEnv02, levels.levelEnv03) = (carousels[0], carousels[1], carousels[2]);
            (levels.backButtonEnabled, levels.backButtonDisbaled) = (back, grey);
            // Tables holds the static arrays themselves and not copies, so filling one in a test
            // changes what the menu sees.
            return new ChoiceMenu(menu, panels, carousels, back, grey, [DataCentre.UnlockCrowBird_Environment01, DataCentre.UnlockCrowBird_Environment02, DataCentre.UnlockCrowBird_Environment03]);
        }
    }
}
