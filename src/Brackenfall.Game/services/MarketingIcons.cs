using Brackenfall.Runtime.Core;

/// <summary>Shows or hides a set of cross-promotion icons.</summary>
internal static class MarketingIcons
{
    /// <summary>Shows every icon when <paramref name="open"/>, else hides every one.</summary>
    public static void Show(SceneObject[] icons, bool open)
    {
        foreach (var icon in icons)
        {
            icon?.SetActive(open);
        }
    }
}
