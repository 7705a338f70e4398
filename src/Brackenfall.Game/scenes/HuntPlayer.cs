/*
 * Assembles the hunter as a tree: the player carries the view camera, which carries the firer and
 * the weapon camera, and the weapon camera holds the swaying weapon root with the rifles. Build
 * makes the cameras, firer and root first because the rifles are wired to them, then hands the
 * same parts to the player's controller. Sway moves the weapon root as its animator's driver,
 * StepLoop makes the footstep tracks for the ground, and FallenHunter supplies what is left at
 * death.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The hunter: a capsule body that walks and turns, a view camera that pitches, and under it the
/// weapon camera with the four rifles and the firer that casts its rays.
/// </summary>
internal static class HuntPlayer
{
    /// <summary>How far the rifle sways with each step at a full run, in metres.</summary>
    private const float BobAmplitude = 0.012f;

    /// <summary>
    /// Sets no position or heading on the player; the scene does that with the object returned.
    /// </summary>
    public static SceneObject Build(Engine engine, EnvironmentKind ground, SoundBank sounds)
    {
        var player = engine.CreateObject("Player");
        (player.Tag, player.Layer) = ("Player", Layers.Player);
        player.AddComponent<CharacterController>();
        player.AddComponent<playerrotate>();
        var steps = player.AddComponent<AudioSource>();
        var voice = player.AddComponent<AudioSource>();

        // The player's sound volume, as the scene opens.
        steps.Volume = voice.Volume = DataCentre.SOUND;

        var view = engine.CreateObject("ViewCamera", player.Transform);
        view.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        var camera = view.AddComponent<Camera>();
        (camera.FieldOfView, camera.CullingMask, camera.Near) = (StoredOptions.Read(engine.Settings, OptionKeys.FieldOfView), Layers.AllExcept(Layers.Weapon), 0.2f);
        view.AddComponent<camerarotate>();

        // Drawn over the view with only depth cleared, the rifle keeps the landscape behind it and
        // is not cut by nearby walls. The two culling masks split the weapon layer off, so the
        // rifle is not drawn twice.
        var lens = engine.CreateObject("WeaponCamera", view.Transform).AddComponent<Camera>();
        (lens.FieldOfView, lens.Depth, lens.ClearMode, lens.CullingMask, lens.Near, lens.Far) =
            (32f, 1f, CameraClear.DepthOnly, Layers.Mask(Layers.Weapon), 0.01f, 5f);
        // The firer hangs from the view, not the weapon root, so it follows the hunter's pitch but
        // the rifle's sway does not move it.
        var firer = Firer(engine, view.Transform);
        var weaponRoot = engine.CreateObject("WeaponRoot", lens.Transform);
        weaponRoot.Layer = Layers.Weapon;
        var bob = weaponRoot.AddComponent<Animator>();
        bob.Driver = Sway;
        var selector = player.AddComponent<weaponselector>();
        selector.weapons = HuntRifles.Build(engine, weaponRoot.Transform, sounds, view, lens, firer, player);
        player.AddComponent<MyWeaponSettings>();
        player.AddComponent<ManageBullets>();
        player.AddComponent<ShotAlarm>();

        var body = player.AddComponent<playercontroller>();
        (body.mycamera, body.recoilCamera, body.myAudioSource, body.myAudioSource2) = (view.Transform, view.Transform, steps, voice);
        // The periods are seconds per step, and a track holds two steps, so walking loops every 1
        // s, running every 0.6 s and crouching every 1.4 s.
        body.walkloop = StepLoop(sounds, ground, FootstepPace.Walk, 0.5f);
        body.runloop = StepLoop(sounds, ground, FootstepPace.Run, 0.3f);
        body.crouchloop = StepLoop(sounds, ground, FootstepPace.Crouch, 0.7f);
        (body.jumpclip, body.landclip, body.hurtsounds) = (sounds.Jump, sounds.Land, [.. sounds.Pain]);
        (body.falldamage, body.crouchspeed) = (10f, 2.2f);
        (body.weaponroot, body.weaponanimator) = (weaponRoot.Transform, bob);
        body.Deadplayer = FallenHunter();
        return player;
    }

    private static raycastfirer Firer(Engine engine, Transform view)
    {
        var firer = engine.CreateObject("Firer", view).AddComponent<raycastfirer>();
        (firer.normal, firer.concrete, firer.wood, firer.blood) =
            (ImpactEffects.For("normal"), ImpactEffects.For("concrete"), ImpactEffects.For("wood"), ImpactEffects.For("blood"));
        (firer.water, firer.metal, firer.glass, firer.nodecal) =
            (ImpactEffects.For("water"), ImpactEffects.For("metal"), ImpactEffects.For("glass"), ImpactEffects.For("nodecal"));
        return firer;
    }

    /// <summary>The rifle sways with the hunter's steps, more the faster he goes, and rests when he stands.</summary>
    private static void Sway(Animator animator)
    {
        // A speed of 4 gives 0.5, and 8 or more gives 1.
        var speed = Math.Clamp(animator.GetFloat("speed") / 8f, 0f, 1f);
        var phase = (float)animator.Engine.Time.Time * (6f + (6f * speed));
        // Off the ground the dip shrinks to 0.3 of its size; the sideways sway is unchanged.
        var lift = animator.GetBool("grounded") ? 1f : 0.3f;
        var amplitude = BobAmplitude * AccessOptions.SwayScale(animator.Engine.Settings);
        // The negated absolute cosine only ever lowers the rifle, dipping twice for each swing
        // from side to side. At full speed on the ground, with a sway scale of 1, it moves up to
        // 12 mm each way. The position is overwritten, not added to, so any other offset on the
        // weapon root would be lost.
        animator.Transform.LocalPosition =
            new Vector3(MathF.Sin(phase) * amplitude * speed, MathF.Abs(MathF.Cos(phase)) * -amplitude * speed * lift, 0f);
    }

    /// <summary>A looping footstep track: two alternating steps, one every <paramref name="period"/> seconds.</summary>
    private static AudioClip StepLoop(SoundBank sounds, EnvironmentKind ground, FootstepPace pace, float period)
    {
        // The first step's sample rate serves for the whole track, so both steps must share it and
        // be mono.
        var first = sounds.Footstep(ground, pace, 0);
        var rate = first.SampleRate;
        var stride = (int)(period * rate);
        var samples = new float[stride * 2];
        for (var step = 0; step < 2; step++)
        {
            var clip = sounds.Footstep(ground, pace, step).Samples.Span;
            // A step longer than its slot is cut, or the second would overrun the array and throw;
            // a shorter one leaves silence until the next. At 44,100 Hz a 0.5 s period gives slots
            // of 22,050 samples.
            clip[..Math.Min(clip.Length, stride)].CopyTo(samples.AsSpan(step * stride));
        }

        return new AudioClip($"{pace} steps", samples, 1, rate);
    }

    /// <summary>What is left when the hunter falls: a camera on the ground, looking up.</summary>
    private static Template FallenHunter() => new("Deadplayer", engine =>
    {
        var fallen = engine.CreateObject("Deadplayer");
        var eye = engine.CreateObject("Eye", fallen.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        eye.Transform.LocalEulerAngles = new Vector3(-35f, 0f, 25f);
        // Leaving out the weapon layer keeps rifles out of the fallen hunter's view.
        eye.AddComponent<Camera>().CullingMask = Layers.AllExcept(Layers.Weapon);
        return fallen;
    });
}
