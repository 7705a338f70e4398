/*
 * Checks the room that canvases give up for banners, using a local ad network in a window of a
 * chosen size. A banner has to be both loaded and shown before it is drawn; while an anchored one
 * is drawn, the UI reports a reserved band in ReservedTop or ReservedBottom, and menu canvases
 * shrink by that amount. Tests read the bands directly, or compare the screen rectangles of the
 * menu, the banner slots and the promotion's backdrop. Screen y grows downward, so the bottom edge
 * is at the window's height.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;
using Ostrel;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Tests.Platform;

/// <summary>The game's canvases make room for an anchored banner at the top or bottom edge, as a phone game does.</summary>
public sealed class BannerBandTests
{
    /// <summary>
    /// Names a size instead of holding one, because attribute arguments must be constants and the
    /// adaptive size depends on the window of the running world.
    /// </summary>
    public enum Kind
    {
        Adaptive,
        Standard,
        Rectangle,
    }

    /// <summary>
    /// In these rows the adaptive strip takes a twelfth of the window's height: 60 of 720, or 90 of
    /// 1080. The standard and rectangle sizes reserve nothing, even at the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, Kind.Adaptive, AdPosition.Bottom, 0f, 60f)]
    [InlineData(1920, 1080, Kind.Adaptive, AdPosition.Bottom, 0f, 90f)]
    [InlineData(1280, 720, Kind.Adaptive, AdPosition.Top, 60f, 0f)]
    [InlineData(1920, 1080, Kind.Adaptive, AdPosition.Top, 90f, 0f)]
    [InlineData(1280, 720, Kind.Standard, AdPosition.Bottom, 0f, 0f)]
    [InlineData(1280, 720, Kind.Standard, AdPosition.TopRight, 0f, 0f)]
    [InlineData(1280, 720, Kind.Rectangle, AdPosition.BottomLeft, 0f, 0f)]
    public void Only_an_anchored_banner_at_the_top_or_bottom_keeps_a_band_and_only_while_it_is_drawn(
        int width, int height, Kind kind, AdPosition position, float top, float bottom)
    {
        using var world = Window(width, height);
        var network = Network(world);
        var view = network.CreateBanner("local/admob/banner", SizeOf(kind, world), position);

        // Shown before its load fills: nothing is drawn, so nothing moves yet.
        view.Show();
        Assert.Equal((0f, 0f), Bands(world));
        view.LoadAd();
        world.RunFrames(2);
        Assert.True(view.IsDrawn);
        AssertBands((top, bottom), world);

        // Hiding frees the band at once, before any frame runs; showing the loaded banner takes it again.
        view.Hide();
        Assert.Equal((0f, 0f), Bands(world));
        view.Show();
        AssertBands((top, bottom), world);
        // Destroying a banner that is still shown must free its band at once, just as hiding does.
        view.Destroy();
        Assert.Equal((0f, 0f), Bands(world));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_menu_moves_above_a_bottom_banner_and_back_while_the_promotions_keep_the_whole_window(int width, int height)
    {
        using var world = Window(width, height);
        var network = Network(world);
        var (menu, button) = MenuWithBottomRow(world);
        // Remembered from before the banner exists, so the end of the test can require exactly the
        // same rectangle again.
        var free = menu.ScreenRect;
        Assert.Equal(new RectangleF(0f, 0f, width, height), free);

        var view = network.CreateBanner("local/admob/banner", BannerPlacement.Size(world.Engine.App, BannerType.SimpleBanner, adaptive: true), AdPosition.Bottom);
        view.LoadAd();
        view.Show();
        world.RunFrames(2);
        // Slots are numbered from 1 in the order the banners are created, and this is the only
        // one.
        var banner = world.Engine.FindObject("Banner1")!.GetComponent<UiRect>()!.ScreenRect;
        Assert.Equal(new RectangleF(0f, height - banner.Height, width, banner.Height), banner);
        Assert.Equal(new RectangleF(0f, 0f, width, height - banner.Height), menu.ScreenRect);
        Assert.True(button.Rect!.ScreenRect.Bottom <= banner.Top, "The bottom row reaches under the banner.");

        // A full-screen promotion still covers everything, the banner's band too.
        var backdrop = world.Engine.FindObject("Backdrop")!.GetComponent<UiRect>()!;
        Assert.Equal(new RectangleF(0f, 0f, width, height), backdrop.ScreenRect);

        view.Hide();
        world.RunFrames(1);
        Assert.Equal(free, menu.ScreenRect);
    }

    [Fact]
    public void The_bottom_row_is_clicked_at_its_moved_place_and_the_banner_where_the_row_was()
    {
        using var world = Window(1280, 720);
        var network = Network(world);
        var (_, button) = MenuWithBottomRow(world);
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        // Taken before the banner appears. This point must fall within the strip the banner later
        // covers, or the second click would not reach it.
        var before = Centre(button.Rect!.ScreenRect);

        var view = network.CreateBanner("local/admob/banner", BannerPlacement.Size(world.Engine.App, BannerType.SimpleBanner, adaptive: true), AdPosition.Bottom);
        view.LoadAd();
        view.Show();
        world.RunFrames(2);
        var moved = Centre(button.Rect!.ScreenRect);
        // Moving up means a smaller y. The limit of 30 pixels is half the 60 pixel band, enough to
        // tell a real move from rounding.
        Assert.True(moved.Y < before.Y - 30f, $"The row stayed at {moved.Y}.");

        Click(world, moved);
        Assert.Equal(1, pressed);
        // No promotion page may open here, which shows that the click on the moved button did not
        // reach the banner as well.
        Assert.Null(network.Page);

        // Where the row used to be, the banner takes the click and opens its promotion's page.
        Click(world, before);
        Assert.Equal(1, pressed);
        Assert.Same(view.Promotion, network.Page);
    }

    [Fact]
    public void Corner_banners_at_an_edge_with_an_anchored_banner_sit_clear_of_it_and_return_when_it_goes()
    {
        using var world = Window(1280, 720);
        var network = Network(world);
        // The order of creation fixes the slot numbers read below: rectangle 0, small banner 1,
        // strip 2.
        var rectangle = network.CreateBanner("local/admob/rect", AdSize.MediumRectangle, AdPosition.BottomLeft);
        var small = network.CreateBanner("local/admob/banner02", AdSize.Banner, AdPosition.Top);
        var strip = network.CreateBanner("local/admob/banner", BannerPlacement.Size(world.Engine.App, BannerType.SimpleBanner, adaptive: true), AdPosition.Bottom);
        foreach (var view in new[] { rectangle, small, strip })
        {
            view.LoadAd();
            view.Show();
        }

        world.RunFrames(2);
        var (rect, top, bottom) = (SlotOf(world, 0), SlotOf(world, 1), SlotOf(world, 2));
        // The rectangle is drawn at two thirds of 300 by 250, so 200 by 166.667. It sits on top of
        // the 60 pixel strip, with its upper edge at 720 - 60 - 166.667 = 493.333.
        Assert.Equal(new RectangleF(0f, 720f - 60f - 166.667f, 200f, 166.667f), Rounded(rect));
        // Centred across the window: (1280 - 213.333) / 2 = 533.333. It stays at y 0 because the
        // strip occupies the other edge.
        Assert.Equal(new RectangleF(533.333f, 0f, 213.333f, 33.333f), Rounded(top));
        Assert.Equal(new RectangleF(0f, 660f, 1280f, 60f), Rounded(bottom));

        strip.Hide();
        world.RunFrames(1);
        // With the strip hidden, the rectangle drops by 60 to 553.333 and touches the bottom edge.
        Assert.Equal(new RectangleF(0f, 720f - 166.667f, 200f, 166.667f), Rounded(SlotOf(world, 0)));
    }

    private static RectangleF SlotOf(TestWorld world, int index) =>
        world.Engine.FindObject($"Banner{index + 1}")!.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// Sizes in thirds, such as 166.666..., have no exact float, so they are rounded to three
    /// places before being compared with the written numbers.
    /// </summary>
    private static RectangleF Rounded(RectangleF r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    private static TestWorld Window(int width, int height)
    {
        var world = new TestWorld();
        (world.Engine.App.ScreenWidth, world.Engine.App.ScreenHeight) = (width, height);
        return world;
    }

    private static LocalAdNetwork Network(TestWorld world)
    {
        var network = LocalAdNetwork.AdMob(world.Engine);
        // Removes the loading delay, so a requested banner can fill within the few frames a test
        // runs.
        network.Script.LoadSeconds = 0f;
        world.RunFrames(1);
        return network;
    }

    private static AdSize SizeOf(Kind kind, TestWorld world) => kind switch
    {
        Kind.Adaptive => BannerPlacement.Size(world.Engine.App, BannerType.SimpleBanner, adaptive: true),
        Kind.Rectangle => AdSize.MediumRectangle,
        _ => AdSize.Banner,
    };

    /// <summary>A menu canvas with a Settings button in a row 24 reference pixels above the bottom edge.</summary>
    private static (UiRect Menu, Button Button) MenuWithBottomRow(TestWorld world)
    {
        var menu = world.Engine.CreateObject("Menu");
        menu.AddComponent<Canvas>();
        var rect = menu.AddComponent<UiRect>().Stretch();
        // The anchor (0.5, 1) is the middle of the canvas's bottom edge, and -24 lifts the row
        // from there. The row therefore follows that edge when a banner shortens the canvas.
        var row = UiKit.Placed(menu.Transform, "Settings", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(320f, 100f));
        return (rect, UiKit.Button(row, "Settings", () => { }));
    }

    private static (float Top, float Bottom) Bands(TestWorld world) => (world.Engine.Ui.ReservedTop, world.Engine.Ui.ReservedBottom);

    /// <summary>
    /// Compares to two decimals, since the bands come from scaled sizes and need not be whole
    /// numbers.
    /// </summary>
    private static void AssertBands((float Top, float Bottom) expected, TestWorld world)
    {
        var (top, bottom) = Bands(world);
        Assert.Equal(expected.Top, top, 2);
        Assert.Equal(expected.Bottom, bottom, 2);
    }

    private static Vector2 Centre(RectangleF r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    private static void Click(TestWorld world, Vector2 at)
    {
        // The pointer gets a frame at its new place before the button is pressed, and two more
        // frames let the click take effect before the caller checks it.
        world.Input.MoveMouseTo(at);
        world.RunFrames(1);
        world.Input.ClickMouse(MouseButton.Left);
        world.RunFrames(2);
    }
}
