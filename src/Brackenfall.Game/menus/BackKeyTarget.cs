using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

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

    /// <summary>
    /// Presses the target in view below <paramref name="under"/>: a pop-up's Close first, else (for
    /// <paramref name="back"/>) the screen's Back; <paramref name="found"/> is a list to reuse.
    /// </summary>
    public static void Press(SceneObject under, bool back, List<BackKeyTarget> found)
    {
        ArgumentNullException.ThrowIfNull(under);
        ArgumentNullException.ThrowIfNull(found);
        found.Clear();
        under.GetComponentsInChildren(found);
        var target = found.Find(static t => t.closesPopUp) ?? (back ? found.Find(static t => !t.closesPopUp) : null);
        if (target?.GetComponent<Button>() is { } button && !button.TryClick())
        {
            under.Engine.Log.Warning($"{target.SceneObject.Name} cannot be pressed now.");
        }
    }
}
