using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Wildlife;

/// <summary>Builds birds with just the clips their components play, their waypoints and ground, for the bird tests.</summary>
internal static class BirdRig
{
    private static readonly string[] ClipNames = ["idle3", "walk", "fly", "glide", "deathGoToFall", "inAirDeathGoToFall"];

    /// <summary>A ground bird with a navigation agent; its waypoint container, when given points, holds one child per point.</summary>
    public static BirdAIScript Walker(TestWorld world, Vector3 at, params Vector3[] waypoints)
    {
        var bird = Bird(world, "Pheasant", at);
        bird.AddComponent<NavMeshAgent>();
        var script = bird.AddComponent<BirdAIScript>();
        if (waypoints.Length > 0)
        {
            script.WayPointContainer = Container(world, waypoints);
        }

        return script;
    }

    /// <summary>A container object with one child per point.</summary>
    public static Transform Container(TestWorld world, params Vector3[] points)
    {
        var container = world.Engine.CreateObject("Waypoints");
        for (var i = 0; i < points.Length; i++)
        {
            world.Engine.CreateObject($"Waypoint {i + 1}", container.Transform).Transform.Position = points[i];
        }

        return container.Transform;
    }

    /// <summary>A flying bird at <paramref name="at"/> facing <paramref name="forward"/>, and its "Pos" target when given.</summary>
    public static FlyingBirdAI Flyer(TestWorld world, Vector3 at, Vector3 forward, Vector3? target)
    {
        if (target is { } p)
        {
            var pos = world.Engine.CreateObject("Pos");
            pos.Tag = "Pos";
            pos.Transform.Position = p;
        }

        var bird = Bird(world, "Crow", at);
        bird.Transform.Forward = forward;
        world.Engine.CreateObject("Hitbox", bird.Transform).AddComponent<SphereCollider>().Radius = 0.3f;
        bird.AddComponent<RigidBody>().UseGravity = false;
        return bird.AddComponent<FlyingBirdAI>();
    }

    /// <summary>Static ground: a wide box tagged <paramref name="tag"/> whose top is at height 0.</summary>
    public static void Ground(TestWorld world, string tag)
    {
        var ground = world.Engine.CreateObject("Ground");
        ground.Tag = tag;
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 2f, 200f);
    }

    public static LegacyAnimation Clips(Component bird) => bird.GetComponent<LegacyAnimation>()!;

    private static SceneObject Bird(TestWorld world, string name, Vector3 at)
    {
        var bird = world.Engine.CreateObject(name);
        bird.Tag = "Animal";
        bird.Transform.Position = at;
        var animation = bird.AddComponent<LegacyAnimation>();
        foreach (var clip in ClipNames)
        {
            animation.AddClip(new AnimationClip(clip, 1f));
        }

        return bird;
    }
}
