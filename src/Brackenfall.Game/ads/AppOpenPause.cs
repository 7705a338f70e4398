using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

namespace Ostrel;

/// <summary>
/// Keeps the app-open ad away just after a full-screen ad: coming back from one is not the player
/// returning to the game, so the façade's <c>appopenAfterInit</c> is off for a few real seconds.
/// </summary>
public static class AppOpenPause
{
    /// <summary>How long the app-open ad stays away, in real seconds.</summary>
    public const float Seconds = 4f;

    /// <summary>Clears <c>appopenAfterInit</c> and starts, on <paramref name="owner"/>, the routine that sets it again.</summary>
    public static void Start(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (AdManager.Instance(owner.Engine) is not { } facade)
        {
            return;
        }

        facade.appopenAfterInit = false;
        owner.StartRoutine(WaitToEnableAppopen(facade));
    }

    /// <summary>Waits <see cref="Seconds"/> of real time, then lets the app-open ad back.</summary>
    public static IEnumerator<Wait> WaitToEnableAppopen(AdManager facade)
    {
        ArgumentNullException.ThrowIfNull(facade);
        yield return Wait.RealSeconds(Seconds);
        facade.appopenAfterInit = true;
    }
}
