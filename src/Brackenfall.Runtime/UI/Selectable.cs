using System.Numerics;

namespace Brackenfall.Runtime.UI;

/// <summary>A control the pointer, the keyboard and the gamepad can use: a button or a scroll bar.</summary>
public abstract class Selectable : UiElement
{
    /// <summary>Whether it responds; one that does not is drawn at half opacity.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How it looks right now.</summary>
    public SelectableState State => Engine.Ui.StateOf(this);

    /// <summary>Whether it holds the keyboard and gamepad focus.</summary>
    public bool IsFocused => Engine.Ui.Focused == this;

    internal override bool CatchesPointer => true;

    /// <summary>Whether it can be used now: interactable, enabled, active and on an enabled canvas.</summary>
    internal bool CanInteract =>
        Interactable && IsActiveAndEnabled && SceneObject.GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true };

    internal float StateBrightness => State switch
    {
        SelectableState.Hover => UiStyle.HoverBrightness,
        SelectableState.Pressed => UiStyle.PressedBrightness,
        _ => 1f,
    };

    /// <summary>How far (reference pixels) it and what is below it move down while pressed.</summary>
    internal virtual float PressedShift => 0f;

    /// <summary>Whether it still looks pressed when the pointer leaves it during a press (a drag).</summary>
    internal virtual bool StaysPressedOffTarget => false;

    /// <summary>Whether its state tints <paramref name="element"/>.</summary>
    internal virtual bool Tints(UiElement element) => false;

    internal virtual void PointerDown(Vector2 point)
    {
    }

    internal virtual void PointerDrag(Vector2 point)
    {
    }

    internal virtual void PointerUp(bool over)
    {
    }

    /// <summary>Takes a left/right step while focused; false lets the step move the focus instead.</summary>
    internal virtual bool Step(int direction) => false;

    internal virtual void Scroll(float amount)
    {
    }

    internal virtual void Submit()
    {
    }
}
