using Brackenfall.Runtime.Core;

/// <summary>The badges of an environment or quarry button: tap to play when playable, locked with its information when not.</summary>
internal static class LockBadges
{
    /// <summary>Shows the badges for <paramref name="playable"/>.</summary>
    public static void Show(bool playable, SceneObject? tapToPlay, SceneObject? locked, SceneObject? info)
    {
        tapToPlay?.SetActive(playable);
        locked?.SetActive(!playable);
        info?.SetActive(!playable);
    }
}
