using Brackenfall.Runtime.Core;

/// <summary>Shows the cross-promotion icons from a release date on; before it they are hidden, whatever the scene had.</summary>
public sealed class MarketingScript : Component
{
    public SceneObject[] marketingICONS = [];
    public int Day;
    public int Month;
    public int Year;
    public DateTime releaseDate;

    /// <inheritdoc />
    protected override void OnStart()
    {
        bool open;
        try
        {
            releaseDate = new DateTime(Year, Month, Day, 0, 0, 0, DateTimeKind.Local);
            open = releaseDate <= Engine.App.Now;
        }
        catch (ArgumentOutOfRangeException)
        {
            Engine.Log.Warning($"The cross-promotion date {Year}-{Month}-{Day} is not a date; the icons stay hidden.");
            open = false;
        }

        MarketingIcons.Show(marketingICONS, open);
    }
}
