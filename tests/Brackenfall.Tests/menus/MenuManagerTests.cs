/*
 * Tests the MenuManager with small stand-alone menus instead of the real canvas: the menu stack,
 * the delay between menus, and how long the loading screen stays up. A switch changes the top of
 * the stack at once, but the next menu's object comes up only when the delay has run out. Timing
 * checks therefore look shortly before and shortly after the expected moment. Stack.Build gives
 * nearly every test the same four menus under one manager, with the main menu on top.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

public sealed class MenuManagerTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(5f, 0f)]
    public void A_legal_switch_hides_the_menu_and_shows_the_next_after_the_delay_in_real_time(float delay, float timeScale)
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        stack.Manager.SwitchMenuDelay = delay;
        // With a time scale of 0 a delay counted in game time would never end, so those rows show
        // that the delay runs on real time.
        world.Engine.Time.TimeScale = timeScale;

        stack.Main.SwitchNextMenu(stack.Other);
        Assert.False(stack.Main.SceneObject.ActiveSelf);
        Assert.True(stack.Loading.SceneObject.ActiveSelf);
        // The stack and the way back are already updated here, while the next menu's object is
        // still hidden.
        Assert.Equal((stack.Other, stack.Main), (stack.Manager.TopStack, stack.Other.previousMenu));
        Assert.Equal(1, world.Log.Count("Switch"));

        // The checks sit 0.05 s either side of the delay: for 5 s, the menu is down at 4.95 s and
        // up at 5.05 s.
        world.RunSeconds(delay - 0.05);
        Assert.False(stack.Other.SceneObject.ActiveSelf);
        world.RunSeconds(0.1);
        Assert.True(stack.Other.SceneObject.ActiveSelf);
        Assert.False(stack.Loading.SceneObject.ActiveSelf);
        // Focus must be given once for the whole switch, not again on later frames.
        Assert.Equal(1, stack.Other.Focused);
    }

    [Fact]
    public void A_one_off_delay_is_taken_by_the_next_switch_alone()
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        stack.Manager.SwitchMenuDelay = 2f;
        stack.Manager.DelayNextSwitch(5f);

        // Forward, back and forward again: only the first waits the long delay.
        (IMenuController From, IMenuController To, Action Switch, double Seconds)[] steps =
        [
            (stack.Main, stack.Other, () => stack.Main.SwitchNextMenu(stack.Other), 5),
            (stack.Other, stack.Main, stack.Other.SwitchPreviousMenu, 2),
            (stack.Main, stack.Other, () => stack.Main.SwitchNextMenu(stack.Other), 2),
        ];
        // Each step starts from the menu the one before brought up, so the rows only work in this
        // order.
        foreach (var (from, to, go, seconds) in steps)
        {
            go();
            world.RunSeconds(seconds - 0.05);
            Assert.False(to.SceneObject.ActiveSelf, $"{to} came up before {seconds} s.");
            world.RunSeconds(0.1);
            Assert.True(to.SceneObject.ActiveSelf, $"{to} was not up after {seconds} s.");
            Assert.False(from.SceneObject.ActiveSelf);
        }

        // The 5 s were used up by the first switch and never replaced the standing delay.
        Assert.Equal(2f, stack.Manager.SwitchMenuDelay);
    }

    [Fact]
    public void A_menu_left_before_its_switch_has_ended_does_not_come_up_afterwards()
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        stack.Main.SwitchNextMenu(stack.Other);
        world.RunSeconds(0.5);
        // The way back starts at 0.5 s and ends at 1.5 s. The first switch would have ended at 1.0
        // s, so by the check at 1.7 s a switch that was not dropped would have brought the other
        // menu up.
        stack.Other.SwitchPreviousMenu();
        world.RunSeconds(1.2);

        Assert.Equal((true, false, false), (stack.Main.SceneObject.ActiveSelf, stack.Other.SceneObject.ActiveSelf, stack.Loading.SceneObject.ActiveSelf));
        Assert.Same(stack.Main, stack.Manager.TopStack);
    }

    [Fact]
    public void A_delay_set_anew_after_a_one_off_stays()
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        stack.Manager.DelayNextSwitch(5f);
        // Setting the delay after the one-off replaces it. Had the 5 s survived, the other menu
        // would still be hidden at 2.05 s.
        stack.Manager.SwitchMenuDelay = 2f;

        stack.Main.SwitchNextMenu(stack.Other);
        world.RunSeconds(2.05);
        Assert.True(stack.Other.SceneObject.ActiveSelf);
        Assert.Equal(2f, stack.Manager.SwitchMenuDelay);
    }

    [Fact]
    public void A_switch_to_a_class_the_menu_does_not_list_changes_nothing()
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        // Only the main menu lists any legal menus in this stack, so the pop-up is not open to a
        // switch from here.
        stack.Other.SwitchNextMenu(stack.Popup);
        world.RunSeconds(2);

        Assert.True(stack.Main.SceneObject.ActiveSelf);
        Assert.False(stack.Loading.SceneObject.ActiveSelf || stack.Popup.SceneObject.ActiveSelf);
        Assert.Same(stack.Main, stack.Manager.TopStack);
        // An accepted switch writes one such log entry, so a count of zero shows that it was
        // refused before it began.
        Assert.Equal(0, world.Log.Count("Switch"));
    }

    [Fact]
    public void A_sub_menu_opens_over_the_menu_and_going_back_returns_only_from_the_top()
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        stack.Main.SwitchNextMenu(stack.Popup);
        world.RunSeconds(1.1);
        // The pop-up is listed as a sub-menu, so the menu below it stays active instead of being
        // hidden.
        Assert.True(stack.Main.SceneObject.ActiveSelf && stack.Popup.SceneObject.ActiveSelf);

        // The order of these calls is the test: the main menu is refused while the pop-up lies
        // over it, the pop-up may close, and then the main menu is refused again because nothing
        // lies below it.
        Assert.False(stack.Manager.SwitchPreviousMenu(stack.Main));
        Assert.True(stack.Manager.SwitchPreviousMenu(stack.Popup));
        Assert.False(stack.Popup.SceneObject.ActiveSelf);
        Assert.Same(stack.Main, stack.Manager.TopStack);
        Assert.False(stack.Manager.SwitchPreviousMenu(stack.Main));
    }

    [Fact]
    public void The_back_key_goes_back_from_a_menu_that_keeps_the_base_every_frame_handler()
    {
        using var world = new TestWorld();
        var stack = Stack.Build(world.Engine);
        stack.Main.SwitchNextMenu(stack.Other);
        world.RunSeconds(1.1);
        // The test menus override only IsFocus, so the key is handled by the base class. It is
        // held for one frame, and the 1.1 s afterwards let the switch back finish.
        world.Input.Press(Key.Escape);
        world.RunFrames(1);
        world.Input.Release(Key.Escape);
        world.RunSeconds(1.1);

        Assert.Same(stack.Main, stack.Manager.TopStack);
        Assert.True(stack.Main.SceneObject.ActiveSelf);
        Assert.False(stack.Other.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scene_loads_keep_the_loading_screen_up_until_done_and_longer_by_index(bool byIndex)
    {
        using var world = new TestWorld();
        // Name and index 3 lead to the same scene, so the two cases differ only in which LoadScene
        // overload is called.
        world.Engine.Scenes.Catalog.Add("ForestEnv03", 3, static e => e.CreateObject("Ground"));
        var stack = Stack.Build(world.Engine);
        if (byIndex)
        {
            stack.Manager.LoadScene(3);
        }
        else
        {
            stack.Manager.LoadScene("ForestEnv03");
        }

        world.RunUntil(() => world.Engine.Scenes.ActiveName == "ForestEnv03");
        Assert.True(stack.Loading.SceneObject.ActiveSelf);
        // A load by name lowers the screen one frame after the scene becomes active.
        world.RunFrames(1);
        Assert.Equal(byIndex, stack.Loading.SceneObject.ActiveSelf);
        // A load by index holds the screen longer: still up 1.65 s after that frame and down by
        // 1.75 s, in line with a hold of 1.7 s.
        world.RunSeconds(1.65);
        Assert.Equal(byIndex, stack.Loading.SceneObject.ActiveSelf);
        world.RunSeconds(0.1);
        Assert.False(stack.Loading.SceneObject.ActiveSelf);
        // The menus must outlive the scene change; ActiveInHierarchy also proves that their root
        // is still active.
        Assert.True(stack.Main.SceneObject.ActiveInHierarchy);
    }

    /// <summary>What starts together, and after how many seconds of real time the loading screen is to come down.</summary>
    public static TheoryData<string, double> Holds => new()
    {
        // Going home: the scene is there after two frames, but the main menu shows only after the 5 s switch.
        { "home", 5.0 },

        // A restart: the switch ends after 1 s, the load 1.7 s after its two frames.
        { "switch then restart", 1.733 },
        { "dropped switch", 0.0 },
        { "dropped switch during a restart", 1.733 },
        { "second load replaces the first", 0.033 },
    };

    /// <summary>
    /// The expected times are the latest end among the holds still running. Two frames at 60 a
    /// second are 0.033 s, and a load by index adds 1.7 s, which makes 1.733 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void The_loading_screen_stays_up_until_the_last_switch_or_load_that_raised_it_has_ended(string scenario, double down)
    {
        using var world = new TestWorld();
        world.Engine.Scenes.Catalog.Add("ForestEnv03", 3, static e => e.CreateObject("Ground"));
        world.Engine.Scenes.Catalog.Add("MainMenu", 4, static e => e.CreateObject("Backdrop"));
        var stack = Stack.Build(world.Engine);
        var start = world.Engine.Time.RealtimeSinceStartup;
        switch (scenario)
        {
            case "home":
                stack.Manager.LoadScene("MainMenu");
                // The delay has to be set before the switch starts. The load is done after 0.033
                // s, but the switch holds the screen until 5 s.
                stack.Manager.SwitchMenuDelay = 5f;
                stack.Main.SwitchNextMenu(stack.Other);
                break;
            case "switch then restart":
                stack.Main.SwitchNextMenu(stack.Other);
                stack.Manager.LoadScene(3);
                break;
            case "dropped switch":
                stack.Main.SwitchNextMenu(stack.Other);
                // ShowOnly drops the waiting switch, and with no load running the screen has to
                // come down at once.
                stack.Manager.ShowOnly(stack.Main);
                break;
            case "dropped switch during a restart":
                stack.Manager.LoadScene(3);
                stack.Main.SwitchNextMenu(stack.Other);
                // Dropping the switch may release only the switch's own hold; the load by index
                // still keeps the screen up to 1.733 s.
                stack.Manager.ShowOnly(stack.Main);
                break;
            default:
                stack.Manager.LoadScene("ForestEnv03");
                // Both loads go by name, so no extra hold applies, and the screen comes down after
                // the two frames of the second load.
                stack.Manager.LoadScene("MainMenu");
                break;
        }

        world.RunUntil(() => !stack.Loading.SceneObject.ActiveSelf, limitSeconds: 10);

        Assert.InRange(world.Engine.Time.RealtimeSinceStartup - start, down - 0.01, down + 0.02);
        // Six seconds outlast the longest delay used here, so a leftover timer that raised the
        // screen again would have had its chance.
        world.RunSeconds(6);
        Assert.False(stack.Loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_the_first_stays_the_instance()
    {
        using var world = new TestWorld();
        var first = world.Spawn<MenuManager>("First");
        var second = world.Spawn<MenuManager>("Second");
        // The duplicate removes itself while the engine runs, so a frame has to pass before its
        // destruction can be checked.
        world.RunFrames(1);

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, MenuManager.Instance(world.Engine));
        Assert.True(first.SceneObject.Persistent);

        // The instance belongs to an engine, not to the process: a second world has none although
        // the first world still does.
        using var other = new TestWorld();
        Assert.Null(MenuManager.Instance(other.Engine));
    }

    /// <summary>A main menu listing one other menu and a pop-up, and a loading screen, under one manager.</summary>
    private sealed record Stack(MenuManager Manager, MainMenu Main, OtherMenu Other, PopupMenu Popup, LoadingMenu Loading)
    {
        /// <summary>
        /// Builds the menus hidden, fills the manager's lists and calls ShowOnly last, so that the
        /// stack starts with the main menu alone on top.
        /// </summary>
        public static Stack Build(Engine engine)
        {
            var root = engine.CreateObject("Menus");
            var manager = root.AddComponent<MenuManager>();
            var main = Menu<MainMenu>(engine, root);
            var other = Menu<OtherMenu>(engine, root);
            var popup = Menu<PopupMenu>(engine, root);
            var loading = Menu<LoadingMenu>(engine, root);
            main.LegalMenus = [other, popup];
            // The loading menu is given to the manager here only and stays out of MenuControllers,
            // as it is not a menu one switches to.
            manager.LoadingScreen = loading;
            manager.SubMenus = [popup];
            manager.MenuControllers = [main, other, popup];
            manager.ShowOnly(main);
            return new Stack(manager, main, other, popup, loading);
        }

        private static T Menu<T>(Engine engine, SceneObject root)
            where T : IMenuController, new()
        {
            var o = engine.CreateObject(typeof(T).Name, root.Transform);
            // Hidden before the component is added, so that a menu never counts as shown until the
            // manager brings it up.
            o.SetActive(false);
            return o.AddComponent<T>();
        }
    }

    private class CountingMenu : IMenuController
    {
        public int Focused { get; private set; }

        /// <summary>
        /// Counts focus gained and ignores focus lost, so the number is how often the menu was
        /// brought to the front.
        /// </summary>
        public override void IsFocus(bool focus) => Focused += focus ? 1 : 0;
    }

    /// <summary>
    /// The menus are empty but need a class each, because legal switches go by class and each
    /// object takes its name from its class.
    /// </summary>
    private sealed class MainMenu : CountingMenu
    {
    }

    private sealed class OtherMenu : CountingMenu
    {
    }

    private sealed class PopupMenu : CountingMenu
    {
    }

    private sealed class LoadingMenu : CountingMenu
    {
    }
}
