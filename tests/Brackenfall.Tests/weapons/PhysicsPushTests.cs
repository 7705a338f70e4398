/*
 * Measures the velocities that weapon code gives to rigid bodies. Each test builds a small scene,
 * triggers one push (a shot, an ejected case or a kill), runs the frames the physics needs and
 * reads the body's velocity. Gravity is switched off in the constructor, so what is measured comes
 * from the push and not from falling.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Weapons;

/// <summary>The pushes the weapons give through the physics: the struck body, the ejected case, the thrown dead body.</summary>
[Collection("GameState")]
public sealed class PhysicsPushTests : IDisposable
{
    private readonly TestWorld world = new();

    public PhysicsPushTests()
    {
        // A kill saves the hunt's counters, so the preference file is bound to this test's own
        // folder before anything can write to it.
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
        world.Engine.Physics.Gravity = Vector3.Zero;
    }

    public void Dispose()
    {
        GameMaster.isFiring = false;
        world.Dispose();
    }

    [Fact]
    public void A_struck_body_is_pushed_along_the_barrel()
    {
        var crate = world.Engine.CreateObject("Crate");
        crate.Tag = "wood";
        crate.Transform.Position = new Vector3(0.3f, 0f, 10f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<RigidBody>();
        var firer = world.Spawn<raycastfirer>("Firer");
        // With no spread the shot goes straight along the firer's z axis, towards the crate at z =
        // 10.
        firer.inaccuracy = 0f;
        world.RunFrames(1);

        firer.fire();
        world.RunFrames(2);

        Assert.True(body.Velocity.Z > 1f, $"velocity {body.Velocity}");
        Assert.True(MathF.Abs(body.Velocity.Y) < body.Velocity.Z / 10f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void A_light_ejected_case_flicks_up_and_out_of_the_port_in_its_own_axes_and_tumbles()
    {
        var rig = SniperRig.Armed(world);
        // Turning the port by 90 degrees makes its axes differ from the world's, so a force
        // applied in world axes would fail the comparison below.
        rig.Rifle.shellPos!.LocalRotation = GameMath.FromEulerDegrees(0f, 90f, 0f);

        rig.FireOnce();

        var shell = InSight.Find(world.Engine, "Shell")!;
        var body = shell.GetComponent<RigidBody>()!;
        // Read in the port's axes, which the case was spawned in: it has tumbled since.
        var local = rig.Rifle.shellPos.InverseTransformDirection(body.Velocity);
        // A force lasting one physics step changes velocity by force times step seconds, divided
        // by mass; the expected value therefore holds for a case of mass 1.
        Assert.True(Vector3.Distance(sniper.ShellForce * PhysicsWorld.StepSeconds, local) < 0.1f, $"local velocity {local}");
        Assert.InRange(body.AngularVelocity.Length(), 10f, 20f);
    }

    [Fact]
    public void A_kill_throws_the_fresh_dead_body_upward()
    {
        var deer = world.Engine.CreateObject("Deer");
        deer.Tag = "Animal";
        var health = deer.AddComponent<DamageManager>();
        RigidBody? thrown = null;
        // The template keeps hold of the body it creates, since the dead deer does not exist until
        // the kill.
        health.spawnobject = new Template("Dead Deer", e =>
        {
            var dead = e.CreateObject("Dead Deer");
            dead.AddComponent<BoxCollider>();
            thrown = dead.AddComponent<RigidBody>();
            return dead;
        });
        world.RunFrames(1);

        health.Damage(100f);
        world.RunFrames(3);

        Assert.True(thrown!.Velocity.Y > 0f, $"velocity {thrown.Velocity}");
    }
}
