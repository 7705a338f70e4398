/*
 * Runs the grenade's blast and throw in a simulated world and checks the results through object
 * state, the log and the preference file. The constructor binds the preferences and resets the
 * static DataCentre, which holds the grenade count that Throw spends. For the reach cases, the
 * helpers Deer, Hunter and Body each place one target and return a check, which is called only
 * after the blast has had its frames. Thrower builds the hunter for the two throwing tests.
 */
using System.Numerics;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Weapons;

/// <summary>The grenade's blast and its flight: what the blast reaches is hurt, killed or thrown, and a thrown grenade lands ahead and goes off there.</summary>
[Collection("GameState")]
public sealed class ExplosionTests : IDisposable
{
    private readonly TestWorld world = new();

    public ExplosionTests()
    {
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
    }

    public void Dispose() => world.Dispose();

    /// <summary>One thing at a distance from a default blast (reach 5 m, 150 damage); what its reach touches takes the full damage.</summary>
    [Theory]
    [InlineData("deer", 3f, true)]
    [InlineData("deer", 7f, false)]
    [InlineData("player", 2f, true)]
    [InlineData("player", 9f, false)]
    [InlineData("body", 3f, true)]
    [InlineData("body", 8f, false)]
    public void The_blast_hurts_kills_and_throws_what_is_in_its_reach_and_nothing_beyond(string what, float distance, bool reached)
    {
        // The blast goes off at the origin, so the Z coordinate is the target's distance from it.
        var at = new Vector3(0f, 0f, distance);
        Func<bool> struck = what switch
        {
            "deer" => Deer(at),
            "player" => Hunter(at),
            _ => Body(at),
        };
        world.RunFrames(1);

        world.Engine.Instantiate(GrenadeBlast.Explosion(), Vector3.Zero, Quaternion.Identity);
        world.RunFrames(3);

        Assert.Equal(reached, struck());
    }

    [Fact]
    public void The_blast_flashes_dies_away_and_removes_itself()
    {
        world.Engine.Instantiate(GrenadeBlast.Explosion(), Vector3.Zero, Quaternion.Identity);
        world.RunFrames(2);
        var flash = world.Engine.FindFirst<Brackenfall.Runtime.Rendering.Light>()!;
        Assert.True(flash.Enabled && flash.Intensity > 1f);

        // By now the light is out but the object is still there; a further 4.5 s, about 5.5 s in
        // all, must see it gone.
        world.RunSeconds(1);
        Assert.False(flash.Enabled);
        Assert.NotNull(world.Engine.FindObject("Explosion"));

        world.RunSeconds(4.5);
        Assert.Null(world.Engine.FindObject("Explosion"));
    }

    [Fact]
    public void A_thrown_grenade_costs_one_saved_at_once_lands_ahead_and_goes_off_where_it_lies()
    {
        var floor = world.Engine.CreateObject("Floor");
        // The box is 1 m thick and centred at -0.5, so its top lies at height 0, which the resting
        // height below is measured against.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        DataCentre.totalGrenades = 2;
        var thrower = Thrower();
        world.RunFrames(1);

        var grenade = thrower.Throw()!;
        Assert.NotNull(grenade);
        Assert.Equal(1, DataCentre.totalGrenades);
        // The file is read before another frame runs, so Throw itself has to write the new count.
        Assert.Contains("totalGrenades : 1 : System.Int32", File.ReadAllText(Path.Combine(world.DataFolder, PreferenceFile.FileName)), StringComparison.Ordinal);

        // In the air on its arc, then at rest on the floor before the fuse burns down.
        world.RunSeconds(0.4);
        Assert.True(grenade.Transform.Position.Y > 1.5f, $"at {grenade.Transform.Position}");
        // This makes 2.3 s since the throw. The resting place is noted now, and the next 0.4 s has
        // to take in the explosion, so the fuse must end by 2.7 s.
        world.RunSeconds(1.9);
        var rest = grenade.Transform.Position;
        Assert.InRange(rest.Y, 0f, 0.1f);
        Assert.InRange(rest.Z, 8f, 30f);

        world.RunSeconds(0.4);
        Assert.True(grenade.Exploded);
        var blast = world.Engine.FindObject("Explosion")!;
        // The blast is compared with the resting place noted earlier, with 0.3 m of slack.
        Assert.True(Vector3.Distance(rest, blast.Transform.Position) < 0.3f);
    }

    [Fact]
    public void With_none_left_nothing_is_thrown_and_the_log_says_where_to_buy_them()
    {
        // The launch defaults from the constructor leave no grenades, so the count needs no
        // setting here.
        var thrower = Thrower();
        world.RunFrames(1);

        Assert.Null(thrower.Throw());
        Assert.Null(world.Engine.FindObject("Grenade"));
        Assert.Equal(0, DataCentre.totalGrenades);
        Assert.True(world.Log.Contains("Loadout"));
    }

    /// <summary>
    /// The eye is an object of its own at 1.75 m, and the throw starts from that view. The grenade
    /// template carries the explosion template it will set off.
    /// </summary>
    private GrenadeThrower Thrower()
    {
        var eye = world.Engine.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 1.75f, 0f);
        var thrower = world.Spawn<GrenadeThrower>("Hunter");
        (thrower.view, thrower.grenade) = (eye.Transform, GrenadeBlast.Grenade(GrenadeBlast.Explosion(), null));
        return thrower;
    }

    /// <summary>
    /// The check counts every object tagged Animal, so it works only while this deer is the sole
    /// one in the world. Its 100 health is below the blast's 150, so one blast kills. The 0.5 m
    /// sphere counts towards reach: at 7 m its near side is 6.5 m away, still outside 5 m.
    /// </summary>
    private Func<bool> Deer(Vector3 at)
    {
        var deer = world.Engine.CreateObject("Deer");
        (deer.Tag, deer.Transform.Position) = ("Animal", at);
        deer.AddComponent<SphereCollider>().Radius = 0.5f;
        deer.AddComponent<DamageManager>().hitpoints = 100f;
        return () => world.Engine.CountWithTag("Animal") == 0;
    }

    private Func<bool> Hunter(Vector3 at)
    {
        var hunter = new PlayerRig(world, at).Body;
        // The blast's 150 once (one collider), less the little the player's health has grown back since.
        return () => hunter.maxhitpoints - hunter.hitpoints is > 140f and <= 150f;
    }

    private Func<bool> Body(Vector3 at)
    {
        var body = world.Engine.CreateObject("DeadBody");
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>();
        var rigid = body.AddComponent<RigidBody>();
        // Without gravity the body hangs still, so any upward speed must come from the blast. A
        // positive Z speed means it was pushed away from the origin.
        rigid.UseGravity = false;
        return () => rigid.Velocity.Y > 0.5f && rigid.Velocity.Z > 0f;
    }
}
