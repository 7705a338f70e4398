/*
 * Exercises the particle emitter by spawning one in a TestWorld, advancing the world by simulated
 * time and reading particles back through GetParticle. NewWorld fixes the frame step and Emitter
 * gives a system with the chosen speed and no spread, so positions and ages can be worked out by
 * hand. Settings such as MaxParticles and Lifetime are made before Emit or Play, since the
 * expected counts rest on them.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Runtime;

public sealed class ParticleTests
{
    /// <summary>
    /// A power of two has an exact binary value, so summed frames carry no rounding: 0.25 s is
    /// exactly 16 frames, and the lifetime test can count on single frames.
    /// </summary>
    private const double Frame = 1.0 / 64;
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_full_buffer_keeps_the_newest_particles()
    {
        using var world = NewWorld();
        var smoke = Emitter(world, speed: 0f);
        smoke.MaxParticles = 8;

        // With room for 8, 5 + 5 drops the two oldest, and the burst of 100 then replaces
        // everything with particles at x = 10. The last 3 push out 3 of those, leaving five at 10
        // followed by three at 20, which also shows that index 0 is the oldest. Speed 0 keeps each
        // where it was emitted.
        smoke.Emit(5);
        smoke.Transform.Position = new Vector3(10f, 0f, 0f);
        smoke.Emit(5);
        Assert.Equal(8, smoke.AliveCount);
        smoke.Emit(100);
        Assert.Equal(8, smoke.AliveCount);

        smoke.Transform.Position = new Vector3(20f, 0f, 0f);
        smoke.Emit(3);
        var xs = new float[smoke.AliveCount];
        for (var i = 0; i < xs.Length; i++)
        {
            smoke.GetParticle(i, out var p, out _, out _);
            xs[i] = p.X;
        }

        Assert.Equal([10f, 10f, 10f, 10f, 10f, 20f, 20f, 20f], xs);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_oldest_first()
    {
        using var world = NewWorld();
        var dust = Emitter(world, speed: 0f);
        dust.Lifetime = 0.5f;
        dust.Emit(3);
        world.RunSeconds(0.25);
        dust.Emit(2);

        // The first three are now 16 + 15 = 31 frames old, one short of the 32 that make 0.5 s;
        // two more frames take them to 33. The exact age of 32 is stepped over, so the test
        // doesn't say which side of the limit it falls on. The later two pass the limit in the
        // final 16 frames, at 17 + 16 = 33.
        world.RunSeconds(15 * Frame);
        Assert.Equal(5, dust.AliveCount);
        world.RunSeconds(2 * Frame);
        Assert.Equal(2, dust.AliveCount);
        world.RunSeconds(0.25);
        Assert.Equal(0, dust.AliveCount);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(16)]
    [InlineData(10)]
    public void A_particle_flies_its_speed_and_acceleration_whatever_the_frame_rate_and_changes_size_and_colour_with_age(int framesPerSecond)
    {
        using var world = NewWorld();
        world.Clock.Step = 1.0 / framesPerSecond;
        var blood = Emitter(world, speed: 2f);
        blood.Transform.Position = new Vector3(1f, 2f, 3f);
        blood.Transform.Forward = Vector3.UnitX;
        blood.Acceleration = new Vector3(0f, -10f, 0f);
        blood.Lifetime = 2f;
        blood.StartSize = 0.2f;
        blood.EndSize = 0.6f;
        blood.StartColor = new Color(1f, 0f, 0f, 1f);
        blood.EndColor = new Color(0f, 0f, 1f, 0f);
        blood.Emit(1);

        // One second is half the 2 s lifetime, so size and colour stand midway: 0.2 to 0.6 gives
        // 0.4. The fall is ½ · 10 · 1² = 5 m. Adding velocity step by step at 10 frames a second
        // would give 5.5 m, far outside the tolerance, so motion must not depend on the step.
        world.RunSeconds(1.0);

        blood.GetParticle(0, out var position, out var size, out var colour);
        Assert.Equal(1f + 2f, position.X, Tolerance);
        Assert.Equal(2f - 5f, position.Y, Tolerance);
        Assert.Equal(3f, position.Z, Tolerance);
        Assert.Equal(0.4f, size, Tolerance);
        Assert.Equal(0.5f, colour.R, Tolerance);
        Assert.Equal(0.5f, colour.B, Tolerance);
        Assert.Equal(0.5f, colour.A, Tolerance);
    }

    [Fact]
    public void Bursts_leave_within_the_cone_from_within_the_disc_and_drag_slows_them()
    {
        using var world = NewWorld();
        var snow = Emitter(world, speed: 1f);
        snow.Transform.Forward = -Vector3.UnitY;
        snow.SpreadAngle = 20f;
        snow.EmitterRadius = 3f;
        // The buffer holds the whole burst and the 10 s lifetime outlasts the test, so index i
        // names the same particle in every read below.
        snow.MaxParticles = 200;
        snow.Lifetime = 10f;
        snow.Emit(200);
        var start = new Vector3[200];
        for (var i = 0; i < start.Length; i++)
        {
            snow.GetParticle(i, out start[i], out _, out _);
        }

        world.RunSeconds(0.5);

        var spread = 0f;
        var widest = 0f;
        for (var i = 0; i < start.Length; i++)
        {
            snow.GetParticle(i, out var now, out _, out _);
            var travel = now - start[i];
            // Rounding can put the dot product of two unit vectors just above 1, where Acos
            // returns NaN and the angle check would fail; the clamp prevents that.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(travel), -Vector3.UnitY), -1f, 1f)) * GameMath.Rad2Deg;
            Assert.True(angle <= 20.01f, $"particle {i} left {angle}° off its forward");
            Assert.Equal(0.5f, travel.Length(), Tolerance);
            Assert.True(start[i].Y == 0f && new Vector2(start[i].X, start[i].Z).Length() <= 3f + Tolerance);
            spread = MathF.Max(spread, angle);
            widest = MathF.Max(widest, new Vector2(start[i].X, start[i].Z).Length());
        }

        Assert.True(spread > 15f && widest > 2.5f, "the cone and the disc are used, not just their centres");

        snow.Drag = 2f;
        snow.GetParticle(0, out var before, out _, out _);
        world.RunSeconds(0.5);
        snow.GetParticle(0, out var after, out _, out _);
        // Undragged, another half second at 1 m/s would cover 0.5 m. Exponential decay at rate 2
        // covers (1 − e⁻¹) / 2 ≈ 0.32 m, inside the range with slack for how the drag is stepped.
        Assert.InRange((after - before).Length(), 0.25f, 0.4f);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_in_scaled_time_until_stopped()
    {
        using var world = NewWorld();
        var snow = Emitter(world, speed: 1f);
        snow.EmissionRate = 20f;
        snow.Lifetime = 100f;
        snow.MaxParticles = 1000;
        snow.Play();

        // The counts follow rate × scaled time: 20 after one second, none added at scale 0, then
        // 10 more at scale 0.5. The long lifetime and large buffer keep deaths and overwriting out
        // of the sums.
        world.RunSeconds(1);
        Assert.Equal(20, snow.AliveCount);

        world.Engine.Time.TimeScale = 0f;
        snow.GetParticle(0, out var frozen, out _, out _);
        world.RunSeconds(1);
        snow.GetParticle(0, out var still, out _, out _);
        Assert.Equal(20, snow.AliveCount);
        Assert.Equal(frozen, still);

        world.Engine.Time.TimeScale = 0.5f;
        world.RunSeconds(1);
        Assert.Equal(30, snow.AliveCount);

        // Stopping ends emission but leaves the live particles alone, so the count holds at 30.
        snow.Stop();
        world.RunSeconds(1);
        Assert.Equal(30, snow.AliveCount);
        Assert.False(snow.IsPlaying);
    }

    [Fact]
    public void Streams_clips_and_drivers_allocate_nothing_once_running()
    {
        using var world = NewWorld();
        var smoke = Emitter(world, speed: 1f);
        smoke.EmissionRate = 200f;
        smoke.Lifetime = 0.2f;
        // 200 a second living 0.2 s would need about 40 places, so the buffer stays full and the
        // measured frames include replacing old particles.
        smoke.MaxParticles = 16;
        smoke.Play();
        var deer = world.Engine.CreateObject("Deer");
        world.Engine.CreateObject("Body", deer.Transform);
        var animation = deer.AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("walk", 1f).Rotate("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 40f, 0f)), (1f, Vector3.Zero)));
        animation.AddClip(new AnimationClip("run", 0.5f).Move("Body", (0f, Vector3.Zero), (0.25f, Vector3.One), (0.5f, Vector3.Zero)));
        animation.Play("walk");
        var animator = deer.AddComponent<Animator>();
        animator.Driver = static a => a.Transform.LocalPosition = new Vector3(0f, a.GetFloat("speed"), 0f);
        animator.SetFloat("speed", 0f);
        // Warm-up frames let buffers and other first-use allocations happen before the count
        // starts.
        world.RunFrames(60);

        // The counter covers the current thread alone, so work done on another thread would not
        // show here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            if (i % 20 == 0)
            {
                // Clips alternate every 20 frames: "run" at 0, 40 and 80, "walk" at 20 and 60.
                // Starting a blend is thus measured along with playing one.
                animation.CrossFade(i % 40 == 0 ? "run" : "walk");
            }

            animator.SetFloat("speed", i, 2f, 0.1f);
            world.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16, smoke.AliveCount);
    }

    private static TestWorld NewWorld()
    {
        var world = new TestWorld();
        world.Clock.Step = Frame;
        return world;
    }

    private static ParticleSystem Emitter(TestWorld world, float speed)
    {
        var system = world.Spawn<ParticleSystem>("Emitter");
        system.Speed = speed;
        system.SpreadAngle = 0f;
        return system;
    }
}
