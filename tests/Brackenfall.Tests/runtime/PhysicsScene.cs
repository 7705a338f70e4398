using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Runtime;

/// <summary>Builds the pieces of physics fixtures: terrain meshes, boxes, bodies.</summary>
internal static class PhysicsScene
{
    /// <summary>A terrain grid of 1 m cells centred on the origin, rising by <paramref name="slopeDegrees"/> toward +X.</summary>
    public static MeshCollider Terrain(TestWorld world, float slopeDegrees = 0f, float size = 20f, Vector3 position = default, float scale = 1f)
    {
        var rise = MathF.Tan(float.DegreesToRadians(slopeDegrees));
        var builder = new MeshBuilder("Test terrain");
        var cells = (int)(size / scale);
        builder.AddPlaneGrid(Vector3.Zero, new Vector2(cells, cells), cells, cells, (x, _) => x * rise * scale, (_, _) => Color.White);
        var ground = world.Engine.CreateObject("Terrain");
        ground.Transform.Position = position;
        ground.Transform.LocalScale = new Vector3(scale);
        var collider = ground.AddComponent<MeshCollider>();
        collider.Mesh = builder.Build();
        return collider;
    }

    /// <summary>The terrain's height at a world point of the plane made by <see cref="Terrain"/>.</summary>
    public static float TerrainHeight(float slopeDegrees, float x, Vector3 position = default) =>
        position.Y + ((x - position.X) * MathF.Tan(float.DegreesToRadians(slopeDegrees)));

    /// <summary>A static box centred on <paramref name="center"/>.</summary>
    public static BoxCollider Box(TestWorld world, string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var o = world.Engine.CreateObject(name);
        o.Transform.Position = center;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A dynamic box of <paramref name="mass"/> kg centred on <paramref name="center"/>.</summary>
    public static RigidBody BoxBody(TestWorld world, string name, Vector3 center, float size = 0.5f, float mass = 1f)
    {
        var box = Box(world, name, center, new Vector3(size));
        var body = box.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }
}
