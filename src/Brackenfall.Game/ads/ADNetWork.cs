namespace Ostrel;

/// <summary>The ad networks, in the values the settings and scenes store.</summary>
public enum ADNetWork
{
    UNITY = 0,
    ADMOB = 1,
}
