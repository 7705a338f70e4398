/*
 * Moves, sounds and wounds the first-person player once per frame, from input to health read-out.
 * OnUpdate turns the movement basis to the camera's yaw, then lets either Climb or Walk fill
 * moveDirection, which a single controller.Move applies. GroundContact must follow that Move,
 * because it compares the new grounded state with prevGrounded and reads the airTime that Walk
 * gathered. Damage only lowers hitpoints; OnUpdate decides death, adds regeneration and passes the
 * result to ShowHealth. OnCreate has to run first, since it makes the basis and finds the
 * controller that the later steps use without a null check.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.UI;

// The weapon components keep their designed lower-case names.

/// <summary>
/// The first-person body: walking, running, crouching, jumping, ladders, footsteps, health with
/// regeneration, fall damage, death and the HUD health read-out.
/// </summary>
public sealed class playercontroller : Component
{
    public Transform? mycamera;
    public Transform? reference;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    /// <summary>
    /// Engine time that must be passed before a jump is allowed; the starting value holds back the
    /// first one, then Walk and Jump move it on.
    /// </summary>
    public float nextjump = 1.2f;
    public float maxhitpoints = 1000f;
    public float hitpoints = 1000f;
    public float regen = 100f;
    public Label? healthtext;
    public AudioClip[] hurtsounds = [];
    public Image? painflashtexture;
    public Transform? recoilCamera;
    public float gravity = 20f;
    public float speed;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public bool crouching;
    public float normalHeight = 2f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float cameranewpositionY;
    public Vector3 cameranewposition;
    public float cameranextposition;
    public float dampTime = 2f;
    public Vector3 forward = Vector3.UnitZ;
    public Vector3 right;
    /// <summary>
    /// A velocity in units per second, not a unit vector. Y carries over from frame to frame, so
    /// falling speed can build up.
    /// </summary>
    public Vector3 moveDirection;
    public Vector3 localvelocity;
    /// <summary>
    /// Climb reads this group but nothing in this class fills it in, so position, facing and climb
    /// direction must be set by the time climbladder turns true.
    /// </summary>
    public bool climbladder;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection;
    public float climbspeed = 2f;
    public bool canclimb = true;
    public Vector3 addVector;
    public bool running;
    public bool canrun = true;
    public bool canrun2 = true;
    public AudioSource? myAudioSource;
    /// <summary>
    /// Carries the pain, landing and ledge one-shots, apart from myAudioSource, whose loops are
    /// paused in the air and stopped on a ladder.
    /// </summary>
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    public Vector3 targetDirection;
    public Vector3 targetVelocity;
    public float falldamage;
    public float airTime;
    /// <summary>
    /// Seconds in the air, not a height: a fall must last longer than this to hurt.
    /// </summary>
    public float falltreshold = 2f;
    public bool prevGrounded;
    public Template? Deadplayer;
    public Transform? weaponroot;
    public Transform? head;
    public Animator? weaponanimator;
    public Animator? headanimator;
    public int mask = Layers.AllExcept(Layers.IgnoreRaycast, Layers.Weapon, Layers.Player);
    public CharacterController? controller;
    public playerrotate? rotatescript;
    public weaponselector? inventory;
    public float nextcheck;
    public HUDMenuController? hudMenuController;

    /// <summary>The headroom query; null uses the engine's physics.</summary>
    public RaycastQuery? raycast;

    // The headroom ray starts a little above the feet, so the ground the player stands on never reads as a roof.
    private const float HeadroomLift = 0.1f;
    /// <summary>
    /// Measured from the player's position, so the ray itself is 2.2 - 0.1 = 2.1 long. With a
    /// standing height of 2 that asks for 0.2 of spare room.
    /// </summary>
    private const float Headroom = 2.2f;
    private const float PainFadeSeconds = 0.5f;

    private readonly HoldOrToggle runButton = new();
    /// <summary>
    /// A value no real health rounds to, so the first ShowHealth with a label writes its text.
    /// </summary>
    private int shownHealth = int.MinValue;

    /// <summary>Whether the body moves at a tenth of its pace or more: footsteps (or climbing) sound.</summary>
    private bool Moving => speed > 0f && localvelocity.Length() >= 0.1f * speed;

    /// <summary>Takes <paramref name="damage"/>: a kick of the view, a pain sound (never the same one twice running) and the health lost.</summary>
    public void Damage(float damage)
    {
        // The kick also scales with frame time: 60 damage sends 20, which in a 0.02 s frame lifts
        // the view 0.02 × 20 × 20 = 8 degrees before the shake setting and the view limit.
        recoilCamera?.SceneObject.SendMessage("dodamagekick", damage / 3f);
        if (myAudioSource is not { IsPlaying: true } && hitpoints >= 0f && hurtsounds.Length >= 2)
        {
            // Slot 0 holds the last clip played, so the draw starts at 1 and the swap below keeps
            // that true. From [A, B, C], drawing 2 plays C and leaves [C, B, A]. With fewer than
            // two clips there is nothing to draw, hence the length test.
            var k = Engine.Random.Range(1, hurtsounds.Length);
            var clip = hurtsounds[k];
            if (myAudioSource2 is not null)
            {
                myAudioSource2.Pitch = 0.9f + (0.1f * Engine.Random.Value);
                myAudioSource2.PlayOneShot(clip);
            }

            hurtsounds[k] = hurtsounds[0];
            hurtsounds[0] = clip;
        }

        hitpoints -= damage;
    }

    /// <summary>Crouches or stands up, only when nothing blocks the space above the player.</summary>
    public void crouchcheck()
    {
        var origin = Transform.Position + (Vector3.UnitY * HeadroomLift);
        var blocked = raycast is not null
            ? raycast(origin, Vector3.UnitY, Headroom - HeadroomLift, mask, out _)
            : Engine.Physics.Raycast(origin, Vector3.UnitY, Headroom - HeadroomLift, mask, out _);
        if (!blocked)
        {
            crouching = !crouching;
        }
    }

    protected override void OnCreate()
    {
        // A child, so it goes with the player; it only ever carries the camera's yaw.
        reference = Engine.CreateObject("Movement basis", Transform).Transform;
        if (weaponroot is not null)
        {
            weaponanimator = weaponroot.SceneObject.GetComponent<Animator>();
        }

        if (head is not null)
        {
            headanimator = head.SceneObject.GetComponent<Animator>();
        }

        controller = GetComponent<CharacterController>();
        rotatescript = GetComponent<playerrotate>();
        inventory = GetComponent<weaponselector>();
        hudMenuController ??= Engine.FindFirst<HUDMenuController>();
    }

    protected override void OnStart()
    {
        speed = normalspeed;
        if (painflashtexture is not null)
        {
            painflashtexture.Tint = painflashtexture.Tint.WithAlpha(0f);
        }

        cameranextposition = camerahighposition;
        hudMenuController ??= Engine.FindFirst<HUDMenuController>();
        if (controller is null)
        {
            Engine.Log.Error($"{SceneObject.Name}: the player has no character controller and cannot move.");
        }
    }

    protected override void OnUpdate()
    {
        // A promotion over the hunt holds the hunter still; its keys are the promotion's.
        if (controller is null || Engine.Time.Held)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        var input = Engine.Input;
        LinkHud();
        TurnBasis();

        var h = input.GetAxisRaw("Horizontal");
        var v = input.GetAxisRaw("Vertical");

        // Keys always push the stick to its rim, so on a desktop full deflection runs only while Run is held.
        var run = runButton.Step(input.GetButton("Run"), AccessOptions.Toggles(Engine.Settings, OptionKeys.RunMode));
        // canrun and canrun2 still hold what Stance set on an earlier grounded frame, so a change
        // of stance affects running from the next frame.
        running = (h > 0.9f || v > 0.9f) && canrun && canrun2 && run;
        speed = running ? runspeed : crouchspeed;
        // Read before this frame's Move, so footsteps and animation follow the motion the
        // controller last achieved rather than the keys; pushing against a wall makes no steps.
        localvelocity = Transform.InverseTransformDirection(controller.Velocity);

        var jumped = false;
        // Touching the ground hands control back to Walk even on a ladder, which lets the player
        // step off at the bottom.
        if (climbladder && !controller.IsGrounded && canclimb)
        {
            Climb(v, dt);
        }
        else
        {
            jumped = Walk(h, v, dt);
        }

        // Comes before GroundContact, so damage from a landing is judged in the next update.
        if (hitpoints <= 0f)
        {
            Die();
        }

        MoveCamera(dt);
        Animate(weaponanimator);
        Animate(headanimator);
        controller.Move(moveDirection * dt);
        GroundContact(controller.IsGrounded, jumped);
        if (hitpoints < maxhitpoints)
        {
            hitpoints += regen * dt;
        }

        ShowHealth(dt);
    }

    /// <summary>
    /// Normalizing a zero vector gives NaN, which would spread into the position, so no input stays
    /// zero. Anything else becomes length 1: a diagonal (1, 1) turns into about (0.71, 0.71) and is
    /// no faster than straight ahead.
    /// </summary>
    private static Vector3 Direction(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);

    private void LinkHud()
    {
        // The HUD menu may be shown only after the player starts, so it is looked for until it turns up.
        hudMenuController ??= Engine.FindFirst<HUDMenuController>();
        if (hudMenuController is not null)
        {
            // The HUD's own elements win over those set on the player; a null one leaves the
            // present element in place.
            healthtext = hudMenuController.healthtext ?? healthtext;
            painflashtexture = hudMenuController.painflashtexture ?? painflashtexture;
        }
    }

    private void TurnBasis()
    {
        // Only yaw is taken, so looking up or down neither slows the walk nor tilts it off the
        // ground.
        var yaw = (mycamera ?? Transform).EulerAngles.Y;
        reference!.EulerAngles = new Vector3(0f, yaw, 0f);
        forward = reference.Forward;
        // Forward turned a quarter turn about the up axis: (0, 0, 1) gives (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);
    }

    private void Climb(float v, float dt)
    {
        if (inventory is not null)
        {
            inventory.hideweapons = true;
        }

        // Time on the ladder is not falling; a drop from it is counted from the moment of letting
        // go.
        airTime = 0f;
        crouching = false;
        if (myAudioSource is not null)
        {
            if (Moving)
            {
                Loop(myAudioSource, climbloop);
            }
            else
            {
                myAudioSource.Stop();
            }
        }

        var toLadder = ladderposition - Transform.Position;
        // Pulls the player onto the ladder at full strength until within 0.05, where it stops so
        // the body does not jitter around the point.
        addVector = toLadder.Length() > 0.05f ? Vector3.Normalize(toLadder) : Vector3.Zero;
        targetDirection = Direction(climbdirection * v) + addVector;
        // Replaces Y as well, so gravity has no hold here and any earlier falling speed is
        // dropped.
        moveDirection = targetDirection * climbspeed;
        Transform.Rotation = GameMath.Lerp(Transform.Rotation, GameMath.LookRotation(ladderforward, Vector3.UnitY), dt * 8f);
    }

    /// <summary>The walking step; true when a jump started this frame.</summary>
    private bool Walk(float h, float v, float dt)
    {
        if (inventory is not null)
        {
            inventory.hideweapons = false;
        }

        targetDirection = Direction((right * h) + (forward * v));
        targetVelocity = targetDirection;
        var jumped = false;
        if (controller!.IsGrounded)
        {
            // Cleared one frame after touchdown, since the landing frame began in the air;
            // GroundContact has used the value by then.
            airTime = 0f;
            if (Engine.Input.GetButtonDown("Crouch"))
            {
                crouchcheck();
            }

            Stance();
            jumped = Jump();
            Footsteps();
        }
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed on in every airborne frame, so the wait for the next jump runs from landing,
            // not from take-off.
            nextjump = (float)Engine.Time.Time + jumpinterval;
            myAudioSource?.Pause();
        }

        targetVelocity *= speed;
        // Only X and Z are replaced. Y belongs to the jump, gravity and the ladder, and
        // overwriting it here would cancel them.
        moveDirection.X = targetVelocity.X;
        moveDirection.Z = targetVelocity.Z;
        return jumped;
    }

    private void Stance()
    {
        var height = crouching ? crouchHeight : normalHeight;
        canrun = canrun2 = canclimb = !crouching;
        // Half the height keeps the capsule's bottom at the player's origin in both stances:
        // centre 1 for height 2, 0.5 for height 1.
        controller!.Center = new Vector3(0f, height / 2f, 0f);
        controller.Height = height;
        cameranextposition = crouching ? cameralowposition : camerahighposition;
    }

    private bool Jump()
    {
        var now = (float)Engine.Time.Time;
        // Tests the button as held, so keeping it down jumps again once the interval has passed.
        var jump = Engine.Input.GetButton("Jump") && now > nextjump;
        if (jump)
        {
            nextjump = now + jumpinterval;
            moveDirection.Y = jumpHeight;
            myAudioSource?.PlayOneShot(jumpclip);
        }

        weaponanimator?.SetBool("jump", jump);
        headanimator?.SetBool("jump", jump);
        if (jump && crouching)
        {
            // Jumping from a crouch also tries to stand up; under a low roof the stance stays, but
            // the jump still goes ahead.
            crouchcheck();
        }

        return jump;
    }

    private void Footsteps()
    {
        if (myAudioSource is null)
        {
            return;
        }

        // The threshold follows the pace chosen this frame: 0.1 at a speed of 1, 0.8 at 8.
        if (!Moving)
        {
            myAudioSource.Pause();
            return;
        }

        // By pace and stance: walking upright moves at the crouching speed, so the speed alone would never pick the walk.
        var clip = running ? runloop : crouching ? crouchloop : walkloop;
        Loop(myAudioSource, clip);
    }

    private static void Loop(AudioSource source, AudioClip? clip)
    {
        source.Clip = clip;
        source.Loop = true;
        // Calling Play every frame would keep restarting the loop, so it starts only when silent.
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    private void Die()
    {
        if (Deadplayer is null)
        {
            Engine.Log.Warning($"{SceneObject.Name}: the player died with no dead-player template to leave behind.");
        }
        else
        {
            Engine.Instantiate(Deadplayer, Transform.Position, Transform.Rotation);
        }

        Engine.Destroy(SceneObject);
    }

    private void MoveCamera(float dt)
    {
        if (mycamera is null)
        {
            return;
        }

        var local = mycamera.LocalPosition;
        // Covers a share of the remaining distance each frame: at 0.02 s that is 8%, so from 1.75
        // towards 0.9 the first step ends at 1.682. The clamp stops frames longer than 0.25 s from
        // overshooting.
        cameranewpositionY = local.Y + ((cameranextposition - local.Y) * GameMath.Clamp01(4f * dt));
        cameranewposition = local with { Y = cameranewpositionY };
        mycamera.LocalPosition = cameranewposition;
    }

    private void Animate(Animator? animator)
    {
        if (animator is null)
        {
            return;
        }

        animator.SetBool("grounded", controller!.IsGrounded);

        // A fixed damping step, as the weapon bob was tuned with.
        animator.SetFloat("speed", localvelocity.Length(), dampTime, 0.1f);
    }

    private void GroundContact(bool grounded, bool jumped)
    {
        var now = (float)Engine.Time.Time;

        // A jump has already made its sound; leaving the ground otherwise (a ledge) makes it here.
        if (prevGrounded && !grounded && !jumped)
        {
            myAudioSource2?.PlayOneShot(jumpclip);
        }
        else if (!prevGrounded && grounded)
        {
            if (airTime > falltreshold)
            {
                // Grows with time in the air: 2.5 s with a falldamage of 10 costs 50. At the
                // default falldamage of 0 the landing costs no health.
                Damage(airTime * falldamage * 2f);
            }

            if (myAudioSource is not { IsPlaying: true } && now > nextcheck)
            {
                myAudioSource2?.PlayOneShot(landclip);
            }

            // Set by silent landings too, so a run of bounces less than 0.8 s apart sounds only on
            // the first.
            nextcheck = now + 0.8f;
        }

        prevGrounded = grounded;
    }

    private void ShowHealth(float dt)
    {
        if (healthtext is not null)
        {
            // Text only when the shown number changes: no string a frame.
            var shown = GameMath.RoundToInt(hitpoints / 10f);
            if (shown != shownHealth)
            {
                shownHealth = shown;
                healthtext.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        if (painflashtexture is not null)
        {
            var tint = painflashtexture.Tint;
            // Lost health as opacity: 750 hitpoints give 0.25, and the clamp covers values below 0
            // or above 1000.
            var target = GameMath.Clamp01(1f - (hitpoints / 1000f));
            // Moves by a share of the gap, 4% in a 0.02 s frame, so the flash eases in and out
            // instead of jumping with each wound.
            painflashtexture.Tint = tint.WithAlpha(tint.A + ((target - tint.A) * GameMath.Clamp01(dt / PainFadeSeconds)));
        }
    }
}
