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

    /// <summary>Binds the drawn banner views to slots and sizes the bands they keep free; a view calls it when it shows, hides or goes.</summary>
    internal void Refresh()
    {
        var scale = canvas.ScaleFactor;
        var width = Engine.App.ScreenWidth / MathF.Max(1e-3f, scale);
        var used = Fill(host.AdMob, 0, width);
        used = Fill(host.UnityAds, used, width);
        for (var i = used; i < slots.Length; i++)
        {
            if (slots[i].View is not null)
            {
                slots[i].Bind(null, width);
            }
        }

        var (top, bottom) = (0f, 0f);
        for (var i = 0; i < used; i++)
        {
            if (slots[i].View is { Size.IsAnchored: true } view)
            {
                var band = view.Size.Height * scale;
                top = view.Position == AdPosition.Top ? MathF.Max(top, band) : top;
                bottom = view.Position == AdPosition.Bottom ? MathF.Max(bottom, band) : bottom;
            }
        }

        Engine.Ui.ReserveEdges(top, bottom);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Refresh();

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.Ui.ReserveEdges(0f, 0f);

    private int Fill(LocalAdNetwork network, int used, float width)
    {
        var views = network.Banners;
        for (var i = 0; i < views.Count && used < slots.Length; i++)
        {
            if (views[i].IsDrawn)
            {
                slots[used++].Bind(views[i], width);
            }
        }

        return used;
    }
}
