/*
 * Drives a HorizontalCarousel through a whole simulated engine and checks its layout, tweening,
 * dragging, stepping, focus and allocations. Build makes the canvas, menu, row and item buttons,
 * and the tests then feed input through the world, run frames and read the result from the items.
 * The probes record what the carousel reports to them, and the click counts show which buttons
 * fired. Nothing is laid out by Build itself, so the tests run a frame before they read positions
 * or aim the mouse.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Tests.Runtime;

public sealed class CarouselTests : IDisposable
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Below the items but on the row, which is 500 tall around the window's centre.</summary>
    private static readonly Vector2 OnRowBackground = new(960f, 770f);

    /// <summary>
    /// Outside the 1800×500 row, whose left edge is at 960 - 900 = 60 and top edge at 540 - 250 =
    /// 290. A mouse resting over an item would give the row the focus and spoil the focus checks.
    /// </summary>
    private static readonly Vector2 Away = new(10f, 10f);

    private readonly TestWorld world = new();
    /// <summary>
    /// Clicks by button name. A button that was not clicked has no entry, so reads go through
    /// GetValueOrDefault or sum the values.
    /// </summary>
    private readonly Dictionary<string, int> clicks = [];
    private SceneObject menu = null!;
    private HorizontalCarousel carousel = null!;
    private List<Probe> items = null!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the mouse is parked here before any scene
    /// exists.
    /// </summary>
    public CarouselTests() => world.Input.MoveMouseTo(Away);

    /// <summary>
    /// The ways SetShown can take the row off the screen. It is public because a public theory
    /// takes it as a parameter, and C# rejects a parameter type less accessible than its method.
    /// </summary>
    public enum Hide
    {
        RowInactive,
        MenuInactive,
        CarouselDisabled,
    }

    private Engine Engine => world.Engine;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The start index is clamped to the items there are: with five items 7 becomes 4 and -1
    /// becomes 0, and a lone item is the middle one whatever was asked for.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(5, 7, 4)]
    [InlineData(5, -1, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(1, 3, 0)]
    public void The_start_up_layout_puts_the_start_item_in_the_middle_largest_and_deepest(int count, int start, int centre)
    {
        Build(count, start);
        world.RunFrames(1);

        Assert.Same(items[centre], carousel.CenterItem);
        Assert.Equal(centre, carousel.CenterIndex);
        Assert.Equal([.. Enumerable.Range(0, count)], items.Select(i => i.RealIndex));
        Assert.All(items, i => Assert.Equal(i.RealIndex == centre, i.IsCenter));
        // The last report must agree with IsCenter; earlier reports during start-up are left open
        // here.
        Assert.All(items, i => Assert.Equal(i.IsCenter, i.States[^1]));
        Assert.All(items, i => Assert.Same(carousel, i.Carousel));

        // Sorted by distance, items on opposite sides of the middle come out as neighbours with
        // equal keys. Five items around index 2 give distances 0, 1, 1, 2, 2, so the loop meets
        // both ties and real steps outward.
        var byDistance = items.OrderBy(i => MathF.Abs(i.CenterOffset)).ToList();
        for (var k = 1; k < byDistance.Count; k++)
        {
            var (near, far) = (byDistance[k - 1], byDistance[k]);
            var same = MathF.Abs(near.CenterOffset) == MathF.Abs(far.CenterOffset);
            // Equal distance demands exactly equal scale and depth, which pins the symmetry of the
            // two sides; a greater distance demands strictly less.
            Assert.True(same ? Rect(near).Scale == Rect(far).Scale : Rect(near).Scale > Rect(far).Scale);
            Assert.True(same ? near.Depth == far.Depth : near.Depth > far.Depth);
            // Opacity may stay level between neighbours, since it is flat at 1 near the middle and
            // flat at 0 far out.
            Assert.True(Rect(near).Opacity >= Rect(far).Opacity);
        }

        Assert.Equal(1f, Rect(items[centre]).Scale);
        Assert.Equal(1f, items[centre].Depth);
        Assert.Equal(0f, Rect(items[centre]).Position.X);
        for (var i = 0; i < count; i++)
        {
            // Two places out is fading; three and more are gone.
            var distance = Math.Abs(i - centre);
            var opacity = Rect(items[i]).Opacity;
            // For the full and the faded items both bounds are the same number, so the range check
            // is an exact one. Two places out, the value has to lie strictly between, from 0.01 to
            // 0.99.
            Assert.InRange(opacity, distance <= 1 ? 1f : distance >= 3 ? 0f : 0.01f, distance <= 1 ? 1f : distance >= 3 ? 0f : 0.99f);
            if (i == 0)
            {
                continue;
            }

            // Left to right in item order; neighbours a cell out, the rest ever closer together.
            var gap = X(i) - X(i - 1);
            // How far out the farther item of the pair is. With the middle at 2, the pair 2 and 3
            // gives 1 and must be one cell apart, while the pair 3 and 4 gives 2 and must be
            // closer than that.
            var outer = Math.Max(distance, Math.Abs(i - 1 - centre));
            Assert.True(outer == 1 ? MathF.Abs(gap - carousel.CellWidth) < 1e-3f : gap > 0f && gap < carousel.CellWidth);
            if (outer > 2)
            {
                // The gap one place nearer the middle, which lies to the left for items right of
                // the middle and to the right for the others. The guard above keeps both indexes
                // in range: on the right i is at least centre + 3, on the left at most centre - 2.
                var innerGap = i > centre ? X(i - 1) - X(i - 2) : X(i + 1) - X(i);
                Assert.True(gap < innerGap);
            }
        }
    }

    [Theory]
    [InlineData(Hide.RowInactive)]
    [InlineData(Hide.MenuInactive)]
    [InlineData(Hide.CarouselDisabled)]
    public void Hiding_and_showing_the_row_lays_it_out_again_at_once_from_the_start_index(Hide hide)
    {
        Build(5, 0);
        world.RunFrames(1);
        Engine.Ui.Click("Item3");
        world.RunSeconds(0.5);
        Assert.Equal(3, carousel.CenterIndex);

        // The start index now differs from the item in the middle, so the checks can tell a fresh
        // layout from a row that simply kept its place at 3.
        carousel.StartCenterIndex = 1;
        ClearStates();
        // No frame runs between here and the end of the test, so hiding and showing must both do
        // the layout inside the call itself.
        SetShown(hide, false);
        Assert.Equal(1, carousel.CenterIndex);
        // Exactly one report per item: a second, repeated report would fail the comparison just as
        // a wrong one would.
        Assert.All(items, i => Assert.Equal([i.RealIndex == 1], i.States));

        carousel.StartCenterIndex = 4;
        SetShown(hide, true);
        Assert.Equal(4, carousel.CenterIndex);
        Assert.Equal(0f, items[4].CenterOffset);
        Assert.Equal(1f, Rect(items[4]).Scale);
    }

    [Theory]
    [InlineData(true, "Item3", 3)]
    [InlineData(false, "Item3", 3)]
    [InlineData(false, "Item0", 0)]
    [InlineData(false, "Item4", 4)]
    public void A_tap_on_a_side_item_tweens_it_to_the_middle_in_real_time_while_the_game_is_paused(bool withMouse, string target, int centre)
    {
        // Item4 is three places out and faded away, yet a click by name still reaches it.
        Build(5, 1);
        world.RunFrames(1);
        // With the game's time stopped, a tween driven by scaled time would stand still and fail
        // the checks below.
        Engine.Time.TimeScale = 0f;
        ClearStates();
        var item = items.Single(i => i.SceneObject.Name == target);
        // Distance before the tap, in places from the middle. For Item3 it starts from index 1,
        // two places out.
        var from = MathF.Abs(item.CenterOffset);

        if (withMouse)
        {
            Tap(Screen(item));
        }
        else
        {
            Assert.True(Engine.Ui.Click(target));
            world.RunFrames(1);
        }

        // Shortly after the tap the item has to be under way but not there yet, which rules out
        // both a jump and a row that does not move.
        Assert.InRange(MathF.Abs(item.CenterOffset), 0.01f, from - 0.01f);

        // The extra 0.05 s leaves room for the frames between the tap and the start of the tween.
        world.RunSeconds(carousel.TweenDuration + 0.05);
        Assert.Equal(centre, carousel.CenterIndex);
        Assert.Equal(0f, items[centre].CenterOffset);

        // Each change of centre item is told to every item, the ones passed on the way included.
        var changes = Math.Abs(centre - 1);
        Assert.All(items, i => Assert.Equal(changes, i.States.Count));
        for (var step = 1; step <= changes; step++)
        {
            // The item in the middle after this many changes. Going from 1 to 3 gives 2 and then
            // 3; going from 1 to 0 gives 0 in a single step.
            var passing = 1 + (step * Math.Sign(centre - 1));
            Assert.All(items, i => Assert.Equal(i.RealIndex == passing, i.States[step - 1]));
        }
    }

    /// <summary>
    /// The landing places rest on CellWidth: 532 pixels must round to one cell and 228 must round
    /// up to one, so the width has to stay between about 355 and 456. The 2000-pixel rows go beyond
    /// the ends and must stop at the first or last item.
    /// </summary>
    [Theory]
    [InlineData("Item2", -532f, 3, 0)]
    [InlineData("Item2", 228f, 1, 0)]
    [InlineData("Item3", -2000f, 4, 0)]
    [InlineData("Item1", 2000f, 0, 0)]
    [InlineData("locked Item2", -532f, 3, 0)]
    [InlineData("row", 532f, 1, 0)]
    [InlineData("Item3", -8f, 3, 1)]
    [InlineData("Item2", 8f, 2, 1)]
    public void A_press_that_travels_sideways_drags_the_row_snaps_to_the_nearest_item_and_clicks_nothing(
        string pressOn, float travel, int centre, int expectedClicks)
    {
        Build(5, 2);
        world.RunFrames(1);
        if (pressOn.StartsWith("locked ", StringComparison.Ordinal))
        {
            items[2].GetComponent<Button>()!.Interactable = false;
        }

        // The locked case still ends with the item's name, so EndsWith finds the item with or
        // without the prefix.
        var start = pressOn == "row" ? OnRowBackground : Screen(items.Single(i => pressOn.EndsWith(i.SceneObject.Name, StringComparison.Ordinal)));
        world.Input.MoveMouseTo(start);
        world.RunFrames(1);
        world.Input.PressMouse(MouseButton.Left);
        world.RunFrames(1);
        // Four moves with a frame after each let the carousel follow the pointer in parts, as with
        // a real drag, instead of seeing one leap.
        for (var k = 1; k <= 4; k++)
        {
            world.Input.MoveMouseTo(start + new Vector2(travel * k / 4f, 0f));
            world.RunFrames(1);
        }

        // The rows on either side of this limit are 8 pixels, which still counts as a click, and
        // 228, which is a drag.
        var dragged = MathF.Abs(travel) > 12f;
        Assert.Equal(dragged, carousel.IsDragging);
        if (dragged && MathF.Abs(travel) < 1000f)
        {
            // Item 0's offset with its sign turned is the row's position in cells, 2 at the start.
            // A drag to the left has negative travel and so raises it. The 2000-pixel drags are
            // left out, since they exceed the two places the row has on either side.
            Assert.Equal(2f - (travel / carousel.CellWidth), -items[0].CenterOffset, 3);
        }

        world.Input.ReleaseMouse(MouseButton.Left);
        world.RunSeconds(carousel.TweenDuration + 0.05);

        Assert.False(carousel.IsDragging);
        Assert.Equal(centre, carousel.CenterIndex);
        Assert.Equal(0f, items[centre].CenterOffset);
        // Adding up every button catches a click on a wrong item too, not just on the pressed one.
        Assert.Equal(expectedClicks, clicks.Values.Sum());
    }

    [Theory]
    [InlineData("R", 3)]
    [InlineData("R R", 4)]
    [InlineData("R R R R", 4)]
    [InlineData("L", 1)]
    [InlineData("L L L", 0)]
    [InlineData("WheelDown", 3)]
    [InlineData("WheelUp WheelUp", 0)]
    public void Left_right_and_the_wheel_step_the_row_one_item_at_a_time(string inputs, int centre)
    {
        Build(5, 2);
        world.RunFrames(1);
        Engine.Ui.Focus(carousel);
        // The inputs follow each other without waiting for the tween, so steps made while the row
        // is moving must add up, and those past either end must be dropped.
        foreach (var input in inputs.Split(' '))
        {
            switch (input)
            {
                case "R": Tap(Key.Right); break;
                case "L": Tap(Key.Left); break;
                default:
                    world.Input.MoveMouseTo(OnRowBackground);
                    world.Input.Scroll(input == "WheelUp" ? 1f : -1f);
                    world.RunFrames(1);
                    break;
            }
        }

        world.RunSeconds(carousel.TweenDuration + 0.05);
        Assert.Equal(centre, carousel.CenterIndex);
        // Left and right belong to the row while it has the focus; they must not carry the focus
        // elsewhere.
        Assert.Same(carousel, Engine.Ui.Focused);
        Assert.Equal(0, clicks.Values.Sum());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Submit_presses_the_middle_item_unless_it_is_locked(bool locked, int expectedClicks)
    {
        Build(5, 2);
        world.RunFrames(1);
        items[2].GetComponent<Button>()!.Interactable = !locked;
        Engine.Ui.Focus(carousel);

        Tap(Key.Enter);

        Assert.Equal(expectedClicks, clicks.GetValueOrDefault("Item2"));
        Assert.Equal(expectedClicks, clicks.Values.Sum());
    }

    [Fact]
    public void The_row_is_one_focus_stop_with_its_ring_around_the_middle_item()
    {
        Build(5, 2);
        // Its near edge is 450 - 200 = 250 from the centre, exactly where the 500-tall row ends,
        // so the two do not overlap.
        var back = NewButton("Back", menu, new(380f, 450f));
        world.RunFrames(1);

        // Nothing has the focus yet; the first press lands on the row, and the second leaves it
        // without stopping at any item.
        Tap(Key.Down);
        Assert.Same(carousel, Engine.Ui.Focused);
        Tap(Key.Down);
        Assert.Same(back, Engine.Ui.Focused);
        Tap(Key.Up);
        Assert.Same(carousel, Engine.Ui.Focused);
        Assert.Contains(Rings(), r => r.Contains(Rect(items[2]).ScreenRect));

        Tap(Key.Right);
        world.RunSeconds(carousel.TweenDuration + 0.05);
        Assert.Same(carousel, Engine.Ui.Focused);
        // A single ring, around the new middle item, shows that the old one is gone once the tween
        // is over.
        var ring = Assert.Single(Rings());
        Assert.True(ring.Contains(Rect(items[3]).ScreenRect));
        Assert.False(ring.Contains(Rect(items[2]).ScreenRect));

        // The mouse over an item's button gives the focus to the row, not to that button.
        Tap(Key.Down);
        Assert.Same(back, Engine.Ui.Focused);
        world.Input.MoveMouseTo(Screen(items[2]));
        world.RunFrames(1);
        Assert.Same(carousel, Engine.Ui.Focused);
    }

    [Fact]
    public void Moving_and_drawing_the_row_allocates_nothing()
    {
        Build(10, 4);
        world.RunFrames(2);
        var painter = new RingPainter();
        Engine.Ui.Focus(carousel);
        // Drawing, stepping and updating once before measuring gets first-use costs out of the
        // way. The step also leaves a tween running, so the measured updates have movement to work
        // on.
        UiDrawing.Draw(Engine, painter);
        carousel.Step(1);
        carousel.OnUpdate();
        // List.Clear keeps the capacity, so the probes can record again without growing their
        // lists.
        ClearStates();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            carousel.OnUpdate();
            UiDrawing.Draw(Engine, painter);
        }

        // The pointer methods are called directly to keep the simulated input and the frame loop
        // out of the measurement. The drag covers 5 × 60 = 300 pixels to the left.
        carousel.PointerDown(new(960f, 540f));
        for (var i = 1; i <= 5; i++)
        {
            carousel.PointerDrag(new(960f - (60f * i), 540f));
        }

        carousel.PointerUp(over: true);
        // Read before the assertions, which may allocate on this thread themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the zero below: a row that stood still would allocate nothing and prove nothing.
        Assert.NotEqual(4, carousel.CenterIndex);
        Assert.Equal(0, allocated);
    }

    private static UiRect Rect(Component c) => c.GetComponent<UiRect>()!;

    private static Vector2 Screen(Component c)
    {
        var r = Rect(c).ScreenRect;
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    private float X(int index) => Rect(items[index]).Position.X;

    /// <summary>A canvas, a menu object, and under it a 1800×500 row in the middle of the window with <paramref name="count"/> 300×400 item buttons.</summary>
    private void Build(int count, int start)
    {
        var canvas = Engine.CreateObject("Canvas").AddComponent<Canvas>();
        menu = Engine.CreateObject("Menu", canvas.Transform);
        menu.AddComponent<UiRect>().Stretch();
        var row = Engine.CreateObject("Row", menu.Transform);
        row.AddComponent<UiRect>().Place(Centre, Vector2.Zero, new(1800f, 500f));
        carousel = row.AddComponent<HorizontalCarousel>();
        carousel.StartCenterIndex = start;
        items = [];
        for (var i = 0; i < count; i++)
        {
            // All items start at the same spot; their places come from the carousel. They are
            // created in index order, which the tests expect RealIndex to follow.
            var button = NewButton($"Item{i}", row, Vector2.Zero);
            var item = button.SceneObject.AddComponent<Probe>();
            button.OnClick.AddListener(item.OnClickEnhanceItem);
            items.Add(item);
        }
    }

    private Button NewButton(string name, SceneObject parent, Vector2 position)
    {
        var o = Engine.CreateObject(name, parent.Transform);
        o.AddComponent<UiRect>().Place(Centre, position, new(300f, 400f));
        UiStyle.StyleButton(o.AddComponent<Image>(), UiStyle.Accent);
        var button = o.AddComponent<Button>();
        // Counts are kept by name, so two buttons sharing a name would be added together.
        button.OnClick.AddListener(() => clicks[name] = clicks.GetValueOrDefault(name) + 1);
        return button;
    }

    private void SetShown(Hide hide, bool shown)
    {
        switch (hide)
        {
            case Hide.RowInactive: carousel.SceneObject.SetActive(shown); break;
            case Hide.MenuInactive: menu.SetActive(shown); break;
            case Hide.CarouselDisabled: carousel.Enabled = shown; break;
        }
    }

    /// <summary>
    /// Forgets the clicks as well as the reports, so call it after the set-up and before the action
    /// under test.
    /// </summary>
    private void ClearStates()
    {
        clicks.Clear();
        foreach (var item in items)
        {
            item.States.Clear();
        }
    }

    /// <summary>
    /// Hover, press and release get a frame each, so the UI sees the pointer over the target before
    /// the button goes down.
    /// </summary>
    private void Tap(Vector2 at)
    {
        world.Input.MoveMouseTo(at);
        world.RunFrames(1);
        world.Input.PressMouse(MouseButton.Left);
        world.RunFrames(1);
        world.Input.ReleaseMouse(MouseButton.Left);
        world.RunFrames(1);
    }

    private void Tap(Key key)
    {
        world.Input.Press(key);
        world.RunFrames(1);
        world.Input.Release(key);
        world.RunFrames(1);
    }

    /// <summary>
    /// A fresh painter for each call, because a painter keeps adding rings and would mix several
    /// drawings.
    /// </summary>
    private List<RectangleF> Rings()
    {
        var painter = new RingPainter();
        UiDrawing.Draw(Engine, painter);
        return painter.Rings;
    }

    /// <summary>An item that remembers what its carousel told it.</summary>
    private sealed class Probe : EnhanceItemHorizontal
    {
        /// <summary>
        /// Room for 64 reports up front, so that recording does not allocate during the allocation
        /// test.
        /// </summary>
        public List<bool> States { get; } = new(64);

        /// <summary>
        /// NaN fails both the equality and the greater-than check, so an item that was not given a
        /// depth cannot pass the layout test by chance.
        /// </summary>
        public float Depth { get; private set; } = float.NaN;

        public override void SetItemDepth(float depthCurveValue, float depthFactor, int itemCount) => Depth = depthCurveValue;

        public override void SetSelectState(bool isCenter) => States.Add(isCenter);
    }

    /// <summary>Keeps the focus rings (accent strokes) it is asked to draw.</summary>
    private sealed class RingPainter : IUiPainter
    {
        public List<RectangleF> Rings { get; } = new(16);

        public void FillRectangle(RectangleF rect, Color color, float cornerRadius)
        {
        }

        public void StrokeRectangle(RectangleF rect, Color color, float width, float cornerRadius)
        {
            // Alpha is left out, so a translucent accent stroke counts too. The capacity check
            // drops rings after the sixteenth instead of growing the list, which would show up as
            // an allocation.
            if (color.R == UiStyle.Accent.R && color.G == UiStyle.Accent.G && color.B == UiStyle.Accent.B && Rings.Count < Rings.Capacity)
            {
                Rings.Add(rect);
            }
        }

        public void FillCircleSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color)
        {
        }

        public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Color color)
        {
        }

        public Vector2 MeasureText(string text, float pixelSize, bool bold) => Vector2.Zero;

        public void PushClip(RectangleF rect)
        {
        }

        public void PopClip()
        {
        }
    }
}
