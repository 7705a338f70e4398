using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>One built first-person rifle: its root, the parts a rifle component drives, its animation and clips.</summary>
public sealed class RifleRig
{
    internal RifleRig(SceneObject root, LegacyAnimation animation, SceneObject muzzleFlash, ParticleSystem muzzleSmoke, bool scoped)
    {
        Scoped = scoped;
        Root = root;
        Animation = animation;
        MuzzleFlash = muzzleFlash;
        MuzzleSmoke = muzzleSmoke;
        var t = root.Transform;
        Muzzle = Find(t, "Kick/Muzzle");
        ShellPos = Find(t, "Kick/ShellPos");
        ClipShell = Find(t, "Kick/Magazine/ClipShell");
        Bolt = Find(t, RifleParts.Bolt);
        Magazine = Find(t, RifleParts.Magazine);
    }

    /// <summary>The rifle's root, which a weapon component places at the hip or aimed; the clips move the parts below it.</summary>
    public SceneObject Root { get; }

    /// <summary>Whether the rifle is aimed through a scope rather than over open sights.</summary>
    public bool Scoped { get; }

    /// <summary>The legacy animation on the root, holding the clips below by their names.</summary>
    public LegacyAnimation Animation { get; }

    /// <summary>The recoil kick, "fire".</summary>
    public AnimationClip Fire => Animation[Rifle.FireClip]!.Clip;

    /// <summary>The bolt cycle that ejects the spent case, "bolt"; only the bolt-action has one.</summary>
    public AnimationClip? BoltCycle => Animation[Rifle.BoltClip]?.Clip;

    /// <summary>The magazine change, "reload".</summary>
    public AnimationClip Reload => Animation[Rifle.ReloadClip]!.Clip;

    /// <summary>The rifle rising into view, "ready".</summary>
    public AnimationClip Ready => Animation[Rifle.ReadyClip]!.Clip;

    /// <summary>The rifle dipping out of view, "hide".</summary>
    public AnimationClip Hide => Animation[Rifle.HideClip]!.Clip;

    /// <summary>The end of the barrel, its forward along the shot.</summary>
    public Transform Muzzle { get; }

    /// <summary>The two crossed flash quads (and a star) at the muzzle, inactive until a shot shows them for about 50 ms.</summary>
    public SceneObject MuzzleFlash { get; }

    /// <summary>The smoke at the muzzle: emit a few particles (about 6) after each shot.</summary>
    public ParticleSystem MuzzleSmoke { get; }

    /// <summary>The ejection port, its forward pointing out to the right, up and back, the way a case leaves.</summary>
    public Transform ShellPos { get; }

    /// <summary>The round on top of the magazine, which rides out with it in the reload.</summary>
    public Transform ClipShell { get; }

    /// <summary>The bolt.</summary>
    public Transform Bolt { get; }

    /// <summary>The magazine.</summary>
    public Transform Magazine { get; }

    private static Transform Find(Transform root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"The rifle has no part '{path}'.");
}
