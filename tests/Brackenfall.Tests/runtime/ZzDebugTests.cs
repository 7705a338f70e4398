/*
 * Drops a box above a wide ground slab, lets it settle for two frames, pushes it with an explosion
 * force and writes its position, spin and velocity to the test output for each of the next twenty
 * frames. It asserts nothing: the trace is there to be read.
 */
using System.Numerics;
using Brackenfall.Runtime.Physics;
using static Brackenfall.Tests.Runtime.PhysicsScene;
using Xunit.Abstractions;

namespace Brackenfall.Tests.Runtime;

public sealed class ZzDebugTests(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        using var world = new TestWorld();
        Box(world, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        var box = Box(world, "Dead", new Vector3(0f, 0.32f, 0f), new Vector3(0.5f, 0.6f, 1.4f));
        var body = box.SceneObject.AddComponent<RigidBody>();
        body.Mass = 1.2f;
        world.RunFrames(2);
        output.WriteLine($"before {body.Transform.Position} w={body.AngularVelocity} v={body.Velocity}");
        body.AddExplosionForce(100f, new Vector3(0.3f, 0f, 0.2f), 3f, 3f);
        for (var i = 0; i < 20; i++)
        {
            world.RunFrames(1);
            output.WriteLine($"{i} {body.Transform.Position} w={body.AngularVelocity} v={body.Velocity}");
        }
    }
}
