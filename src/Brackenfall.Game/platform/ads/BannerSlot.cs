using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

/// <summary>
/// Draws one shown banner view at its position and takes its clicks. It is no button, so the keys and
/// pad keep moving through the menu beneath; the pointer over it stops at it.
/// </summary>
public sealed class BannerSlot : Component
{
    private UiRect rect = null!;

    /// <summary>The view it draws, or null while free.</summary>
    internal LocalBannerView? View { get; private set; }

    /// <summary>Gives the slot its rectangle and painting; the banner layer calls it once.</summary>
    internal void Setup()
    {
        rect = SceneObject.GetComponent<UiRect>()!;
        var area = SceneObject.AddComponent<PaintedArea>();
        area.BlocksPointer = true;
        area.Painter = Paint;
    }

    /// <summary>Draws <paramref name="view"/>, <paramref name="lift"/> reference pixels down from its place (up when negative), or frees the slot when null.</summary>
    internal void Bind(LocalBannerView? view, float referenceWidth, float lift)
    {
        View = view;
        SceneObject.SetActive(view is not null);
        if (view is null)
        {
            return;
        }

        var anchor = Anchor(view.Position);
        var size = new Vector2(MathF.Min(view.Size.Width, referenceWidth), view.Size.Height);
        var position = new Vector2(0f, lift);
        if (rect.AnchorMin != anchor || rect.Size != size || rect.Position != position)
        {
            rect.Place(anchor, position, size);
        }
    }

    /// <summary>The point of the screen a banner at <paramref name="position"/> is pinned to.</summary>
    internal static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 0f),
        AdPosition.Bottom => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => Vector2.Zero,
        AdPosition.TopRight => new Vector2(1f, 0f),
        AdPosition.BottomLeft => new Vector2(0f, 1f),
        AdPosition.BottomRight => Vector2.One,
        _ => new Vector2(0.5f),
    };

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (View is { IsDrawn: true } view && !input.CursorCaptured && input.GetMouseButtonDown(MouseButton.Left) &&
            rect.Contains(input.MousePosition) && !LocalAdNetwork.AnyFullScreen(Engine))
        {
            view.Click();
        }
    }

    private void Paint(IUiPainter p, RectangleF r, float scale, float opacity)
    {
        if (View?.Promotion is { } promotion)
        {
            BannerArt.Paint(promotion, p, r, scale, opacity);
        }
    }
}
