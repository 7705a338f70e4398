/*
 * Puts the sniper component on the rifle built by Rifle.Build and checks that its timing follows
 * the lengths of the model's own clips. The player is assembled inside a template, so every
 * reference is set before the first frame runs. Control then goes through the static GameMaster
 * flags: fire is held for two shots, then a reload is requested, and the counts are read after
 * each. A StubRay takes the place of the physics ray and counts the shots.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Weapons;

/// <summary>The sniper rifle on the real rifle model, wired as a hunting scene wires it.</summary>
[Collection("GameState")]
public sealed class RifleModelTests : IDisposable
{
    private readonly TestWorld world = new();

    public RifleModelTests() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;

    public void Dispose()
    {
        GameMaster.isFiring = GameMaster.isReloading = false;
        world.Dispose();
    }

    [Fact]
    public void The_models_own_clips_time_the_shots_the_bolt_the_case_and_the_reload()
    {
        var ray = new StubRay();
        sniper rifle = null!;
        world.Engine.Instantiate(new Template("Player", e =>
        {
            var player = e.CreateObject("Player");
            var selector = player.AddComponent<weaponselector>();
            var view = e.CreateObject("ViewCamera", player.Transform);
            view.AddComponent<Camera>();
            var lens = e.CreateObject("WeaponCamera", view.Transform).AddComponent<Camera>();
            var firer = e.CreateObject("Firer", view.Transform).AddComponent<raycastfirer>();
            firer.raycast = ray.Cast;

            var model = Rifle.Build(e, lens.Transform);
            rifle = model.Root.AddComponent<sniper>();
            (rifle.NormalCamera, rifle.weaponcamera, rifle.recoilCamera, rifle.rayfirer, rifle.player) =
                (view, lens, view.Transform, firer.Transform, player.Transform);
            (rifle.fireAnim, rifle.ejectshellAnim, rifle.reloadAnim, rifle.readyAnim, rifle.hideAnim) =
                (model.Fire, model.BoltCycle, model.Reload, model.Ready, model.Hide);
            (rifle.muzzle, rifle.muzzlesmoke, rifle.clipShell, rifle.shellPos) =
                (model.MuzzleFlash.Transform, model.MuzzleSmoke.Transform, model.ClipShell, model.ShellPos);
            (rifle.shell, rifle.shellejectdelay) = (Rifle.Shell(), Rifle.EjectTime);
            (rifle.currentammo, rifle.ammo) = (5, 3);
            RiflePose.ApplyTo(rifle);
            selector.weapons = [model.Root];
            return player;
        }));
        // The selector brings the rifle out after its delay and the ready clip plays next; a
        // trigger held earlier would upset the shot timing.
        world.RunSeconds(weaponselector.SwitchDelay + rifle.readyAnim!.Length + 0.1);

        var cycle = rifle.fireAnim!.Length + rifle.ejectshellAnim!.Length;
        GameMaster.isFiring = true;
        // Shots fall at the start of each cycle, so the trigger is released just before a third
        // one would leave.
        world.RunSeconds((2 * cycle) - 0.05);
        GameMaster.isFiring = false;
        world.RunSeconds(0.1);
        Assert.Equal((2, 3), (ray.Casts, rifle.currentammo));
        Assert.NotNull(InSight.Find(world.Engine, "Shell"));

        GameMaster.isReloading = true;
        world.RunFrames(1);
        GameMaster.isReloading = false;
        world.RunUntil(() => !rifle.isreloading, 10);
        // The three cartridges still loaded are given up and the last three of the reserve take
        // their place, so the magazine reads 3 again but the reserve is 0.
        Assert.Equal((3, 0), (rifle.currentammo, rifle.ammo));
        Assert.True(rifle.clipShell!.SceneObject.ActiveSelf);
    }
}
