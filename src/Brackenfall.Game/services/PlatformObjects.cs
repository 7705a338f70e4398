using Brackenfall.Runtime.Core;
using Ostrel;

/// <summary>
/// Makes sure the run's platform objects exist — the ad façade, the game services, the review
/// prompt, the level-event broadcaster and the reward manager — for a scene opened without the start-up scene before it.
/// Each lives on its own object, which it keeps across scene loads.
/// </summary>
public static class PlatformObjects
{
    /// <summary>The release date (day, month, year) that gates the ads and the cross-promotion.</summary>
    public static (int Day, int Month, int Year) ReleaseDate => (23, 12, 2026);

    /// <summary>
    /// Creates whichever of them <paramref name="engine"/> does not have yet. A façade made here opens
    /// <paramref name="menuSceneName"/> when its start-up ends; the start-up scene names the main menu,
    /// a scene opened on its own names none.
    /// </summary>
    public static void Ensure(Engine engine, string menuSceneName = "")
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (AdManager.Instance(engine) is null)
        {
            AdFacadeBuilder.Build(engine, ReleaseDate, menuSceneName);
        }

        if (GPGManager.Instance(engine) is null)
        {
            engine.CreateObject("GPGManager").AddComponent<GPGManager>();
        }

        if (Review.Instance(engine) is null)
        {
            engine.CreateObject("Review").AddComponent<Review>();
        }

        if (GameManager.Instance(engine) is null)
        {
            engine.CreateObject("GameManager").AddComponent<GameManager>();
        }

        if (RewardManager.Instance(engine) is null)
        {
            engine.CreateObject("RewardManager").AddComponent<RewardManager>();
        }
    }
}
