/*
 * Walks a CharacterController through small physics scenes and checks where it ends up, whether it
 * is grounded and what stops it. Each test builds ground and obstacles with the PhysicsScene
 * helpers, spawns a GameWalker, sets its Walk velocity and runs the world for a while. The
 * walker's update turns that velocity plus its own gravity into one Move per frame. The expected
 * numbers follow from speed × time, the obstacles' faces and a capsule radius of 0.4.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using static Brackenfall.Tests.Runtime.PhysicsScene;

namespace Brackenfall.Tests.Runtime;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void It_walks_on_flat_terrain_staying_grounded()
    {
        Terrain(world, size: 30f);
        var walker = Walker(new Vector3(-6f, 0.3f, 0.2f));
        // Time to drop the 0.3 m and settle. Walk is still zero, so these frames do not count as
        // airborne.
        world.RunSeconds(0.5);
        Assert.True(walker.Controller.IsGrounded, "it landed");

        walker.Walk = new Vector3(4f, 0f, 0f);
        world.RunSeconds(3);

        Assert.Equal(0, walker.AirborneFrames);
        // 4 m/s for 3 s is 12 m, from -6 to 6; the range allows for a little loss on the way.
        Assert.InRange(walker.Transform.Position.X, 5.5f, 6.1f);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.05f);
        Assert.Equal(4f, walker.Controller.Velocity.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the wall's layer is left out of the controller's mask
    public void It_slides_along_a_wall_on_its_mask_instead_of_passing_through(bool masked)
    {
        Terrain(world);
        Box(world, "Wall", new Vector3(0f, 1.5f, 2f), new Vector3(12f, 3f, 0.4f)).SceneObject.Layer = 6;
        var walker = Walker(new Vector3(-3f, 0f, 0f));
        walker.Controller.CollisionMask = masked ? Layers.AllExcept(6) : Layers.All;
        // Normalised, so each axis gets 4 / √2, about 2.83 m/s. Unhindered, two seconds would take
        // the walker to about z = 5.7, well behind the wall.
        walker.Walk = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 4f;

        world.RunSeconds(2);

        if (masked)
        {
            Assert.True(walker.Transform.Position.Z > 4f, "a wall off its mask does not block it");
            return;
        }

        // The wall's centre less half its thickness less the capsule's radius: 2 - 0.2 - 0.4 =
        // 1.4, plus a centimetre of tolerance.
        Assert.True(walker.Transform.Position.Z <= 2f - 0.2f - 0.4f + 0.01f, $"it went into the wall, to {walker.Transform.Position}");
        Assert.True(walker.Transform.Position.X > 1.5f, "it slid along the wall");
        Assert.True(walker.Controller.Sides.HasFlag(CollisionSides.Sides));
        Assert.True(walker.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(0f)] // head on
    [InlineData(0.2f)] // off to one side: it slides round the trunk
    public void It_cannot_walk_through_a_tree_trunk(float offset)
    {
        Terrain(world);
        var trunk = world.Engine.CreateObject("Tree");
        trunk.Transform.Position = new Vector3(offset, 0f, 3f);
        var capsule = trunk.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 8f;
        // Half the height up, so the capsule's lower end touches the ground instead of sinking
        // into it.
        capsule.Center = new Vector3(0f, 4f, 0f);
        var walker = Walker(Vector3.Zero);
        walker.Walk = new Vector3(0f, 0f, 5f);
        var closest = float.MaxValue;
        // Measured after every move, because a walker that passed straight through would look fine
        // at the end. Height is ignored, as the trunk is upright.
        walker.AfterMove = w =>
        {
            var p = w.Transform.Position;
            closest = MathF.Min(closest, new Vector2(p.X - offset, p.Z - 3f).Length());
        };

        world.RunSeconds(2);

        // The two radii together, 0.3 + 0.4, are the least distance there can be between the axes.
        Assert.True(closest >= 0.7f - 0.01f, $"it came within {closest} m of the trunk's axis");
        if (offset != 0f)
        {
            Assert.True(walker.Transform.Position.Z > 4f, "it slid round the trunk and walked on");
        }
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void It_climbs_steps_up_to_its_step_offset(float height, bool climbs)
    {
        Terrain(world);
        // Centred at half its height, the step has its top at exactly that height. It runs from z
        // = 2 to z = 6, the farthest the walker can get in 2 s at 3 m/s, so a walker that climbs
        // is still on it when Y is read.
        Box(world, "Step", new Vector3(0f, height / 2f, 4f), new Vector3(6f, height, 4f));
        var walker = Walker(Vector3.Zero);
        walker.Walk = new Vector3(0f, 0f, 3f);

        world.RunSeconds(2);

        if (climbs)
        {
            Assert.Equal(height, walker.Transform.Position.Y, 1);
            Assert.True(walker.Transform.Position.Z > 3f);
        }
        else
        {
            Assert.Equal(0f, walker.Transform.Position.Y, 1);
            Assert.True(walker.Transform.Position.Z < 2f - 0.4f + 0.01f);
        }

        Assert.True(walker.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_no_steeper_than_its_slope_limit(float degrees, bool climbs)
    {
        Terrain(world);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
        var ramp = Box(world, "Ramp", new Vector3(5f, 0f, 0f), new Vector3(10f, 0.5f, 6f), turn);
        // Replaces the position given above. The offset is turned with the box, which puts the
        // near edge of its top face at x = 2, y = 0, so the ramp starts level with the ground at
        // any angle.
        ramp.Transform.Position = new Vector3(2f, 0f, 0f) + Vector3.Transform(new Vector3(5f, -0.25f, 0f), turn);
        var walker = Walker(Vector3.Zero);
        walker.Walk = new Vector3(3f, 0f, 0f);

        world.RunSeconds(3);

        var y = walker.Transform.Position.Y;
        if (climbs)
        {
            Assert.True(y > 1.5f, $"it only got up to {y}");
        }
        else
        {
            Assert.True(y < 0.2f, $"it climbed to {y}");
        }
    }

    [Fact]
    public void It_stays_grounded_walking_down_a_slope()
    {
        Terrain(world, slopeDegrees: 25f, size: 30f);
        // Starts at the terrain's own height for x = 8; the half second that follows lets the
        // capsule settle on the slope.
        var walker = Walker(new Vector3(8f, TerrainHeight(25f, 8f), 0.3f));
        world.RunSeconds(0.5);

        walker.Walk = new Vector3(-5f, 0f, 0f);
        world.RunSeconds(2.5);

        Assert.Equal(0, walker.AirborneFrames);
        Assert.InRange(walker.Transform.Position.X, -4.8f, -4f);
        // A capsule on a slope rests on its rounded bottom, a little above the ground under its axis.
        var above = walker.Transform.Position.Y - TerrainHeight(25f, walker.Transform.Position.X);
        // A round end of radius r touches a slope beside its axis, which leaves r / cos(angle) - r
        // below it: 0.4 / 0.906 - 0.4 is about 0.04, plus 0.03 of tolerance.
        Assert.InRange(above, 0f, (0.4f / MathF.Cos(float.DegreesToRadians(25f))) - 0.4f + 0.03f);
    }

    [Fact]
    public void It_falls_when_it_walks_off_a_ledge()
    {
        Terrain(world);
        Box(world, "Platform", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var walker = Walker(new Vector3(0f, 2.05f, 0f));
        world.RunSeconds(0.3);
        walker.Walk = new Vector3(4f, 0f, 0f);

        world.RunSeconds(1.5);

        // From the ledge at 2 m the fall takes roughly half a second, far more than ten frames.
        Assert.True(walker.AirborneFrames > 10, "it fell for a while");
        Assert.Equal(0f, walker.Transform.Position.Y, 1);
        Assert.True(walker.Controller.IsGrounded);
    }

    [Fact]
    public void It_starts_clear_of_what_it_overlaps_and_rigid_bodies_neither_block_nor_get_pushed()
    {
        Terrain(world);
        var crate = BoxBody(world, "Shell case", new Vector3(0f, 0.25f, 2f));
        // The crate comes to rest first, so any later movement would be the walker's doing.
        world.RunSeconds(1);
        var crateAt = crate.Transform.Position;
        // Half a metre into the ground on purpose; one frame has to be enough to push it out.
        var walker = Walker(new Vector3(0f, -0.5f, 0f));
        world.RunFrames(1);
        Assert.True(walker.Transform.Position.Y > -0.02f, "pushed out of the ground");

        walker.Walk = new Vector3(0f, 0f, 4f);
        world.RunSeconds(1.5);

        Assert.True(walker.Transform.Position.Z > 5f, "the body did not stop it");
        Assert.True(Vector3.Distance(crateAt, crate.Transform.Position) < 0.01f, "it did not push the body");
    }

    private GameWalker Walker(Vector3 position)
    {
        var o = world.Engine.CreateObject("Player");
        o.Transform.Position = position;
        var walker = o.AddComponent<GameWalker>();
        // Set before the first frame, because the walker's update uses the controller without a
        // null check.
        walker.Controller = o.AddComponent<CharacterController>();
        return walker;
    }

    /// <summary>Moves its controller as the game does: a walking velocity plus gravity the walker adds itself; counts the frames it walks in the air.</summary>
    public sealed class GameWalker : Component
    {
        /// <summary>
        /// Vertical speed in m/s, negative downwards, carried from frame to frame while in the air.
        /// </summary>
        private float fall;

        public CharacterController Controller { get; set; } = null!;

        public Vector3 Walk { get; set; }

        public int AirborneFrames { get; private set; }

        public Action<GameWalker>? AfterMove { get; set; }

        protected internal override void OnUpdate()
        {
            var dt = Engine.Time.DeltaTime;
            // IsGrounded is still the result of the previous move here. On the ground a steady -1
            // presses the controller down, so that the next move can find the ground again and a
            // downhill walk stays in contact; in the air gravity adds to the speed.
            fall = Controller.IsGrounded ? -1f : fall - (9.81f * dt);
            Controller.Move((Walk + new Vector3(0f, fall, 0f)) * dt);
            // Now IsGrounded is the result of the move just made. Standing still is not counted,
            // which leaves out the drop after spawning.
            if (!Controller.IsGrounded && Walk != Vector3.Zero)
            {
                AirborneFrames++;
            }

            AfterMove?.Invoke(this);
        }
    }
}
