using Brackenfall.Runtime.Core;

/// <summary>
/// On the menu canvas: "Cancel" (Backspace, the mouse's back button, B) presses the Back or Close
/// button of the menu on top, a pop-up's Close first; "Close" (Esc) presses only a pop-up's Close.
/// Nothing is pressed while the loading screen is up or a key binding waits for its key.
/// </summary>
public sealed class MenuBackKeys : Component
{
    private readonly List<BackKeyTarget> targets = [];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var back = input.GetButtonDown("Cancel");
        if (!back && !input.GetButtonDown("Close"))
        {
            return;
        }

        // The platform's own screens and a full-screen promotion over the menus take the back keys themselves.
        if (ServiceOverlay.AnyOpen(Engine) || LocalAdNetwork.AnyFullScreen(Engine) || Engine.Time.Held)
        {
            return;
        }

        var menus = GetComponent<MenuManager>();
        if (menus?.TopStack is not { IsActiveAndEnabled: true } top || menus.LoadingScreen is { SceneObject.ActiveInHierarchy: true })
        {
            return;
        }

        // While a key binding waits, the key pressed is the one being bound, not a step back.
        if (top.SceneObject.GetComponentInChildren<BindingCapture>() is { Waiting: not null })
        {
            return;
        }

        BackKeyTarget.Press(top.SceneObject, back, targets);
    }
}
