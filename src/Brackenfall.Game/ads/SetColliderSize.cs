using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Makes the whole of its element clickable: when enabled, its object's image becomes the hit box that
/// catches the pointer across the element's rectangle, so a click between a text's letters still counts.
/// </summary>
public sealed class SetColliderSize : Component
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GetComponent<UiRect>() is null || GetComponent<Image>() is not { } hitBox)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no rectangle and image to make its click area of.");
            return;
        }

        hitBox.BlocksPointer = true;
    }
}
