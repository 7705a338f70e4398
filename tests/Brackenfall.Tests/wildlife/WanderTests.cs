/*
 * Checks where animals choose to go and how they get there: the range of wander targets, the speed
 * and turning of runners, the attacker's turn-then-walk leg, and keeping to sloping or hilly
 * ground. Tests steer the animals by writing timethink, targetPosition, isDead and the speed
 * fields, then step the world and read the result. AnimalRig supplies the player, the animals and
 * a made-up ground with a chosen height function.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Wildlife;

public sealed class WanderTests
{
    private static readonly Func<float, float, float> Flat = (_, _) => 0f;

    /// <summary>
    /// Draws run from -400 to 399 around the player on each axis, then are limited to the area. For
    /// a player at x = 950 that is 550 to 1349, cut to 1000; at z = -950 it is -1350 to -551, cut
    /// to -1000.
    /// </summary>
    public static TheoryData<float, float, float?, float, float, float, float> TargetCases => new()
    {
        // player x, z; area half-side (none: no terrain); then the bounds every target must keep.
        { 0f, 0f, null, -400f, 399f, -400f, 399f },
        { 120f, -30f, null, -280f, 519f, -430f, 369f },
        { 0f, 0f, 50f, -50f, 50f, -50f, 50f },
        { 950f, -950f, 1000f, 550f, 1000f, -1000f, -551f },
    };

    [Theory]
    [MemberData(nameof(TargetCases))]
    public void Wander_targets_lie_around_the_player_and_inside_the_area(
        float px, float pz, float? half, float minX, float maxX, float minZ, float maxZ)
    {
        using var world = new TestWorld();
        AnimalRig.Player(world, new Vector3(px, 0f, pz));
        var ground = half is { } h ? AnimalRig.Ground(Flat, h) : null;
        var animal = AnimalRig.Runner(world, new Vector3(px, ground is null ? 3f : 0f, pz), ground);
        var onEdge = 0;
        for (var draw = 0; draw < 300; draw++)
        {
            // Zero makes the next frame draw a new target, so the loop sees 300 draws instead of
            // waiting out each countdown.
            animal.timethink = 0;
            world.RunFrames(1);
            var t = animal.targetPosition;
            Assert.InRange(t.X, minX, maxX);
            Assert.InRange(t.Z, minZ, maxZ);
            Assert.Equal(animal.Transform.Position.Y, t.Y);
            Assert.InRange(animal.timethink, 100, 149);
            if (half is null)
            {
                // Whole metres from the player: the draws are integers.
                Assert.Equal(MathF.Round(t.X - px), t.X - px, 3);
            }
            else if (MathF.Abs(t.X) == half || MathF.Abs(t.Z) == half)
            {
                onEdge++;
            }
        }

        // A draw beyond the map is brought to its edge, not thrown away.
        Assert.True(half is null || onEdge > 0);
    }

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 9f)]
    public void Runner_turns_toward_its_target_and_walks_or_flees_at_the_modes_speed(int mode, float speed)
    {
        using var world = new TestWorld();
        var animal = AnimalRig.Runner(world, Vector3.Zero);
        animal.targetPosition = new Vector3(30f, 0f, 0f);
        // Large enough that no new target is drawn during the test, which would replace the one
        // set above.
        animal.timethink = 100_000;
        world.RunFrames(1);
        animal.isDead = mode;
        var x0 = animal.Transform.Position.X;

        world.RunFrames(60);
        // Sixty frames make one second, so the distance covered in metres equals the speed.
        Assert.Equal(speed, animal.Transform.Position.X - x0, 2);
        Assert.Equal(0f, animal.Transform.Position.Z, 4);
        Assert.InRange(animal.Transform.EulerAngles.Y, 85f, 90.01f);
        Assert.True(AnimalRig.Clips(animal).IsPlaying(mode == 0 ? "walk" : "run"));

        // At 4 m/s the walker could cover 36 m by now, more than the 30 m to the target, so this
        // also shows that it stops there and does not overshoot.
        world.RunSeconds(8);
        Assert.Equal(animal.targetPosition.X, animal.Transform.Position.X, 4);

        // Standing on its target it keeps facing the way it came.
        Assert.InRange(animal.Transform.EulerAngles.Y, 89.9f, 90.01f);
    }

    [Fact]
    public void Attacker_turns_for_three_seconds_at_the_start_of_a_leg_then_walks_on()
    {
        using var world = new TestWorld();
        AnimalRig.Player(world, Vector3.Zero);
        var animal = AnimalRig.Attacker(world, new Vector3(5f, 0f, 5f));
        // With no speed while turning, any movement can only come from the walking stage, which
        // makes the change at three seconds visible.
        animal.TurnSpeed = 0f;
        animal.WalkSpeed = 2f;
        world.RunFrames(1);
        var start = animal.Transform.Position;
        Assert.InRange(animal.timethink, 200, 299);

        world.RunSeconds(2.9);
        Assert.Equal(start, animal.Transform.Position);
        Assert.True(AnimalRig.Clips(animal).IsPlaying("walk"));

        world.RunSeconds(0.2);
        world.RunSeconds(1);
        Assert.Equal(2f, animal.AnimalSpeed);
        // About 4.1 s have passed, 3 of them spent turning, so roughly 1.1 s of walking at 2 m/s
        // gives 2.2 m.
        Assert.InRange(Vector3.Distance(start, animal.Transform.Position), 1.9f, 2.4f);
    }

    public static TheoryData<string, bool> GroundCases => new()
    {
        { "slope", false },
        { "slope", true },
        { "hills", false },
        { "hills", true },
    };

    [Theory]
    [MemberData(nameof(GroundCases))]
    public void Animals_keep_to_the_ground_and_inside_the_area(string terrain, bool attacker)
    {
        Func<float, float, float> height = terrain == "slope"
            ? (x, z) => (0.4f * x) + (0.2f * z) + 5f
            : (x, z) => (3f * MathF.Sin(x * 0.15f)) + (2f * MathF.Cos(z * 0.1f));
        const float half = 30f;
        var ground = AnimalRig.Ground(height, half);
        using var world = new TestWorld();
        AnimalRig.Player(world, Vector3.Zero);
        Component animal;
        if (attacker)
        {
            // Starts far above the ground, which on the slope is at 4 - 1 + 5 = 8 m here, so the
            // first frame has to bring the animal down.
            var a = AnimalRig.Attacker(world, new Vector3(10f, 40f, -5f), ground);
            // Both stages get the same speed, so the attacker also covers ground while it turns.
            a.TurnSpeed = a.WalkSpeed = 5f;
            animal = a;
        }
        else
        {
            animal = AnimalRig.Runner(world, new Vector3(10f, 40f, -5f), ground);
        }

        world.RunFrames(1);
        var travelled = 0f;
        var last = animal.Transform.Position;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            world.RunFrames(1);
            var p = animal.Transform.Position;
            Assert.Equal(height(p.X, p.Z), p.Y, 3);
            Assert.InRange(p.X, -half, half);
            Assert.InRange(p.Z, -half, half);
            // Height is left out, so climbing and dropping do not count as distance travelled.
            travelled += Vector3.Distance(p with { Y = 0f }, last with { Y = 0f });
            last = p;
        }

        // An animal that stood still would pass every check in the loop, so this makes sure that
        // the ground was really crossed.
        Assert.True(travelled > 30f, $"The animal barely moved ({travelled} m).");
        if (terrain == "slope")
        {
            // Leaning with the hill: its up axis lies along the slope's normal.
            var normal = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.2f));
            // Both vectors have length one, so their dot product is the cosine of the angle
            // between them; the lean may be off by less than 2 degrees.
            Assert.True(Vector3.Dot(animal.Transform.Up, normal) > MathF.Cos(2f * GameMath.Deg2Rad));
        }
    }
}
