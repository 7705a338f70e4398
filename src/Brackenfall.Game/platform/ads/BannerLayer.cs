using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The canvas of the banners, over every menu and the HUD and under full-screen promotions: it gives each shown banner view a slot.</summary>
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

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var width = Engine.App.ScreenWidth / MathF.Max(1e-3f, canvas.ScaleFactor);
        var used = Fill(host.AdMob, 0, width);
        used = Fill(host.UnityAds, used, width);
        for (var i = used; i < slots.Length; i++)
        {
            if (slots[i].View is not null)
            {
                slots[i].Bind(null, width);
            }
        }
    }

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
