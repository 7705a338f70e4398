/*
 * Registers and builds the forest hunt, whose species, level and time of day come from the stored
 * choice. Build runs when the scene opens and works in dependency order: terrain, HUD, director,
 * player, then the parts that watch or pay the hunt. The GameMaster is the hub they share, and its
 * spawn points and player starts must be set before the player is placed and Spawn puts out the
 * animals. Spawn then gives the director its animal count and clock.
 */
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// "Forest", the hunt of the day and night levels: the bracken forest by day, or by moonlight with
/// the hunter's lamp, the chosen species as the only quarry, the level's count and clock, and the
/// outcome panels that pay the level and lead on to the next.
/// </summary>
public static class ForestScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Forest";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 11;

    private const EnvironmentKind Ground = EnvironmentKind.BrackenForest;

    /// <summary>Registers the scene.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Catalog.Add(Name, BuildIndex, Build);
    }

    private static void Build(Engine engine)
    {
        HuntSeed.Begin(engine);
        var choice = ForestChoice.Read(engine.Settings, engine.Log.Warning);
        // The seed depends on the level alone, so level 3 uses 7103 by day and by night.
        var terrain = HuntEnvironment.Build(engine, Ground, seed: 7100 + choice.Level);
        if (choice.Night && engine.FindFirst<SceneEnvironment>() is { } sky && engine.FindFirst<Light>() is { } moon)
        {
            NightSky.Apply(sky, moon);
        }

        var sounds = SoundBank.Of(engine);
        var hud = HuntUi.Build(engine);
        // The search includes inactive objects, so the icon gets its species even while its part
        // of the HUD is hidden.
        if (hud.SceneObject.GetComponentInChildren<QuarryIcon>(includeInactive: true) is { } icon)
        {
            icon.species = choice.SpeciesIndex;
        }

        var director = engine.CreateObject("GameMaster").AddComponent<GameMaster>();
        director.levelFromScene = true;
        director.hudmenuController = hud;
        director.spawnPoints = HuntScene.Markers(engine, "SpawnPoint", terrain.SpawnPoints, null);
        director.playerPositions = HuntScene.Markers(engine, "PlayerStart", terrain.PlayerStarts, terrain.PlayerStartYaws)
            .Select(m => m.Transform).ToArray();
        // Levels count from 1 and wrap round the starts: with three starts, level 4 gives (4 - 1)
        // % 3 = 0, the first again. The terrain must supply at least one start.
        var start = director.playerPositions[(choice.Level - 1) % director.playerPositions.Length];

        var player = HuntPlayer.Build(engine, Ground, sounds);
        (player.Transform.Position, player.Transform.EulerAngles) = (start.Position, start.EulerAngles);
        director.player = player.Transform;
        HunterCamp.Build(engine, terrain, start);
        GrenadeBlast.Equip(player, terrain);
        var tally = director.SceneObject.AddComponent<ShotTally>();
        (tally.director, tally.missPuff) = (director, MissPuff.For(Ground));
        player.GetComponentInChildren<raycastfirer>()!.landed = tally.Record;
        // The ground's enum value is one more than its place in MenuGrounds.All, hence the
        // subtraction.
        HuntRecorder.Watch(director, player, HuntRecord.AreaOf(terrain.PlayableArea), $"{MenuGrounds.All[(int)Ground - 1].Name}, {(choice.Night ? "night" : "day")}", choice.Level);
        ReplayRig.Build(engine, director, player);
        var view = player.GetComponentInChildren<camerarotate>()!.SceneObject;
        if (choice.Night)
        {
            HunterLamp.Carry(engine, view.Transform);
        }

        Spawn(engine, director, choice);
        var pause = director.SceneObject.AddComponent<PauseResume>();
        pause.mainCamera = view;
        var outcome = director.SceneObject.AddComponent<GameOverLevelCompleted>();
        outcome.GamePanel = hud.SceneObject;
        ForestPanels.Build(engine, outcome, pause, choice);

        var wind = engine.CreateObject("Wind").AddComponent<AudioSource>();
        (wind.Clip, wind.Loop, wind.Volume, wind.PlayOnCreate) = (sounds.Wind, true, 0.35f * DataCentre.SOUND, true);
        engine.Log.Info($"Forest hunt: {SpeciesNames.Of(choice.Species)}, {(choice.Night ? "night" : "day")} level {choice.Level}.");
    }

    /// <summary>The level's animals, all of the chosen species, at the first spawn points; the director counts them down.</summary>
    private static void Spawn(Engine engine, GameMaster director, ForestChoice choice)
    {
        var herd = HuntScene.Herd([choice.Species]);
        // Each animal needs a point of its own: if a level asks for 10 and the terrain has 8
        // points, 8 appear.
        var count = Math.Min(ForestLevels.Animals(choice.Level), director.spawnPoints.Length);
        for (var k = 0; k < count; k++)
        {
            var point = director.spawnPoints[k].Transform;
            engine.Instantiate(herd, point.Position, point.Rotation);
        }

        // The total is the number placed, not the number the level asked for, so the director
        // never waits for an animal that does not exist.
        director.totalAnimals = count;
        director.totalGameTime = director.currentGameTime = ForestLevels.Seconds(choice.Level, choice.Night);
    }
}
