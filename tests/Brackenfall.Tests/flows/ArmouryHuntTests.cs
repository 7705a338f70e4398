/*
 * Plays one purchase through to its use: coins are put in the store, the menus are clicked through
 * to the armoury and on to a ForestEnv01 level, and the bought rifle is fired at a deer. Press
 * clicks and then waits for the menu it names, so a step begins when the one before has finished.
 * The purchase reaches the hunt through the static DataCentre and the engine's settings. That
 * static state, with the flags on GameMaster, is why the class sits in the GameState collection,
 * whose tests do not run in parallel with one another.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Flows;

/// <summary>A rifle bought in the armoury, taken into a real hunt.</summary>
[Collection("GameState")]
public sealed class ArmouryHuntTests : IDisposable
{
    private readonly RealHunt game = new();

    private TestWorld World => game.World;

    private Engine Engine => World.Engine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lever_carbine_bought_in_the_armoury_is_the_rifle_in_hand_and_brings_a_deer_down()
    {
        Engine.Scenes.LoadNow(GameSetup.FirstScene);
        World.RunUntil(() => Engine.Scenes.ActiveName == "MainMenu" && Shown("MainMenu"));
        // The balance is set and saved before the armoury opens. It must cover the 1500 that the
        // assertion after the purchase implies, since 2000 has to come down to 500.
        DataCentre.Coins = 2000;
        DataCentre.Save();

        Press("ArmouryButton", then: "WeaponSelection");
        Assert.True(Engine.Ui.Click("NextRifle"));
        World.RunFrames(1);
        Assert.True(Engine.Ui.Click("BuyGun2"));
        World.RunFrames(1);
        Press("PlayButton", then: "MainMenu");
        Assert.Equal((500, 1), (DataCentre.Coins, Engine.Settings.GetInt(PreferenceKeys.CurrentWeapon)));

        Press("Environment01", then: "BirdSelection");
        Press("Bird01", then: "LevelSelection");
        Assert.True(Engine.Ui.Click("Level01"));
        // The scene's name alone is not enough to wait for: the code below takes the first animal
        // by index, so at least one must have spawned.
        World.RunUntil(() => Engine.Scenes.ActiveName == "ForestEnv01" && Engine.CountWithTag("Animal") > 0);
        World.RunSeconds(1.5);

        // Level 0 of the magazine: three cartridges, and the read-out says so.
        var hud = Engine.FindFirst<HUDMenuController>()!;
        Assert.StartsWith("3 /", hud.ammoText!.Text, StringComparison.Ordinal);
        var selector = Engine.FindFirst<weaponselector>()!;
        Assert.Equal(1, selector.currentWeapon);
        Assert.IsType<genericShooter>(selector.InHand);
        Assert.True(selector.InHand.SceneObject.ActiveInHierarchy);

        var view = Engine.FindObject("ViewCamera")!.Transform;
        var deer = Engine.FindAllWithTag("Animal")[0];
        // Both are switched off so that they cannot act on the deer while the test holds it in the
        // line of fire. A missing component fails here, through the null-forgiving access.
        foreach (var behaviour in new Component?[] { deer.GetComponent<RunningScript>(), deer.GetComponent<Startle>() })
        {
            behaviour!.Enabled = false;
        }

        // The deer's origin goes ten metres along the view and 1.05 lower, so the line of sight
        // passes above the origin instead of through it. The next line turns the deer side-on.
        deer.Transform.Position = view.Position + (view.Forward * 10f) - new Vector3(0f, 1.05f, 0f);
        deer.Transform.Forward = view.Right;
        var health = deer.GetComponent<DamageManager>()!;
        var start = health.hitpoints;

        // The carbine's 20 a hit takes three hits to bring down a deer of 50 points, so the first shot only hurts it.
        var look = view.SceneObject.GetComponent<camerarotate>()!;
        // The flag is static and stays set through both waits, like a trigger held down, until the
        // test clears it.
        GameMaster.isFiring = true;
        World.RunUntil(
            () =>
            {
                // Put back to zero at each check, so that no change to it since the last one can
                // carry the aim off the deer.
                look.rotationY = 0f;
                return deer.IsDestroyed || health.hitpoints < start;
            },
            10);
        Assert.False(deer.IsDestroyed);
        // The first argument is the weapon, 1, and the second its level, 0. With 20 a hit, a deer
        // of 50 points must stand at 30, so a second hit before the wait ended would fail here.
        Assert.Equal(start - DamageLevels.For(1, 0), health.hitpoints, 3);
        World.RunUntil(
            () =>
            {
                look.rotationY = 0f;
                return deer.IsDestroyed;
            },
            15);
        GameMaster.isFiring = false;

        Assert.Equal(1, DataCentre.BirdHunted);
        Assert.Empty(game.UnexpectedErrors);
    }

    private bool Shown(string name) => SceneLookup.Shown(Engine, name);

    /// <summary>Clicks a button or a centred card and waits for the menu it leads to.</summary>
    private void Press(string button, string then)
    {
        Assert.True(Engine.Ui.Click(button), $"{button} could not be clicked.");
        World.RunUntil(() => Shown(then) && !Shown("LoadingScreen"));
        World.RunFrames(2);
    }
}
