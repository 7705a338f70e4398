using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

// The weapon components keep their designed lower-case names.

/// <summary>
/// What every rifle in the hunter's hands shares: it turns the hunt's fire and zoom flags into poses,
/// zoom, shots through the firer, and the magazine and reserve counts. The rifles differ in how a
/// shot is fired and cycled and in a few per-frame rules.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "The arming operation is named onstart by design, beside the engine's OnStart handler.")]
public abstract class Firearm : Component, IMagazineWeapon
{
    /// <summary>Push given to an ejected case for one physics step, in its own axes, whatever its mass.</summary>
    public static readonly Vector3 ShellForce = new(30f, 80f, 0f);

    /// <summary>Spin given to an ejected case for one physics step, in its own axes, whatever its inertia.</summary>
    public static readonly Vector3 ShellTorque = new(500f, 20f, 800f);

    /// <summary>Seconds the muzzle flash shows.</summary>
    public const float MuzzleFlashSeconds = 0.05f;

    /// <summary>Camera object that aims the optional tracer; its camera is the main view that zooms.</summary>
    public SceneObject? NormalCamera;

    /// <summary>Optional visible tracer spawned per shot.</summary>
    public Template? Bullets;

    /// <summary>Tracer scatter, in thousandths.</summary>
    public int Spread;
    public int LifeTimeBullet = 5;

    /// <summary>Constant tracer offset, in thousandths.</summary>
    public Vector2 Offset;
    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public float aimFOV = 45f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public float weaponaimFOV = 20f;

    /// <summary>Pose speed in units a second; the poses stand still at 0.</summary>
    public float speed;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public AudioClip? reloadSound;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;

    /// <summary>View kick per shot, sent as "dorecoil" to the pitch controller.</summary>
    public float recoil = 5f;
    public AnimationClip? fireAnim;
    public AnimationClip? reloadAnim;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public Template? shell;
    public Transform? shellPos;
    public float shellejectdelay;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? muzzle;
    public Transform? clipShell;
    public Transform? muzzlesmoke;
    public Camera? weaponcamera;
    public Transform? recoilCamera;
    public float runXrotation = 20f;
    public float runYrotation;
    public Vector3 runposition;
    public float nextField;
    public float weaponnextfield;
    public Vector3 wantedrotation;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public bool retract;
    public bool isreloading;
    public Transform? rayfirer;
    public Transform? player;
    public raycastfirer? weaponfirer;
    public playercontroller? playercontrol;
    public weaponselector? inventory;
    public camerarotate? cameracontroller;
    public LegacyAnimation? myanimation;

    /// <summary>Whether aiming looks through a scope (the scope view comes up) or over open sights.</summary>
    public bool scoped = true;

    private Camera? mainCamera;

    // From the start of a reload until its refill, so a reload cut short knows whether the magazine was refilled.
    private bool refillPending;

    // The shot's after-effects as due times in scaled seconds (infinity when none waits), checked every
    // frame, so a shot starts no timed routine.
    private double flashOffAt = double.PositiveInfinity;
    private double caseDueAt = double.PositiveInfinity;
    private double roundBackAt = double.PositiveInfinity;
    private SpentCases? cases;

    /// <summary>Arms the rifle (also on "doNormal").</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();

        weaponfirer ??= rayfirer?.SceneObject.GetComponent<raycastfirer>();
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
            weaponfirer.range = range;
            weaponfirer.force = force;
            weaponfirer.damage = damage;
            weaponfirer.projectilecount = projectilecount;
        }

        if (inventory is null)
        {
            inventory = OnPlayer<weaponselector>();
            inventory?.AddAmmo(ammo);
        }

        inventory?.ShowCrosshair(false);
        myanimation?.Stop();

        if (isreloading)
        {
            // A reload cut short by putting the rifle away: clear it, and start it over unless the
            // magazine was already refilled (starting over then would throw that magazine away).
            var refilled = !refillPending;
            EndReload();
            if (!refilled)
            {
                reload();
                return;
            }
        }

        clipShell?.SceneObject.SetActive(true);
        PlayOnce(myAudioSource, readySound);
        Play(readyAnim);
        canaim = canfire = true;
        Armed();
    }

    /// <summary>Requests a shot.</summary>
    public abstract void fire();

    /// <summary>Requests a reload; refused during an animation, a reload, or with nothing to load.</summary>
    public void reload()
    {
        if (Busy || !canreload || isreloading)
        {
            return;
        }

        StartReloadSequence();
        deactivateShell(ClipSeconds(reloadAnim) / 2f);
        PlayOnce(myAudioSource, reloadSound);
        Play(reloadAnim);
    }

    /// <summary>Lowers the rifle before the selector puts it away.</summary>
    public void doRetract() => Play(hideAnim);

    /// <summary>Arms the rifle after the selector brings it out.</summary>
    public void doNormal() => onstart();

    /// <summary>Sets the reserve.</summary>
    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    /// <inheritdoc />
    public void SetLoadedCount(int cartridges) => currentammo = cartridges;

    /// <summary>Hides the loaded cartridge or magazine for <paramref name="waitTime"/> seconds.</summary>
    public void deactivateShell(float waitTime)
    {
        clipShell?.SceneObject.SetActive(false);
        roundBackAt = Engine.Time.Time + waitTime;
    }

    /// <summary>Throws a case out of the ejection port after <paramref name="waitTime"/> seconds.</summary>
    public void ejectshell(float waitTime)
    {
        // A case still waiting leaves now, so none is lost to a quicker next shot.
        if (!double.IsPositiveInfinity(caseDueAt))
        {
            ThrowCase();
        }

        caseDueAt = Engine.Time.Time + waitTime;
    }

    /// <summary>A puff of smoke and the flash, at a random roll, for a moment.</summary>
    public void flashthemuzzle()
    {
        muzzlesmoke?.SceneObject.GetComponent<ParticleSystem>()?.Emit(1);
        if (muzzle is null)
        {
            return;
        }

        muzzle.LocalEulerAngles = new Vector3(0f, 0f, Engine.Random.Range(0f, 360f));
        muzzle.SceneObject.SetActive(true);
        flashOffAt = Engine.Time.Time + MuzzleFlashSeconds;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        weaponfirer = rayfirer?.SceneObject.GetComponent<raycastfirer>();
        playercontrol = OnPlayer<playercontroller>();
        myanimation = SceneObject.GetComponent<LegacyAnimation>() ?? SceneObject.GetComponentInChildren<LegacyAnimation>(includeInactive: true);
        cameracontroller = recoilCamera?.SceneObject.GetComponent<camerarotate>();
        mainCamera = NormalCamera?.GetComponent<Camera>();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // The magazine set-up must come before the capacity is taken; asking for it here makes the
        // order of the two starts irrelevant (it applies only once).
        OnPlayer<ManageBullets>()?.Apply();
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        if (speed <= 0f)
        {
            Engine.Log.Warning($"{SceneObject.Name}: the rifle's pose speed is {speed}, so it will not move between its poses.");
        }

        myanimation?.Stop();
        if (shell is not null)
        {
            cases = new SpentCases(Engine, shell);
        }

        onstart();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        var step = speed * dt;

        AfterShot(Engine.Time.Time);
        BeginFrame();
        Zoom(dt);
        if (inventory is not null)
        {
            inventory.currentammo = currentammo;
        }

        Pose(step);
        Transform.LocalRotation = GameMath.Lerp(Transform.LocalRotation, GameMath.FromEulerDegrees(wantedrotation), 3f * step);

        if (currentammo <= 0)
        {
            if (ammo > 0)
            {
                reload();
            }
            else
            {
                canfire = canreload = false;
                if (EmptyClickHeld && myAudioSource is { IsPlaying: false })
                {
                    myAudioSource.Clip = emptySound;
                    myAudioSource.Loop = false;
                    myAudioSource.Play();
                }
            }
        }
        else if (ReopensReload)
        {
            canreload = true;
        }

        if (isreloading || !canfire)
        {
            inventory?.ShowCrosshair(false);
            return;
        }

        // Hidden while zoomed: the scope has its own reticle.
        inventory?.ShowCrosshair(weaponnextfield != weaponaimFOV);
        if (GameMaster.isFiring)
        {
            fire();
        }
    }

    /// <summary>The first step of every frame, before the zoom and the pose.</summary>
    protected abstract void BeginFrame();

    /// <summary>Starts the timed reload sequence, after the guards of <see cref="reload"/> have passed.</summary>
    protected abstract void StartReloadSequence();

    /// <summary>Whether the flag that plays the empty click with no cartridges left is held.</summary>
    protected abstract bool EmptyClickHeld { get; }

    /// <summary>Whether a loaded magazine lets reloads be asked for again.</summary>
    protected virtual bool ReopensReload => true;

    /// <summary>Whether the zoom pose waits for aiming to be allowed (it is not during a reload).</summary>
    protected virtual bool ZoomNeedsAim => true;

    /// <summary>The last step of arming, once the rifle is up and ready.</summary>
    protected virtual void Armed()
    {
    }

    /// <summary>A rifle animation is playing (or, for a rifle that cycles after the shot, a shot is still cycling).</summary>
    protected virtual bool Busy => myanimation is { IsPlayingAny: true };

    protected T? OnPlayer<T>()
        where T : class =>
        player is null ? SceneObject.GetComponentInParent<T>() : player.SceneObject.GetComponent<T>();

    private void AfterShot(double now)
    {
        if (flashOffAt <= now)
        {
            flashOffAt = double.PositiveInfinity;
            muzzle?.SceneObject.SetActive(false);
        }

        if (roundBackAt <= now)
        {
            roundBackAt = double.PositiveInfinity;
            clipShell?.SceneObject.SetActive(true);
        }

        if (caseDueAt <= now)
        {
            ThrowCase();
        }

        cases?.Tidy(now);
    }

    private void ThrowCase()
    {
        caseDueAt = double.PositiveInfinity;
        if (shellPos is not null)
        {
            cases?.Throw(shellPos, Engine.Time.Time);
        }
    }

    private void Zoom(float dt)
    {
        var t = GameMath.Clamp01(2f * dt);
        if (mainCamera is not null)
        {
            mainCamera.FieldOfView += (nextField - mainCamera.FieldOfView) * t;
        }

        if (weaponcamera is not null)
        {
            weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * t;
        }
    }

    private void Pose(float step)
    {
        if (retract)
        {
            canaim = canfire = false;
            MoveToward(retractPos, 2f * step);
            NormalFieldOfView();
        }
        else if (playercontrol is { running: true })
        {
            canfire = false;
            MoveToward(runposition, step);
            NormalFieldOfView();
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            if (GameMaster.isZooming && (canaim || !ZoomNeedsAim))
            {
                inaccuracy = spreadAim;
                MoveToward(aimposition, step);
                nextField = aimFOV;
                weaponnextfield = weaponaimFOV;
            }
            else
            {
                inaccuracy = spreadNormal;
                MoveToward(normalposition, step);
                NormalFieldOfView();
            }
        }
    }

    private void MoveToward(Vector3 target, float maxStep) =>
        Transform.LocalPosition = GameMath.MoveTowards(Transform.LocalPosition, target, maxStep);

    private void NormalFieldOfView()
    {
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
    }

    protected void EndReload()
    {
        if (playercontrol is not null)
        {
            playercontrol.canclimb = true;
        }

        isreloading = false;
        refillPending = false;
        canaim = true;
        if (inventory is not null)
        {
            inventory.canswitch = true;
        }
    }

    /// <summary>Enters the reload: no switching, climbing or aiming until <see cref="EndReload"/>.</summary>
    protected void BeginReload()
    {
        if (inventory is not null)
        {
            inventory.canswitch = false;
        }

        if (playercontrol is not null)
        {
            playercontrol.canclimb = false;
        }

        isreloading = true;
        refillPending = true;
        canaim = false;
    }

    /// <summary>Fills the magazine from the reserve; cartridges still in the magazine are not returned to the reserve.</summary>
    protected void Refill()
    {
        currentammo = Math.Min(ammo, clipSize);
        ammo = ammo < clipSize ? 0 : ammo - clipSize;
        refillPending = false;
        inventory?.SetAmmo(ammo);
    }

    protected void SpawnTracer(string logLine)
    {
        var eye = mainCamera;
        if (Bullets is null || eye is null)
        {
            return;
        }

        Engine.Log.Info(logLine);
        var centre = new Vector3(Engine.App.ScreenWidth / 2, Engine.App.ScreenHeight / 2, 0f);
        var tracer = Engine.Instantiate(Bullets, eye.ScreenToWorldPoint(centre), eye.Transform.Rotation);
        var scatter = new Vector3(
            Offset.X + Engine.Random.Range(-Spread, Spread),
            Offset.Y + Engine.Random.Range(-Spread, Spread),
            Engine.Random.Range(-Spread, Spread)) * 0.001f;
        tracer.Transform.Rotation = GameMath.LookRotation(eye.Transform.Forward + scatter, eye.Transform.Up);
        Engine.Destroy(tracer, LifeTimeBullet);
    }

    protected void ShotSound()
    {
        if (fireAudioSource is null)
        {
            return;
        }

        fireAudioSource.Clip = fireSound;
        fireAudioSource.Pitch = 0.9f + (0.1f * Engine.Random.Value);
        fireAudioSource.Play();
    }

    protected void Kick()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = p.Z + Engine.Random.Range(-0.05f, -0.01f) };
        recoilCamera?.SceneObject.SendMessageUpwards("dorecoil", recoil);
    }

    protected static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source is null)
        {
            return;
        }

        // Full volume is the player's sound volume.
        source.Clip = clip;
        source.Loop = false;
        source.Volume = DataCentre.SOUND;
        source.Play();
    }

    protected void Play(AnimationClip? clip)
    {
        if (clip is not null)
        {
            myanimation?.Play(clip.Name);
        }
    }

    /// <summary>How long the clip plays at its state's speed.</summary>
    protected float ClipSeconds(AnimationClip? clip)
    {
        if (clip is null)
        {
            return 0f;
        }

        var state = myanimation?[clip.Name];
        return state is { Speed: > 0f } ? state.Length / state.Speed : clip.Length;
    }
}
