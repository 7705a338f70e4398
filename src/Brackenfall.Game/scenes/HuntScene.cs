using System.Numerics;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>
/// The three hunting scenes, "ForestEnv01" to "ForestEnv03": the ground of their environment, the
/// hunt director with its spawn points and player starts, the hunter's camp by the start, the player
/// with the scoped rifle and grenades, the HUD and menus, the tally of the hunter's shots, the level's
/// quarry (the card chosen in the quarry menu, or the ground's big game), and the boars that may charge.
/// </summary>
public static class HuntScene
{
    /// <summary>Every animal's health: one good hit from the hunting rifle brings it down, as a clean shot would.</summary>
    public const float QuarryHealth = 50f;

    /// <summary>Registers the three hunting scenes at build indices 1, 2 and 3.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        for (var environment = 1; environment <= 3; environment++)
        {
            var kind = (EnvironmentKind)environment;
            engine.Scenes.Catalog.Add(GameSetup.HuntSceneName(environment), environment, e => Build(e, kind));
        }
    }

    private static void Build(Engine engine, EnvironmentKind kind)
    {
        HuntSeed.Begin(engine);
        var terrain = HuntEnvironment.Build(engine, kind, seed: 7000 + (int)kind);
        var sounds = SoundBank.Of(engine);
        var hud = HuntUi.Build(engine);

        var director = engine.CreateObject("GameMaster").AddComponent<GameMaster>();
        director.hudmenuController = hud;
        director.spawnPoints = Markers(engine, "SpawnPoint", terrain.SpawnPoints, null);
        director.playerPositions = Markers(engine, "PlayerStart", terrain.PlayerStarts, terrain.PlayerStartYaws)
            .Select(m => m.Transform).ToArray();
        DailyHuntStart.Prepare(engine, director, terrain);
        var level = Math.Clamp(DataCentre.CurrentLevel, 0, director.playerPositions.Length - 1);
        director.animals = [QuarryRoster.Bird(kind, QuarryChoice.CardFor(engine, (int)kind)) is { } bird
            ? BirdHunt.Flock(engine, bird, director.spawnPoints, director.playerPositions[level].Position)
            : Herd(Quarry.Of(kind))];

        var player = HuntPlayer.Build(engine, kind, sounds);
        player.Transform.EulerAngles = director.playerPositions[level].EulerAngles;
        director.player = player.Transform;
        HunterCamp.Build(engine, terrain, director.playerPositions[level]);
        GrenadeBlast.Equip(player, terrain);
        var tally = director.SceneObject.AddComponent<ShotTally>();
        (tally.director, tally.missPuff) = (director, MissPuff.For(kind));
        player.GetComponentInChildren<raycastfirer>()!.landed = tally.Record;
        HuntRecorder.Watch(director, player, HuntRecord.AreaOf(terrain.PlayableArea), MenuGrounds.All[(int)kind - 1].Name, level + 1);
        ReplayRig.Build(engine, director, player);
        HuntAttackers.Place(engine, terrain, level, sounds);

        // A shot's messages reach rifles, herd and quarry; looked up now, the first shot makes no reflection walk.
        engine.PrepareMessage<float>("dorecoil");
        engine.PrepareMessage<float>("Damage");
        engine.PrepareMessage<Vector3>("ShotFired");
        engine.PrepareMessage<Vector3>("hitvector");

        var wind = engine.CreateObject("Wind").AddComponent<AudioSource>();
        (wind.Clip, wind.Loop, wind.Volume, wind.PlayOnCreate) = (sounds.Wind, true, 0.35f * DataCentre.SOUND, true);
    }

    /// <summary>Empty objects marking where things start (spawn points, player starts).</summary>
    internal static SceneObject[] Markers(Engine engine, string name, IReadOnlyList<Vector3> points, IReadOnlyList<float>? yaws)
    {
        var parent = engine.CreateObject(name + "s");
        var markers = new SceneObject[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            markers[i] = engine.CreateObject($"{name}{i}", parent.Transform);
            markers[i].Transform.Position = points[i];
            markers[i].Transform.EulerAngles = new Vector3(0f, yaws?[i] ?? (i * 47f % 360f), 0f);
        }

        return markers;
    }

    /// <summary>The level's quarry: each copy is one of <paramref name="species"/>, drawn at random.</summary>
    internal static Template Herd(IReadOnlyList<Species> species)
    {
        // Templates make their meshes once, so each is made once per scene and shared by every copy.
        var effect = Quarry.DeathEffect();
        var live = species.Select(one =>
        {
            var dead = Quarry.Dead(one);
            return Quarry.Live(one, root => Compose(root, one, dead, effect));
        }).ToArray();
        return new Template(live[0].Name, engine => engine.Instantiate(live[engine.Random.Range(0, live.Length)]));
    }

    /// <summary>Gives a live animal its behaviour: wandering, fleeing from shots, and health with its death.</summary>
    private static void Compose(SceneObject root, Species species, Template dead, Template effect)
    {
        root.AddComponent<QuarryKind>().species = species;
        root.AddComponent<Startle>();
        root.AddComponent<RunningScript>();
        var health = root.AddComponent<DamageManager>();

        (health.spawnobject, health.explosion, health.hitpoints) = (dead, effect, QuarryHealth);
    }
}
