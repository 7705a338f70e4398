/*
 * Builds a player holding a single rifle of type T, so that rifle tests can fire, reload and read
 * the results without a whole scene. The constructor instantiates a template whose Build method
 * creates and wires the objects and fills the properties, which therefore must not be read before
 * it has run. Shots go through the stubbed ray and kicks end in the recorder, while firing itself
 * is driven by the static GameMaster.isFiring flag. The waiting methods rely on the clip lengths
 * declared here.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Weapons;

/// <summary>
/// A player with one rifle as its only weapon, built the way a hunting scene builds it: the selector,
/// the magazine set-up, a view camera that takes the recoil, a weapon camera, the rifle with its
/// clips, sounds, muzzle and case port, and a firer whose rays a test aims by hand.
/// </summary>
/// <typeparam name="T">The kind of rifle.</typeparam>
public abstract class FirearmRig<T>
    where T : Firearm, new()
{
    /// <summary>
    /// These lengths make the clips in Build and also set the waits in FireOnce and RunUntilReady,
    /// so changing one keeps both in step.
    /// </summary>
    public const float FireSeconds = 0.3f;
    public const float BoltSeconds = 0.6f;
    public const float ReloadSeconds = 2f;
    public const float ReadySeconds = 0.5f;

    /// <summary>
    /// The configure action runs inside Build, once the rifle is fully wired, so it can override
    /// any default set there.
    /// </summary>
    protected FirearmRig(TestWorld world, Action<T>? configure, bool withMagazineSetUp)
    {
        World = world;
        Engine.Instantiate(new Template("Rig", e => Build(e, configure, withMagazineSetUp)));
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public SceneObject Player { get; private set; } = null!;

    public weaponselector Selector { get; private set; } = null!;

    public T Rifle { get; private set; } = null!;

    public raycastfirer Firer { get; private set; } = null!;

    /// <summary>
    /// Property initialisers run before the constructor body, so Ray and EmptyClick already exist
    /// when Build uses them.
    /// </summary>
    public StubRay Ray { get; } = new();

    public KickRecorder Kicks { get; private set; } = null!;

    public SceneObject Crosshair { get; private set; } = null!;

    public Brackenfall.Runtime.UI.Label AmmoText { get; private set; } = null!;

    public AudioClip EmptyClick { get; } = Tone("empty", 0.1f);

    /// <summary>Runs until the rifle is idle: no animation playing and no reload.</summary>
    public void RunUntilIdle() =>
        World.RunUntil(() => !Rifle.isreloading && Rifle.myanimation is { IsPlayingAny: false }, 10);

    /// <summary>Runs until the rifle is out and ready.</summary>
    protected void RunUntilReady() => World.RunSeconds(weaponselector.SwitchDelay + ReadySeconds + 0.1);

    /// <summary>Holds the fire flag until one more shot has left, then lets go and waits out the fire and bolt clips.</summary>
    public void FireOnce()
    {
        // Counting casts from here makes the wait end on a new shot, whatever was fired earlier.
        var before = Ray.Casts;
        GameMaster.isFiring = true;
        World.RunUntil(() => Ray.Casts > before, 5);
        // The flag is static and would keep the rifle firing, so it is dropped as soon as a ray
        // has left. The wait after it is 0.3 + 0.6 + 0.1 = 1 s.
        GameMaster.isFiring = false;
        World.RunSeconds(FireSeconds + BoltSeconds + 0.1);
    }

    /// <summary>
    /// A silent clip of the given length: the new array is all zeros, and 0.1 s gives 4410 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(44100 * seconds)], 1, 44100);

    private static AnimationClip Clip(string name, float seconds) => new(name, seconds, WrapMode.Once);

    /// <summary>
    /// The view camera hangs on the player and carries both the firer and the weapon camera; the
    /// rifle hangs on the weapon camera, with muzzle, smoke, case port and magazine beneath it.
    /// Moving the view thus moves the rifle and the firer together.
    /// </summary>
    private SceneObject Build(Engine e, Action<T>? configure, bool withMagazineSetUp)
    {
        Player = e.CreateObject("Player");
        Player.Tag = "Player";
        Selector = Player.AddComponent<weaponselector>();
        if (withMagazineSetUp)
        {
            Player.AddComponent<ManageBullets>();
        }

        var view = e.CreateObject("ViewCamera", Player.Transform);
        view.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        view.AddComponent<Camera>().FieldOfView = 65f;
        // The recorder sits on the object that later becomes the rifle's recoilCamera, so the
        // "dorecoil" messages sent there land in Kicks.
        Kicks = view.AddComponent<KickRecorder>();

        var weaponCamera = e.CreateObject("WeaponCamera", view.Transform);
        var weaponLens = weaponCamera.AddComponent<Camera>();
        weaponLens.FieldOfView = 32f;

        var firerObject = e.CreateObject("Firer", view.Transform);
        Firer = firerObject.AddComponent<raycastfirer>();
        // With the stub in place of a real ray, a shot strikes only what a test has put in
        // Ray.Hit, and Ray counts the casts that FireOnce waits on.
        Firer.raycast = Ray.Cast;

        var rifleObject = e.CreateObject(typeof(T).Name, weaponCamera.Transform);
        var animation = rifleObject.AddComponent<LegacyAnimation>();
        AnimationClip fire = Clip("fire", FireSeconds), bolt = Clip("bolt", BoltSeconds), reload = Clip("reload", ReloadSeconds),
            ready = Clip("ready", ReadySeconds), hide = Clip("hide", 0.3f);
        // The bolt clip is added for every kind of rifle, though only a sniper gets a field that
        // refers to it below.
        foreach (var clip in new[] { fire, bolt, reload, ready, hide })
        {
            animation.AddClip(clip);
        }

        Rifle = rifleObject.AddComponent<T>();
        var muzzle = e.CreateObject("Muzzle", rifleObject.Transform);
        muzzle.SetActive(false);
        var smoke = e.CreateObject("Smoke", rifleObject.Transform);
        smoke.AddComponent<ParticleSystem>();
        var port = e.CreateObject("ShellPos", rifleObject.Transform);
        port.Transform.LocalPosition = new Vector3(0.03f, 0.05f, 0.1f);

        Rifle.NormalCamera = view;
        Rifle.weaponcamera = weaponLens;
        Rifle.recoilCamera = view.Transform;
        Rifle.rayfirer = firerObject.Transform;
        Rifle.player = Player.Transform;
        Rifle.myAudioSource = rifleObject.AddComponent<AudioSource>();
        Rifle.fireAudioSource = rifleObject.AddComponent<AudioSource>();
        Rifle.emptySound = EmptyClick;
        Rifle.fireSound = Tone("shot", 0.2f);
        Rifle.readySound = Tone("ready", 0.2f);
        Rifle.reloadSound = Tone("reload", 0.5f);
        (Rifle.fireAnim, Rifle.reloadAnim, Rifle.readyAnim, Rifle.hideAnim) = (fire, reload, ready, hide);
        // T is known only as a Firearm here, so the field for the bolt clip has to be reached
        // through a type test.
        if (Rifle is sniper boltAction)
        {
            boltAction.ejectshellAnim = bolt;
        }

        Rifle.muzzle = muzzle.Transform;
        Rifle.muzzlesmoke = smoke.Transform;
        Rifle.clipShell = e.CreateObject("Magazine", rifleObject.Transform).Transform;
        Rifle.shellPos = port.Transform;
        Rifle.shell = new Template("Shell", engine =>
        {
            var shell = engine.CreateObject("Shell");
            shell.AddComponent<SphereCollider>().Radius = 0.01f;
            shell.AddComponent<RigidBody>().Mass = 0.012f;
            return shell;
        });
        // The pose comes first and the test's own settings after it, so that configure has the
        // last word.
        RiflePose.ApplyTo(Rifle);
        configure?.Invoke(Rifle);

        Crosshair = e.CreateObject("Crosshair");
        AmmoText = e.CreateObject("AmmoText").AddComponent<Brackenfall.Runtime.UI.Label>();
        Selector.AIM = Crosshair;
        Selector.ammoText = AmmoText;
        // The selector holds this one rifle, so there is nothing else it could switch to.
        Selector.weapons = [rifleObject];
        return Player;
    }
}
