/*
 * Checks how a creeper senses, attacks, wanders, cries out and dies by running it in a simulated
 * world. Flat bakes walkable ground, Player places the target and Creeper makes the beast at the
 * origin facing +z; a test then runs frames and reads the agent, animator, audio source and log.
 * The ground is made first and at least one frame runs before those parts are read from the
 * creeper. Tests that place no player see only wandering or the response to damage.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;

namespace Brackenfall.Tests.Wildlife;

public sealed class CreeperTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so no world is shared
    /// between cases.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows bracket each limit: the sight cone ends between 50 and 70 degrees off the nose, and
    /// sight ends between 10 and 25 m. A player in reach is attacked, not chased.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool> Sightings => new()
    {
        // case, player bearing from the creeper's nose (degrees), distance, chases, attacks
        { "straight behind at 5 m: not seen", 180f, 5f, false, false },
        { "straight ahead at 1.4 m: in reach", 0f, 1.4f, false, true },
        { "straight ahead at 10 m: charged", 0f, 10f, true, false },
        { "50 degrees aside at 10 m: inside the cone", 50f, 10f, true, false },
        { "70 degrees aside at 10 m: outside the cone", 70f, 10f, false, false },
        { "straight ahead at 25 m: out of sight", 0f, 25f, false, false },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void The_creeper_charges_a_player_it_sees_and_attacks_within_reach(string name, float bearing, float distance, bool chases, bool attacks)
    {
        Flat();
        // Turns the creeper's forward axis by the bearing and scales it by the distance; 180
        // degrees at 5 m puts the player at about (0, 0, -5).
        var at = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(bearing));
        var player = Player(Vector3.Transform(Vector3.UnitZ, at) * distance);
        var beast = Creeper();

        world.RunFrames(3);

        var agent = beast.agent!;
        Assert.True(attacks == beast.animator!.GetBool("attack"), $"{name}: attack {!attacks}");
        Assert.True(attacks == agent.IsStopped, $"{name}: stopped {agent.IsStopped}");
        // A chase is recognised by the agent moving at run speed, so the rows without one need a
        // different speed.
        Assert.True(chases == (agent.Speed == beast.runspeed), $"{name}: speed {agent.Speed}");
        if (chases)
        {
            // Compares only x and z, to three decimals, leaving height out.
            Assert.Equal(player.Transform.Position.X, agent.Destination.X, 3);
            Assert.Equal(player.Transform.Position.Z, agent.Destination.Z, 3);
        }
    }

    [Fact]
    public void An_attacking_creeper_holds_its_attack_while_the_player_stays_in_reach_and_lets_go_when_the_player_leaves()
    {
        Flat();
        var player = Player(new Vector3(0f, 0f, 1.4f));
        var beast = Creeper();

        world.RunSeconds(2);
        Assert.True(beast.animator!.GetBool("attack"));
        Assert.True(beast.agent!.IsStopped);
        // The creeper must attack from where it stands, without creeping towards the player during
        // the two seconds.
        Assert.Equal(0f, beast.Transform.Position.Z, 3);

        player.Transform.Position = new Vector3(0f, 0f, 8f);
        world.RunFrames(2);
        Assert.False(beast.animator.GetBool("attack"));
        Assert.False(beast.agent.IsStopped);
    }

    [Fact]
    public void A_wandering_creeper_picks_its_first_target_in_its_first_frame_and_a_new_one_each_wander_period_near_its_start()
    {
        Flat();
        var beast = Creeper(wanderTimer: 3f, wanderRadius: 6f);
        var targets = new List<(double At, Vector3 Where)>();
        // Starts equal to the origin, so the first target is recorded as a change as long as it
        // lies elsewhere.
        var last = Vector3.Zero;

        world.RunFrames(1);
        Assert.True(beast.agent!.HasPath, "no target after the first frame");
        world.RunUntil(
            () =>
            {
                if (beast.agent.Destination != last)
                {
                    last = beast.agent.Destination;
                    targets.Add((world.Engine.Time.Time, last));
                }

                return world.Engine.Time.Time >= 9.5;
            },
            12);

        // With a period of 3 s, targets come at about 0, 3, 6 and 9 s, so four have been seen by
        // 9.5 s.
        Assert.Equal(4, targets.Count);
        for (var i = 1; i < targets.Count; i++)
        {
            Assert.Equal(3.0, targets[i].At - targets[i - 1].At, 0.05);
        }

        // The bound is twice the wander radius of 6, measured on the ground plane, with a small
        // allowance for rounding.
        Assert.All(targets, t => Assert.True(Vector2.Distance(new Vector2(t.Where.X, t.Where.Z), Vector2.Zero) <= 12f + 1e-3f, $"{t.Where} strays from the start"));
    }

    [Fact]
    public void With_no_walkable_ground_near_its_start_a_wandering_creeper_keeps_its_last_destination_and_says_so_once()
    {
        // Walkable only in a strip far from where it starts.
        var surface = world.Engine.CreateObject("Ground").AddComponent<NavSurface>();
        // Everything with x below 30 is blocked, so the creeper at the origin, with a wander
        // radius of 3, has no walkable point within range.
        surface.Bake(new NavBakeSettings { Min = new Vector2(-40f), Max = new Vector2(40f), HeightAt = (_, _) => 0f, Blocked = (x, _, _) => x < 30f });
        var beast = Creeper(wanderTimer: 1f, wanderRadius: 3f);
        var earlier = new Vector3(35f, 0f, 5f);
        world.RunFrames(1);
        // Set after the first frame so that the later searches have a known destination to
        // preserve.
        beast.agent!.Destination = earlier;

        // Several one-second periods pass, so the search fails more than once while the log may
        // hold just one line about it.
        world.RunSeconds(3.5);

        Assert.Equal(earlier, beast.agent.Destination);
        Assert.Single(world.Log.Lines, l => l.Message.Contains("keeps its last destination", StringComparison.Ordinal));
    }

    public static TheoryData<int, int> PainSounds => new()
    {
        // clips, warnings expected
        { 0, 0 },
        { 1, 1 },
        { 2, 0 },
        { 3, 0 },
    };

    [Theory]
    [MemberData(nameof(PainSounds))]
    public void A_hurt_creeper_squeals_never_the_same_clip_twice_running_and_with_one_clip_plays_it_and_says_so_once(int clips, int warnings)
    {
        Flat();
        var beast = Creeper();
        // Each clip lasts 2400 / 48000 = 0.05 s, shorter than the 0.2 s between hits. A source
        // found playing after a hit has therefore been started by that hit.
        beast.hurtSounds = [.. Enumerable.Range(0, clips).Select(i => new AudioClip($"squeal {i}", new float[2400], 1, 48000))];
        world.RunFrames(1);
        var played = new List<string>();

        for (var hit = 0; hit < 6; hit++)
        {
            beast.Damage(5f);
            if (beast.myaudio!.IsPlaying)
            {
                played.Add(beast.myaudio.Clip!.Name);
            }

            world.RunSeconds(0.2);
        }

        // Six hits of 5 take 30 from a starting 100.
        Assert.Equal(70f, beast.hitpoints);
        Assert.Equal(clips == 0 ? 0 : 6, played.Count);
        // With a single clip a repeat cannot be avoided, so the comparison runs only for two or
        // more.
        for (var i = 1; i < played.Count && clips >= 2; i++)
        {
            Assert.NotEqual(played[i - 1], played[i]);
        }

        Assert.Equal(warnings, world.Log.Lines.Count(l => l.Message.Contains("one pain sound", StringComparison.Ordinal)));
    }

    /// <summary>
    /// In both rows the crate sits 0.5 to the +x side of the expected centre, so it must move
    /// towards +x. In the second row the creeper stands at x = 10, and a push from its own position
    /// would send the crate the other way.
    /// </summary>
    public static TheoryData<string, bool, float, float> DeathPushes => new()
    {
        // case, struck before it died, crate x, creeper x
        { "the push is centred on the last hit", true, 3.5f, 0f },
        { "never struck: the push is centred on the world's origin, far from the creeper", false, 0.5f, 10f },
    };

    [Theory]
    [MemberData(nameof(DeathPushes))]
    public void A_creeper_brought_down_leaves_its_body_and_pushes_bodies_near_the_last_hit_away_from_it(string name, bool struck, float crateX, float creeperX)
    {
        Flat();
        var beast = Creeper();
        beast.spawnobject = new Template("Body", e => e.CreateObject("Body"));
        beast.Transform.Position = new Vector3(creeperX, 0f, 0f);
        world.RunFrames(1);
        var crate = Brackenfall.Tests.Runtime.PhysicsScene.BoxBody(world, "Crate", new Vector3(crateX, 0.3f, 0f), size: 0.4f);
        world.RunFrames(1);

        if (struck)
        {
            beast.hitvector(new Vector3(3f, 0.3f, 0f));
        }

        // Takes the whole starting 100 hit points in one blow. The frames after it let the body
        // appear, the creeper go and the push act on the crate.
        beast.Damage(100f);
        world.RunFrames(3);

        Assert.True(beast.SceneObject.IsDestroyed, name);
        Assert.NotNull(world.Engine.FindObject("Body"));
        Assert.True(crate.Velocity.X > 0.5f, $"{name}: the crate moves at {crate.Velocity}");
    }

    /// <summary>
    /// Makes an 80 by 80 square at height 0 with nothing blocked, centred on the creeper's starting
    /// point.
    /// </summary>
    private void Flat()
    {
        var surface = world.Engine.CreateObject("Ground").AddComponent<NavSurface>();
        surface.Bake(new NavBakeSettings { Min = new Vector2(-40f), Max = new Vector2(40f), HeightAt = (_, _) => 0f });
    }

    private SceneObject Player(Vector3 at) => AnimalRig.Player(world, at);

    /// <summary>A creeper at the origin facing +z, made as a template makes it: its fields are set before it is created.</summary>
    private creeper Creeper(float wanderTimer = 5f, float wanderRadius = 10f)
    {
        // The agent, animator and audio source are added before the creeper, so they are already
        // there when it looks for them.
        var made = world.Engine.Instantiate(new Template("Boar", e =>
        {
            var o = e.CreateObject("Boar");
            o.AddComponent<NavMeshAgent>();
            o.AddComponent<Animator>();
            o.AddComponent<AudioSource>();
            var beast = o.AddComponent<creeper>();
            (beast.wanderTimer, beast.wanderRadius) = (wanderTimer, wanderRadius);
            return o;
        }));
        return made.GetComponent<creeper>()!;
    }
}
