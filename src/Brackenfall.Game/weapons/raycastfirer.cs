using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

// The weapon components keep their designed lower-case names.

/// <summary>
/// The rifles' firer: casts the rays of one shot from its own position and orientation, pushes what
/// it strikes, sends "Damage" up the struck hierarchy and leaves the impact effect of the surface.
/// </summary>
public sealed class raycastfirer : Component
{
    /// <summary>Scatter of each ray: up to this much of the up and right axes is added to forward.</summary>
    public float inaccuracy = 0.02f;
    public float range = 100f;
    public float force = 500f;
    public float damage = 50f;
    public int projectilecount = 1;

    /// <summary>What the rays can strike: everything but the player, the weapon and ray-blind objects.</summary>
    public int mask = Layers.AllExcept(Layers.IgnoreRaycast, Layers.Weapon, Layers.Player);

    /// <summary>Impact effects by surface kind.</summary>
    public Template? normal;
    public Template? concrete;
    public Template? wood;
    public Template? blood;
    public Template? water;
    public Template? metal;
    public Template? glass;
    public Template? nodecal;

    /// <summary>The world query the rays use; null uses the engine's physics.</summary>
    public RaycastQuery? raycast;

    /// <summary>Told where each ray went, after its damage is dealt (the hunt's tally of shots and hits).</summary>
    public Action<ShotOutcome>? landed;

    // A copy of each surface's effect plays at a time for about 1.5 s; this many keeps up with any rifle.
    private const int EffectCopies = 4;

    // Built at the start, by template, so a shot sets off a kept effect instead of making one.
    private readonly Dictionary<Template, EffectRing> effects = [];

    /// <summary>Casts <see cref="projectilecount"/> rays, one after another.</summary>
    public void fire()
    {
        for (var i = 0; i < projectilecount; i++)
        {
            CastOne();
        }
    }

    /// <summary>The rotation that turns the up axis onto <paramref name="normal"/>.</summary>
    internal static Quaternion UpAlong(Vector3 normal)
    {
        var n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot < -0.9999f)
        {
            // Straight down: any half turn about a horizontal axis will do.
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Cross(Vector3.UnitY, n);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        foreach (var effect in (Template?[])[normal, concrete, wood, blood, water, metal, glass, nodecal])
        {
            if (effect is not null && !effects.ContainsKey(effect))
            {
                effects[effect] = new EffectRing(Engine, effect, EffectCopies);
            }
        }
    }

    private void CastOne()
    {
        var t = Transform;
        var forward = t.Forward;
        var a = Engine.Random.Range(-inaccuracy, inaccuracy);
        var b = Engine.Random.Range(-inaccuracy, inaccuracy);
        var direction = Vector3.Normalize(forward + (t.Up * a) + (t.Right * b));
        var hit = default(RaycastHit);
        var struck = raycast is null
            ? Engine.Physics.Raycast(t.Position, direction, range, mask, out hit)
            : raycast(t.Position, direction, range, mask, out hit);
        struck = struck && hit.Collider is not null;

        // Every shot is heard: the player's rig passes it on to the animals within earshot.
        SceneObject.SendMessageUpwards("ShotFired", struck ? hit.Point : t.Position + (direction * range));
        if (!struck)
        {
            landed?.Invoke(new ShotOutcome(t.Position + (direction * range), range, false, SceneObject.Untagged, null, false));
            return;
        }

        // The push follows the barrel, not the scattered ray.
        hit.Body?.AddForceAtPosition(forward * force, hit.Point);
        var target = hit.SceneObject;

        // A wound counts only on a living animal; the health read either side of the damage tells the killing shot.
        var health = landed is null ? null : target.GetComponentInParent<DamageManager>();
        var alive = health is { hitpoints: > 0f };
        target.SendMessageUpwards("Damage", damage);
        LeaveImpact(hit, target);
        var quarry = alive ? health!.SceneObject : null;
        landed?.Invoke(new ShotOutcome(hit.Point, Vector3.Distance(t.Position, hit.Point), true, hit.Tag, quarry, alive && health!.hitpoints <= 0f));
    }

    private void LeaveImpact(in RaycastHit hit, SceneObject target)
    {
        var surface = SurfaceEffect(hit.Tag);
        if (surface is not null)
        {
            Spawn(surface, hit)?.Transform.SetParent(target.Transform, keepWorldPlacement: true);
            return;
        }

        switch (hit.Tag)
        {
            case "flesh":
                target.SendMessageUpwards("hitvector", hit.Point);

                // Blood stays where it fell rather than riding on the animal.
                Spawn(blood, hit);
                break;
            case "InnocentAnimal":
                Engine.Log.Info("hiteeedddddddddd");
                break;
        }
    }

    /// <summary>The effect for a hard surface's tag; null for flesh, other tags and surfaces without a template.</summary>
    private Template? SurfaceEffect(string tag) => tag switch
    {
        SceneObject.Untagged => normal,
        "concrete" => concrete,
        "nodecal" => nodecal,
        "metal" => metal,
        "wood" => wood,
        "water" => water,
        "glass" => glass,
        _ => null,
    };

    private SceneObject? Spawn(Template? effect, in RaycastHit hit)
    {
        if (effect is null)
        {
            return null;
        }

        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Engine.Random.Range(-90, 90) * GameMath.Deg2Rad);
        var rotation = UpAlong(hit.Normal) * spin;
        if (!effects.TryGetValue(effect, out var ring))
        {
            // A template set after the start has no kept copies yet.
            ring = new EffectRing(Engine, effect, EffectCopies);
            effects[effect] = ring;
        }

        return ring.Play(hit.Point, rotation);
    }
}
