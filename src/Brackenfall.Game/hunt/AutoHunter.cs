using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>A demo hunter that plays the level by itself.</summary>
/// <remarks>
/// On the player. It aims only through the look state the player's own turning components keep (the
/// body's yaw that <see cref="playerrotate"/> adds to, the pitch <see cref="camerarotate"/> clamps and
/// applies) and works the rifle only through the hunt's fire, zoom and reload flags, as a player's
/// hands would.
/// </remarks>
public sealed class AutoHunter : Component
{
    /// <summary>How fast the hunter swings his aim, in degrees a second.</summary>
    public float turnSpeed = 90f;

    /// <summary>How far (degrees) the barrel may point from the quarry's body and still fire, through the scope.</summary>
    public float aimTolerance = 0.3f;

    /// <summary>How close (degrees) to the rifle's aim field of view counts as looking through the scope.</summary>
    public float zoomTolerance = 1f;

    private readonly List<SceneObject> animals = [];
    private sniper? rifle;
    private camerarotate? look;
    private playerrotate? turning;
    private Camera? view;
    private SceneObject? target;

    /// <inheritdoc />
    protected override void OnStart()
    {
        rifle = SceneObject.GetComponentInChildren<sniper>(includeInactive: true);
        look = SceneObject.GetComponentInChildren<camerarotate>(includeInactive: true);
        view = look?.SceneObject.GetComponent<Camera>();
        turning = GetComponent<playerrotate>();
        if (rifle is null || view is null || turning is null)
        {
            Engine.Log.Warning($"{SceneObject.Name}: the demo hunter needs the rifle and the player's turning; it stands still.");
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (rifle is null || look is null || view is null || turning is null)
        {
            return;
        }

        if (target is { IsDestroyed: true })
        {
            Engine.Log.Info($"{target.Name} brought down");
        }

        var eye = rifle.rayfirer ?? view.Transform;
        target = NearestInSight(eye.Position);
        if (target is null)
        {
            GameMaster.isZooming = GameMaster.isFiring = false;
            GameMaster.isReloading = NeedsReload(rifle);
            return;
        }

        var toBody = BodyOf(target) - eye.Position;
        var error = Angle(eye.Forward, toBody);
        TurnToward(toBody, look);

        GameMaster.isZooming = true;
        GameMaster.isReloading = NeedsReload(rifle);
        GameMaster.isFiring = error <= aimTolerance && CanFire(rifle) && view.FieldOfView <= rifle.aimFOV + zoomTolerance;
    }

    /// <inheritdoc />
    protected override void OnDisable() => GameMaster.isFiring = GameMaster.isZooming = GameMaster.isReloading = false;

    private static bool NeedsReload(sniper rifle) => rifle.currentammo <= 0 && rifle.ammo > 0 && !rifle.isreloading;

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

    private static bool CanFire(sniper gun) =>
        gun is { canfire: true, isreloading: false, retract: false, currentammo: > 0 } &&
        gun.myanimation is not { IsPlayingAny: true };

    /// <summary>The nearest live animal within the rifle's range that a ray from the eye reaches.</summary>
    private SceneObject? NearestInSight(Vector3 eye)
    {
        animals.Clear();
        Engine.FindAllWithTag(Quarry.AnimalTag, animals);
        var mask = rifle!.weaponfirer?.mask ?? Layers.AllExcept(Layers.IgnoreRaycast, Layers.Weapon, Layers.Player);
        SceneObject? best = null;
        var bestDistance = rifle.range;
        foreach (var animal in animals)
        {
            var toBody = BodyOf(animal) - eye;
            var distance = toBody.Length();
            if (animal.IsDestroyed || distance >= bestDistance || distance < 1e-3f)
            {
                continue;
            }

            if (Engine.Physics.Raycast(eye, toBody / distance, distance + 1f, mask, out var hit) &&
                hit.Collider is not null && hit.Transform.IsChildOf(animal.Transform))
            {
                best = animal;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Swings the body's yaw and the view's pitch toward <paramref name="direction"/>, at most <see cref="turnSpeed"/>.</summary>
    private void TurnToward(Vector3 direction, camerarotate pitch)
    {
        var step = turnSpeed * Engine.Time.DeltaTime;
        var flat = MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z));
        var wantYaw = MathF.Atan2(direction.X, direction.Z) * GameMath.Rad2Deg;
        var wantPitch = MathF.Atan2(direction.Y, flat) * GameMath.Rad2Deg;

        // playerrotate adds its look input to the body's yaw each frame, so the yaw lives on the body;
        // camerarotate integrates rotationY and applies it, so the pitch lives there.
        var yaw = Transform.LocalEulerAngles.Y;
        var turn = Math.Clamp(GameMath.DeltaAngle(yaw, wantYaw), -step, step);
        Transform.LocalEulerAngles = new Vector3(0f, yaw + turn, 0f);
        pitch.rotationY = Math.Clamp(GameMath.MoveTowards(pitch.rotationY, wantPitch, step), pitch.minimumY, pitch.maximumY);
    }
}
