using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Makes a registered part of a native ad clickable: a click opens the promotion's page over the game.</summary>
public sealed class NativeClickArea : Component
{
    private LocalAd? ad;

    /// <summary>Points <paramref name="o"/>'s clicks at <paramref name="nativeAd"/>, giving it a button when it has none.</summary>
    internal static void Attach(SceneObject o, LocalAd nativeAd)
    {
        var area = o.GetComponent<NativeClickArea>() ?? o.AddComponent<NativeClickArea>();
        if (area.ad is null)
        {
            var button = o.GetComponent<Button>() ?? o.AddComponent<Button>();
            button.OnClick.AddListener(area.Clicked);
        }

        area.ad = nativeAd;
    }

    private void Clicked() => ad?.Click();
}
