using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Scenes;
using Brackenfall.Runtime.Time;

/// <summary>
/// The menu stack: which menu is on top, switches between menus behind the loading screen after
/// <see cref="SwitchMenuDelay"/> seconds of real time, and scene loads behind the same screen.
/// It lives for the whole run, and so do the menus below it.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    /// <summary>How long the loading screen stays up after a scene loaded by build index.</summary>
    private const float AfterIndexLoadSeconds = 1.7f;

    /// <summary>The menus of the stack.</summary>
    public IMenuController[] MenuControllers = [];

    /// <summary>Menus that open over the current one without closing it, by class.</summary>
    public IMenuController[] SubMenus = [];

    /// <summary>Shown during switches and scene loads.</summary>
    public IMenuController? LoadingScreen;

    /// <summary>Seconds of real time the loading screen stays up before the next menu shows.</summary>
    public float SwitchMenuDelay = 1f;

    /// <summary>The menu on top.</summary>
    public IMenuController? TopStack;

    private readonly List<(Routine Routine, IMenuController Menu)> activations = [];

    // A delay meant for one switch only (going home) and the delay switches go back to once it is taken.
    private float? oneOffDelay;
    private float usualDelay;

    // Switches and loads that want the loading screen up; the last of them to end takes it down, so
    // a load that ends early (going home) does not uncover an empty backdrop while a switch still waits.
    private int loadingHolds;

    // The newest load this manager began; an older one it replaced never reports done.
    private SceneLoad? latestLoad;

    public void LoadScene(string levelName) => StartRoutine(LoadAsyncScene(levelName));

    public void LoadScene(int levelNo) => StartRoutine(LoadAsyncScene(levelNo));

    public IEnumerator<Wait> LoadAsyncScene(string levelName)
    {
        SayOnLoadingScreen(LoadingLines.ForScene(levelName));
        HoldLoadingScreen();
        yield return UntilLoaded(Engine.Scenes.LoadAsync(levelName));
        ReleaseLoadingScreen();
    }

    public IEnumerator<Wait> LoadAsyncScene(int levelNo)
    {
        // Build indices 1 to 3 are the hunts; nothing else is loaded by index.
        SayOnLoadingScreen(LoadingLines.Hunt);
        HoldLoadingScreen();
        var load = Engine.Scenes.LoadAsync(levelNo);
        yield return UntilLoaded(load);
        if (load.IsDone)
        {
            yield return Wait.RealSeconds(AfterIndexLoadSeconds);
        }

        ReleaseLoadingScreen();
    }

    public void SwitchNextMenu(IMenuController currentMenu, IMenuController nextMenu)
    {
        ArgumentNullException.ThrowIfNull(currentMenu);
        ArgumentNullException.ThrowIfNull(nextMenu);
        if (!Array.Exists(currentMenu.LegalMenus, m => m is not null && m.GetType() == nextMenu.GetType()))
        {
            return;
        }

        Engine.Log.Info("Switch");
        TopStack = nextMenu;
        nextMenu.setPreviousMenu(currentMenu);
        currentMenu.IsFocus(false);
        if (!IsSubMenu(nextMenu))
        {
            Leave(currentMenu);
        }

        BeginActivation(nextMenu);
    }

    public bool SwitchPreviousMenu(IMenuController currentMenu)
    {
        ArgumentNullException.ThrowIfNull(currentMenu);
        var previous = currentMenu.getPreviousMenu();
        if (previous is null || TopStack is null || TopStack.GetType() != currentMenu.GetType())
        {
            return false;
        }

        TopStack = previous;
        Leave(currentMenu);
        currentMenu.IsFocus(false);
        BeginActivation(previous);
        return true;
    }

    public bool IsSubMenu(IMenuController next)
    {
        ArgumentNullException.ThrowIfNull(next);
        return Array.Exists(SubMenus, m => m is not null && m.GetType() == next.GetType());
    }

    /// <summary>
    /// Makes the next switch alone take <paramref name="seconds"/> (the long wait while going home);
    /// the switches after it take the delay from before again.
    /// </summary>
    public void DelayNextSwitch(float seconds)
    {
        if (oneOffDelay is null)
        {
            usualDelay = SwitchMenuDelay;
        }

        oneOffDelay = SwitchMenuDelay = seconds;
    }

    public IEnumerator<Wait> ActivateMenuWithDelay(IMenuController nextMenu)
    {
        ArgumentNullException.ThrowIfNull(nextMenu);
        SayOnLoadingScreen(LoadingLines.For(nextMenu));
        HoldLoadingScreen();
        yield return Wait.RealSeconds(TakeDelay());
        nextMenu.Activate();
        nextMenu.IsFocus(true);
        ReleaseLoadingScreen();
    }

    public void OnSceneLoading() => HoldLoadingScreen();

    public void OnSceneLoaded() => ReleaseLoadingScreen();

    public void OnInitialize() => TopStack?.Activate();

    /// <summary>
    /// Puts <paramref name="menu"/> alone on top at once: waiting switches and the menus' delayed calls
    /// are dropped and every other menu is hidden; the loading screen stays only while a scene load
    /// still runs. A hunting scene does this when it opens, as the stack outlives the scene before it.
    /// </summary>
    public void ShowOnly(IMenuController menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        foreach (var (r, _) in activations)
        {
            Drop(r);
        }

        activations.Clear();
        foreach (var m in MenuControllers)
        {
            m?.CancelCalls();
            if (m is not null && m != menu && m != LoadingScreen)
            {
                m.Deactivate();
            }
        }

        if (loadingHolds == 0)
        {
            LoadingScreen?.Deactivate();
        }

        TopStack = menu;
        menu.setPreviousMenu(null);
        menu.Activate();
        menu.IsFocus(true);
    }

    /// <summary>This switch's delay; a one-off delay is used up by it, unless the delay was set anew since.</summary>
    private float TakeDelay()
    {
        var delay = SwitchMenuDelay;
        if (oneOffDelay is { } oneOff && oneOff == delay)
        {
            SwitchMenuDelay = usualDelay;
        }

        oneOffDelay = null;
        return delay;
    }

    private void BeginActivation(IMenuController menu)
    {
        activations.RemoveAll(static a => a.Routine.IsDone);
        activations.Add((StartRoutine(ActivateMenuWithDelay(menu)), menu));
    }

    /// <summary>
    /// Hides a menu the stack is leaving; a switch still on its way to that menu is dropped, or it
    /// would bring the menu back up under the one that replaced it.
    /// </summary>
    private void Leave(IMenuController menu)
    {
        foreach (var (r, target) in activations)
        {
            if (target == menu)
            {
                Drop(r);
            }
        }

        menu.Deactivate();
    }

    /// <summary>Stops a switch that has not ended, with its hold on the loading screen.</summary>
    private void Drop(Routine r)
    {
        if (!r.IsDone)
        {
            StopRoutine(r);
            ReleaseLoadingScreen();
        }
    }

    private void SayOnLoadingScreen(string line) => (LoadingScreen as LoadingScript)?.SayDestination(line);

    private void HoldLoadingScreen()
    {
        loadingHolds++;
        LoadingScreen?.Activate();
    }

    private void ReleaseLoadingScreen()
    {
        loadingHolds = Math.Max(0, loadingHolds - 1);
        if (loadingHolds == 0)
        {
            LoadingScreen?.Deactivate();
        }
    }

    /// <summary>Waits, testing once a frame, until <paramref name="load"/> is done or a newer load of this manager has replaced it.</summary>
    private Wait UntilLoaded(SceneLoad load)
    {
        latestLoad = load;
        return Wait.Until(() => load.IsDone || load != latestLoad);
    }
}
