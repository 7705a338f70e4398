using Brackenfall.Runtime.Core;

/// <summary>
/// Marks the on-screen Back of a menu, or the Close of a pop-up, for <see cref="MenuBackKeys"/>:
/// Backspace and the mouse's back button press it, and Esc presses a pop-up's Close too.
/// </summary>
public sealed class BackKeyTarget : Component
{
    /// <summary>Whether it closes a pop-up over its menu, which goes before the menu's own Back.</summary>
    public bool closesPopUp;

    /// <summary>Marks the button on <paramref name="o"/> as its menu's Back, or as a pop-up's Close.</summary>
    public static void Mark(SceneObject? o, bool popUp = false)
    {
        if (o is null)
        {
            return;
        }

        (o.GetComponent<BackKeyTarget>() ?? o.AddComponent<BackKeyTarget>()).closesPopUp = popUp;
    }
}
