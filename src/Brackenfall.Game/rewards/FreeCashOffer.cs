using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// One free-cash offer card: its watch button asks for a video for this offer, its labels follow the saved
/// count of videos watched, and when the count reaches the target it pays the coins once and starts over.
/// The four offers differ only in their <see cref="FreeCashDeal"/>.
/// </summary>
public abstract class FreeCashOffer : Component
{
    /// <summary>Latch of the payout; 0 = open.</summary>
    public int ad;

    /// <summary>Shows the progress, e.g. "1 of 3 videos".</summary>
    public Label? AdsText;

    /// <summary>The progress bar's gold fill.</summary>
    public Image? progressFill;

    /// <summary>The pop-up that announces the coins paid, and its amount.</summary>
    public SceneObject? FreeCashPopup;
    public Label? FreeCashText;

    /// <summary>Told when no video could be asked for.</summary>
    public PromotionNotice? notice;

    private int shown = -1;

    protected FreeCashOffer(FreeCashDeal deal) => Deal = deal;

    /// <summary>This offer's constants.</summary>
    public FreeCashDeal Deal { get; }

    /// <summary>The component's copy of the saved count.</summary>
    protected int Copy { get; private set; }

    /// <summary>The progress line for <paramref name="watched"/> videos of <paramref name="videos"/>.</summary>
    public static string Progress(int watched, int videos) =>
        string.Create(CultureInfo.InvariantCulture, $"{watched} of {videos} videos");

    /// <summary>Arms this offer and asks for a video.</summary>
    protected void WatchAd()
    {
        if (!RewardedOffer.Ask(Engine, Deal.Code))
        {
            notice?.Show();
        }
    }

    public void ResetAD() => ad = 0;

    /// <inheritdoc />
    protected override void OnEnable() => Copy = Deal.Counter;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Deal.ChecksAfterUpdates)
        {
            Check();
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Deal.ChecksAfterUpdates)
        {
            Check();
        }
    }

    private void Check()
    {
        ref var counter = ref Deal.Counter;
        if (counter >= Deal.Videos && ad == 0)
        {
            ad = 1;
            Copy = 0;

            // The coins and the cleared count reach disk in one save: a crash can neither pay twice nor lose the coins.
            DataCentre.Coins += Deal.Coins;
            counter = 0;
            DataCentre.Save();
            Engine.Log.Info($"Free cash paid: {Deal.Coins} coins for {Deal.Videos} videos.");
            if (FreeCashText is not null)
            {
                FreeCashText.Text = Deal.Coins.ToString(CultureInfo.InvariantCulture);
            }

            FreeCashPopup?.SetActive(true);
            CallLater(nameof(ResetAD), 1f);
        }

        ShowProgress(counter);
    }

    private void ShowProgress(int watched)
    {
        if (watched == shown)
        {
            return;
        }

        shown = watched;
        if (AdsText is not null)
        {
            AdsText.Text = Progress(watched, Deal.Videos);
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = Math.Clamp(watched / (float)Deal.Videos, 0f, 1f);
        }
    }
}
