using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;

/// <summary>
/// The quarry of a bird hunt: the live bird with its behaviour and health, its dead body and its
/// feathers. Birds are small, so the spawn points are drawn in toward the hunter's start, to between
/// <see cref="Nearest"/> and <see cref="Farthest"/> metres; ground birds walk rounds there, and for
/// flyers the points are lifted into the sky and a "Pos" target wheels over them for the birds to chase.
/// </summary>
internal static class BirdHunt
{
    /// <summary>How high above its spawn point a flyer starts, and the target rides.</summary>
    public const float FlyingHeight = 12f;

    /// <summary>The least distance from the hunter's start to a bird's spawn point.</summary>
    public const float Nearest = 15f;

    /// <summary>The greatest distance from the hunter's start to a bird's spawn point.</summary>
    public const float Farthest = 32f;

    /// <summary>How fast a ground bird walks its round.</summary>
    public const float WalkSpeed = 1.2f;

    // One good hit brings a bird down, as it does an animal.
    private const float Health = 50f;

    // How much of its distance from the start a spawn point keeps before the bounds above apply.
    private const float DrawIn = 0.45f;

    /// <summary>The template of the level's birds of <paramref name="species"/>, with what the scene needs for them.</summary>
    public static Template Flock(Engine engine, BirdSpecies species, SceneObject[] spawnPoints, Vector3 start)
    {
        DrawInToward(engine, spawnPoints, start);
        var dead = Birds.Dead(species, root => root.AddComponent<BirdDeadScript>());
        var feathers = Birds.Feathers(species);
        if (!Birds.Flies(species))
        {
            return Birds.Live(species, root => Walker(root, species, dead, feathers));
        }

        Sky(engine, spawnPoints);
        return Birds.Live(species, root =>
        {
            // The hunting grounds' terrain and rocks carry no tag of their own: the rifle raises dust from them.
            root.AddComponent<FlyingBirdAI>().groundTags = [FlyingBirdAI.GroundTag, SceneObject.Untagged];
            Mortal(root, species, dead, feathers);
        });
    }

    /// <summary>Moves each spawn point toward <paramref name="start"/>, onto the ground, keeping its bearing.</summary>
    private static void DrawInToward(Engine engine, SceneObject[] spawnPoints, Vector3 start)
    {
        var terrain = engine.FindFirst<HuntTerrain>();
        foreach (var point in spawnPoints)
        {
            var t = point.Transform;
            var offset = (t.Position - start) with { Y = 0f };
            var reach = offset.Length();
            if (reach < 1e-3f)
            {
                continue;
            }

            var p = start + (offset * (Math.Clamp(reach * DrawIn, Nearest, Farthest) / reach));
            t.Position = terrain?.ClampToArea(p) ?? p;
        }
    }

    /// <summary>Lifts the spawn points into the air and sets the flyers' target circling over the first herd's ground.</summary>
    private static void Sky(Engine engine, SceneObject[] spawnPoints)
    {
        var centre = Vector3.Zero;
        var herd = Math.Min(HuntLayout.FirstHerd, spawnPoints.Length);
        for (var k = 0; k < spawnPoints.Length; k++)
        {
            var t = spawnPoints[k].Transform;
            centre += k < herd ? t.Position / herd : Vector3.Zero;

            // Staggered heights, so a flock does not start as one flat sheet.
            t.Position += new Vector3(0f, FlyingHeight + (k % 3 * 2f), 0f);
        }

        var target = engine.CreateObject(FlyingBirdAI.TargetTag);
        target.Tag = FlyingBirdAI.TargetTag;
        var circuit = target.AddComponent<TargetCircuit>();
        (circuit.centre, circuit.height) = (centre, FlyingHeight);
    }

    private static void Walker(SceneObject root, BirdSpecies species, Template dead, Template feathers)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        (agent.Acceleration, agent.AngularSpeed) = (12f, 300f);
        root.AddComponent<BirdAIScript>().WalkSpeed = WalkSpeed;
        root.AddComponent<BirdRound>();
        root.AddComponent<GroundBirdHabit>();
        Mortal(root, species, dead, feathers);
    }

    private static void Mortal(SceneObject root, BirdSpecies species, Template dead, Template feathers)
    {
        root.AddComponent<BirdVoice>().call = SoundBank.Of(root.Engine).Call(species);
        var health = root.AddComponent<DamageManager>();
        (health.spawnobject, health.explosion, health.hitpoints) = (dead, feathers, Health);
    }
}
