using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Ostrel;

/// <summary>
/// Builds the native-ad canvas and its three hidden displays: a small strip at the bottom (icon and
/// texts), a medium and a large card that add the promotion's picture. Each part a native ad fills is
/// its own object, so the ad can register it.
/// </summary>
internal static class NativeAdsBuilder
{
    private const float Pad = 18f;
    private const float Icon = 96f;

    // Card size, its centre's offset from the screen's bottom centre, and the picture's height (0: none). The small one
    // sits between the loading screen's progress line and a bottom banner.
    private static readonly (NativeAdTYpe Type, string Name, Vector2 Size, Vector2 Offset, float Picture)[] Layouts =
    [
        (NativeAdTYpe.Native_Small, "NativeAdvance_Small", new Vector2(700f, 132f), new Vector2(0f, -200f), 0f),
        (NativeAdTYpe.Native_Med, "NativeAdvance_Med", new Vector2(520f, 430f), new Vector2(0f, -300f), 280f),
        (NativeAdTYpe.Native_Large, "NativeAdvance_Large", new Vector2(760f, 620f), new Vector2(0f, -400f), 460f),
    ];

    /// <summary>The canvas under <paramref name="parent"/> with the three displays, handed to <paramref name="ads"/>.</summary>
    public static void Build(Transform parent, AdManager ads)
    {
        var canvas = parent.SceneObject.Engine.CreateObject("NativeAdCanvas", parent);
        canvas.AddComponent<UiRect>().Stretch();

        // Over the loading screen, where the small one shows, and under the rewarded wait.
        canvas.AddComponent<Canvas>().SortOrder = MenuShell.LoadingOrder + 1;
        var displays = new SceneObject[Layouts.Length];
        for (var i = 0; i < Layouts.Length; i++)
        {
            displays[i] = Display(canvas.Transform, Layouts[i]);
        }

        ads.NativeAdCanvas = canvas;
        (ads.NativeAdvance_Small, ads.NativeAdvance_Med, ads.NativeAdvance_Large) = (displays[0], displays[1], displays[2]);
    }

    private static SceneObject Display(Transform parent, (NativeAdTYpe Type, string Name, Vector2 Size, Vector2 Offset, float Picture) layout)
    {
        var size = layout.Size;
        var o = UiKit.Centred(parent, layout.Name, new Vector2(0.5f, 1f), layout.Offset, size);
        o.SetActive(false);
        UiKit.Panel(o, 0.95f);
        var t = o.Transform;
        var display = o.AddComponent<AdmobNative>();
        display._Type = layout.Type;

        if (layout.Picture > 0f)
        {
            display.BodyImage = Part(t, "BodyImage", Pad, Pad, size.X - (2f * Pad), layout.Picture);
        }

        var row = layout.Picture > 0f ? layout.Picture + (2f * Pad) : Pad;
        display.adIcon = Part(t, "adIcon", Pad, row, Icon, Icon);
        display.adChoices = Part(t, "adChoices", size.X - 140f, 8f, 132f, 30f);
        var textLeft = (2f * Pad) + Icon;
        var textWidth = size.X - textLeft - 220f;
        display.adHeadline = Text(t, "adHeadline", textLeft, row + 4f, textWidth, 44f, UiStyle.LabelSize + 2f, UiStyle.Text, bold: true);
        display.adAdvertiser = Text(t, "adAdvertiser", textLeft, row + 52f, textWidth, 34f, UiStyle.SmallSize, UiStyle.Text.WithAlpha(0.7f), bold: false);

        var action = UiKit.Placed(t, "adCallToAction", Vector2.Zero, new Vector2(size.X - 200f, row + 18f), new Vector2(180f, 64f));
        UiKit.Paint(action, UiStyle.Accent, ImageShape.RoundedRectangle, UiStyle.ButtonRadius, blocks: true);
        display.adCallToAction = UiKit.Write(action, string.Empty, UiStyle.ButtonTextSize - 4f, TextAlign.Center, bold: true, UiKit.DarkText);
        display.adCallToAction.Shadow = false;
        foreach (var part in new[] { display.adIcon, display.BodyImage, display.adHeadline.SceneObject, display.adAdvertiser.SceneObject, action })
        {
            if (part is null)
            {
                continue;
            }

            // An invisible image is the hit box of the parts that paint no image of their own.
            if (part.GetComponent<Image>() is null)
            {
                UiKit.Paint(part, Color.Clear);
            }

            part.AddComponent<SetColliderSize>();
        }

        return o;
    }

    private static SceneObject Part(Transform card, string name, float x, float y, float w, float h) =>
        UiKit.Placed(card, name, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    private static Label Text(Transform card, string name, float x, float y, float w, float h, float size, Color colour, bool bold) =>
        UiKit.Write(Part(card, name, x, y, w, h), string.Empty, size, TextAlign.Left, bold, colour);
}
