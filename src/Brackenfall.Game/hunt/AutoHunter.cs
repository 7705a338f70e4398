using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>A demo hunter that plays the level by itself, at the <see cref="pace"/> it is given.</summary>
/// <remarks>
/// On the player. It aims only through the look state the player's own turning components keep (the
/// body's yaw that <see cref="playerrotate"/> adds to, the pitch <see cref="camerarotate"/> clamps and
/// applies), walks only through the "Vertical" control, and works the rifle only through the hunt's
/// fire, zoom and reload flags, as a player's hands would.
/// </remarks>
public sealed class AutoHunter : Component
{
    /// <summary>How it plays: the all-seeing marksman unless told otherwise.</summary>
    public HunterPace pace = HunterPace.Marksman;

    /// <summary>How far (degrees) the barrel may point from its mark and still fire, through the scope.</summary>
    public float aimTolerance = 0.3f;

    /// <summary>How close (degrees) to the rifle's aim field of view counts as looking through the scope.</summary>
    public float zoomTolerance = 1f;

    /// <summary>Seconds into the hunt it throws one grenade down its view, when it carries any, and watches it go off; below 0, never.</summary>
    public float grenadeAfter = 1f;

    // The slowest a swing closes on its mark (degrees a second): fast enough to keep up with a walking animal.
    private const float TrackSpeed = 10f;

    // Quarry out of sight this long is given up for whatever else is in view.
    private const float MemorySeconds = 1.5f;

    // A search swing takes this long from one side to the other and back.
    private const float SweepSeconds = 6f;

    // Walking this little in StuckSeconds means something is in the way.
    private const float StuckSeconds = 2f;
    private const float StuckDistance = 0.5f;

    /// <summary>How near a charging creature has to come before the hunter turns on it, whatever he was after: about where its squeal and hooves are heard.</summary>
    private const float ThreatRange = 18f;

    /// <summary>Within this a charging creature is shot from the hip: there is no time to raise the scope.</summary>
    private const float PointBlank = 6f;

    /// <summary>How far off its body a point-blank shot may be, in degrees: a body that fills the view.</summary>
    private const float PointBlankTolerance = 6f;

    private readonly List<SceneObject> animals = [];

    private readonly List<SceneObject> attackers = [];
    private weaponselector? selector;
    private Firearm? rifle;
    private camerarotate? look;
    private playerrotate? turning;
    private Camera? view;
    private SceneObject? target;
    private Vector2 mark;
    private float reactLeft;
    private float steady;
    private int pulledAt = -1;
    private float searchHeading;
    private float sweep;
    private float detour;
    private float stuckClock;
    private float unseenFor;
    private Vector3 stuckFrom;
    private double startedAt;
    private Grenade? watching;

    /// <inheritdoc />
    protected override void OnStart()
    {
        selector = GetComponent<weaponselector>();
        rifle = selector?.InHand ?? SceneObject.GetComponentInChildren<Firearm>(includeInactive: true);
        look = SceneObject.GetComponentInChildren<camerarotate>(includeInactive: true);
        view = look?.SceneObject.GetComponent<Camera>();
        turning = GetComponent<playerrotate>();
        searchHeading = Transform.LocalEulerAngles.Y;
        stuckFrom = Transform.Position;
        startedAt = Engine.Time.Time;
        if (rifle is null || view is null || turning is null)
        {
            Engine.Log.Warning($"{SceneObject.Name}: the demo hunter needs the rifle and the player's turning; it stands still.");
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Whichever rifle the hunter holds now.
        rifle = selector?.InHand ?? rifle;
        if (rifle is null || look is null || view is null || turning is null)
        {
            return;
        }

        if (target is { IsDestroyed: true })
        {
            Engine.Log.Info($"{target.Name} brought down");
        }

        if (grenadeAfter >= 0f && Engine.Time.Time - startedAt >= grenadeAfter && DataCentre.totalGrenades > 0)
        {
            grenadeAfter = -1f;
            watching = GetComponent<GrenadeThrower>()?.Throw();
        }

        // It watches its grenade land and go off before it takes up the rifle again.
        if (watching is { IsAlive: true })
        {
            GameMaster.isZooming = GameMaster.isFiring = false;
            return;
        }

        var eye = rifle.rayfirer ?? view.Transform;
        var seen = Choose(eye.Position, eye.Forward);
        if (seen != target)
        {
            target = seen;
            reactLeft = pace.ReactionSeconds;
            steady = 0f;
            pulledAt = -1;
            DrawMark();
        }

        GameMaster.isReloading = NeedsReload(rifle);
        if (target is null)
        {
            GameMaster.isZooming = GameMaster.isFiring = false;
            Search(look);
            return;
        }

        if (reactLeft > 0f)
        {
            reactLeft -= Engine.Time.DeltaTime;
            Walk(false);
            return;
        }

        Engage(eye, look, rifle, view);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;
        Engine.Input.SetVirtualAxis("Vertical", 0f);
    }

    private static bool NeedsReload(Firearm rifle) => rifle.currentammo <= 0 && rifle.ammo > 0 && !rifle.isreloading;

    /// <summary>The torso, where a shot kills surest; the animal's origin (its feet) for a body without one.</summary>
    private static Vector3 BodyOf(SceneObject animal)
    {
        // A walk over the direct children: Find splits its path, and this runs for every animal every frame.
        var root = animal.Transform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).SceneObject.Name == QuarryParts.Body)
            {
                return root.GetChild(i).Position;
            }
        }

        return root.Position;
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * GameMath.Rad2Deg;
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * GameMath.Rad2Deg;

    private static float PitchOf(Vector3 direction) =>
        MathF.Atan2(direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z))) * GameMath.Rad2Deg;

    private static Vector3 Direction(float yaw, float pitch)
    {
        var (y, p) = (yaw * GameMath.Deg2Rad, pitch * GameMath.Deg2Rad);
        return new Vector3(MathF.Cos(p) * MathF.Sin(y), MathF.Sin(p), MathF.Cos(p) * MathF.Cos(y));
    }

    private static bool CanFire(Firearm gun) =>
        gun is { canfire: true, isreloading: false, retract: false, currentammo: > 0 } &&
        gun.myanimation is not { IsPlayingAny: true };

    /// <summary>Swings onto the mark, closes in first when the quarry is too far, holds the mark steady and fires.</summary>
    private void Engage(Transform eye, camerarotate pitch, Firearm gun, Camera camera)
    {
        var toBody = BodyOf(target!) - eye.Position;
        var toMark = Direction(YawOf(toBody) + mark.X, PitchOf(toBody) + mark.Y);
        var error = Angle(eye.Forward, toMark);
        TurnToward(YawOf(toMark), PitchOf(toMark), pitch, pace.TurnSpeed);

        var tooFar = pace.Walks && toBody.Length() > pace.ShootWithin;
        var pointBlank = target!.Tag == Attacker.Tag && toBody.Length() < PointBlank;
        Walk(tooFar && error < 20f);
        GameMaster.isZooming = !pointBlank && !tooFar && error < pace.ZoomWithin;
        var scoped = camera.FieldOfView <= gun.aimFOV + zoomTolerance;
        var onMark = pointBlank ? error <= PointBlankTolerance : error <= aimTolerance && scoped;
        steady = onMark ? steady + Engine.Time.DeltaTime : 0f;

        if (pulledAt >= 0)
        {
            // The trigger stays pulled until the rifle has fired: then the next shot gets its own mark.
            if (gun.currentammo < pulledAt || !CanFire(gun))
            {
                pulledAt = -1;
                steady = 0f;
                DrawMark();
            }
        }
        else if (steady >= pace.SteadySeconds && CanFire(gun) && !tooFar && unseenFor <= 0f)
        {
            pulledAt = gun.currentammo;
        }

        GameMaster.isFiring = pulledAt >= 0;
    }

    /// <summary>
    /// With nothing in sight: walks the way the HUD's markers point, toward the nearest animal (as it
    /// started, facing the herd), looking from side to side as it goes.
    /// </summary>
    private void Search(camerarotate pitch)
    {
        if (!pace.Walks)
        {
            pulledAt = -1;
            return;
        }

        var dt = Engine.Time.DeltaTime;
        var position = Transform.Position;
        if (NearestAnimal(position) is { } nearest && detour <= 0f)
        {
            searchHeading = YawOf(nearest - position);
        }

        detour -= dt;
        sweep += dt;
        var glance = pace.SearchSweep * MathF.Sin(sweep * MathF.Tau / SweepSeconds);
        TurnToward(searchHeading + glance, 0f, pitch, pace.TurnSpeed * 0.5f);
        Walk(MathF.Abs(GameMath.DeltaAngle(Transform.LocalEulerAngles.Y, searchHeading)) < 60f);
        AvoidSticking(position, dt);
    }

    private Vector3? NearestAnimal(Vector3 from)
    {
        animals.Clear();
        Engine.FindAllWithTag(Quarry.AnimalTag, animals);
        Vector3? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var animal in animals)
        {
            var d = Vector3.DistanceSquared(animal.Transform.Position, from);
            if (!animal.IsDestroyed && d < best)
            {
                (best, nearest) = (d, animal.Transform.Position);
            }
        }

        return nearest;
    }

    /// <summary>The nearest live creature that charges hunters within <see cref="ThreatRange"/> of <paramref name="eye"/>, if any.</summary>
    private SceneObject? NearestAttacker(Vector3 eye)
    {
        attackers.Clear();
        Engine.FindAllWithTag(Attacker.Tag, attackers);
        SceneObject? nearest = null;
        var best = ThreatRange * ThreatRange;
        foreach (var attacker in attackers)
        {
            var d = Vector3.DistanceSquared(attacker.Transform.Position, eye);
            if (!attacker.IsDestroyed && d < best)
            {
                (best, nearest) = (d, attacker);
            }
        }

        return nearest;
    }

    /// <summary>Turns its way aside when walking has not moved it for a while.</summary>
    private void AvoidSticking(Vector3 position, float dt)
    {
        stuckClock += dt;
        if (stuckClock < StuckSeconds)
        {
            return;
        }

        if (Vector3.Distance(position, stuckFrom) < StuckDistance)
        {
            // Round whatever is in the way, for a few steps, before heading for the quarry again.
            searchHeading += 70f;
            detour = StuckSeconds;
        }

        stuckClock = 0f;
        stuckFrom = position;
    }

    private void Walk(bool forward) => Engine.Input.SetVirtualAxis("Vertical", forward ? 1f : 0f);

    /// <summary>Where the next shot will land about the body's middle: a miss of a human's hand, none for a marksman.</summary>
    private void DrawMark()
    {
        mark = pace.AimError > 0f ? new Vector2(Gaussian(), Gaussian()) * pace.AimError : Vector2.Zero;
    }

    private float Gaussian()
    {
        var u = MathF.Max(Engine.Random.Value, 1e-6f);
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(MathF.Tau * Engine.Random.Value);
    }

    /// <summary>
    /// The quarry to go after: the one already chosen while it stays in sight (a hunter keeps to his
    /// mark), otherwise the nearest live animal in its view and the rifle's range that a ray from the eye reaches.
    /// </summary>
    private SceneObject? Choose(Vector3 eye, Vector3 facing)
    {
        // A creature closing in comes first, in view or not: a hunter turns to it before it reaches him.
        if (NearestAttacker(eye) is { } threat)
        {
            return threat;
        }

        var mask = rifle!.weaponfirer?.mask ?? Layers.AllExcept(Layers.IgnoreRaycast, Layers.Weapon, Layers.Player);
        var reach = MathF.Min(rifle.range, pace.SightRange);
        if (target is { IsDestroyed: false } kept)
        {
            // Lost behind a trunk or a rise for a moment, it is still followed where it went.
            unseenFor = InSight(kept, eye, reach, mask) ? 0f : unseenFor + Engine.Time.DeltaTime;
            if (unseenFor < MemorySeconds)
            {
                return kept;
            }
        }

        unseenFor = 0f;

        animals.Clear();
        Engine.FindAllWithTag(Quarry.AnimalTag, animals);
        var facingYaw = YawOf(facing);
        SceneObject? best = null;
        foreach (var animal in animals)
        {
            var toBody = BodyOf(animal) - eye;
            if (!animal.IsDestroyed && MathF.Abs(GameMath.DeltaAngle(facingYaw, YawOf(toBody))) <= pace.ViewCone && InSight(animal, eye, reach, mask))
            {
                best = animal;
                reach = toBody.Length();
            }
        }

        return best;
    }

    /// <summary>Whether a ray from the eye reaches <paramref name="animal"/>'s body within <paramref name="reach"/> metres.</summary>
    private bool InSight(SceneObject animal, Vector3 eye, float reach, int mask)
    {
        var toBody = BodyOf(animal) - eye;
        var distance = toBody.Length();
        return distance < reach && distance > 1e-3f &&
               Engine.Physics.Raycast(eye, toBody / distance, distance + 1f, mask, out var hit) &&
               hit.Collider is not null && hit.Transform.IsChildOf(animal.Transform);
    }

    /// <summary>Swings the body's yaw and the view's pitch toward (<paramref name="wantYaw"/>, <paramref name="wantPitch"/>), at most <paramref name="speed"/> degrees a second, easing onto it at the pace's rate.</summary>
    private void TurnToward(float wantYaw, float wantPitch, camerarotate pitch, float speed)
    {
        var dt = Engine.Time.DeltaTime;

        // playerrotate adds its look input to the body's yaw each frame, so the yaw lives on the body;
        // camerarotate integrates rotationY and applies it, so the pitch lives there.
        var yaw = Transform.LocalEulerAngles.Y;
        var yawGap = GameMath.DeltaAngle(yaw, wantYaw);
        var pitchGap = wantPitch - pitch.rotationY;
        var step = speed * dt;
        if (pace.EaseSeconds > 0f)
        {
            var gap = MathF.Sqrt((yawGap * yawGap) + (pitchGap * pitchGap));
            step = MathF.Min(step, MathF.Max(gap * dt / pace.EaseSeconds, TrackSpeed * dt));
        }

        Transform.LocalEulerAngles = new Vector3(0f, yaw + Math.Clamp(yawGap, -step, step), 0f);
        pitch.rotationY = Math.Clamp(GameMath.MoveTowards(pitch.rotationY, wantPitch, step), pitch.minimumY, pitch.maximumY);
    }
}
