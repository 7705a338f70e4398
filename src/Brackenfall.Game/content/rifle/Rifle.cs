using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The four rifles in the hunter's hands as content: each model on the weapon layer with gloved hands,
/// named moving parts and its clips, and the spent case they throw out.
/// </summary>
public static class Rifle
{
    /// <summary>The recoil clip's name (0.25 s).</summary>
    public const string FireClip = "fire";

    /// <summary>The bolt cycle's name (0.7 s; the case leaves at about 0.3 s, when the bolt is fully back).</summary>
    public const string BoltClip = "bolt";

    /// <summary>The magazine change's name (2.2 s).</summary>
    public const string ReloadClip = "reload";

    /// <summary>The rising clip's name (0.5 s).</summary>
    public const string ReadyClip = "ready";

    /// <summary>The dipping clip's name (0.3 s).</summary>
    public const string HideClip = "hide";

    /// <summary>Seconds into the bolt clip at which the bolt is fully drawn and the spent case leaves.</summary>
    public const float EjectTime = 0.3f;

    /// <summary>Where the hunting rifle sits at the hip, in the axes of the weapon camera it hangs from (for a 32° view).</summary>
    public static Vector3 HipPosition => RifleBodies.For(0).Hip;

    /// <summary>Where it sits when aimed: the scope on the camera's axis, the eyepiece a hand's width from the eye.</summary>
    public static Vector3 AimPosition => RifleBodies.For(0).Aim;

    /// <summary>
    /// Builds the hunting rifle (weapon 0) under <paramref name="parent"/> (the weapon camera) at <see cref="HipPosition"/>,
    /// every object on <see cref="Layers.Weapon"/>, with a legacy animation holding its five clips.
    /// </summary>
    public static RifleRig Build(Engine engine, Transform parent) => Build(engine, parent, 0);

    /// <summary>
    /// Builds rifle <paramref name="weapon"/> (0 to 3) in the hunter's gloved hands under <paramref name="parent"/>
    /// (the weapon camera) at its hip pose, every object on <see cref="Layers.Weapon"/>, with a legacy animation
    /// holding its clips: fire, reload, ready and hide, and for the bolt-action the bolt cycle.
    /// </summary>
    public static RifleRig Build(Engine engine, Transform parent, int weapon)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var body = RifleBodies.For(weapon);
        var root = Part(engine, "Rifle", parent, body.Hip, null, Layers.Weapon);
        var kick = Part(engine, RifleParts.Kick, root.Transform, Vector3.Zero, null, Layers.Weapon).Transform;
        AddParts(engine, body, kick, Layers.Weapon);
        Part(engine, "LeftHand", kick, body.LeftHand, RifleMeshes.Arm(left: true), Layers.Weapon);
        Part(engine, "RightHand", kick, body.RightHand, RifleMeshes.Arm(left: false), Layers.Weapon);

        var muzzle = Part(engine, "Muzzle", kick, body.Muzzle, null, Layers.Weapon).Transform;
        var flash = Part(engine, "MuzzleFlash", muzzle, Vector3.Zero, RifleMeshes.Flash(), Layers.Weapon);
        flash.GetComponent<MeshRenderer>()!.Material = new Material { Unlit = true };
        flash.SetActive(false);
        var smoke = Part(engine, "MuzzleSmoke", muzzle, Vector3.Zero, null, Layers.Weapon).AddComponent<ParticleSystem>();
        BurstRecipes.MuzzleSmoke.ApplyTo(smoke);

        var port = Part(engine, "ShellPos", kick, body.Port, null, Layers.Weapon);
        port.Transform.LocalRotation = GameMath.LookRotation(new Vector3(1f, 0.6f, -0.25f));

        var animation = root.AddComponent<LegacyAnimation>();
        foreach (var clip in Clips(weapon))
        {
            animation.AddClip(clip);
        }

        return new RifleRig(root, animation, flash, smoke, body.Scoped);
    }

    /// <summary>A fresh set of the hunting rifle's clips: fire, bolt, reload, ready, hide.</summary>
    public static AnimationClip[] Clips() => Clips(0);

    /// <summary>A fresh set of rifle <paramref name="weapon"/>'s clips; only the bolt-action (weapon 0) has a bolt cycle.</summary>
    public static AnimationClip[] Clips(int weapon)
    {
        var body = RifleBodies.For(weapon);
        return weapon == 0
            ? [RifleClips.Fire(body), RifleClips.Bolt(), RifleClips.Reload(body), RifleClips.Ready(), RifleClips.Hide()]
            : [RifleClips.Fire(body), RifleClips.Reload(body), RifleClips.Ready(), RifleClips.Hide()];
    }

    /// <summary>
    /// A spent brass case that tumbles and bounces: a 1 cm sphere with continuous collision and a little
    /// damping, so it neither falls through the ground nor rolls for ever; on the ray-blind layer, so it
    /// never stops a shot. The rifle keeps a few and throws them in turn (<see cref="SpentCases"/>).
    /// </summary>
    public static Template Shell()
    {
        var mesh = RifleMeshes.Case();
        return new Template("Shell", engine =>
        {
            var shell = engine.CreateObject("Shell");
            shell.Layer = Layers.IgnoreRaycast;
            shell.AddComponent<MeshRenderer>().Mesh = mesh;
            shell.AddComponent<SphereCollider>().Radius = 0.01f;
            var body = shell.AddComponent<RigidBody>();
            body.Mass = 0.012f;
            body.ContinuousCollision = true;
            body.Drag = 0.02f;
            body.AngularDrag = 0.2f;
            return shell;
        });
    }

    /// <summary>Puts the rifle's parts and its magazine, with the round on top, under <paramref name="kick"/> on <paramref name="layer"/>.</summary>
    internal static void AddParts(Engine engine, RifleBody body, Transform kick, int layer)
    {
        foreach (var part in body.Parts)
        {
            Part(engine, part.Name, kick, part.At, part.Build(), layer);
        }

        var magazine = Part(engine, body.Magazine.Name, kick, body.Magazine.At, body.Magazine.Build(), layer);
        Part(engine, "ClipShell", magazine.Transform, new Vector3(0f, 0.02f, -0.03f), RifleMeshes.Cartridge(), layer);
    }

    /// <summary>One named object at a local position, with its mesh when it has one.</summary>
    internal static SceneObject Part(Engine engine, string name, Transform? parent, Vector3 position, Mesh? mesh, int layer)
    {
        var part = engine.CreateObject(name, parent);
        part.Layer = layer;
        part.Transform.LocalPosition = position;
        if (mesh is not null)
        {
            part.AddComponent<MeshRenderer>().Mesh = mesh;
        }

        return part;
    }
}
