using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Makes the whole of its element clickable: when enabled it gives its object an invisible hit box that
/// catches the pointer across its rectangle, so a click on a text's gaps still lands on the element.
/// </summary>
public sealed class SetColliderSize : Component
{
    private Image? hitBox;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GetComponent<UiRect>() is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no rectangle to size its click area to.");
            return;
        }

        if (hitBox is null && (hitBox = GetComponent<Image>()) is null)
        {
            hitBox = SceneObject.AddComponent<Image>();
            hitBox.Color = Color.Clear;
        }

        hitBox.BlocksPointer = true;
    }
}
