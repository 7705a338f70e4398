using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>
/// The full-screen promotion layer over everything: the interstitial with its close countdown, the
/// rewarded video with its reward countdown and the question before a reward is thrown away, the
/// app-open splash, and the page a clicked banner opens. Esc or B closes what may be closed; Enter or A presses the focused button.
/// </summary>
public sealed class FullScreenPromotion : Component
{
    /// <summary>Canvas order of the layer: over the banners and everything else.</summary>
    public const int Order = 30;

    private const int MostSeconds = 60;

    private readonly string?[] closeIn = new string?[MostSeconds + 1];
    private readonly string?[] rewardIn = new string?[MostSeconds + 1];
    private PromotionHost host = null!;
    private FullScreenPieces pieces = null!;
    private PromotionMode mode;
    private LocalAd? ad;
    private LocalAdNetwork? network;
    private Promotion? promotion;
    private double pageOpenedAt;
    private long openedFrame;
    private Selectable? returnFocus;

    /// <summary>What the layer shows now.</summary>
    internal PromotionMode Mode => mode;

    /// <summary>Wires the built layer; its builder calls it once.</summary>
    internal void Setup(PromotionHost promotions, FullScreenPieces built) => (host, pieces) = (promotions, built);

    /// <summary>The confirmation's Close: the video goes, and its reward with it.</summary>
    internal void CloseAd()
    {
        pieces.Confirm.SetActive(false);
        ad?.Close();
    }

    /// <summary>Paints the promoted game's key art, moving with the time on screen.</summary>
    internal void PaintArt(IUiPainter p, RectangleF r, float scale, float opacity)
    {
        if (promotion is not null)
        {
            var phase = ad is not null ? ad.Elapsed : (network?.Now ?? 0d) - pageOpenedAt;
            PromotionArt.Clipped(promotion, p, r, opacity, (float)phase);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var onScreen = host.AdMob.OnScreen ?? host.UnityAds.OnScreen;
        var page = onScreen is null ? host.AdMob.Page ?? host.UnityAds.Page : null;
        var next = onScreen?.Format switch
        {
            AdFormat.Interstitial => PromotionMode.Interstitial,
            AdFormat.Rewarded or AdFormat.RewardedInterstitial => PromotionMode.Video,
            AdFormat.AppOpen => PromotionMode.AppOpen,
            _ => page is null ? PromotionMode.None : PromotionMode.Page,
        };

        if (next != mode || onScreen != ad || (page is not null && page != promotion))
        {
            Enter(next, onScreen, page);
        }

        if (mode == PromotionMode.None)
        {
            return;
        }

        Refresh();
        var input = Engine.Input;
        if (Engine.Time.FrameCount > openedFrame && (input.GetButtonDown("Cancel") || input.GetButtonDown("Close")))
        {
            Back();
        }
    }

    private void Enter(PromotionMode next, LocalAd? onScreen, Promotion? page)
    {
        if (mode == PromotionMode.None && next != PromotionMode.None)
        {
            returnFocus = Engine.Ui.Focused;
        }

        mode = next;
        ad = onScreen;
        network = onScreen?.Network ?? (page is null ? null : host.AdMob.Page == page ? host.AdMob : host.UnityAds);
        promotion = onScreen?.Promotion ?? page;
        pageOpenedAt = network?.Now ?? 0d;
        openedFrame = Engine.Time.FrameCount;
        pieces.Screen.SetActive(next != PromotionMode.None);
        pieces.Confirm.SetActive(false);
        if (next == PromotionMode.None)
        {
            Engine.Ui.Focus(returnFocus is { IsActiveAndEnabled: true, Interactable: true } ? returnFocus : null);
            returnFocus = null;
            return;
        }

        pieces.Title.Text = promotion!.Name;
        pieces.Tagline.Text = promotion.Tagline;
        pieces.Kind.Text = next switch
        {
            PromotionMode.Video => "A short video from our studio: watch it to the end for your reward",
            PromotionMode.Page => "A game from our studio",
            _ => "Another game from the makers of Brackenfall",
        };
        pieces.Continue.SceneObject.SetActive(next == PromotionMode.AppOpen);
        pieces.Countdown.SetActive(next == PromotionMode.Video);
        pieces.Progress.SceneObject.SetActive(next == PromotionMode.Video);
        pieces.Close.SceneObject.SetActive(next is PromotionMode.Video or PromotionMode.Page);
        pieces.CloseWait.SetActive(false);
        pieces.VisitRect.Position = next == PromotionMode.AppOpen ? new System.Numerics.Vector2(-700f, -110f) : new System.Numerics.Vector2(-80f, -110f);
        Engine.Ui.Focus(next == PromotionMode.AppOpen ? pieces.Continue : next == PromotionMode.Interstitial ? pieces.Visit : pieces.Close);
    }

    private void Refresh()
    {
        if (mode == PromotionMode.Interstitial && ad is not null)
        {
            var left = ad.PlaysFor - ad.Elapsed;
            var ready = left <= 0d;
            pieces.CloseWait.SetActive(!ready);
            if (!ready)
            {
                pieces.CloseWaitText.Text = Cached(closeIn, left, "Close in {0}");
            }
            else if (!pieces.Close.SceneObject.ActiveSelf)
            {
                pieces.Close.SceneObject.SetActive(true);
                Engine.Ui.Focus(pieces.Close);
            }
        }
        else if (mode == PromotionMode.Video && ad is not null)
        {
            var length = Math.Max(0.01d, ad.PlaysFor);
            pieces.Progress.FillAmount = (float)Math.Clamp(ad.Elapsed / length, 0d, 1d);
            pieces.CountdownText.Text = ad.Finished ? "Reward earned" : Cached(rewardIn, length - ad.Elapsed, "Reward in {0} s");
            if (ad.Finished && pieces.Confirm.ActiveSelf)
            {
                KeepWatching();
            }
        }
    }

    private void Back()
    {
        if (pieces.Confirm.ActiveSelf)
        {
            KeepWatching();
        }
        else if (pieces.Close.SceneObject.ActiveSelf)
        {
            CloseClicked();
        }
        else if (pieces.Continue.SceneObject.ActiveSelf)
        {
            CloseAd();
        }
    }

    /// <summary>The close button: a page or a finished ad closes; a video still playing asks first.</summary>
    internal void CloseClicked()
    {
        if (mode == PromotionMode.Page)
        {
            network?.ClosePage();
            return;
        }

        if (mode == PromotionMode.Video && ad is { Finished: false })
        {
            pieces.Confirm.SetActive(true);
            Engine.Ui.Focus(pieces.KeepWatching);
            return;
        }

        CloseAd();
    }

    /// <summary>The question's Keep watching: the video plays on.</summary>
    internal void KeepWatching()
    {
        pieces.Confirm.SetActive(false);
        Engine.Ui.Focus(pieces.Close);
    }

    /// <summary>Opens the promoted game's store page through the game's link opener.</summary>
    internal void Visit()
    {
        if (ad is not null)
        {
            ad.Click();
        }
        else if (promotion is not null)
        {
            Engine.App.OpenUrl(promotion.StoreUrl);
        }
    }

    /// <summary>The countdown text for the whole seconds left, made once per number.</summary>
    private static string Cached(string?[] texts, double secondsLeft, string format)
    {
        var n = Math.Clamp((int)Math.Ceiling(secondsLeft), 0, MostSeconds);
        return texts[n] ??= string.Format(CultureInfo.InvariantCulture, format, n);
    }
}
