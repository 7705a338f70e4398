using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;
using Brackenfall.Runtime.Physics;

/// <summary>
/// The wild boars that charge the hunter: none in the open desert canyon, where nothing could close on
/// a hunter unseen; in the bracken forest one from level 4 and two from level 8; in the frozen pines one
/// from level 3 and two from level 7. Each roams the walkable ground round one of the far spawn points.
/// </summary>
internal static class HuntAttackers
{
    // Roaming: a new point within this many metres of its start every so many seconds.
    private const float WanderRadius = 22f;
    private const float WanderSeconds = 6f;

    // It stops short of the hunter, clear of his body so it does not shove him along, and strikes from
    // there: the reach is measured to a point half a metre up the hunter, so it must cover that height too.
    private const float StoppingDistance = 1.3f;
    private const float Reach = 2f;

    /// <summary>How many boars roam level <paramref name="level"/> (0 is level 1) of <paramref name="ground"/>.</summary>
    public static int CountFor(EnvironmentKind ground, int level)
    {
        var (one, two) = ground switch
        {
            EnvironmentKind.BrackenForest => (3, 7),
            EnvironmentKind.FrozenPines => (2, 6),
            _ => (int.MaxValue, int.MaxValue),
        };
        return level >= two ? 2 : level >= one ? 1 : 0;
    }

    /// <summary>Places the level's boars on the walkable ground round the far spawn points of <paramref name="terrain"/>.</summary>
    public static void Place(Engine engine, HuntTerrain terrain, int level, SoundBank sounds)
    {
        var count = CountFor(terrain.Kind, level);
        if (count == 0)
        {
            return;
        }

        var surface = NavSurface.Find(engine);
        var body = Quarry.Dead(Species.WildBoar);
        var boar = Attacker.Live(Species.WildBoar, nameof(creeper.Attack), runPace: 5f / 2f, root => Compose(root, body, sounds));
        var spawns = terrain.SpawnPoints;
        for (var i = 0; i < count && i < spawns.Count; i++)
        {
            var spot = spawns[spawns.Count - 1 - i];
            if (surface is not null && surface.SamplePosition(spot, NavSurface.SnapDistance, out var walkable))
            {
                spot = walkable;
            }

            var yaw = engine.Random.Range(0f, 360f);
            engine.Instantiate(boar, spot, GameMath.FromEulerDegrees(0f, yaw, 0f));
        }

        engine.Log.Info($"{count} wild boar{(count > 1 ? "s" : "")} roam this level.");
    }

    private static void Compose(SceneObject root, Template body, SoundBank sounds)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        (agent.StoppingDistance, agent.Acceleration, agent.AngularSpeed) = (StoppingDistance, 12f, 240f);
        var voice = root.AddComponent<AudioSource>();
        voice.Volume = DataCentre.SOUND;
        var attacker = root.AddComponent<creeper>();
        (attacker.wanderRadius, attacker.wanderTimer, attacker.spawnobject, attacker.attackdistance) = (WanderRadius, WanderSeconds, body, Reach);
        attacker.hurtSounds = [.. sounds.Squeals];
        attacker.mask = Layers.Mask(Layers.Default);
    }
}
