/// <summary>The free-cash offer of 15000 coins for 10 videos.</summary>
public sealed class FreeCash3 : FreeCashOffer
{
    public FreeCash3()
        : base(FreeCashDeal.For15000)
    {
    }

    /// <summary>The component's copy of the saved count.</summary>
    public int AdsIncrement15000 => Copy;

    public void WatchAdFor15000() => WatchAd();
}
