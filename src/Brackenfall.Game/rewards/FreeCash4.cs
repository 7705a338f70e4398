/// <summary>The free-cash offer of 50000 coins for 20 videos.</summary>
public sealed class FreeCash4 : FreeCashOffer
{
    public FreeCash4()
        : base(FreeCashDeal.For50000)
    {
    }

    /// <summary>The component's copy of the saved count.</summary>
    public int AdsIncrement50000 => Copy;

    public void WatchAdFor50000() => WatchAd();
}
