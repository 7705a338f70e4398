namespace Ostrel;

/// <summary>What a watched rewarded video pays, in the values the settings and scenes store.</summary>
public enum VideoRewardType
{
    NONE = 0,
    EXTRA_TIME = 1,
    COINS = 2,
    XCOINS = 3,
    ONETIME_WEAPON = 4,
    XADS_FOR_WEAPON_UNLOCK = 5,
}
