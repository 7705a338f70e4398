using System.Numerics;
using RectangleF = System.Drawing.RectangleF;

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

    /// <summary>
    /// Whether it scrolls the controls inside it: a press on one of them reaches it too and passes to
    /// it once the pointer drags, and it is one focus stop for all of them.
    /// </summary>
    internal virtual bool ClaimsDrags => false;

    /// <summary>Whether the current press has become its drag, so the control pressed inside it lets go.</summary>
    internal virtual bool HasClaimedPress => false;

    /// <summary>Whether its state tints <paramref name="element"/>.</summary>
    internal virtual bool Tints(UiElement element) => false;

    /// <summary>The window rectangle the focus ring goes around.</summary>
    internal virtual bool TryGetFocusRect(out RectangleF rect) => TryGetScreenRect(out rect);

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
