/// <summary>The picture on an achievement's badge.</summary>
public enum AchievementIcon
{
    /// <summary>A target: animals hunted.</summary>
    Target,

    /// <summary>A pine on a hill: a ground's levels.</summary>
    Ground,

    /// <summary>Three hills: every ground open.</summary>
    Grounds,

    /// <summary>A stack of coins: coins held.</summary>
    Coins,
}
