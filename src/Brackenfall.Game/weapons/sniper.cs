using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Time;

// The weapon components keep their designed lower-case names.

/// <summary>
/// The bolt-action rifle (weapon 0): each shot is a timed sequence that works the bolt while cartridges
/// remain, and the reload key refills a magazine that is not full.
/// </summary>
public sealed class sniper : Firearm
{
    public AnimationClip? ejectshellAnim;

    // The shot in progress: it stays busy across the frame between the fire and bolt clips.
    private Routine? shot;

    /// <summary>Requests a shot; dropped while any rifle animation plays or a shot is still cycling.</summary>
    public override void fire()
    {
        if (!Busy)
        {
            shot = StartRoutine(setfire());
        }

        if (currentammo <= 0)
        {
            reload();
        }
    }

    /// <summary>One shot: flash, ray, tracer, sound, kick, fire animation and, with cartridges left, the bolt.</summary>
    public IEnumerator<Wait> setfire()
    {
        if (currentammo <= 0)
        {
            yield break;
        }

        var boltCycle = currentammo >= 2;
        flashthemuzzle();
        weaponfirer?.fire();
        SpawnTracer("ffffffffffffffiiiiiiirrrrrrrrrriiiinnnnggggg");
        ShotSound();
        Kick();
        Play(fireAnim);
        currentammo -= 1;
        yield return Wait.Seconds(ClipSeconds(fireAnim));

        if (!boltCycle)
        {
            yield break;
        }

        Play(ejectshellAnim);
        if (myAudioSource is not null)
        {
            myAudioSource.Clip = readySound;
            myAudioSource.Play();
        }

        ejectshell(shellejectdelay);
        yield return Wait.Seconds(ClipSeconds(ejectshellAnim));
    }

    /// <summary>The reload: magazine out, refill from the reserve, magazine in, bolt.</summary>
    public IEnumerator<Wait> setreload()
    {
        var half = ClipSeconds(reloadAnim) / 2f;
        BeginReload();
        PlayOnce(myAudioSource, reloadSound);
        Play(reloadAnim);
        yield return Wait.Seconds(half);

        Refill();
        yield return Wait.Seconds(half);

        PlayOnce(myAudioSource, readySound);
        Play(ejectshellAnim);
        yield return Wait.Seconds(ClipSeconds(ejectshellAnim));
        EndReload();
    }

    /// <inheritdoc />
    protected override bool Busy => base.Busy || shot is { IsDone: false };

    /// <inheritdoc />
    protected override bool EmptyClickHeld => GameMaster.isFiring;

    /// <inheritdoc />
    protected override void BeginFrame()
    {
        if (GameMaster.isReloading && currentammo != clipSize && ammo > 0)
        {
            reload();
        }
    }

    /// <inheritdoc />
    protected override void StartReloadSequence() => StartRoutine(setreload());
}
