namespace Ostrel;

/// <summary>The platform whose ad identifiers a run uses; the desktop stands in for the phone's.</summary>
public enum AdPlatform
{
    /// <summary>A platform with no identifiers of its own: the ad objects keep what they hold.</summary>
    Other = 0,
    Android = 1,
    IOS = 2,
    Desktop = 3,
}
