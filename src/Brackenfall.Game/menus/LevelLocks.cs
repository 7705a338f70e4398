using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Storage;
using Brackenfall.Runtime.UI;

/// <summary>
/// The locks of the day and night level screens: a level opens once the level before it has been
/// cleared by the same species at the same time of day; level 1 is always open.
/// </summary>
internal static class LevelLocks
{
    /// <summary>Species on the species screen: 0 stag, 1 fox, 2 bear, 3 wolf.</summary>
    public const int Species = 4;

    /// <summary>Levels on each of the day and night screens.</summary>
    public const int Levels = 24;

    /// <summary>Whether <paramref name="level"/> (from 1) is open for <paramref name="species"/>, by the cleared-level keys <paramref name="cleared"/> names.</summary>
    public static bool IsOpen(StoredSettings settings, Func<int, int, string> cleared, int species, int level)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(cleared);
        return level == 1 || (level is > 1 and <= Levels && settings.GetInt(cleared(species, level - 1)) == 1);
    }

    /// <summary>The cleared-level keys of every species, made once: element [species][k - 1] is the key of level k.</summary>
    public static string[][] Keys(Func<int, int, string> cleared) =>
        [.. Enumerable.Range(0, Species).Select(s => Enumerable.Range(1, Levels).Select(k => cleared(s, k)).ToArray())];

    /// <summary>
    /// Shows or hides the lock over a level button (the overlay's parent); a locked button also takes no
    /// click, focus or Submit, so keys and the gamepad cannot reach the level beneath the lock.
    /// </summary>
    public static void Show(SceneObject? overlay, bool locked)
    {
        if (overlay is null)
        {
            return;
        }

        overlay.SetActive(locked);
        if (overlay.Transform.Parent?.SceneObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = !locked;
        }
    }

    /// <summary>The log line when a locked level is asked for anyway.</summary>
    public static string Refused(string time, int species, int level) =>
        $"{time} level {level} is locked for species {species}: level {level - 1} has not been cleared.";
}
