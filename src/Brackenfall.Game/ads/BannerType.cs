namespace Ostrel;

/// <summary>Which size a banner slot asks for, in the values the settings store.</summary>
public enum BannerType
{
    SimpleBanner = 0,
    BannerRect = 1,
}
