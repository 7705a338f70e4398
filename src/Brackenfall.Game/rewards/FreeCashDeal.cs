/// <summary>
/// One free-cash offer's constants: its reward code, the coins it pays, the videos it takes, and whether
/// its payout check runs after all updates or with them.
/// </summary>
public readonly record struct FreeCashDeal(int Code, int Coins, int Videos, bool ChecksAfterUpdates)
{
    public static FreeCashDeal For2000 { get; } = new(1, 2000, 3, ChecksAfterUpdates: true);

    public static FreeCashDeal For5000 { get; } = new(2, 5000, 5, ChecksAfterUpdates: true);

    public static FreeCashDeal For15000 { get; } = new(3, 15000, 10, ChecksAfterUpdates: false);

    public static FreeCashDeal For50000 { get; } = new(4, 50000, 20, ChecksAfterUpdates: false);

    /// <summary>The four offers in code order.</summary>
    public static IReadOnlyList<FreeCashDeal> All { get; } = [For2000, For5000, For15000, For50000];

    /// <summary>Whether <paramref name="code"/> is a free-cash offer's reward code.</summary>
    public static bool IsFreeCash(int code) => code is >= 1 and <= 4;

    /// <summary>The saved count of videos watched toward this offer.</summary>
    public ref int Counter => ref CounterOf(Code);

    private static ref int CounterOf(int code)
    {
        switch (code)
        {
            case 1:
                return ref DataCentre.AdsIncrement2000;
            case 2:
                return ref DataCentre.AdsIncrement5000;
            case 3:
                return ref DataCentre.AdsIncrement15000;
            default:
                return ref DataCentre.AdsIncrement50000;
        }
    }
}
