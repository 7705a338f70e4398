/*
 * Tests SelectAnimal in two settings. Where the scene's own stands, labels and buttons matter, the
 * game is installed and the AnimalSelection scene is loaded; where the camera's path matters,
 * Fixture builds a bare chooser with four stands in a ring. Either way the choice travels through
 * one stored number, PreferenceKeys.Index, which a test sets before the screen opens and reads
 * back after a step. AssertViewing is the shared check that the camera has arrived at a stand.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>The species screen: where it opens, where its camera glides and looks, and what it stores.</summary>
[Collection("GameState")]
public sealed class SpeciesScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world, which Dispose closes.
    /// </summary>
    private readonly TestWorld world = new();

    /// <summary>
    /// Holds the stored number, the index shown and the name on the label. Numbers outside 0 to 3
    /// open on the stag and do not wrap round: 7 gives 0 rather than 3, and -1 gives 0, although
    /// stepping left from 0 leads to 3.
    /// </summary>
    public static TheoryData<int, int, string> StoredSpecies => new()
    {
        { 0, 0, "Red deer stag" },
        { 1, 1, "Red fox" },
        { 2, 2, "Brown bear" },
        { 3, 3, "Grey wolf" },
        { 7, 0, "Red deer stag" },
        { -1, 0, "Red deer stag" },
    };

    /// <summary>Steps right from the stag, and the species reached.</summary>
    public static TheoryData<int, int> Steps => new()
    {
        { 1, 1 },
        { 2, 2 },
        { 3, 3 },
        { 4, 0 },
        { -1, 3 },
        { -2, 2 },
    };

    private Engine Engine => world.Engine;

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(StoredSpecies))]
    public void The_screen_opens_on_the_stored_species_in_front_of_its_stand(int stored, int shown, string name)
    {
        GameSetup.Install(Engine);
        DataCentre.ResetToLaunchDefaults();
        // The number has to be stored before the scene loads, since the test is about what the
        // screen picks on opening.
        Engine.Settings.SetInt(PreferenceKeys.Index, stored);
        Assert.True(Engine.Scenes.LoadNow("AnimalSelection"));
        world.RunFrames(2);

        var chooser = Engine.FindFirst<SelectAnimal>()!;
        Assert.Equal(shown, chooser.index_);
        Assert.Equal(name, Engine.FindObject("SpeciesName")!.GetComponent<Brackenfall.Runtime.UI.Label>()!.Text);
        var stand = chooser.Stand(shown)!;
        Assert.Contains(stand.Transform.Children, c => c.SceneObject.Tag == Quarry.AnimalTag && c.SceneObject.Name == HuntedSpecies.Of(shown).ToString());
        AssertViewing(chooser, stand);

        // Opening the screen writes nothing: the stored number stays as it was until the player chooses.
        Assert.Equal(stored, Engine.Settings.GetInt(PreferenceKeys.Index));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Stepping_stores_the_species_and_the_camera_glides_to_its_stand_looking_at_it(int steps, int reached)
    {
        // Past the game's first second, from which the camera turns at once to face the animal chosen.
        var chooser = Fixture();
        world.RunSeconds(1.2);
        // The steps follow one another with no frame between them, so each must count from the
        // last choice and not from where the camera is. Four steps right go 1, 2, 3, 0; two steps
        // left go 3, 2.
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            if (steps > 0)
            {
                chooser.Right();
            }
            else
            {
                chooser.Left();
            }
        }

        Assert.Equal(reached, Engine.Settings.GetInt(PreferenceKeys.Index));

        // Partway, the camera is between the stands and already turned toward the new animal.
        world.RunFrames(5);
        var stand = chooser.Stand(reached)!;
        var (_, focus) = SelectAnimal.ViewOf(stand);
        // The dot product of two unit vectors is the cosine of the angle between them, so a limit
        // of 0.999 allows the camera to be about 2.6 degrees off while it glides.
        var midway = Vector3.Dot(chooser.Transform.Forward, Vector3.Normalize(focus - chooser.Transform.Position));
        // Rounding can lift the dot product slightly above 1, for which Acos returns NaN, so the
        // message caps it first.
        Assert.True(midway > 0.999f, $"Gliding to stand {reached}, the camera looks {MathF.Acos(MathF.Min(midway, 1f)) * GameMath.Rad2Deg:0}° away from its animal.");
        world.RunSeconds(1.5);
        AssertViewing(chooser, stand);
    }

    [Fact]
    public void Next_stores_the_species_shown_and_opens_the_level_screen_after_the_spinner_shows()
    {
        var catalog = Engine.Scenes.Catalog;
        // Adds an empty level scene only when the catalog has none, so that the load started by
        // next has a scene to open.
        if (catalog.Find(SelectAnimal.LevelScene) is null)
        {
            catalog.Add(SelectAnimal.LevelScene, 99, static _ => { });
        }

        var chooser = Fixture();
        Engine.Settings.SetInt(PreferenceKeys.Index, 3);
        world.RunFrames(1);
        // The shown index is made to differ from the stored 3, so the 1 read back can only come
        // from what the screen shows.
        chooser.index_ = 1;
        chooser.next();
        Assert.Equal(1, Engine.Settings.GetInt(PreferenceKeys.Index));
        // Right after the call the app is already busy but the old scene is still active; the
        // level scene takes over during the next frame.
        Assert.True(Engine.App.IsBusy);
        Assert.NotEqual(SelectAnimal.LevelScene, Engine.Scenes.ActiveName);
        world.RunFrames(1);
        Assert.Equal(SelectAnimal.LevelScene, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void The_arrow_buttons_keys_and_wheel_step_and_the_music_switch_mutes_the_screen()
    {
        GameSetup.Install(Engine);
        DataCentre.ResetToLaunchDefaults();
        Engine.Settings.SetInt(PreferenceKeys.Index, 0);
        Engine.Scenes.LoadNow("AnimalSelection");
        world.RunFrames(2);
        var chooser = Engine.FindFirst<SelectAnimal>()!;
        var music = chooser.GetComponent<Brackenfall.Runtime.Audio.AudioSource>()!;

        Assert.True(Engine.Ui.Click("NextSpecies"));
        Assert.Equal(1, chooser.index_);
        // The first press goes from 1 back to 0, and the second wraps from 0 to 3.
        Assert.True(Engine.Ui.Click("PreviousSpecies"));
        Assert.True(Engine.Ui.Click("PreviousSpecies"));
        Assert.Equal(3, Engine.Settings.GetInt(PreferenceKeys.Index));

        // From Hunt, the focus moves right onto the arrow, which Enter presses.
        Assert.Equal("NextButton", Engine.Ui.Focused?.SceneObject.Name);
        // The arrow steps on from 3 and wraps to 0. After that Q steps forward to 1, and scrolling
        // by -1 steps back to 0.
        Tap(Key.Right);
        Tap(Key.Enter);
        Assert.Equal(0, chooser.index_);
        Tap(Key.Q);
        Assert.Equal(1, chooser.index_);
        world.Input.Scroll(-1f);
        world.RunFrames(1);
        Assert.Equal(0, Engine.Settings.GetInt(PreferenceKeys.Index));

        Assert.False(music.Mute);
        // A stored 1 silences the music, and the open screen has to pick that up by the next frame
        // without being loaded again.
        Engine.Settings.SetInt(PreferenceKeys.Music, 1);
        world.RunFrames(1);
        Assert.True(music.Mute);
    }

    /// <summary>
    /// Allows 0.02 units of distance and, with a cosine of 0.9999, about 0.8 degrees of turn. The
    /// direction is taken from the camera's actual position, so a small remaining distance does not
    /// count as a wrong angle.
    /// </summary>
    private static void AssertViewing(SelectAnimal chooser, SceneObject stand)
    {
        var (eye, focus) = SelectAnimal.ViewOf(stand);
        var camera = chooser.Transform;
        Assert.True(Vector3.Distance(eye, camera.Position) < 0.02f, $"The camera is at {camera.Position}, not at {stand.Name}'s viewpoint {eye}.");
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(focus - camera.Position)) > 0.9999f, $"The camera does not look at {stand.Name}'s animal.");
    }

    private void Tap(Key key)
    {
        world.Input.Press(key);
        world.RunFrames(1);
        world.Input.Release(key);
        world.RunFrames(1);
    }

    /// <summary>
    /// Four stands round a ring, each seen from its own side, so each view looks a different way (in a
    /// row of stands every view would look nearly the same way, hiding a camera that keeps one rotation).
    /// </summary>
    private SelectAnimal Fixture()
    {
        var stands = new SceneObject[4];
        for (var i = 0; i < stands.Length; i++)
        {
            // Each stand is a quarter turn further round a circle of radius 12: stand 0 is at z
            // 12, stand 1 at x 12, stand 2 at z -12 and stand 3 at x -12.
            var (sin, cos) = MathF.SinCos(i * MathF.PI * 0.5f);
            var at = new Vector3(sin, 0f, cos) * 12f;
            stands[i] = Engine.CreateObject($"Stand{i}");
            stands[i].Transform.Position = at;
            // The viewpoint lies at 0.7 of the radius, 8.4 from the centre, so the camera looks
            // outward. Its height grows from 1.5 to 2.4 across the stands, which makes the tilt
            // differ as well.
            Engine.CreateObject(SelectAnimal.ViewpointName, stands[i].Transform).Transform.Position = (at * 0.7f) + new Vector3(0f, 1.5f + (i * 0.3f), 0f);
            Engine.CreateObject(SelectAnimal.FocusName, stands[i].Transform).Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        }

        // The stands are assigned after the spawn but before any frame runs, in the order of the
        // species numbers 0 to 3.
        var chooser = world.Spawn<SelectAnimal>("Camera");
        (chooser.stag, chooser.fox, chooser.bear, chooser.wolf) = (stands[0], stands[1], stands[2], stands[3]);
        return chooser;
    }
}
