/*
 * Builds the title screen in order: the ground, a camera standing on it, then a canvas over the
 * view. The ground has to come first, because the camera takes its place and heading from the
 * terrain it returns. After the build, PreviewCameraPan turns the camera on each update, and the
 * button's click listener leads out by loading the hunt that GameSetup picks.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// The title card the game opens on until the menus arrive: the bracken forest seen from a
/// player's start under a morning sun, a slowly turning view, the game's name and the way in.
/// </summary>
public static class PreviewScene
{
    /// <summary>
    /// A constant, so the ground builder gets the same seed each time the card opens.
    /// </summary>
    private const int Seed = 20261223;
    private const float EyeHeight = 1.75f;

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var terrain = HuntEnvironment.Build(engine, EnvironmentKind.BrackenForest, Seed);
        BuildCamera(engine, terrain);
        BuildTitle(engine);
    }

    private static void BuildCamera(Engine engine, HuntTerrain terrain)
    {
        // The first level's start, looking out over the ground the animals come from.
        var eye = engine.CreateObject("Camera");
        // Start 0 lies at ground level, so the eye is lifted 1.75 on Y. The yaw below uses the
        // same index, and both lists need at least one entry or the indexing throws.
        eye.Transform.Position = terrain.PlayerStarts[0] + new Vector3(0f, EyeHeight, 0f);
        eye.AddComponent<Camera>();
        var pan = eye.AddComponent<PreviewCameraPan>();
        pan.Heading = terrain.PlayerStartYaws[0];
        // Pitch counts downward, so -1.5 tips the view slightly up instead of the default 3 down.
        // Swing keeps its default, so the view ranges 14 degrees either side of the start's yaw.
        pan.Pitch = -1.5f;
    }

    private static void BuildTitle(Engine engine)
    {
        var canvas = engine.CreateObject("Title card");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        var panel = engine.CreateObject("Panel", canvas.Transform);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 155f), new Vector2(880f, 200f));
        var card = panel.AddComponent<Image>();
        card.Color = UiStyle.Panel.WithAlpha(0.45f);
        card.Shape = ImageShape.RoundedRectangle;
        card.CornerRadius = 18f;
        card.BlocksPointer = false;

        var title = engine.CreateObject("Title", canvas.Transform);
        title.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1200f, 90f));
        var name = title.AddComponent<Label>();
        name.Text = "Brackenfall";
        name.FontSize = UiStyle.TitleSize;
        name.Bold = true;
        // Bottom here and Top on the subtitle pull both texts toward the thin rule between them.
        name.Alignment = TextAlign.Bottom;
        name.Shadow = true;

        var rule = engine.CreateObject("Rule", canvas.Transform);
        rule.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 272f), new Vector2(160f, 3f));
        rule.AddComponent<Image>().Color = UiStyle.Accent;

        var subtitle = engine.CreateObject("Subtitle", canvas.Transform);
        subtitle.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 292f), new Vector2(1200f, 40f));
        var line = subtitle.AddComponent<Label>();
        line.Text = "Bring every animal down before the clock runs out.";
        line.FontSize = UiStyle.LabelSize;
        line.Alignment = TextAlign.Top;
        line.Shadow = true;

        BuildStartButton(engine, canvas.Transform);
    }

    /// <summary>The way into the game: the furthest hunt the saved progress has opened.</summary>
    private static void BuildStartButton(Engine engine, Transform canvas)
    {
        var start = engine.CreateObject("StartButton", canvas);
        start.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(420f, 88f));
        UiStyle.StyleButton(start.AddComponent<Image>(), UiStyle.Accent);
        var button = start.AddComponent<Button>();
        // The furthest hunt is looked up on the click, not while the card is built, so it reflects
        // the progress at that moment.
        button.OnClick.AddListener(() =>
        {
            var (environment, level) = GameSetup.FurthestHunt();
            engine.Scenes.Load(GameSetup.ChooseHunt(environment, level));
        });

        var caption = engine.CreateObject("Caption", start.Transform);
        caption.AddComponent<UiRect>().Stretch();
        var text = caption.AddComponent<Label>();
        (text.Text, text.FontSize, text.Bold, text.Alignment, text.Color) =
            ("Start the hunt", UiStyle.ButtonTextSize, true, TextAlign.Center, UiStyle.Panel.WithAlpha(1f));
        engine.Ui.Focus(button);
    }
}
