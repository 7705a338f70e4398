/*
 * Checks the runtime UI end to end: layout, pointer and keyboard input, focus, text sizing, fills,
 * opacity, draw order and allocation. A test builds a small scene through the New… helpers on a
 * shared world, feeds it input, runs frames so the UI reacts, and then reads state or listener
 * results. Drawing tests instead hand the engine to UiDrawing with a RecordingPainter, which turns
 * painter calls into a list that can be compared with expected pixels. Layout is designed against
 * 1920×1080, and tests that never call SetWindow still expect pixel positions for that size. Input
 * queued on the world takes effect in the next RunFrames, so the order of moves, presses and
 * frames is part of what is tested.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Tests.Runtime;

public sealed class UiTests : IDisposable
{
    /// <summary>
    /// Doubles as an anchor and a pivot: half of the parent, or half of the rectangle itself, on
    /// both axes.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// The middle of a 1920×1080 window. A 400×100 button centred there covers x 760 to 1160 and y
    /// 490 to 590, so this point hits it, while Elsewhere at (300, 300) misses it.
    /// </summary>
    private static readonly Vector2 OverPlay = new(960f, 540f);
    private static readonly Vector2 Elsewhere = new(300f, 300f);

    /// <summary>
    /// xUnit makes a new instance of this class for every test case and disposes it afterwards, so
    /// no scene, input or log carries over from one case to the next.
    /// </summary>
    private readonly TestWorld world = new();

    /// <summary>
    /// Names the ways a click can be hindered. Arrange turns a value into scene changes, so a new
    /// value needs a branch there or it behaves like None.
    /// </summary>
    public enum Obstacle
    {
        None,
        NotInteractable,
        ButtonInactive,
        ButtonDisabled,
        CanvasDisabled,
        CursorCaptured,
        CoveredByPanel,
        CoveredByGlass,
        IconOnTop,
    }

    /// <summary>
    /// States of the button that a click by name looks for. InactiveTwinFirst places an inactive
    /// button of the same name ahead of the usable one.
    /// </summary>
    public enum ClickTarget
    {
        Ready,
        Missing,
        NotInteractable,
        Inactive,
        InactiveTwinFirst,
    }

    /// <summary>
    /// Expected pixels follow from the anchors: size is added to the span between them, and the
    /// pivot says which point of the rectangle sits on the anchor position. For the bottom-right
    /// case that point is (1920 - 30, 1080 - 30) = (1890, 1050), and taking off the full 300×90
    /// gives (1590, 960). For the top bar the width is 1920 - 100 = 1820. The second rectangle is
    /// the first times 2/3.
    /// </summary>
    public static TheoryData<RectCase> RootRects => new()
    {
        new("top-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20f, 30f), new(200f, 100f),
            new(20f, 30f, 200f, 100f), new(13.333f, 20f, 133.333f, 66.667f)),
        new("bottom-right corner", Vector2.One, Vector2.One, Vector2.One, new(-30f, -30f), new(300f, 90f),
            new(1590f, 960f, 300f, 90f), new(1060f, 640f, 200f, 60f)),
        new("centred, raised", Centre, Centre, Centre, new(0f, -60f), new(600f, 300f),
            new(660f, 330f, 600f, 300f), new(440f, 220f, 400f, 200f)),
        new("bar across the top", Vector2.Zero, Vector2.UnitX, new(0.5f, 0f), new(0f, 10f), new(-100f, 80f),
            new(50f, 10f, 1820f, 80f), new(33.333f, 6.667f, 1213.333f, 53.333f)),
        new("pivot bottom-left on the centre", Centre, Centre, Vector2.UnitY, new(10f, 0f), new(100f, 50f),
            new(970f, 490f, 100f, 50f), new(646.667f, 326.667f, 66.667f, 33.333f)),
        new("stretched, 30 in", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new(-60f, -60f),
            new(30f, 30f, 1860f, 1020f), new(20f, 20f, 1240f, 680f)),
    };

    public static TheoryData<RectCase, bool> NestedRects
    {
        get
        {
            // Inside a 600×400 panel pinned 40 px in from the top-right corner.
            var data = new TheoryData<RectCase, bool>();
            // The panel's left edge is at 1920 - 40 - 600 = 1280 and its top at 40. Stretching
            // with a size of -40 leaves 20 px on each side, hence 1300, 60, 560, 360. The
            // bottom-centre case starts at 1280 + 300 - 100 = 1480 and 40 + 400 - 10 - 50 = 380.
            RectCase[] cases =
            [
                new("stretched 20 in", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new(-40f, -40f),
                    new(1300f, 60f, 560f, 360f), new(866.667f, 40f, 373.333f, 240f)),
                new("bottom centre, 10 up", new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -10f), new(200f, 50f),
                    new(1480f, 380f, 200f, 50f), new(986.667f, 253.333f, 133.333f, 33.333f)),
            ];
            foreach (var c in cases)
            {
                // Both variants share the same expected numbers, because an object without a
                // rectangle between the two must not change the layout.
                data.Add(c, false);
                data.Add(c, true);
            }

            return data;
        }
    }

    private Engine Engine => world.Engine;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The smaller ratio keeps the whole reference area inside the window. At 2560×1080 the ratios
    /// are 1.333 and 1, so the factor stays 1; at 1920×540 they are 1 and 0.5, so height decides.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6667f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1920, 540, 0.5f)]
    [InlineData(3840, 2160, 2f)]
    public void The_scale_factor_is_the_smaller_of_the_two_ratios_to_the_reference(int width, int height, float expected)
    {
        var canvas = NewCanvas();
        SetWindow(width, height);
        Assert.Equal(expected, canvas.ScaleFactor, 3);
    }

    [Theory]
    [MemberData(nameof(RootRects))]
    public void Anchored_rectangles_land_where_their_anchors_pivot_and_size_say(RectCase c)
    {
        var rect = Engine.CreateObject(c.Name, NewCanvas().Transform).AddComponent<UiRect>();
        c.Apply(rect);

        // No frame runs between the resize and the read, so ScreenRect has to follow the window
        // size at once. Going through two sizes on the same rectangle also catches a result kept
        // from the first one.
        SetWindow(1920, 1080);
        AssertRect(c.At1080, rect.ScreenRect);
        SetWindow(1280, 720);
        AssertRect(c.At720, rect.ScreenRect);
    }

    [Theory]
    [MemberData(nameof(NestedRects))]
    public void A_child_rectangle_is_laid_out_in_its_nearest_ancestor_rectangle(RectCase c, bool throughPlainObject)
    {
        var panel = NewRect("Panel", NewCanvas().SceneObject, Vector2.UnitX, new(-40f, 40f), new(600f, 400f));
        // The plain group has a transform but no UiRect, so the child must look past it to the
        // panel for its parent area.
        var parent = throughPlainObject ? Engine.CreateObject("Group", panel.Transform) : panel;
        var rect = Engine.CreateObject(c.Name, parent.Transform).AddComponent<UiRect>();
        c.Apply(rect);

        SetWindow(1920, 1080);
        AssertRect(c.At1080, rect.ScreenRect);
        SetWindow(1280, 720);
        AssertRect(c.At720, rect.ScreenRect);
    }

    /// <summary>
    /// A click needs both ends of the gesture over the button. Glass and the child icon let it
    /// through: the glass has BlocksPointer off, and the icon belongs to the button beneath it.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.None, true, true, 1)]
    [InlineData(Obstacle.None, true, false, 0)]
    [InlineData(Obstacle.None, false, true, 0)]
    [InlineData(Obstacle.NotInteractable, true, true, 0)]
    [InlineData(Obstacle.ButtonInactive, true, true, 0)]
    [InlineData(Obstacle.ButtonDisabled, true, true, 0)]
    [InlineData(Obstacle.CanvasDisabled, true, true, 0)]
    [InlineData(Obstacle.CursorCaptured, true, true, 0)]
    [InlineData(Obstacle.CoveredByPanel, true, true, 0)]
    [InlineData(Obstacle.CoveredByGlass, true, true, 1)]
    [InlineData(Obstacle.IconOnTop, true, true, 1)]
    public void A_button_clicks_once_on_release_over_it_after_a_press_that_began_over_it(
        Obstacle obstacle, bool pressOver, bool releaseOver, int expectedClicks)
    {
        var canvas = NewCanvas();
        var play = NewButton("Play", canvas.SceneObject, Vector2.Zero, new(400f, 100f));
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        // The obstacle is in place before any input, so the press already meets it.
        Arrange(obstacle, canvas, play);

        // Move, press, move and release are kept in separate frames, so the UI sees where the
        // pointer was at each stage. The same-frame gesture has its own test.
        world.Input.MoveMouseTo(pressOver ? OverPlay : Elsewhere);
        world.RunFrames(1);
        world.Input.PressMouse(MouseButton.Left);
        world.RunFrames(1);
        world.Input.MoveMouseTo(releaseOver ? OverPlay : Elsewhere);
        world.RunFrames(1);
        // Holding the button down must not click yet, even with the pointer over it.
        Assert.Equal(0, clicks);

        world.Input.ReleaseMouse(MouseButton.Left);
        // Three frames rather than one, so a click that repeated after the release would raise the
        // count above the expected one.
        world.RunFrames(3);
        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>
    /// Press and release both arrive before the next frame, so the button is already up when the UI
    /// looks. Code that watched only whether the button is held would miss this click.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.None, 1)]
    [InlineData(Obstacle.NotInteractable, 0)]
    [InlineData(Obstacle.CoveredByPanel, 0)]
    [InlineData(Obstacle.CursorCaptured, 0)]
    public void A_click_pressed_and_released_within_one_frame_is_a_click(Obstacle obstacle, int expectedClicks)
    {
        var canvas = NewCanvas();
        var play = NewButton("Play", canvas.SceneObject, Vector2.Zero, new(400f, 100f));
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        Arrange(obstacle, canvas, play);
        world.Input.MoveMouseTo(OverPlay);
        // This frame lets the pointer rest on the button before the click comes in.
        world.RunFrames(1);

        world.Input.ClickMouse(MouseButton.Left);
        world.RunFrames(3);

        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>
    /// Engine.Ui.Click reports success through its return value and runs the listeners before
    /// returning, so no frame is run here. A failure must return false, call nothing and log a
    /// warning that quotes the name.
    /// </summary>
    [Theory]
    [InlineData(ClickTarget.Ready, true)]
    [InlineData(ClickTarget.InactiveTwinFirst, true)]
    [InlineData(ClickTarget.Missing, false)]
    [InlineData(ClickTarget.NotInteractable, false)]
    [InlineData(ClickTarget.Inactive, false)]
    public void Clicking_by_name_runs_the_listeners_of_a_usable_button_and_warns_otherwise(ClickTarget target, bool expected)
    {
        var canvas = NewCanvas();
        if (target == ClickTarget.InactiveTwinFirst)
        {
            // Created before the usable button and under the same name, so a search that stopped
            // at the first match would land on it.
            var twin = NewButton("Play", canvas.SceneObject, new(0f, 200f), new(200f, 80f));
            twin.OnClick.AddListener(() => Assert.Fail("The inactive twin was clicked."));
            twin.SceneObject.SetActive(false);
        }

        // In the Missing case the only button is called Quit, so the search for Play finds
        // nothing.
        var play = NewButton(target == ClickTarget.Missing ? "Quit" : "Play", canvas.SceneObject, Vector2.Zero, new(200f, 80f));
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        play.Interactable = target != ClickTarget.NotInteractable;
        play.SceneObject.SetActive(target != ClickTarget.Inactive);

        Assert.Equal(expected, Engine.Ui.Click("Play"));
        Assert.Equal(expected ? 1 : 0, clicks);
        // Works in both directions: a failed click has to leave a warning with 'Play' in it, and a
        // successful one must leave none.
        Assert.Equal(!expected, world.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("'Play'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The throwing listener sits between two good ones, so the result shows that the exception
    /// stops neither the rest of the list nor the caller. The click still counts as done and
    /// returns true.
    /// </summary>
    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var play = NewButton("Play", NewCanvas().SceneObject, Vector2.Zero, new(200f, 80f));
        var ran = new List<string>();
        play.OnClick.AddListener(() => ran.Add("first"));
        play.OnClick.AddListener(() => throw new InvalidOperationException("broken menu"));
        play.OnClick.AddListener(() => ran.Add("third"));

        Assert.True(Engine.Ui.Click("Play"));

        Assert.Equal(["first", "third"], ran);
        Assert.True(world.Log.Contains("broken menu", LogLevel.Error));
    }

    [Fact]
    public void A_scroll_bar_clamps_its_value_and_reports_only_changes()
    {
        var bar = NewScrollBar(ScrollDirection.LeftToRight, new(1000f, 40f));
        var reported = new List<float>();
        bar.OnValueChanged.AddListener(reported.Add);

        // 0.5 is reported once and its repeat is dropped. 1.5 clamps to 1 and is reported, so the
        // following 1 is no change. -2 clamps to 0 and is reported, and the last 0 is dropped.
        foreach (var v in new[] { 0.5f, 0.5f, 1.5f, 1f, -2f, 0f })
        {
            bar.Value = v;
        }

        // The silent set moves the value to 0.7 without a report. Setting 0.7 by name then
        // succeeds but changes nothing, so only 0.25 joins the list: the return value means the
        // bar was found, not that it moved.
        bar.SetValueWithoutNotify(0.7f);
        Assert.True(Engine.Ui.SetScrollValue("Volume", 0.7f));
        Assert.True(Engine.Ui.SetScrollValue("Volume", 0.25f));

        Assert.Equal([0.5f, 1f, 0f, 0.25f], reported);
        Assert.Equal(0.25f, bar.Value);
    }

    /// <summary>
    /// The horizontal track runs from x 460 to 1460. Pressing at 960, outside the handle, centres
    /// it there: (960 - 100 - 460) / 800 = 0.5, and 300 px more gives 700 / 800 = 0.875. Pressing
    /// at 500 takes the handle 40 px in without moving it, so 400 px of drag gives 0.5. In the
    /// vertical case the drag to y 0 runs past the end of the track and clamps to 1.
    /// </summary>
    [Theory]
    [InlineData(ScrollDirection.LeftToRight, 960f, 540f, 1260f, 540f, new[] { 0.5f, 0.875f })]
    [InlineData(ScrollDirection.LeftToRight, 500f, 540f, 900f, 540f, new[] { 0.5f })]
    [InlineData(ScrollDirection.BottomToTop, 960f, 540f, 960f, 0f, new[] { 0.5f, 1f })]
    public void Dragging_a_scroll_bar_follows_the_pointer_from_where_the_handle_was_taken(
        ScrollDirection direction, float pressX, float pressY, float dragX, float dragY, float[] expected)
    {
        // A 1000 px track with a 200 px handle at 0: 800 px of travel.
        var size = direction == ScrollDirection.LeftToRight ? new Vector2(1000f, 40f) : new Vector2(40f, 1000f);
        var bar = NewScrollBar(direction, size);
        var reported = new List<float>();
        bar.OnValueChanged.AddListener(reported.Add);

        world.Input.MoveMouseTo(new(pressX, pressY));
        world.Input.PressMouse(MouseButton.Left);
        world.RunFrames(1);
        world.Input.MoveMouseTo(new(dragX, dragY));
        world.RunFrames(1);
        world.Input.ReleaseMouse(MouseButton.Left);
        // The pointer moves on after the release, and the expected list has no entry for it. In
        // the horizontal cases a drag that had not ended would report another value here.
        world.Input.MoveMouseTo(new(dragX + 300f, dragY));
        world.RunFrames(2);

        // The values come from divisions on floats, so they are compared within a tolerance
        // instead of exactly.
        Assert.Equal(expected, reported.ToArray(), new ToleranceComparer(1e-4f));
    }

    [Fact]
    public void A_focused_scroll_bar_steps_with_left_and_right_and_turns_with_the_wheel()
    {
        var bar = NewScrollBar(ScrollDirection.LeftToRight, new(1000f, 40f));
        // Starts in the middle, so a step in either direction has room and is not hidden by
        // clamping.
        bar.SetValueWithoutNotify(0.5f);
        Engine.Ui.Focus(bar);

        // One step is 0.1: 0.5 goes to 0.6, and two steps back give 0.4. Up leaves a horizontal
        // bar alone.
        Tap(Key.Right);
        Assert.Equal(0.6f, bar.Value, 4);
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal(0.4f, bar.Value, 4);
        Tap(Key.Up);
        Assert.Equal(0.4f, bar.Value, 4);

        world.Input.MoveMouseTo(new(960f, 540f));
        // A scroll of 2 adds two steps, from 0.4 to 0.6, with the pointer on the bar.
        world.Input.Scroll(2f);
        world.RunFrames(1);
        Assert.Equal(0.6f, bar.Value, 4);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_creation_and_each_in_hierarchy_order()
    {
        var first = NewCanvas("First", sortOrder: 1);
        var low = NewCanvas("Low", sortOrder: 0);
        var tie = NewCanvas("Tie", sortOrder: 1);
        var behind = NewCanvas("Behind", sortOrder: 100);
        // A camera-space canvas draws before the others whatever its sort order, so B comes first
        // despite its 100.
        behind.Mode = CanvasMode.CameraSpace;
        var a = NewLabel("A", first.SceneObject);
        var a1 = NewLabel("A1", a);
        NewLabel("A1a", a1);
        NewLabel("A2", a);
        // An inactive object and a disabled label are two different ways to drop out of drawing,
        // and neither text may appear. HiddenCanvas does the same for a whole canvas.
        NewLabel("Hidden", a).SetActive(false);
        NewLabel("Off", a).GetComponent<Label>()!.Enabled = false;
        var nested = NewLabel("Nested", a);
        // A canvas inside another one is sorted on its own. With -5 it draws ahead of Low at 0,
        // and it takes along the label on its own object and the one below it, so both leave their
        // place under A.
        nested.AddComponent<Canvas>().SortOrder = -5;
        NewLabel("InNested", nested);
        NewLabel("L", low.SceneObject);
        NewLabel("T", tie.SceneObject);
        NewLabel("B", behind.SceneObject);
        var hiddenCanvas = NewCanvas("HiddenCanvas", sortOrder: 50);
        NewLabel("H", hiddenCanvas.SceneObject);
        hiddenCanvas.SceneObject.SetActive(false);

        Assert.Equal(["B", "Nested", "InNested", "L", "A", "A1", "A1a", "A2", "T"], DrawnTexts());

        // First and Tie share order 1 and keep their creation order. Raising Low to 2 moves L to
        // the end, which shows that the order is not fixed when a canvas is created.
        low.SortOrder = 2;
        Assert.Equal(["B", "Nested", "InNested", "A", "A1", "A1a", "A2", "T", "L"], DrawnTexts());
    }

    /// <summary>
    /// Going right from Middle, the blocked button 200 px away is skipped. Up is about 320 px away
    /// in a straight line and Right is 400, yet Right wins, so a sideways offset counts against a
    /// candidate. Going down from Up, Right is 150 px to the side and Middle 250, so Right is
    /// chosen. With nothing further left, the focus stays where it is.
    /// </summary>
    [Theory]
    [InlineData("Middle", Key.Right, "Right")]
    [InlineData("Middle", Key.Left, "Left")]
    [InlineData("Right", Key.Left, "Middle")]
    [InlineData("Left", Key.Left, "Left")]
    [InlineData("Middle", Key.Up, "Up")]
    [InlineData("Up", Key.Down, "Right")]
    public void Navigation_moves_the_focus_to_the_nearest_usable_control_in_that_direction(string start, Key key, string expected)
    {
        var buttons = NewRow();
        Engine.Ui.Focus(buttons[start]);

        Tap(key);

        Assert.Same(buttons[expected], Engine.Ui.Focused);
    }

    [Fact]
    public void Submit_clicks_the_focused_button_and_the_ring_shows_until_the_mouse_takes_over()
    {
        var buttons = NewRow();
        var clicked = new List<string>();
        foreach (var (name, button) in buttons)
        {
            button.OnClick.AddListener(() => clicked.Add(name));
        }

        // With nothing focused yet, the first arrow key only picks a starting control, here Left.
        // The second one moves on to Middle.
        Tap(Key.Right);
        Assert.Same(buttons["Left"], Engine.Ui.Focused);
        Tap(Key.Right);
        Tap(Key.Enter);
        Assert.Equal(["Middle"], clicked);
        // The focus ring is recognised as an accent-coloured stroke whose rectangle encloses the
        // button.
        Assert.Contains(Draw(), c => c.Kind == "stroke" && c.Color == UiStyle.Accent && c.Rect.Contains(RectOf(buttons["Middle"])));

        // Hovering moves the focus to Left but takes the ring away, so focus and visible ring are
        // separate states.
        world.Input.MoveMouseTo(CentreOf(buttons["Left"]));
        world.RunFrames(1);
        Assert.Same(buttons["Left"], Engine.Ui.Focused);
        Assert.DoesNotContain(Draw(), c => c.Kind == "stroke" && c.Color == UiStyle.Accent);
    }

    /// <summary>
    /// The dialog at order 10 shuts out the menu at 0, even though a menu button was focused by
    /// code. The HUD at 20 is higher still but holds only a label, so it must not take the keyboard
    /// away from the dialog.
    /// </summary>
    [Fact]
    public void Navigation_and_submit_keep_to_the_topmost_canvas_that_has_controls()
    {
        var buttons = NewRow();
        var dialog = NewCanvas("Dialog", sortOrder: 10);
        var ok = NewButton("Ok", dialog.SceneObject, new(0f, 300f), new(200f, 80f));
        var hud = NewCanvas("Hud", sortOrder: 20);
        NewLabel("Coins", hud.SceneObject);
        var clicks = 0;
        buttons["Middle"].OnClick.AddListener(() => clicks++);
        Engine.Ui.Focus(buttons["Middle"]);

        Tap(Key.Enter);
        Assert.Equal(0, clicks);

        // The focus jumps to the dialog's only button although it lies below Middle and not to its
        // left.
        Tap(Key.Left);
        Assert.Same(ok, Engine.Ui.Focused);
    }

    /// <summary>
    /// Space submits too, as Enter does in the other tests. Capturing the cursor also drops the
    /// focus that was set just before.
    /// </summary>
    [Fact]
    public void While_the_cursor_is_captured_submit_clicks_nothing()
    {
        var play = NewButton("Play", NewCanvas().SceneObject, Vector2.Zero, new(400f, 100f));
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        Engine.Ui.Focus(play);
        Engine.Input.CursorCaptured = true;

        Tap(Key.Space);

        Assert.Equal(0, clicks);
        Assert.Null(Engine.Ui.Focused);
    }

    /// <summary>
    /// From a face of 0.5, hover gives 0.5 × 1.1 = 0.55 and pressed gives 0.5 × 0.8 = 0.4. Pressed
    /// also moves the button's content down by 2 units, which is 1.3333 px at a scale of 2/3.
    /// Disabled keeps the tint and halves the alpha of both face and text.
    /// </summary>
    [Theory]
    [InlineData(SelectableState.Normal, 0.5f, 1f, 0f)]
    [InlineData(SelectableState.Hover, 0.55f, 1f, 0f)]
    [InlineData(SelectableState.Pressed, 0.4f, 1f, 1.3333f)]
    [InlineData(SelectableState.Disabled, 0.5f, 0.5f, 0f)]
    public void A_button_state_tints_its_image_and_moves_or_fades_what_it_holds(
        SelectableState state, float face, float opacity, float shift)
    {
        SetWindow(1280, 720);
        var play = NewButton("Play", NewCanvas().SceneObject, Vector2.Zero, new(300f, 90f));
        play.GetComponent<Image>()!.Color = new Color(0.5f, 0.5f, 0.5f);
        var caption = NewLabel("Play", play.SceneObject);
        // The caption fills the button and is centred, so its position can be worked out from the
        // button's rectangle alone.
        caption.GetComponent<UiRect>()!.Stretch();
        caption.GetComponent<Label>()!.Alignment = TextAlign.Center;
        play.Interactable = state != SelectableState.Disabled;
        if (state is SelectableState.Hover or SelectableState.Pressed)
        {
            world.Input.MoveMouseTo(new(640f, 360f));
        }

        if (state == SelectableState.Pressed)
        {
            world.Input.PressMouse(MouseButton.Left);
        }

        world.RunFrames(1);
        Assert.Equal(state, play.State);

        var calls = Draw();
        var fill = calls.First(c => c.Kind == "fill");
        var text = calls.First(c => c.Kind == "text");
        Assert.Equal(face, fill.Color.R, 4);
        Assert.Equal(opacity, fill.Color.A, 4);
        Assert.Equal(opacity, text.Color.A, 4);
        Assert.Equal(RectOf(play).Y + shift, fill.Rect.Y, 3);
        // The button is 90 × 2/3 = 60 px high and the text, at the label's unset size of 28, is
        // 18.667 px. Half of the difference, 20.667 px, is the gap above the text; the pressed
        // shift comes on top.
        Assert.Equal(RectOf(play).Y + shift + ((60f - 28f * 2f / 3f) * 0.5f), text.Rect.Y, 3);
    }

    /// <summary>
    /// Centring gives 440 + (400 - 40) / 2 = 620 and 260 + (200 - 20) / 2 = 350. The bottom-right
    /// case gives 440 + 400 - 40 = 800 and 260 + 200 - 20 = 440.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 440f, 260f)]
    [InlineData(TextAlign.Top, 620f, 260f)]
    [InlineData(TextAlign.Center, 620f, 350f)]
    [InlineData(TextAlign.Left, 440f, 350f)]
    [InlineData(TextAlign.BottomRight, 800f, 440f)]
    public void Text_sits_where_its_alignment_puts_it(TextAlign alignment, float x, float y)
    {
        // A 400×200 rectangle at (440, 260) in a 1280×720 window; "abcd" at 30 is 20 px: 40×20.
        SetWindow(1280, 720);
        var label = NewLabel("abcd", NewCanvas().SceneObject).GetComponent<Label>()!;
        // Replaces the small top-left rectangle that NewLabel gives every label.
        label.GetComponent<UiRect>()!.Place(Centre, Vector2.Zero, new(600f, 300f));
        label.FontSize = 30f;
        label.Alignment = alignment;

        var text = Assert.Single(Draw(), c => c.Kind == "text");
        Assert.Equal(x, text.Rect.X, 3);
        Assert.Equal(y, text.Rect.Y, 3);
        Assert.Equal(20f, text.Extra, 3);
    }

    /// <summary>
    /// Text has a floor of 13 px, or its own font size if that is smaller. At 720×1280 the scale is
    /// 0.375: 22 would be 8.25 px and is lifted to 13, 64 gives 24 and is left alone, and 10 is
    /// lifted only to 10. The rectangle's own scale applies after the floor, so 13 × 0.5 = 6.5 is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 22f, 1f, 22f)]
    [InlineData(1280, 720, 28f, 1f, 18.667f)]
    [InlineData(1024, 600, 22f, 1f, 13f)]
    [InlineData(720, 1280, 22f, 1f, 13f)]
    [InlineData(720, 1280, 64f, 1f, 24f)]
    [InlineData(720, 1280, 10f, 1f, 10f)]
    [InlineData(720, 1280, 22f, 0.5f, 6.5f)]
    public void Text_is_never_drawn_too_small_to_read_for_the_window_but_keeps_its_proportions(int width, int height, float size, float rectScale, float pixels)
    {
        SetWindow(width, height);
        var label = NewLabel("abcd", NewCanvas().SceneObject);
        var rect = label.GetComponent<UiRect>()!;
        rect.Place(Centre, Vector2.Zero, new(600f, 300f));
        rect.Scale = rectScale;
        label.GetComponent<Label>()!.FontSize = size;

        var text = Assert.Single(Draw(), c => c.Kind == "text");
        Assert.Equal(pixels, text.Extra, 3);
    }

    /// <summary>
    /// The text scale multiplies the size after the floor is applied. At 1024×600 a 22 would be
    /// 11.73 px, becomes 13, and then 13 × 1.15 = 14.95.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 22f)]
    [InlineData(1920, 1080, 1.3f, 28.6f)]
    [InlineData(1024, 600, 1.15f, 14.95f)]
    public void The_text_scale_enlarges_every_text_on_top_of_the_readable_least(int width, int height, float scale, float pixels)
    {
        SetWindow(width, height);
        Engine.Ui.TextScale = scale;
        var label = NewLabel("abcd", NewCanvas().SceneObject);
        label.GetComponent<UiRect>()!.Place(Centre, Vector2.Zero, new(600f, 300f));
        label.GetComponent<Label>()!.FontSize = 22f;

        var text = Assert.Single(Draw(), c => c.Kind == "text");
        Assert.Equal(pixels, text.Extra, 3);
    }

    [Fact]
    public void Wrapped_text_breaks_between_words_and_is_measured_again_only_when_it_changes()
    {
        SetWindow(1280, 720);
        var label = NewLabel("aa bb cc", NewCanvas().SceneObject).GetComponent<Label>()!;
        // At 2/3 scale the text is 20 px, so a character is 10 px wide and the wrap width is 60
        // px. "aa bb" takes 50 px and fits, while the full text would need 80.
        label.FontSize = 30f;
        label.WrapWidth = 90f;
        var painter = new RecordingPainter();

        UiDrawing.Draw(Engine, painter);
        // The first draw has to measure. The same painter is used again, and only its calls are
        // cleared, so an unchanged count after the second draw shows that the line breaks were
        // kept.
        var measured = painter.Measures;
        painter.Calls.Clear();
        UiDrawing.Draw(Engine, painter);

        Assert.Equal(["aa bb", "cc"], painter.Calls.Select(c => c.Text));
        // Lines are 24 px apart, 1.2 times the 20 px text size.
        Assert.Equal(24f, painter.Calls[1].Rect.Y - painter.Calls[0].Rect.Y, 3);
        Assert.Equal(measured, painter.Measures);

        label.Text = "aa";
        UiDrawing.Draw(Engine, painter);
        Assert.True(painter.Measures > measured);
    }

    /// <summary>
    /// The image covers x 760 to 1160 and y 440 to 640. A quarter from the right starts at 1160 -
    /// 100 = 1060, and one from the bottom at 640 - 50 = 590. Angles start at the right and grow
    /// clockwise, so the top is 270: clockwise from there ends at 360, and counter-clockwise from
    /// the right covers -90 to 0.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, "clip 760 440 100 200")]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, "clip 1060 440 100 200")]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, "clip 760 590 400 50")]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, "clip 760 440 400 50")]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, "sector 270 360")]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, false, "sector -90 0")]
    public void A_quarter_fill_shows_the_quarter_next_to_its_origin(FillMethod method, FillOrigin origin, bool clockwise, string expected)
    {
        var image = NewRect("Bar", NewCanvas().SceneObject, Centre, Vector2.Zero, new(400f, 200f)).AddComponent<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.Clockwise = clockwise;
        image.Shape = method == FillMethod.Radial360 ? ImageShape.Circle : ImageShape.RoundedRectangle;
        image.FillAmount = 0.25f;

        // A straight fill is drawn under a clip, which is pushed first, while a radial fill issues
        // a sector directly. Either way the first call carries the shape of the quarter.
        var first = Draw()[0];
        var described = first.Kind == "clip"
            ? FormattableString.Invariant($"clip {first.Rect.X} {first.Rect.Y} {first.Rect.Width} {first.Rect.Height}")
            : FormattableString.Invariant($"sector {first.Rect.X} {first.Rect.Y}");
        Assert.Equal(expected, described);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 540f, 310f, 200f, 100f)]
    [InlineData(0.5f, 0f, 1f, 640f, 360f, 200f, 100f)]
    [InlineData(1.5f, 0.5f, 1f, 340f, 210f, 600f, 300f)]
    [InlineData(2f, 1f, 1f, -160f, -40f, 800f, 400f)]
    [InlineData(0.5f, 0.5f, 2f, 540f, 310f, 200f, 100f)]
    public void A_scaled_rectangle_shrinks_or_grows_about_its_pivot_with_everything_in_it(
        float scale, float pivot, float childScale, float x, float y, float width, float height)
    {
        // A 600×300 panel on the centre of a 1280×720 window (2/3 scale), a caption pinned 30, 15 in from its top-left.
        SetWindow(1280, 720);
        var panel = NewRect("Panel", NewCanvas().SceneObject, Centre, Vector2.Zero, new(600f, 300f));
        var panelRect = panel.GetComponent<UiRect>()!;
        // Set after Place, which has already put the pivot on the anchor. The pivot point stays at
        // (640, 360): with a pivot of 1 and a scale of 2, the 800×400 panel ends there and starts
        // at (-160, -40).
        panelRect.Pivot = new(pivot);
        panelRect.Scale = scale;
        var face = panel.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 12f;
        face.Outline = Color.White;
        face.OutlineWidth = 3f;
        var caption = NewLabel("abcd", panel);
        var captionRect = caption.GetComponent<UiRect>()!;
        captionRect.Place(Vector2.Zero, new(30f, 15f), new(150f, 60f));
        captionRect.Scale = childScale;
        caption.GetComponent<Label>()!.FontSize = 30f;

        var calls = Draw();
        // Pixels per design unit inside the panel. With a scale of 0.5 this is 1/3, so the caption
        // sits 10 and 5 px in from the panel's corner, is 50×20 px and has 10 px text. A child
        // scale of 2 doubles its size and text but leaves that corner in place, since the
        // caption's pivot is top-left.
        var k = scale * 2f / 3f;
        var expectedCaption = new RectangleF(x + (30f * k), y + (15f * k), 150f * k * childScale, 60f * k * childScale);
        var fill = calls.Single(c => c.Kind == "fill");
        var stroke = calls.Single(c => c.Kind == "stroke");
        var text = calls.Single(c => c.Kind == "text");
        AssertRect(new RectangleF(x, y, width, height), fill.Rect);
        AssertRect(fill.Rect, panelRect.ScreenRect);
        // Corner radius and outline width shrink with the panel too, or a small panel would look
        // heavier than a large one.
        Assert.Equal(12f * k, fill.Extra, 3);
        Assert.Equal(3f * k, stroke.Extra, 3);
        AssertRect(expectedCaption, captionRect.ScreenRect);
        Assert.Equal(expectedCaption.X, text.Rect.X, 2);
        Assert.Equal(expectedCaption.Y, text.Rect.Y, 2);
        Assert.Equal(30f * k * childScale, text.Extra, 3);
    }

    /// <summary>
    /// Opacities multiply, so 0.5 on the glass and 0.5 on the button give 0.25. If either is 0,
    /// Front is not drawn and the click goes through to Play behind it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, "Front")]
    [InlineData(0.5f, 0.5f, 0.25f, "Front")]
    [InlineData(1f, 0f, 0f, "Play")]
    [InlineData(0f, 1f, 0f, "Play")]
    public void Opacity_multiplies_down_the_tree_and_a_faded_out_subtree_is_neither_drawn_nor_in_the_way(
        float glassOpacity, float frontOpacity, float drawnAlpha, string clicked)
    {
        var canvas = NewCanvas();
        var play = NewButton("Play", canvas.SceneObject, Vector2.Zero, new(400f, 100f));
        var glass = NewRect("Glass", canvas.SceneObject, Centre, Vector2.Zero, new(800f, 400f));
        glass.GetComponent<UiRect>()!.Opacity = glassOpacity;
        var front = NewButton("Front", glass, Vector2.Zero, new(400f, 100f));
        // A colour of its own lets the test tell Front's fill from Play's, which has the accent
        // colour.
        front.GetComponent<Image>()!.Color = UiStyle.Danger;
        front.GetComponent<UiRect>()!.Opacity = frontOpacity;
        var seen = new List<string>();
        play.OnClick.AddListener(() => seen.Add("Play"));
        front.OnClick.AddListener(() => seen.Add("Front"));

        // Drawn before the pointer moves, because a hover tint would change the red and green
        // values that this filter looks for.
        var frontFills = Draw().Where(c => c.Kind == "fill" && c.Color.R == UiStyle.Danger.R && c.Color.G == UiStyle.Danger.G).ToList();
        world.Input.MoveMouseTo(OverPlay);
        world.RunFrames(1);
        world.Input.PressMouse(MouseButton.Left);
        world.RunFrames(1);
        world.Input.ReleaseMouse(MouseButton.Left);
        world.RunFrames(1);

        Assert.Equal(drawnAlpha, frontFills.Count == 0 ? 0f : Assert.Single(frontFills).Color.A, 4);
        Assert.Equal([clicked], seen);
    }

    /// <summary>
    /// The index is the place after the move: A at 2 gives B C A D. Values out of range go to the
    /// nearest end, so 99 lands on 3 and -5 on 0. Moving to the current index changes nothing.
    /// </summary>
    [Theory]
    [InlineData("A", 2, 2, "B C A D")]
    [InlineData("D", 0, 0, "D A B C")]
    [InlineData("B", 99, 3, "A C D B")]
    [InlineData("C", -5, 0, "C A B D")]
    [InlineData("B", 1, 1, "A B C D")]
    public void Siblings_draw_in_the_order_they_are_moved_to(string moved, int index, int landed, string expected)
    {
        var canvas = NewCanvas().SceneObject;
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            NewLabel(name, canvas);
        }

        var target = canvas.Transform.Find(moved)!;
        target.SetSiblingIndex(index);

        Assert.Equal(landed, target.GetSiblingIndex());
        Assert.Equal(expected.Split(' '), DrawnTexts());
        // The canvas has no parent, and reordering its children must leave its own index at 0.
        Assert.Equal(0, canvas.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// The scene mixes wrapping text, a scaled and faded subtree, a scroll bar and the focus ring,
    /// so one draw goes through many paths. A temporary list, closure or string on any of them
    /// would show up in the byte count.
    /// </summary>
    [Fact]
    public void Drawing_a_steady_screen_allocates_nothing()
    {
        var buttons = NewRow();
        NewLabel("Score 120", buttons["Middle"].SceneObject).GetComponent<Label>()!.WrapWidth = 150f;
        var grown = buttons["Middle"].GetComponent<UiRect>()!;
        grown.Scale = 1.2f;
        grown.Opacity = 0.5f;
        NewScrollBar(ScrollDirection.BottomToTop, new(40f, 300f));
        var painter = new RecordingPainter();
        // The key press makes the focus ring visible, so its drawing is measured too.
        Tap(Key.Right);
        // Warm-up draws let caches fill before anything is counted. Clearing keeps the list's
        // capacity, so recording the calls does not allocate either.
        for (var i = 0; i < 3; i++)
        {
            painter.Calls.Clear();
            UiDrawing.Draw(Engine, painter);
        }

        painter.Calls.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        UiDrawing.Draw(Engine, painter);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the zero below: a screen that drew nothing would allocate nothing as well.
        Assert.NotEmpty(painter.Calls);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Two decimals are enough, since the expected values are thirds rounded to three.
    /// </summary>
    private static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// The component's object must carry a UiRect; without one this throws.
    /// </summary>
    private static RectangleF RectOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect;

    private static Vector2 CentreOf(Component c)
    {
        var r = RectOf(c);
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    /// <summary>
    /// Changes only the reported size and runs no frame, so whatever is read next must work from
    /// the new size.
    /// </summary>
    private void SetWindow(int width, int height)
    {
        Engine.App.ScreenWidth = width;
        Engine.App.ScreenHeight = height;
    }

    /// <summary>
    /// The frame after the release matters: it lets the UI see the key up, so a second tap of the
    /// same key counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        world.Input.Press(key);
        world.RunFrames(1);
        world.Input.Release(key);
        world.RunFrames(1);
    }

    private Canvas NewCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = Engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Place uses one point as both anchor and pivot: with an anchor of (1, 0) the rectangle hangs
    /// by its top-right corner, and the position is the offset from the parent's corner.
    /// </summary>
    private SceneObject NewRect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Engine.CreateObject(name, parent.Transform);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o;
    }

    /// <summary>
    /// The text is also the object's name, so tests can find a label by what it shows. Labels under
    /// one parent overlap at its top-left corner, which does not matter to tests that look only at
    /// order.
    /// </summary>
    private SceneObject NewLabel(string text, SceneObject parent)
    {
        var o = NewRect(text, parent, Vector2.Zero, Vector2.Zero, new(300f, 40f));
        o.AddComponent<Label>().Text = text;
        return o;
    }

    /// <summary>
    /// The position counts from the parent's centre, with y growing downwards, so (250, -200) is up
    /// and to the right.
    /// </summary>
    private Button NewButton(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = NewRect(name, parent, Centre, position, size);
        UiStyle.StyleButton(o.AddComponent<Image>(), UiStyle.Accent);
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// The bar gets a canvas of its own and the name that SetScrollValue looks for. A handle of 0.2
    /// on a 1000 px track is 200 px long and leaves 800 px to travel.
    /// </summary>
    private ScrollBar NewScrollBar(ScrollDirection direction, Vector2 size)
    {
        var bar = NewRect("Volume", NewCanvas("Settings").SceneObject, Centre, Vector2.Zero, size).AddComponent<ScrollBar>();
        bar.Direction = direction;
        bar.HandleSize = 0.2f;
        return bar;
    }

    /// <summary>Left, Middle and Right in a row, an unusable button between Middle and Right, and Up above and right of Middle.</summary>
    private Dictionary<string, Button> NewRow()
    {
        var canvas = NewCanvas("Menu").SceneObject;
        var size = new Vector2(200f, 80f);
        var buttons = new Dictionary<string, Button>
        {
            ["Left"] = NewButton("Left", canvas, new(-400f, 0f), size),
            ["Middle"] = NewButton("Middle", canvas, Vector2.Zero, size),
            ["Right"] = NewButton("Right", canvas, new(400f, 0f), size),
            ["Up"] = NewButton("Up", canvas, new(250f, -200f), size),
        };
        // Left out of the dictionary, so loops over the row never touch it. It lies straight
        // between Middle and Right to show that navigation passes over controls that cannot be
        // used.
        NewButton("Blocked", canvas, new(200f, 0f), size).Interactable = false;
        return buttons;
    }

    /// <summary>
    /// Applies one obstacle to a scene that already holds the canvas and the button. None matches
    /// no branch and leaves the scene as it is.
    /// </summary>
    private void Arrange(Obstacle obstacle, Canvas canvas, Button play)
    {
        switch (obstacle)
        {
            case Obstacle.NotInteractable:
                play.Interactable = false;
                break;
            case Obstacle.ButtonInactive:
                play.SceneObject.SetActive(false);
                break;
            case Obstacle.ButtonDisabled:
                play.Enabled = false;
                break;
            case Obstacle.CanvasDisabled:
                canvas.Enabled = false;
                break;
            case Obstacle.CursorCaptured:
                Engine.Input.CursorCaptured = true;
                break;
            case Obstacle.CoveredByPanel or Obstacle.CoveredByGlass:
                // The popup's order of 5 puts it above the button's canvas at 0, and the stretched
                // cover fills the window. Panel and glass differ only in BlocksPointer, so that
                // flag alone decides whether the click arrives.
                var cover = Engine.CreateObject("Cover", NewCanvas("Popup", sortOrder: 5).Transform);
                cover.AddComponent<UiRect>().Stretch();
                cover.AddComponent<Image>().BlocksPointer = obstacle == Obstacle.CoveredByPanel;
                break;
            case Obstacle.IconOnTop:
                NewRect("Icon", play.SceneObject, Centre, Vector2.Zero, new(50f, 50f)).AddComponent<Image>();
                break;
        }
    }

    private List<string?> DrawnTexts() => [.. Draw().Where(c => c.Kind == "text").Select(c => c.Text)];

    /// <summary>
    /// Uses a fresh painter, so the list holds the calls of this one draw. Tests that compare
    /// several draws keep their own painter.
    /// </summary>
    private List<Call> Draw()
    {
        var painter = new RecordingPainter();
        UiDrawing.Draw(Engine, painter);
        return painter.Calls;
    }

    /// <summary>
    /// One layout case with its expected pixels at two window sizes. The vectors are in design
    /// units and the rectangles in window pixels.
    /// </summary>
    public sealed record RectCase(
        string Name, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size,
        RectangleF At1080, RectangleF At720)
    {
        public void Apply(UiRect rect)
        {
            rect.SetAnchors(AnchorMin, AnchorMax);
            rect.Pivot = Pivot;
            rect.Position = Position;
            rect.Size = Size;
        }

        /// <summary>
        /// Replaces the long text a record would print, so a failing case shows up under its short
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>One painter call: a text's rectangle is its top-left with the pixel size in Extra; a sector keeps its angles in X and Y.</summary>
    private readonly record struct Call(string Kind, RectangleF Rect, Color Color, string? Text = null, float Extra = 0f);

    /// <summary>Records what the UI draws; text is half its size wide per character.</summary>
    private sealed class RecordingPainter : IUiPainter
    {
        /// <summary>
        /// The capacity is set up front so that the list need not grow while the allocation test is
        /// counting.
        /// </summary>
        public List<Call> Calls { get; } = new(256);

        public int Measures { get; private set; }

        public void FillRectangle(RectangleF rect, Color color, float cornerRadius) =>
            Calls.Add(new Call("fill", rect, color, Extra: cornerRadius));

        /// <summary>
        /// The corner radius is dropped because Extra has room for one number, and the tests check
        /// the outline's width.
        /// </summary>
        public void StrokeRectangle(RectangleF rect, Color color, float width, float cornerRadius) =>
            Calls.Add(new Call("stroke", rect, color, Extra: width));

        /// <summary>
        /// Only the angles and the radius are kept; the centre is not recorded, so no test can
        /// check it through a Call.
        /// </summary>
        public void FillCircleSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color) =>
            Calls.Add(new Call("sector", new RectangleF(startDegrees, endDegrees, radius, radius), color));

        /// <summary>
        /// The width stays 0, so a text call gives its position and height but not how wide it is.
        /// </summary>
        public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Color color) =>
            Calls.Add(new Call("text", new RectangleF(topLeft.X, topLeft.Y, 0f, pixelSize), color, text, pixelSize));

        /// <summary>
        /// Fixed proportions make text sizes predictable without a font: "abcd" at 20 px is 4 × 20
        /// × 0.5 = 40 wide and 20 high. The counter shows whether a draw measured again.
        /// </summary>
        public Vector2 MeasureText(string text, float pixelSize, bool bold)
        {
            Measures++;
            return new Vector2(text.Length * pixelSize * 0.5f, pixelSize);
        }

        public void PushClip(RectangleF rect) => Calls.Add(new Call("clip", rect, Color.Clear));

        public void PopClip() => Calls.Add(new Call("unclip", RectangleF.Empty, Color.Clear));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and two floats within the tolerance
        /// could otherwise hash apart. A constant keeps that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
