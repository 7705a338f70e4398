using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>
/// A thrown grenade: it flies on its own arc under gravity, bounces dully off what it strikes and
/// rolls to rest on the ground, tumbling as it goes; when its fuse has burnt down it leaves its
/// explosion where it lies and is gone.
/// </summary>
public sealed class Grenade : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Metres a second, world axes.</summary>
    public Vector3 velocity;

    /// <summary>Seconds from the throw to the blast.</summary>
    public float fuse = 2.5f;

    /// <summary>How much of the speed into a surface comes back out of it.</summary>
    public float bounce = 0.3f;

    /// <summary>How much of the speed along a surface a bounce keeps.</summary>
    public float grip = 0.65f;

    /// <summary>The grenade's radius, metres.</summary>
    public float radius = 0.05f;

    /// <summary>What it strikes: everything but the player, the weapon and ray-blind objects.</summary>
    public int mask = Layers.AllExcept(Layers.IgnoreRaycast, Layers.Weapon, Layers.Player);

    /// <summary>The explosion it leaves.</summary>
    public Template? explosion;

    /// <summary>The ground, so a grenade at rest never sinks through a gap between the ground's triangles.</summary>
    public HuntTerrain? ground;

    private float burning;

    /// <summary>Whether the fuse has burnt down and the explosion has been left.</summary>
    public bool Exploded { get; private set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        if (dt <= 0f || Exploded)
        {
            return;
        }

        burning += dt;
        if (burning >= fuse)
        {
            Explode();
            return;
        }

        velocity += Gravity * dt;
        var t = Transform;
        var position = t.Position;
        var step = velocity * dt;
        var length = step.Length();
        if (length > 1e-6f && Engine.Physics.Raycast(position, step / length, length + radius, mask, out var hit))
        {
            position = hit.Point + (hit.Normal * radius);
            var into = Vector3.Dot(velocity, hit.Normal) * hit.Normal;
            velocity = ((velocity - into) * grip) - (into * bounce);
        }
        else
        {
            position += step;
        }

        if (ground is not null)
        {
            var floor = ground.HeightAt(position.X, position.Z) + radius;
            if (position.Y < floor)
            {
                position.Y = floor;
                velocity = new Vector3(velocity.X * grip, MathF.Max(0f, -velocity.Y * bounce), velocity.Z * grip);
            }
        }

        t.Position = position;

        // Tumbling with its speed, about the axis across its path.
        var speed = velocity.Length();
        if (speed > 0.05f)
        {
            var axis = Vector3.Cross(Vector3.UnitY, velocity / speed);
            if (axis.LengthSquared() > 1e-6f)
            {
                t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), speed * dt / radius * 0.2f) * t.Rotation);
            }
        }
    }

    private void Explode()
    {
        Exploded = true;
        if (explosion is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no explosion to leave; it is gone without one.");
        }
        else
        {
            Engine.Instantiate(explosion, Transform.Position, Quaternion.Identity);
        }

        Engine.Destroy(SceneObject);
    }
}
