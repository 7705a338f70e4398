using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The first-person bolt-action rifle as content: its model on the weapon layer with gloved hands,
/// named moving parts and five clips, and the spent case it throws out.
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

    /// <summary>Where the rifle sits at the hip, in the axes of the weapon camera it hangs from (for a 32° view).</summary>
    public static Vector3 HipPosition { get; } = new(0.14f, -0.125f, 0.7f);

    /// <summary>Where it sits when aimed: the scope on the camera's axis, the eyepiece a hand's width from the eye.</summary>
    public static Vector3 AimPosition { get; } = new(0f, -RifleLayout.ScopeHeight, 0.17f);

    /// <summary>
    /// Builds the rifle under <paramref name="parent"/> (the weapon camera) at <see cref="HipPosition"/>, every
    /// object on <see cref="Layers.Weapon"/>, with a legacy animation holding its five clips.
    /// </summary>
    public static RifleRig Build(Engine engine, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = Part(engine, "Rifle", parent, HipPosition, null);
        var kick = Part(engine, RifleParts.Kick, root.Transform, Vector3.Zero, null).Transform;
        Part(engine, "Stock", kick, Vector3.Zero, RifleMeshes.Stock());
        Part(engine, "Receiver", kick, Vector3.Zero, RifleMeshes.Receiver());
        Part(engine, "Barrel", kick, Vector3.Zero, RifleMeshes.Barrel());
        Part(engine, "Scope", kick, Vector3.Zero, RifleMeshes.Scope());
        Part(engine, "TriggerGuard", kick, Vector3.Zero, RifleMeshes.TriggerGuard());
        Part(engine, "Bolt", kick, RifleLayout.Bolt, RifleMeshes.Bolt());
        var magazine = Part(engine, "Magazine", kick, RifleLayout.Magazine, RifleMeshes.Magazine());
        Part(engine, "ClipShell", magazine.Transform, new Vector3(0f, 0.02f, -0.03f), RifleMeshes.Cartridge());
        Part(engine, "LeftHand", kick, RifleLayout.LeftHand, RifleMeshes.Arm(left: true));
        Part(engine, "RightHand", kick, RifleLayout.RightHand, RifleMeshes.Arm(left: false));

        var muzzle = Part(engine, "Muzzle", kick, RifleLayout.Muzzle, null).Transform;
        var flash = Part(engine, "MuzzleFlash", muzzle, Vector3.Zero, RifleMeshes.Flash());
        flash.GetComponent<MeshRenderer>()!.Material = new Material { Unlit = true };
        flash.SetActive(false);
        var smoke = Part(engine, "MuzzleSmoke", muzzle, Vector3.Zero, null).AddComponent<ParticleSystem>();
        BurstRecipes.MuzzleSmoke.ApplyTo(smoke);

        var port = Part(engine, "ShellPos", kick, RifleLayout.Port, null);
        port.Transform.LocalRotation = GameMath.LookRotation(new Vector3(1f, 0.6f, -0.25f));

        var animation = root.AddComponent<LegacyAnimation>();
        foreach (var clip in Clips())
        {
            animation.AddClip(clip);
        }

        return new RifleRig(root, animation, flash, smoke);
    }

    /// <summary>A fresh set of the rifle's clips: fire, bolt, reload, ready, hide.</summary>
    public static AnimationClip[] Clips() => [RifleClips.Fire(), RifleClips.Bolt(), RifleClips.Reload(), RifleClips.Ready(), RifleClips.Hide()];

    /// <summary>
    /// A spent brass case that tumbles, bounces and removes itself after 5 s: a 1 cm sphere with continuous
    /// collision and a little damping, so it neither falls through the ground nor rolls for ever; on the
    /// ray-blind layer, so it never stops a shot.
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
            engine.Destroy(shell, 5f);
            return shell;
        });
    }

    private static SceneObject Part(Engine engine, string name, Transform? parent, Vector3 position, Mesh? mesh)
    {
        var part = engine.CreateObject(name, parent);
        part.Layer = Layers.Weapon;
        part.Transform.LocalPosition = position;
        if (mesh is not null)
        {
            part.AddComponent<MeshRenderer>().Mesh = mesh;
        }

        return part;
    }
}
