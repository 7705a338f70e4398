using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The four rifles of the hunter's weapon set, each on its own model with its clips, sounds, poses and
/// scene values; the damage of each follows its stored damage level.
/// </summary>
internal static class HuntRifles
{
    // Scene values per rifle: magazine as loaded (the stored bullet level sets the real one), reserve,
    // spreads at the hip and aimed, reach, the aimed field of view, the view's kick and the fire clip's speed.
    private static readonly Handling[] Handlings =
    [
        new(20, 200, 0.003f, 0.003f, 160f, 18f, 5f, 1f),
        new(6, 120, 0.012f, 0.004f, 120f, 40f, 4f, 1.1f),
        new(10, 200, 0.02f, 0.005f, 140f, 26f, 2.5f, 1.1f),
        new(4, 60, 0.01f, 0.002f, 200f, 14f, 9f, 1f),
    ];

    /// <summary>Builds rifle 0 to 3 under <paramref name="weaponRoot"/> and returns their root objects in weapon order.</summary>
    public static SceneObject[] Build(
        Engine engine, Transform weaponRoot, SoundBank sounds, SceneObject view, Camera lens, raycastfirer firer, SceneObject player)
    {
        var rifles = new SceneObject[Handlings.Length];
        for (var weapon = 0; weapon < rifles.Length; weapon++)
        {
            var model = Rifle.Build(engine, weaponRoot, weapon);
            Firearm rifle = weapon == 0 ? Bolt(model) : Generic(model, Handlings[weapon].FireSpeed);
            (rifle.NormalCamera, rifle.weaponcamera, rifle.recoilCamera, rifle.rayfirer, rifle.player) =
                (view, lens, view.Transform, firer.Transform, player.Transform);
            (rifle.fireAnim, rifle.reloadAnim, rifle.readyAnim, rifle.hideAnim) = (model.Fire, model.Reload, model.Ready, model.Hide);
            (rifle.muzzle, rifle.muzzlesmoke, rifle.clipShell, rifle.shellPos) =
                (model.MuzzleFlash.Transform, model.MuzzleSmoke.Transform, model.ClipShell, model.ShellPos);
            (rifle.shell, rifle.shellejectdelay) = (Rifle.Shell(), weapon == 0 ? Rifle.EjectTime : 0.02f);
            rifle.myAudioSource = model.Root.AddComponent<AudioSource>();
            rifle.fireAudioSource = model.Root.AddComponent<AudioSource>();
            rifle.fireAudioSource.Volume = DataCentre.SOUND;
            (rifle.fireSound, rifle.emptySound, rifle.readySound, rifle.reloadSound) = (sounds.Shots[weapon], sounds.Empty, sounds.Bolt, sounds.Reload);
            RiflePose.ApplyTo(rifle, weapon);
            rifle.scoped = model.Scoped;

            var h = Handlings[weapon];
            (rifle.currentammo, rifle.ammo, rifle.range, rifle.aimFOV, rifle.recoil) = (h.Magazine, h.Reserve, h.Range, h.AimFov, h.Recoil);

            // The hunting rifle's firer keeps the spread it was armed with, so its spreads are one value
            // (about 30 cm at 100 m); the others hand the spread in use to every shot.
            (rifle.inaccuracy, rifle.spreadNormal, rifle.spreadAim) = (h.HipSpread, h.HipSpread, h.AimSpread);
            rifle.damage = DamageLevels.For(weapon, engine.Settings.GetInt(PreferenceKeys.GunDamage(weapon + 1)));

            // Over open sights the rifle stays in view, so its own view narrows only a little when aimed.
            if (!rifle.scoped)
            {
                rifle.weaponaimFOV = rifle.weaponnormalFOV - 4f;
            }

            model.Root.AddComponent<FieldOfViewOption>().rifle = rifle;
            rifles[weapon] = model.Root;
        }

        return rifles;
    }

    private static sniper Bolt(RifleRig model)
    {
        var rifle = model.Root.AddComponent<sniper>();
        rifle.ejectshellAnim = model.BoltCycle;
        return rifle;
    }

    private static genericShooter Generic(RifleRig model, float fireSpeed)
    {
        var rifle = model.Root.AddComponent<genericShooter>();
        rifle.fireAnimSpeed = fireSpeed;
        return rifle;
    }

    private readonly record struct Handling(
        int Magazine, int Reserve, float HipSpread, float AimSpread, float Range, float AimFov, float Recoil, float FireSpeed);
}
