/*
 * Builds the night screen once, with a NightLevelSelection on its root to run it. The species
 * stored at build time sets the title and each button's look; the component then re-reads the
 * settings every frame for the locks, and on a click to accept or refuse the level. It must exist
 * before the buttons, since their handlers are its methods.
 */
using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>Builds the six-level night screen's scene: six night buttons in a row of three over three, levels 2 to 6 under their locks.</summary>
internal static class NightLevelSelectionBuilder
{
    private const int Columns = 3;
    private const float Gap = 36f;
    private const int BackdropSeed = 808;
    private static readonly Vector2 ButtonSize = new(300f, 240f);

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (root, camera) = FlowScreen.Build(engine, LevelScenes.NightLevels, BackdropSeed);
        var screen = root.AddComponent<NightLevelSelection>();
        screen.mainCamera = camera;
        var species = engine.Settings.GetInt(PreferenceKeys.Index);
        var panel = LevelScreenParts.Panel(root.Transform, "NightLevels", $"Night hunts: {LevelScreenParts.SpeciesName(species)}", "The first six nights. Clear one to open the next.", out var presentation);

        Action[] handlers = [screen.Night1, screen.Night2, screen.Night3, screen.Night4, screen.Night5, screen.Night6];
        var locks = new SceneObject?[NightLevelSelection.Levels];
        var width = (Columns * ButtonSize.X) + ((Columns - 1) * Gap);
        var nextFound = false;
        for (var k = 1; k <= NightLevelSelection.Levels; k++)
        {
            // Centres the 972-wide rows (3 × 300 + 2 × 36) and wraps after three: k = 5 gives
            // column 1, row 1, so 336 right of the left edge and 526 down.
            var at = new Vector2(((Brackenfall.Runtime.UI.Canvas.ReferenceWidth - width) * 0.5f) + (((k - 1) % Columns) * (ButtonSize.X + Gap)), 250f + (((k - 1) / Columns) * (ButtonSize.Y + Gap)));
            var look = LevelScreenParts.Look(engine, PreferenceKeys.AnimalNightLevel, species, k);
            var button = LevelScreenParts.LevelButton(panel.Transform, string.Create(CultureInfo.InvariantCulture, $"Night{k}"), at, ButtonSize, look, handlers[k - 1], out locks[k - 1]);
            // The screen opens with the first night to play in focus, so Enter at once hunts it.
            if (k == 1 || (look.ToPlay && !nextFound))
            {
                // Night 1 is the fallback; the first button to play replaces it, and nextFound
                // stops later ones.
                presentation.firstButton = button;
                nextFound |= look.ToPlay;
            }
        }

        (screen.Upper2, screen.Upper3, screen.Upper4, screen.Upper5, screen.Upper6) = (locks[1], locks[2], locks[3], locks[4], locks[5]);
        FlowScreen.NightWith(root, panel);
        LevelScreenParts.Back(panel.Transform, screen.Back);
        LevelScreenParts.Hint(panel.Transform, 860f, "Arrow keys move between nights, Enter hunts, Backspace goes back to day or night.");
    }
}
