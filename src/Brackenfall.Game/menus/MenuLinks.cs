/// <summary>
/// Button actions that switch between menus by the class of the target, as the manager compares
/// them: the target is the menu of that class among the current menu's legal menus.
/// </summary>
internal static class MenuLinks
{
    /// <summary>A click that switches from <paramref name="from"/> to its legal menu of class <typeparamref name="T"/>.</summary>
    public static Action Next<T>(IMenuController from)
        where T : IMenuController => () => from.SwitchNextMenu(Legal<T>(from));

    /// <summary>A click that runs <paramref name="first"/> and then switches from <paramref name="from"/> to its legal menu of class <typeparamref name="T"/>.</summary>
    public static Action Then<T>(IMenuController from, Action first)
        where T : IMenuController
    {
        var next = Next<T>(from);
        return () =>
        {
            first();
            next();
        };
    }

    /// <summary>The legal menu of class <typeparamref name="T"/> of <paramref name="from"/>, or null.</summary>
    public static T? Legal<T>(IMenuController from)
        where T : IMenuController => Array.Find(from.LegalMenus, static m => m is T) as T;
}
