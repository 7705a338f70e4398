using System.Numerics;
using Brackenfall.Runtime.Core;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// A shape that takes part in physics. Without a <see cref="RigidBody"/> on its object or an
/// ancestor it is static world (terrain, trees, rocks); with one it moves with that body. A static
/// collider whose object is moved by game code follows it.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private float friction = 0.4f;
    private float restitution;

    /// <summary>The shape's offset from its object, in the object's axes.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports nothing and blocks nothing; ray casts skip it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>How slippery the surface is (0 ice to 1 rubber).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = Math.Clamp(value, 0f, 1f);
            ShapeChanged();
        }
    }

    /// <summary>How bouncy the surface is (0 to 1).</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = Math.Clamp(value, 0f, 1f);
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for static world.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>The Jitter body the collider's shapes belong to now, or null while it is out of the world.</summary>
    internal BodyEntry? Entry { get; set; }

    /// <summary>Whether it waits in the physics world's queue to be placed again.</summary>
    internal bool Queued { get; set; }

    /// <summary>The overlap query that last reported it, so a collider made of many triangles is reported once.</summary>
    internal int QueryMark { get; set; }

    /// <summary>Adds its Jitter shapes, placed into the body's space.</summary>
    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Engine.Physics.Requeue(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Engine.Physics.Requeue(this);

    /// <summary>Asks the world to rebuild the shapes, once the collider has joined it.</summary>
    private protected void ShapeChanged()
    {
        if (Stage != LifeStage.Created)
        {
            Engine.Physics.Requeue(this);
        }
    }
}
