using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

/// <summary>
/// Makes a registered piece of a native ad clickable: a click inside it opens the promotion's page over
/// the game. It is no button, so the keys and pad move through the screen around it as before.
/// </summary>
public sealed class NativeClickArea : Component
{
    private LocalAd? ad;

    /// <summary>Points <paramref name="o"/>'s clicks at <paramref name="nativeAd"/>.</summary>
    internal static void Attach(SceneObject o, LocalAd nativeAd) =>
        (o.GetComponent<NativeClickArea>() ?? o.AddComponent<NativeClickArea>()).ad = nativeAd;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (ad is not null && !input.CursorCaptured && input.GetMouseButtonDown(MouseButton.Left) &&
            GetComponent<UiRect>() is { } rect && rect.Contains(input.MousePosition) && !LocalAdNetwork.AnyFullScreen(Engine))
        {
            ad.Click();
        }
    }
}
