/*
 * Lays out canvases in a simulated window with strips reserved at its edges, and checks positions,
 * drawing and clicks. An ordinary canvas is scaled to the free area, by the smaller of width /
 * 1920 and free height / 1080, while one that covers the whole window uses the full size.
 * NewCanvas and Box build the objects, SetWindow and ReserveEdges set the conditions, and
 * ScreenRect is then read for the result. FillRecorder stands in for a real painter, so drawn
 * rectangles can be compared with the layout.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Tests.Runtime;

/// <summary>Bands kept free at the window's top and bottom edges: canvases lay out between them unless they cover the whole window.</summary>
public sealed class UiBandTests : IDisposable
{
    // A 300×90 box 30 reference pixels in from the bottom-right corner.
    private static readonly Vector2 Corner = Vector2.One;
    private static readonly Vector2 CornerOffset = new(-30f);
    /// <summary>
    /// With the inset of 30, the box's top-left corner lies 330 by 120 reference pixels from the
    /// window's corner, the figures used for the whole-window rectangle below.
    /// </summary>
    private static readonly Vector2 BoxSize = new(300f, 90f);

    private readonly TestWorld world = new();

    /// <summary>
    /// For the bottom band at 720p the free height is 660, so the scale is 660 / 1080 ≈ 0.611. The
    /// box becomes 183.3 × 55 and starts at 1280 - 330 × 0.611 ≈ 1078.3 across and 660 - 120 ×
    /// 0.611 ≈ 586.7 down. A top band of the same size gives the same box 60 pixels lower.
    /// </summary>
    public static TheoryData<BandCase> Bands => new()
    {
        new("no band at 1080p", 1920, 1080, 0f, 0f, new(1590f, 960f, 300f, 90f)),
        new("bottom band at 1080p", 1920, 1080, 0f, 90f, new(1617.5f, 880f, 275f, 82.5f)),
        new("bottom band at 720p", 1280, 720, 0f, 60f, new(1078.333f, 586.667f, 183.333f, 55f)),
        new("top band at 720p", 1280, 720, 60f, 0f, new(1078.333f, 646.667f, 183.333f, 55f)),
        new("both bands at 720p", 1280, 720, 60f, 60f, new(1096.667f, 593.333f, 166.667f, 50f)),
    };

    private Engine Engine => world.Engine;

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_canvas_lays_out_and_draws_between_the_bands_and_a_whole_window_canvas_ignores_them(BandCase c)
    {
        // The menu is created before the promotion, and the drawn rectangles are read below in
        // that order.
        var menu = Box(NewCanvas("Menu", coversWindow: false), "MenuBox");
        var promotion = Box(NewCanvas("Promotion", coversWindow: true), "PromotionBox");
        SetWindow(c.Width, c.Height);
        Engine.Ui.ReserveEdges(c.Top, c.Bottom);

        AssertRect(c.Expected, menu.ScreenRect);
        // The scale uses the full window height, without taking the bands off, because this canvas
        // ignores them.
        var scale = MathF.Min(c.Width / 1920f, c.Height / 1080f);
        var whole = new RectangleF(c.Width - (330f * scale), c.Height - (120f * scale), 300f * scale, 90f * scale);
        AssertRect(whole, promotion.ScreenRect);

        // What is drawn lands where the hit tests look.
        var drawn = Fills();
        AssertRect(c.Expected, drawn[0]);
        AssertRect(whole, drawn[1]);

        // Releasing the bands must take effect on the existing canvas, which then matches the
        // whole-window result.
        Engine.Ui.ReserveEdges(0f, 0f);
        AssertRect(whole, menu.ScreenRect);
    }

    [Fact]
    public void A_canvas_below_one_that_covers_the_window_covers_it_too_and_its_siblings_keep_to_the_bands()
    {
        var hud = NewCanvas("Hud", coversWindow: false);
        var hudRect = hud.SceneObject.AddComponent<UiRect>().Stretch();
        var view = Engine.CreateObject("View", hud.Transform);
        view.AddComponent<UiRect>().Stretch();
        // The flag is set on a canvas nested in one that keeps to the bands, so the inner canvas
        // must not inherit its parent's smaller area or scale.
        view.AddComponent<Canvas>().CoversWholeWindow = true;
        var aim = Engine.CreateObject("Aim", view.Transform).AddComponent<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(60f));
        var ammo = Box(hud, "Ammo");
        SetWindow(1280, 720);
        Engine.Ui.ReserveEdges(0f, 60f);

        // The aim stays on the window's centre, where the 3D view looks; the read-out moves up out of the band.
        AssertRect(new(620f, 340f, 40f, 40f), aim.ScreenRect);
        AssertRect(new(0f, 0f, 1280f, 660f), hudRect.ScreenRect);
        AssertRect(new(1078.333f, 586.667f, 183.333f, 55f), ammo.ScreenRect);
        // The two scales are 660 / 1080 and 720 / 1080, so parent and child canvas differ within
        // one hierarchy.
        Assert.Equal(0.6111f, hud.ScaleFactor, 3);
        Assert.Equal(0.6667f, view.GetComponent<Canvas>()!.ScaleFactor, 3);
    }

    [Fact]
    public void A_button_moved_out_of_a_band_is_clicked_at_its_new_place_and_not_at_its_old_one()
    {
        var canvas = NewCanvas("Menu", coversWindow: false);
        var o = Engine.CreateObject("Settings", canvas.Transform);
        // The button is anchored to the middle of the bottom edge. With the band its scale is
        // 0.611, so it spans roughly 593 to 648 down, and the old click point at 676 lies below
        // it.
        o.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(400f, 90f));
        UiStyle.StyleButton(o.AddComponent<Image>(), UiStyle.Accent);
        var button = o.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        SetWindow(1280, 720);

        // Without a band the button's middle is 720 - (20 + 45) × 2/3 ≈ 677 down, inside where a 60-pixel band goes.
        var old = new Vector2(640f, 676f);
        Engine.Ui.ReserveEdges(0f, 60f);
        var moved = button.Rect!.ScreenRect;
        Assert.True(moved.Bottom <= 660f + 0.01f, $"The button reaches {moved.Bottom}, into the band.");

        ClickAt(old);
        Assert.Equal(0, clicks);
        ClickAt(new Vector2(moved.X + (moved.Width / 2f), moved.Y + (moved.Height / 2f)));
        Assert.Equal(1, clicks);

        Engine.Ui.ReserveEdges(0f, 0f);
        // With the band gone the same point must hit again, which shows that hit testing follows
        // the current layout and not the first one.
        ClickAt(old);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Bands_cannot_be_negative_or_leave_less_than_nothing()
    {
        var box = Box(NewCanvas("Menu", coversWindow: false), "MenuBox");
        SetWindow(1280, 720);

        // Negative sizes count as 0, so the box sits where it would without bands: at scale 2/3,
        // 1280 - 220 = 1060 across and 720 - 80 = 640 down.
        Engine.Ui.ReserveEdges(-40f, -10f);
        Assert.Equal((0f, 0f), (Engine.Ui.ReservedTop, Engine.Ui.ReservedBottom));
        AssertRect(new(1060f, 640f, 200f, 60f), box.ScreenRect);

        // Together the bands ask for 1000 of 720 pixels. The free area must stop at zero height,
        // which makes the scale and the box zero too, instead of turning negative.
        Engine.Ui.ReserveEdges(500f, 500f);
        var squeezed = box.ScreenRect;
        Assert.Equal((0f, 0f), (squeezed.Width, squeezed.Height));
        Assert.InRange(squeezed.Y, 0f, 720f);
    }

    /// <summary>
    /// Two decimals are compared because the expected values are written rounded to three.
    /// </summary>
    private static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// The pointer gets a frame of its own to arrive before the click, and two more frames run
    /// before callers read the click count.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        world.Input.MoveMouseTo(point);
        world.RunFrames(1);
        world.Input.ClickMouse(MouseButton.Left);
        world.RunFrames(2);
    }

    private void SetWindow(int width, int height)
    {
        Engine.App.ScreenWidth = width;
        Engine.App.ScreenHeight = height;
    }

    private Canvas NewCanvas(string name, bool coversWindow)
    {
        var canvas = Engine.CreateObject(name).AddComponent<Canvas>();
        canvas.CoversWholeWindow = coversWindow;
        return canvas;
    }

    private UiRect Box(Canvas canvas, string name)
    {
        var o = Engine.CreateObject(name, canvas.Transform);
        var rect = o.AddComponent<UiRect>().Place(Corner, CornerOffset, BoxSize);
        // The image gives the box something to fill, so that it shows up in the rectangles Fills
        // returns.
        o.AddComponent<Image>();
        return rect;
    }

    /// <summary>
    /// Draws the whole UI once into a new recorder, so the list holds only the fills of this call.
    /// </summary>
    private List<RectangleF> Fills()
    {
        var painter = new FillRecorder();
        UiDrawing.Draw(Engine, painter);
        return painter.Fills;
    }

    public sealed record BandCase(string Name, int Width, int Height, float Top, float Bottom, RectangleF Expected)
    {
        /// <summary>
        /// The name becomes the text shown for a case, in place of the record's full list of
        /// values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>Keeps the rectangles filled, in drawing order.</summary>
    private sealed class FillRecorder : IUiPainter
    {
        public List<RectangleF> Fills { get; } = [];

        /// <summary>
        /// Only the rectangle matters to these tests, so colour and corner radius are dropped, and
        /// the other drawing calls do nothing.
        /// </summary>
        public void FillRectangle(RectangleF rect, Color color, float cornerRadius) => Fills.Add(rect);

        public void StrokeRectangle(RectangleF rect, Color color, float width, float cornerRadius)
        {
        }

        public void FillCircleSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color)
        {
        }

        public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Color color)
        {
        }

        /// <summary>
        /// Text is reported as taking no room, which is enough because the boxes being measured
        /// contain none.
        /// </summary>
        public Vector2 MeasureText(string text, float pixelSize, bool bold) => Vector2.Zero;

        public void PushClip(RectangleF rect)
        {
        }

        public void PopClip()
        {
        }
    }
}
