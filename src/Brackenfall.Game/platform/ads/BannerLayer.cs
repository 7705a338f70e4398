using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The canvas of the banners, over every menu and the HUD and under full-screen promotions: it gives each
/// shown banner view a slot, and keeps a band free for an anchored banner at the top or bottom edge so the
/// game's other canvases lay out beside it.
/// </summary>
public sealed class BannerLayer : Component
{
    /// <summary>Canvas order of the banners: over the loading screen, which may show one.</summary>
    public const int Order = 25;

    private const int Slots = 8;

    private readonly BannerSlot[] slots = new BannerSlot[Slots];
    private PromotionHost host = null!;
    private float topBand;
    private float bottomBand;
    private Canvas canvas = null!;

    /// <summary>Builds the layer's canvas and slots under <paramref name="root"/>.</summary>
    internal static BannerLayer Build(Transform root, PromotionHost host)
    {
        var o = UiKit.Filling(root, "PromotionBanners");
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = Order;
        canvas.CoversWholeWindow = true;
        var layer = o.AddComponent<BannerLayer>();
        (layer.host, layer.canvas) = (host, canvas);
        for (var i = 0; i < Slots; i++)
        {
            var slot = UiKit.Box(o.Transform, $"Banner{i + 1}", out _);
            layer.slots[i] = slot.AddComponent<BannerSlot>();
            layer.slots[i].Setup();
            slot.SetActive(false);
        }

        return layer;
    }

    /// <summary>
    /// Binds the drawn banner views to slots and sizes the bands the anchored ones keep free, the other
    /// banners at those edges sitting clear of them; a view calls it when it shows, hides or goes.
    /// </summary>
    internal void Refresh()
    {
        var scale = canvas.ScaleFactor;
        var width = Engine.App.ScreenWidth / MathF.Max(1e-3f, scale);
        (topBand, bottomBand) = (0f, 0f);
        Measure(host.AdMob);
        Measure(host.UnityAds);
        var used = Fill(host.AdMob, 0, width);
        used = Fill(host.UnityAds, used, width);
        for (var i = used; i < slots.Length; i++)
        {
            if (slots[i].View is not null)
            {
                slots[i].Bind(null, width, 0f);
            }
        }

        Engine.Ui.ReserveEdges(topBand * scale, bottomBand * scale);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Refresh();

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.Ui.ReserveEdges(0f, 0f);

    private static bool AtTop(AdPosition p) => p is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;

    private static bool AtBottom(AdPosition p) => p is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight;

    /// <summary>Widens the bands, in reference pixels, to the anchored banners <paramref name="network"/> draws at the top and bottom.</summary>
    private void Measure(LocalAdNetwork network)
    {
        var views = network.Banners;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i] is { IsDrawn: true, Size.IsAnchored: true } view)
            {
                topBand = view.Position == AdPosition.Top ? MathF.Max(topBand, view.Size.Height) : topBand;
                bottomBand = view.Position == AdPosition.Bottom ? MathF.Max(bottomBand, view.Size.Height) : bottomBand;
            }
        }
    }

    /// <summary>How far down (up, when negative) a banner moves to sit clear of the anchored banners at its edge.</summary>
    private float Clearance(LocalBannerView view) =>
        view.Size.IsAnchored ? 0f : AtTop(view.Position) ? topBand : AtBottom(view.Position) ? -bottomBand : 0f;

    private int Fill(LocalAdNetwork network, int used, float width)
    {
        var views = network.Banners;
        for (var i = 0; i < views.Count && used < slots.Length; i++)
        {
            if (views[i].IsDrawn)
            {
                slots[used++].Bind(views[i], width, Clearance(views[i]));
            }
        }

        return used;
    }
}
