using Brackenfall.Runtime.Core;

/// <summary>
/// The back keys of a scene's own screen, as the menu canvas has them: "Cancel" presses the Close of
/// a pop-up in view, else the screen's Back; "Close" presses only a pop-up's Close.
/// </summary>
public sealed class SceneBackKeys : Component
{
    private readonly List<BackKeyTarget> targets = [];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var back = input.GetButtonDown("Cancel");
        if (back || input.GetButtonDown("Close"))
        {
            BackKeyTarget.Press(SceneObject, back, targets);
        }
    }
}
