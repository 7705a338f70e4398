using Brackenfall.Runtime.Diagnostics;

namespace Ostrel;

/// <summary>Releasing the network ad a format object holds.</summary>
public static class HeldAd
{
    /// <summary>If <paramref name="ad"/> is held: logs <paramref name="line"/>, destroys it and forgets it.</summary>
    public static void Release(ref LocalAd? ad, EngineLog log, string line)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (ad is null)
        {
            return;
        }

        log.Info(line);
        ad.Destroy();
        ad = null;
    }
}
