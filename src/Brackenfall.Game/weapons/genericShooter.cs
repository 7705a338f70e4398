using Brackenfall.Runtime.Time;

// The weapon components keep their designed lower-case names.

/// <summary>
/// The other rifles (weapons 1 to 3): one shot per fire animation played at <see cref="fireAnimSpeed"/>,
/// no bolt to work, and a reload only when the magazine runs dry; the spread in use reaches every shot.
/// </summary>
public sealed class genericShooter : Firearm
{
    /// <summary>Playback speed of the fire animation: the rifle fires once per its length divided by this.</summary>
    public float fireAnimSpeed = 1.1f;

    /// <summary>A generic rifle's poses move at one unit a second unless the scene says otherwise.</summary>
    public genericShooter() => speed = 1f;

    /// <summary>Fires one shot unless the last one's animation still plays; a tracer leaves on every call either way.</summary>
    public override void fire()
    {
        if (Bullets is not null)
        {
            SpawnTracer("firrrrrrrrrrrrrrrrrrrrrrrrreeeeeeeeeeeeeeeeeeee");
        }

        if (Busy)
        {
            return;
        }

        Kick();
        flashthemuzzle();
        weaponfirer?.fire();
        ShotSound();
        if (fireAnim is not null && myanimation?[fireAnim.Name] is { } state)
        {
            state.Speed = fireAnimSpeed;
        }

        Play(fireAnim);
        currentammo -= 1;
        ejectshell(shellejectdelay);
        if (currentammo <= 0)
        {
            reload();
        }
    }

    /// <summary>The reload over <paramref name="waitTime"/> seconds: magazine out, refill at half time, magazine in.</summary>
    public IEnumerator<Wait> setreload(float waitTime)
    {
        BeginReload();
        yield return Wait.Seconds(waitTime / 2f);
        Refill();
        yield return Wait.Seconds(waitTime / 2f);
        EndReload();
    }

    /// <inheritdoc />
    protected override bool EmptyClickHeld => GameMaster.isZooming;

    /// <inheritdoc />
    protected override bool ReopensReload => false;

    /// <inheritdoc />
    protected override bool ZoomNeedsAim => false;

    /// <inheritdoc />
    protected override void BeginFrame()
    {
        // The spread picked last frame (hip or aimed) is the one the next shot uses.
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
        }
    }

    /// <inheritdoc />
    protected override void StartReloadSequence() => StartRoutine(setreload(ClipSeconds(reloadAnim)));

    /// <inheritdoc />
    protected override void Armed() => inventory?.ShowCrosshair(true);
}
