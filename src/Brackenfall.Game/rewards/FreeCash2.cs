/// <summary>The free-cash offer of 5000 coins for 5 videos.</summary>
public sealed class FreeCash2 : FreeCashOffer
{
    public FreeCash2()
        : base(FreeCashDeal.For5000)
    {
    }

    /// <summary>The component's copy of the saved count.</summary>
    public int AdsIncrement5000 => Copy;

    public void WatchAdFor5000() => WatchAd();
}
