namespace Ostrel;

/// <summary>An order in which the ad networks are tried.</summary>
public sealed class AdNetworkSequence
{
    public ADNetWork[] adNetworks = [];
}
