namespace Ostrel;

/// <summary>The three native-ad sizes the façade keeps, in the values the scenes store.</summary>
public enum NativeAdTYpe
{
    Native_Small = 0,
    Native_Med = 1,
    Native_Large = 2,
}
