/*
 * Drives a real row of carousel buttons in a headless world and checks their tint, whether they
 * can be pressed, and their drawing order. Each test sets the chosen environment, calls Build, and
 * runs a frame before it looks at the items. A click on a side button starts a tween, so the tests
 * wait slightly longer than TweenDuration before checking the new centre. The unlock tables are
 * static game state, which is why the constructor resets them and the class belongs to the
 * GameState collection.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Shop;

/// <summary>The locked look and drawing depth of the environment, quarry and level buttons on their carousels.</summary>
[Collection("GameState")]
public sealed class CarouselItemTests : IDisposable
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly TestWorld world = new();

    public CarouselItemTests()
    {
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        world.Input.MoveMouseTo(new(10f, 10f));
    }

    public enum Kind
    {
        Environment,
        Level,
        Bird,
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the first row, environment button 1 is tapped while 0 is centred; the launch defaults
    /// leave entry 1 locked, so it ends grey and cannot be pressed. The second row taps 0 instead,
    /// which is unlocked from the start and needs no unlock flag.
    /// </summary>
    [Theory]
    [InlineData(Kind.Environment, 1, 0, 1, false, -1, false)]
    [InlineData(Kind.Environment, 1, 1, 0, false, -1, true)]
    [InlineData(Kind.Environment, 1, 0, 1, true, -1, true)]
    [InlineData(Kind.Environment, 1, 0, 1, false, 7, null)]
    [InlineData(Kind.Level, 2, 0, 1, false, -1, false)]
    [InlineData(Kind.Level, 3, 0, 1, true, -1, true)]
    [InlineData(Kind.Level, 0, 0, 1, false, -1, null)]
    [InlineData(Kind.Bird, 3, 0, 1, false, -1, false)]
    [InlineData(Kind.Bird, 1, 0, 1, true, -1, true)]
    public void A_centred_button_shows_white_and_pressable_when_unlocked_grey_and_dead_when_locked_and_side_buttons_grey(
        Kind kind, int environment, int start, int target, bool unlock, int buttonId, bool? playable)
    {
        // Null: no table applies (no chosen environment, or an id outside the table), so the tapped side button keeps its grey and stays pressable.
        DataCentre.EnvID = environment;
        var (carousel, items) = Build(kind, start);
        if (buttonId >= 0)
        {
            // Changes only the id used for the table lookup, not the place in the row: id 7 lies
            // outside the three environments, yet the item is still tapped by its name.
            items[target].buttonId = buttonId;
        }

        if (unlock)
        {
            // Must come after EnvID is set, because for levels and birds Table picks the arrays of
            // the chosen environment.
            Table(kind)[target] = true;
        }

        world.RunFrames(1);
        Assert.All(items.Where(i => i.RealIndex != start), i => Assert.Equal(Grey, i.rawImage!.Tint));

        Assert.True(world.Engine.Ui.Click(Name(target)));
        world.RunSeconds(carousel.TweenDuration + 0.05);

        Assert.Same(items[target], carousel.CenterItem);
        // The two comparisons split the null case: "playable == true" is false for null, so grey
        // is expected, while "playable != false" is true, so the button must still accept a press.
        Assert.Equal(playable == true ? Color.White : Grey, items[target].rawImage!.Tint);
        Assert.Equal(playable != false, items[target].uButton!.Interactable);
        Assert.Equal(Grey, items[start].rawImage!.Tint);
        Assert.Equal(playable != false, world.Engine.Ui.Click(Name(target)));
    }

    [Fact]
    public void Nearer_buttons_draw_over_farther_ones_and_the_row_keeps_its_order()
    {
        DataCentre.EnvID = 1;
        var (carousel, items) = Build(Kind.Level, 4);
        world.RunFrames(1);
        AssertDrawnFarthestFirst(carousel, items[4]);

        world.Engine.Ui.Click(Name(9));
        world.RunSeconds(carousel.TweenDuration + 0.05);
        AssertDrawnFarthestFirst(carousel, items[9]);
        // Reordering the children for drawing must leave the carousel's own list in build order,
        // since RealIndex counts along it.
        Assert.Equal(items.Cast<EnhanceItemHorizontal>(), carousel.Items);
        Assert.Equal([.. Enumerable.Range(0, 10)], items.Select(i => i.RealIndex));
    }

    /// <summary>
    /// Returns the live array rather than a snapshot, so writing to an element unlocks that item
    /// for the carousel.
    /// </summary>
    private static bool[] Table(Kind kind) => kind switch
    {
        Kind.Environment => DataCentre.UnlockEnvironment,
        Kind.Bird => ChosenEnvironment.Birds!,
        _ => ChosenEnvironment.Levels!,
    };

    private static string Name(int index) => $"Button{index}";

    /// <summary>
    /// Later children draw over earlier ones, so the centre must come last. Two neighbours at equal
    /// distance may stand in either order, because only the distances are compared, not the items.
    /// </summary>
    private static void AssertDrawnFarthestFirst(HorizontalCarousel carousel, MyUGUIEnhanceItemHorizontal centre)
    {
        var drawn = carousel.Transform.Children.Select(t => t.SceneObject.GetComponent<MyUGUIEnhanceItemHorizontal>()!).ToList();
        Assert.Same(centre, drawn[^1]);
        var distances = drawn.Select(i => MathF.Abs(i.CenterOffset)).ToList();
        Assert.Equal(distances.OrderByDescending(d => d), distances);
    }

    /// <summary>
    /// Makes 3, 7 or 10 buttons to match the lengths of the unlock tables, all placed on the same
    /// spot; spreading them is left to the carousel once frames run.
    /// </summary>
    private (HorizontalCarousel Carousel, List<MyUGUIEnhanceItemHorizontal> Items) Build(Kind kind, int start)
    {
        var engine = world.Engine;
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
        var row = engine.CreateObject("Row", canvas.Transform);
        row.AddComponent<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new(1800f, 500f));
        var carousel = row.AddComponent<HorizontalCarousel>();
        carousel.StartCenterIndex = start;
        var items = new List<MyUGUIEnhanceItemHorizontal>();
        var count = kind switch { Kind.Environment => 3, Kind.Bird => 7, _ => 10 };
        for (var i = 0; i < count; i++)
        {
            var o = engine.CreateObject(Name(i), row.Transform);
            o.AddComponent<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new(300f, 400f));
            o.AddComponent<Image>();
            o.AddComponent<Button>();
            var item = o.AddComponent<MyUGUIEnhanceItemHorizontal>();
            item.buttonId = i;
            item.isEnvironment = kind == Kind.Environment;
            item.isLevel = kind == Kind.Level;
            item.isBird = kind == Kind.Bird;
            items.Add(item);
        }

        return (carousel, items);
    }
}
