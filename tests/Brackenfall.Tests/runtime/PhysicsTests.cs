/*
 * Checks the physics world from outside: terrain contact, ray casts, overlaps, forces, collision
 * events and removal of colliders. Tests build their objects with the PhysicsScene helpers or
 * directly in the shared `world` field, run frames or seconds of simulated time, then read bodies
 * or query Physics. Some queries come straight after a change with no frame between, because the
 * result must already reflect it. The expected velocities rest on a frame of 1/60 s.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Physics;
using static Brackenfall.Tests.Runtime.PhysicsScene;

namespace Brackenfall.Tests.Runtime;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, theory rows included, and disposes it
    /// afterwards, so no case sees another's objects.
    /// </summary>
    private readonly TestWorld world = new();

    private PhysicsWorld Physics => world.Engine.Physics;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)] // dropped exactly on a grid vertex, where six triangles meet
    [InlineData(0f, 2.37f, -1.61f, 1f)]
    [InlineData(12f, 1.5f, 0.5f, 1f)]
    [InlineData(0f, 3.3f, 2.2f, 2f)] // the terrain object scaled up: its cells are 2 m
    public void A_box_dropped_on_terrain_comes_to_rest_on_it(float slope, float x, float z, float scale)
    {
        // The grid stays 20 m wide at either scale: scale 2 makes 10 cells of 2 m instead of 20 of
        // 1 m.
        Terrain(world, slope, scale: scale);
        var box = BoxBody(world, "Crate", new Vector3(x, TerrainHeight(slope, x) + 3f, z), size: 0.4f);

        world.RunSeconds(4);

        var bottom = box.Transform.Position.Y - 0.2f;
        var ground = TerrainHeight(slope, box.Transform.Position.X);
        // Heights are measured vertically, so 5 cm of sinking perpendicular to the slope becomes
        // 0.05 / cos: about 0.051 at 12°. The wider upper bound leaves room for a box that settles
        // tilted, its centre then higher than half its size.
        Assert.InRange(bottom, ground - (0.05f / MathF.Cos(float.DegreesToRadians(slope))), ground + 0.25f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
    }

    [Fact]
    public void Small_fast_shell_cases_with_continuous_collision_stay_on_the_terrain()
    {
        Terrain(world);
        var cases = new List<RigidBody>();
        for (var i = 0; i < 20; i++)
        {
            var o = world.Engine.CreateObject("Case");
            // Starts run from x = −4 to 3.79. Even undamped, 3 s at 2 m/s ends at 9.79, inside the
            // terrain's 10 m half-width, so a case found below ground went through it and not over
            // its edge.
            o.Transform.Position = new Vector3(-4f + (i * 0.41f), 1.5f, (i % 5) * 0.53f);
            o.AddComponent<SphereCollider>().Radius = 0.01f;
            var body = o.AddComponent<RigidBody>();
            body.Mass = 0.01f;
            // At 6 m/s a case moves 0.1 m in a 1/60 s step, five times its own diameter, so
            // testing just the positions at the ends of a step could miss the surface.
            body.ContinuousCollision = true;
            body.Drag = 0.7f;
            body.AngularDrag = 1f;
            body.Velocity = new Vector3(2f, -6f, 1f);
            cases.Add(body);
        }

        world.RunSeconds(3);

        // A case at rest has its centre at 0.01, so the limit allows 3 cm of sinking.
        Assert.All(cases, c => Assert.True(c.Transform.Position.Y > -0.02f, $"a case fell through to {c.Transform.Position}"));
    }

    /// <summary>
    /// Columns are the ray's start z, the mask, the name of the object hit and the distance. An
    /// empty name means a miss. The boxes are 1 m wide, so their near faces stand at 9.5 and 14.5;
    /// leaving out layer 3 hides "Near", and no box is on layer 5.
    /// </summary>
    public static TheoryData<float, int, string, float> RayMasks => new()
    {
        { 0f, Layers.All, "Near", 9.5f },
        { 0f, Layers.AllExcept(3), "Far", 14.5f },
        { 0f, Layers.Mask(5), "", 0f },
        { 10f, Layers.All, "Far", 4.5f }, // a ray from inside a collider passes over it
    };

    [Theory]
    [MemberData(nameof(RayMasks))]
    public void A_ray_reports_the_nearest_collider_on_the_mask_and_skips_triggers(float startZ, int mask, string expected, float distance)
    {
        // Stands in front of both other boxes, so a ray from 0 that counted triggers would stop at
        // 4.5.
        Box(world, "Trigger", new Vector3(0f, 0f, 5f), Vector3.One).IsTrigger = true;
        Box(world, "Near", new Vector3(0f, 0f, 10f), Vector3.One).SceneObject.Layer = 3;
        Box(world, "Far", new Vector3(0f, 0f, 15f), Vector3.One);
        var origin = new Vector3(0f, 0.1f, startZ);

        // The direction has length 3 on purpose: distances must come back in metres, 9.5 and not
        // 9.5 / 3.
        var hit = Physics.Raycast(origin, Vector3.UnitZ * 3f, 100f, mask, out var result);

        Assert.Equal(expected != "", hit);
        if (hit)
        {
            Assert.Equal(expected, result.SceneObject.Name);
            Assert.Equal(distance, result.Distance, 3);
            Assert.Equal(origin + (Vector3.UnitZ * distance), result.Point);
            Assert.Equal(-Vector3.UnitZ, result.Normal);
        }
    }

    [Theory]
    [InlineData(2f, 2f)] // a grid vertex
    [InlineData(2.5f, 2.5f)] // on a cell's diagonal
    [InlineData(3f, 0.25f)] // on a grid line
    [InlineData(0.3f, 0.6f)]
    public void A_ray_straight_down_hits_the_terrain_even_along_triangle_edges(float x, float z)
    {
        // The grid lines of this terrain lie on whole metres, so the rows aim at a vertex, a
        // diagonal, a line and a cell's interior. A ray that slips between two triangles sharing
        // an edge would fail here.
        var terrain = Terrain(world);

        Assert.True(Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, 50f, Layers.All, out var hit));
        Assert.Same(terrain, hit.Collider);
        Assert.Equal(10f, hit.Distance, 2);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.999f);
        Assert.False(Physics.Raycast(new Vector3(x, -10f, z), Vector3.UnitY, 50f, Layers.All, out _), "the terrain is solid only from above");
    }

    [Fact]
    public void Rays_hit_a_body_part_and_report_its_body_and_a_moved_object_where_it_is_now()
    {
        var animal = world.Engine.CreateObject("Deer");
        var head = world.Engine.CreateObject("Head", animal.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.8f);
        head.AddComponent<SphereCollider>().Radius = 0.2f;
        // Puts the head into the simulation at its first pose, so the move below tests a collider
        // that physics already knows elsewhere.
        world.RunFrames(2);

        // Game code walks the animal: no rigid body, yet its colliders must be hit where it is drawn.
        animal.Transform.Position = new Vector3(20f, 0f, 0f);
        animal.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The quarter turn carries the head's local +Z offset onto +X, so it is at (20.8, 1.5, 0).
        // A ray from 5 m away meets the 0.2 m sphere at 4.8. No frame runs before the casts, so
        // they must use the transforms as they are now; the first cast checks that the old place
        // is empty.
        var drawnAt = head.Transform.Position;
        Assert.False(Physics.Raycast(new Vector3(0f, 1.5f, -5f), Vector3.UnitZ, 50f, Layers.All, out _));
        Assert.True(Physics.Raycast(drawnAt - (Vector3.UnitZ * 5f), Vector3.UnitZ, 50f, Layers.All, out var hit));
        Assert.Equal(4.8f, hit.Distance, 2);
        Assert.Null(hit.Body);

        // The dead animal becomes a body: the head moves with it, and hits name the body.
        var body = animal.AddComponent<RigidBody>();
        // Still no frame has run, so the hit must name the new body at once although the collider
        // sits on a child object.
        body.UseGravity = false;
        Assert.True(Physics.Raycast(drawnAt - (Vector3.UnitZ * 5f), Vector3.UnitZ, 50f, Layers.All, out hit));
        Assert.Same(body, hit.Body);
        Assert.Equal("Head", hit.SceneObject.Name);
    }

    [Theory]
    [InlineData("box", 9f)] // a 1 m box scaled by (2, 3, 2): its face is 1 m from its centre
    [InlineData("sphere", 8.5f)] // radius 0.5 by the largest scale, 3
    [InlineData("capsule", 9f)] // radius 0.5 by the larger horizontal scale, 2; its 2 m height by 3
    public void Colliders_take_their_objects_lossy_scale(string shape, float distance)
    {
        var parent = world.Engine.CreateObject("Parent");
        // Parent and child scales multiply to (2, 3, 2), a value neither transform holds alone, so
        // a collider reading just its own local scale fails.
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var o = world.Engine.CreateObject("Scaled", parent.Transform);
        o.Transform.LocalScale = new Vector3(1f, 3f, 2f);
        o.Transform.Position = new Vector3(0f, 0f, 10f);
        switch (shape)
        {
            case "box": o.AddComponent<BoxCollider>(); break;
            case "sphere": o.AddComponent<SphereCollider>(); break;
            case "capsule": o.AddComponent<CapsuleCollider>(); break;
        }

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, Layers.All, out var hit));
        Assert.Equal(distance, hit.Distance, 2);
        // This ray passes at height 2.2. The scaled box and sphere both end at 1.5, while the
        // capsule reaches 3, half of 2 m × 3, so it alone is hit.
        Assert.Equal(shape == "capsule", Physics.Raycast(new Vector3(0f, 2.2f, 0f), Vector3.UnitZ, 20f, Layers.All, out _));
    }

    [Fact]
    public void Overlap_sphere_finds_each_collider_inside_once_and_nothing_outside()
    {
        var terrain = Terrain(world);
        var inside = Box(world, "Inside", new Vector3(1f, 0.5f, 0f), Vector3.One);
        // Its near face is at x = 1.9, just within the 2 m radius, though its centre lies outside.
        // "Outside" starts at 2.6.
        var grazing = Box(world, "Grazing", new Vector3(2.4f, 0.5f, 0f), Vector3.One);
        Box(world, "Outside", new Vector3(3.1f, 0.5f, 0f), Vector3.One);
        Box(world, "Trigger", new Vector3(-1f, 0.5f, 0f), Vector3.One).IsTrigger = true;
        Box(world, "Other layer", new Vector3(0f, 0.5f, 1f), Vector3.One).SceneObject.Layer = 4;
        var found = new List<Collider>();

        var count = Physics.OverlapSphere(new Vector3(0f, 0.5f, 0f), 2f, Layers.AllExcept(4), found);

        // Several terrain triangles lie within reach, yet the terrain may count once. The set
        // comparison below ignores order and repeats, so this count is what reveals a duplicate.
        Assert.Equal(3, count);
        Assert.Equal(new HashSet<Collider> { terrain, inside, grazing }, found.ToHashSet());
    }

    /// <summary>
    /// Columns are the mode, the x velocity expected from a push of 6 on a 2 kg body, and whether
    /// it shows before the next step. Impulse divides by mass, giving 3; force also multiplies by
    /// the 1/60 s step, giving 0.05. Acceleration ignores mass: 0.1.
    /// </summary>
    public static TheoryData<ForceMode, float, bool> Modes => new()
    {
        { ForceMode.Impulse, 6f / 2f, true },
        { ForceMode.VelocityChange, 6f, true },
        { ForceMode.Force, 6f / 2f / 60f, false },
        { ForceMode.Acceleration, 6f / 60f, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float expected, bool atOnce)
    {
        var body = BoxBody(world, "Crate", new Vector3(0f, 5f, 0f), mass: 2f);
        body.UseGravity = false;
        world.RunFrames(1);

        body.AddForce(new Vector3(6f, 0f, 0f), mode);
        Assert.Equal(atOnce ? expected : 0f, body.Velocity.X, 4);
        world.RunFrames(1);
        Assert.Equal(expected, body.Velocity.X, 4);
        // A push must act for one step and then be cleared; if it stayed, 0.05 would become 0.1
        // here.
        world.RunFrames(1);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void An_explosion_pushes_near_bodies_harder_spins_them_and_leaves_those_beyond_its_reach()
    {
        // Bodies stand at x = 1.5, 3, 4.5 and 6. The last has its near face at 5.75, beyond the 5
        // m reach, so its speed must be exactly 0.
        var bodies = Enumerable.Range(1, 4).Select(i => BoxBody(world, $"At {i * 1.5f}", new Vector3(i * 1.5f, 0f, 0f), mass: 2f)).ToArray();
        foreach (var b in bodies)
        {
            b.UseGravity = false;
        }

        world.RunFrames(1);
        foreach (var b in bodies)
        {
            // The blast sits off the bodies' centre line in y and z, so its push can turn them as
            // well as move them. Impulses act at once, so speeds are read without running a frame.
            b.AddExplosionForce(20f, new Vector3(0f, -0.2f, 0.15f), 5f, upwardsModifier: 1f, ForceMode.Impulse);
        }

        var speeds = bodies.Select(b => b.Velocity.Length()).ToArray();
        Assert.True(speeds[0] > speeds[1] && speeds[1] > speeds[2] && speeds[2] > 0f, string.Join(", ", speeds));
        Assert.Equal(0f, speeds[3]);
        Assert.True(bodies[0].Velocity.X > 0f && bodies[0].Velocity.Y > 0f, "pushed away and lifted");
        Assert.True(bodies[0].AngularVelocity.Length() > 0.1f, "a blast off the body's centre spins it");
    }

    [Fact]
    public void Collision_begin_reaches_both_objects_once_per_contact()
    {
        var terrain = Terrain(world);
        var ground = terrain.SceneObject.AddComponent<ContactLog>();
        var body = BoxBody(world, "Crate", new Vector3(0f, 1f, 0f), size: 0.6f);
        var crate = body.SceneObject.AddComponent<ContactLog>();

        world.RunSeconds(2);

        // A box may touch the ground at several points and rests there for most of the 2 s, yet
        // that is one contact and one event. The normal is as seen by the receiving object.
        var landing = Assert.Single(crate.Contacts);
        Assert.Same(terrain, landing.Other);
        Assert.True(landing.Normal.Y > 0.9f, $"the ground pushes the crate up, not {landing.Normal}");
        Assert.True(landing.RelativeVelocity.Y < -1f, "it struck the ground falling");
        Assert.Same(body.GetComponent<BoxCollider>(), Assert.Single(ground.Contacts).Other);

        // Lifting the crate clear ends the contact, so landing again must raise a second event on
        // both sides.
        body.Transform.Position = new Vector3(0.5f, 1f, 0.5f);
        world.RunSeconds(2);
        Assert.Equal(2, crate.Contacts.Count);
        Assert.Equal(2, ground.Contacts.Count);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_bodies_and_forces_wait()
    {
        var body = BoxBody(world, "Crate", new Vector3(0f, 5f, 0f));
        body.Velocity = new Vector3(1f, 0f, 0f);
        world.RunFrames(1);
        var before = body.Transform.Position;

        world.Engine.Time.TimeScale = 0f;
        // Given while time stands still, the force must neither act nor be lost over the 30
        // frames. One 1/60 s step of 100 N on 1 kg adds about 1.67 m/s, enough to exceed 1 m/s
        // against gravity, where a lost force would leave the crate falling.
        body.AddForce(Vector3.UnitY * 100f);
        world.RunFrames(30);
        Assert.Equal(before, body.Transform.Position);

        world.Engine.Time.TimeScale = 1f;
        world.RunFrames(1);
        Assert.True(body.Velocity.Y > 1f, "the force waited for the next step");
        Assert.NotEqual(before, body.Transform.Position);
    }

    /// <summary>
    /// Each name must match a case of the switch in the test; an unmatched one removes nothing and
    /// the final ray check fails.
    /// </summary>
    public static TheoryData<string> Removals => ["disable collider", "deactivate object", "destroy object", "destroy collider", "load a scene"];

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removed_collider_leaves_ray_casts_and_overlaps(string how)
    {
        var box = Box(world, "Crate", new Vector3(0f, 0f, 5f), Vector3.One);
        world.Engine.Scenes.Catalog.Add("Empty", 9, _ => { });
        world.RunFrames(1);
        // Proves the box can be hit to begin with, without which the later miss would mean
        // nothing.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, Layers.All, out _));

        switch (how)
        {
            case "disable collider": box.Enabled = false; break;
            case "deactivate object": box.SceneObject.SetActive(false); break;
            case "destroy object": world.Engine.Destroy(box.SceneObject); break;
            case "destroy collider": world.Engine.Destroy(box); break;
            case "load a scene": world.Engine.Scenes.Load("Empty"); break;
        }

        // Leaves time for removals that take effect at a frame boundary, such as destroying an
        // object or loading a scene.
        world.RunFrames(2);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, Layers.All, out _));
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 1f, Layers.All, []));
        // Removal must also be quiet: a warning or error logged on the way fails the case.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_static_collider_set_blocks_and_reports_itself_for_each_shape()
    {
        var holder = world.Engine.CreateObject("Trunk colliders");
        holder.Tag = "wood";
        var set = holder.AddComponent<StaticColliderSet>();
        // The capsule is centred at height 2 and 4 m tall, so the ray at height 3 meets its
        // straight side at 5 − 0.3 = 4.7.
        set.AddCapsule(new Vector3(0f, 2f, 5f), 0.3f, 4f);
        // Turned 45°, the 2 m square shows the ray a corner, √2 ≈ 1.41 m from its centre, so the
        // hit comes at about 3.59 and not at 4.
        set.AddBox(new Vector3(5f, 0.5f, 5f), new Vector3(2f, 1f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));

        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), Vector3.UnitZ, 10f, Layers.All, out var trunk));
        Assert.Equal(4.7f, trunk.Distance, 2);
        Assert.Equal("wood", trunk.Tag);
        Assert.True(Physics.Raycast(new Vector3(5f, 0.5f, 0f), Vector3.UnitZ, 10f, Layers.All, out var rock));
        Assert.Equal(5f - MathF.Sqrt(2f), rock.Distance, 2);
        Assert.Same(set, rock.Collider);
    }

    /// <summary>Keeps each collision-begin its object receives.</summary>
    public sealed class ContactLog : Component
    {
        public List<Collision> Contacts { get; } = [];

        protected internal override void OnCollisionBegin(Collision collision) => Contacts.Add(collision);
    }
}
