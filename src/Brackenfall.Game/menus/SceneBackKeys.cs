using Brackenfall.Runtime.Core;

/// <summary>
/// On the canvas of a screen that is a scene of its own (the level and armoury scenes): "Cancel"
/// presses its Back in view, a pop-up's Close first; "Close" (Esc) presses only a pop-up's Close.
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
