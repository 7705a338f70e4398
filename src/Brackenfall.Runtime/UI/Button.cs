namespace Brackenfall.Runtime.UI;

/// <summary>
/// A button: clicked when the pointer is released over it after a press that began over it, or by
/// Submit while it has the focus. Its state brightens, darkens or fades its target image.
/// </summary>
public sealed class Button : Selectable
{
    private Image? targetImage;

    /// <summary>What runs on a click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The image its state tints; by default the image on its own object.</summary>
    public Image? TargetImage
    {
        get => targetImage is { IsAlive: true } ? targetImage : GetComponent<Image>();
        set => targetImage = value;
    }

    internal override float PressedShift => UiStyle.PressedShift;

    internal override bool Tints(UiElement element) => element == TargetImage;

    internal void Click() => OnClick.Invoke(this);

    /// <summary>Clicks it, as a release of the pointer over it would, when it can be used now; false when it cannot.</summary>
    public bool TryClick()
    {
        if (!CanInteract)
        {
            return false;
        }

        Click();
        return true;
    }

    internal override void PointerUp(bool over)
    {
        if (over)
        {
            Click();
        }
    }

    internal override void Submit() => Click();
}
