/// <summary>The free-cash offer of 2000 coins for 3 videos.</summary>
public sealed class FreeCash1 : FreeCashOffer
{
    public FreeCash1()
        : base(FreeCashDeal.For2000)
    {
    }

    /// <summary>The component's copy of the saved count.</summary>
    public int AdsIncrement2000 => Copy;

    public void WatchAdFor2000() => WatchAd();
}
