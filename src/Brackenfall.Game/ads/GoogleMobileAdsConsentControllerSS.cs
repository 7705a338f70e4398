using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.Core;

/// <summary>
/// Gathers the player's consent to personalised ads and says whether ads may be requested. This
/// build has no consent form yet, so gathering always ends with an error and ads may not be requested.
/// </summary>
public sealed class GoogleMobileAdsConsentControllerSS : Component
{
    /// <summary>What gathering reports while the build has no consent form.</summary>
    public const string NoConsentForm = "this build has no consent form";

    /// <summary>Whether ads may be requested: consent was obtained, or found not required, in an earlier run.</summary>
    public bool CanRequestAds { get; internal set; }

    /// <summary>Gathers consent and then calls <paramref name="onComplete"/> with an error text, or null on success.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The consent form, when it comes, belongs to the component.")]
    public void GatherConsent(Action<string?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        onComplete(NoConsentForm);
    }
}
