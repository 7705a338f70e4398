using Brackenfall.Runtime.Core;

namespace Ostrel;

/// <summary>
/// An AdMob banner component with two independent slots, each one banner view with its own unit,
/// name, position, size and flags. A slot's view is created hidden and shown only on request; each
/// slot reports its loads to the handler.
/// </summary>
public sealed class AdmobBanner : Component
{
    public LocalBannerView? bannerView;
    public LocalBannerView? bannerView02;
    public string bannerAdID = "";
    public string bannerName = "";
    public bool isBannerLoaded;
    public bool isBannerShowing;
    public int bannerPosition;
    public BannerType bannerType;
    public string bannerAdID02 = "";
    public string bannerName02 = "";
    public bool isBannerLoaded02;
    public bool isBannerShowing02;
    public int bannerPosition02;
    public BannerType bannerType02;
    public AdPosition adpos = AdPosition.Top;
    public AdPosition adpos02 = AdPosition.Top;
    public AdmobHandler? admobHandler;

    /// <summary>Stores slot 1's unit, name, position code and size.</summary>
    public void SetupBanner(string adId, string name, int bannerPos, BannerType type)
    {
        bannerAdID = adId;
        bannerName = name;
        bannerPosition = bannerPos;
        bannerType = type;
    }

    /// <summary>Stores slot 2's unit, name, position code and size.</summary>
    public void SetupBanner02(string adId, string name, int bannerPos, BannerType type)
    {
        bannerAdID02 = adId;
        bannerName02 = name;
        bannerPosition02 = bannerPos;
        bannerType02 = type;
    }

    /// <summary>Replaces slot 1's view with a new hidden one and loads it.</summary>
    public void RequestNewBanner()
    {
        DestroyAd1();
        adpos = BannerPlacement.Position(bannerPosition, adpos);
        bannerView = Create(bannerAdID, BannerPlacement.Size(Engine.App, bannerType, adaptive: true), adpos, slot2: false);
    }

    /// <summary>Replaces slot 2's view with a new hidden one and loads it.</summary>
    public void RequestNewBanner02()
    {
        DestroyAd2();
        adpos02 = BannerPlacement.Position(bannerPosition02, adpos02);
        bannerView02 = Create(bannerAdID02, BannerPlacement.Size(Engine.App, bannerType02, adaptive: false), adpos02, slot2: true);
    }

    /// <summary>Shows slot 1's view, if it has one.</summary>
    public void ShowBanner() => Show(bannerView, bannerName, ref isBannerShowing);

    /// <summary>Shows slot 2's view, if it has one.</summary>
    public void ShowBanner02() => Show(bannerView02, bannerName02, ref isBannerShowing02);

    /// <summary>Hides slot 1's view, if it has one.</summary>
    public void HideBanner() => Hide(bannerView, bannerName, ref isBannerShowing);

    /// <summary>Hides slot 2's view, if it has one.</summary>
    public void HideBanner02() => Hide(bannerView02, bannerName02, ref isBannerShowing02);

    /// <summary>Destroys slot 1's view and forgets it.</summary>
    public void DestroyAd1() => Destroy(ref bannerView);

    /// <summary>Destroys slot 2's view and forgets it.</summary>
    public void DestroyAd2() => Destroy(ref bannerView02);

    /// <summary>Logs what the network said about slot 1's view.</summary>
    public void LogResponseInfo1() => LogResponse(bannerView);

    /// <summary>Logs what the network said about slot 2's view.</summary>
    public void LogResponseInfo2() => LogResponse(bannerView02);

    /// <summary>Teardown: clears slot 1's flags and destroys its view.</summary>
    public void DestroyBannerAdObject()
    {
        if (bannerView is null)
        {
            return;
        }

        isBannerLoaded = false;
        isBannerShowing = false;
        bannerView.Destroy();
        bannerView = null;
    }

    /// <inheritdoc />
    protected override void OnStart() => admobHandler = Engine.FindFirst<AdmobHandler>();

    private LocalBannerView Create(string unitId, AdSize size, AdPosition position, bool slot2)
    {
        var view = LocalAdNetwork.AdMob(Engine).CreateBanner(unitId, size, position);
        Listen(view, slot2);
        Engine.Log.Info("Loading banner ad.");
        view.LoadAd();

        // A banner is never on screen before the game asks for it.
        view.Hide();
        return view;
    }

    private void Show(LocalBannerView? view, string name, ref bool showing)
    {
        if (view is null)
        {
            return;
        }

        showing = true;
        Engine.Log.Info("ADMOB " + name + " called for showing!");
        view.Show();
    }

    private void Hide(LocalBannerView? view, string name, ref bool showing)
    {
        if (view is null)
        {
            return;
        }

        showing = false;
        view.Hide();
        Engine.Log.Info("ADMOB " + name + " called for hiding!");
    }

    private void Destroy(ref LocalBannerView? view)
    {
        if (view is null)
        {
            return;
        }

        Engine.Log.Info("Destroying banner view.");
        view.Destroy();
        view = null;
    }

    private void LogResponse(LocalBannerView? view)
    {
        if (view?.ResponseInfo is { } info)
        {
            Engine.Log.Info(info);
        }
    }

    private void Listen(LocalBannerView view, bool slot2)
    {
        var dispatcher = LocalAdNetwork.AdMob(Engine).Dispatcher;
        view.OnBannerAdLoaded += () => dispatcher.Enqueue(() => Report(view, slot2, loaded: true, "Loaded"));
        view.OnBannerAdLoadFailed += _ => dispatcher.Enqueue(() => Report(view, slot2, loaded: false, null));

        // Back from a clicked banner the view is spent: report it unloaded, so the next show asks for a new one.
        view.OnAdFullScreenContentClosed += () => dispatcher.Enqueue(() => Report(view, slot2, loaded: false, "Closed"));
        view.OnAdPaid += value => Engine.Log.Info($"Banner view paid {value.Value} {value.CurrencyCode}.");
        view.OnAdImpressionRecorded += () => Engine.Log.Info("Banner view recorded an impression.");
        view.OnAdClicked += () => Engine.Log.Info("Banner view was clicked.");
        view.OnAdFullScreenContentOpened += () => Engine.Log.Info("Banner view full screen content opened.");
    }

    private void Report(LocalBannerView view, bool slot2, bool loaded, string? what)
    {
        if (!IsCurrent(view, slot2))
        {
            return;
        }

        if (what is not null)
        {
            Engine.Log.Info("ADMOB " + (slot2 ? bannerName02 : bannerName) + " " + what);
        }

        if (slot2)
        {
            isBannerLoaded02 = loaded;
            isBannerShowing02 &= loaded;
            admobHandler?.AfterBannerLoadCallback02(this, loaded);
        }
        else
        {
            isBannerLoaded = loaded;
            isBannerShowing &= loaded;
            admobHandler?.AfterBannerLoadCallback(this, loaded, bannerType);
        }
    }

    // A report from a view that a newer request already replaced says nothing about the slot.
    private bool IsCurrent(LocalBannerView view, bool slot2) => ReferenceEquals(view, slot2 ? bannerView02 : bannerView);
}
