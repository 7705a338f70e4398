using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// One Jitter body and the colliders whose shapes it carries: either a <see cref="RigidBody"/> with the
/// colliders on its object and below it, or a single collider of static world.
/// </summary>
internal sealed class BodyEntry
{
    // A static collider that stops moving goes back to being static after this many still steps.
    private const int StillStepsBeforeStatic = 120;

    private readonly List<RigidBodyShape> shapes = [];
    private readonly List<Collider> shapeOwners = [];
    private readonly List<JitterBody> pieces = [];
    private readonly ContactTracker contacts;
    private Vector3 builtScale;
    private int stillSteps;
    private bool built;

    public BodyEntry(Component key, JitterBody body, ContactTracker contacts)
    {
        Key = key;
        Body = body;
        this.contacts = contacts;
        body.Tag = this;
        body.BeginCollide += OnBeginCollide;
        body.EndCollide += OnEndCollide;
    }

    /// <summary>The component the entry stands for: a <see cref="RigidBody"/> or a static collider.</summary>
    public Component Key { get; }

    /// <summary>The rigid body component, or null for static world.</summary>
    public RigidBody? Rigid => Key as RigidBody;

    /// <summary>The Jitter body.</summary>
    public JitterBody Body { get; }

    /// <summary>The colliders whose shapes the body carries.</summary>
    public List<Collider> Colliders { get; } = [];

    /// <summary>Its place in the registry's list.</summary>
    public int Index { get; set; }

    /// <summary>Whether it waits to have its shapes rebuilt.</summary>
    public bool Dirty { get; set; }

    /// <summary>Whether forces move it.</summary>
    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    /// <summary>Whether it may touch only static and kinematic bodies (shell cases).</summary>
    public bool TouchesOnlyWorld => Rigid is { CollidesWithBodies: false };

    /// <summary>The body's centre of mass in the key object's (unscaled) space; the Jitter body sits there.</summary>
    public Vector3 CenterOfMass { get; private set; }

    /// <summary>The key object's world matrix when the body last matched it.</summary>
    private Matrix4x4 Pose { get; set; }

    /// <summary>A set of static shapes given in world space: it never follows its object.</summary>
    private bool IsWorldPlaced => Key is StaticColliderSet;


    /// <summary>The collider that owns <paramref name="shape"/>.</summary>
    public Collider? ColliderFor(RigidBodyShape shape)
    {
        if (Colliders.Count == 1)
        {
            return Colliders[0];
        }

        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] == shape)
            {
                return shapeOwners[i];
            }
        }

        return null;
    }

    /// <summary>The collider that owns the shape with Jitter id <paramref name="shapeId"/>.</summary>
    public Collider? ColliderFor(ulong shapeId)
    {
        if (Colliders.Count == 1)
        {
            return Colliders[0];
        }

        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].ShapeId == shapeId)
            {
                return shapeOwners[i];
            }
        }

        return null;
    }

    /// <summary>Builds the body's shapes again from its colliders, and places it where its object is.</summary>
    public void Rebuild(EngineLog log)
    {
        if (Key is StaticColliderSet set)
        {
            RebuildPieces(set);
            return;
        }

        var rigid = Rigid;
        if (built)
        {
            rigid?.CaptureFrom(Body);
        }

        built = true;
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var t = Key.Transform;
        var rotation = t.Rotation;
        var position = t.Position;
        CenterOfMass = Vector3.Zero;
        Collect(rotation, position, log);
        if (rigid is not null && shapes.Count > 0)
        {
            // Jitter turns a body about its position, so the body is put at its centre of mass.
            var center = MassCenter();
            if (center.LengthSquared() > 1e-10f)
            {
                CenterOfMass = center;
                Collect(rotation, position, log);
            }
        }

        var surface = Colliders[0];
        Body.Friction = surface.Friction;
        Body.Restitution = surface.Restitution;
        if (rigid is null)
        {
            // A static body is placed before its shapes join it: each move afterwards would move every
            // shape's bounds in the broad phase again, which for a terrain tile's triangles costs milliseconds.
            Body.MotionType = MotionType.Static;
            Body.Orientation = rotation;
            Body.Position = position + Vector3.Transform(CenterOfMass, rotation);
            Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            Body.MotionType = rigid.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            Body.AddShapes(shapes, MassInertiaUpdateMode.Update);
            Body.Orientation = rotation;
            Body.Position = position + Vector3.Transform(CenterOfMass, rotation);
        }

        rigid?.ApplyTo(Body);
        Pose = t.WorldMatrix;
        builtScale = t.LossyScale;
        stillSteps = 0;
    }

    /// <summary>Takes the body and any pieces out of the world.</summary>
    public void Destroy()
    {
        var world = Body.World;
        foreach (var piece in pieces)
        {
            world.Remove(piece);
        }

        pieces.Clear();
        world.Remove(Body);
    }

    /// <summary>
    /// Brings the body to its object when game code moved the object (a teleport for a moving body, a
    /// kinematic follow for static world); returns true when the object's scale changed and the shapes
    /// must be rebuilt.
    /// </summary>
    public bool Follow()
    {
        if (IsWorldPlaced)
        {
            return false;
        }

        var t = Key.Transform;
        var matrix = t.WorldMatrix;
        if (matrix == Pose)
        {
            return false;
        }

        Pose = matrix;
        if (Vector3.DistanceSquared(t.LossyScale, builtScale) > 1e-10f)
        {
            return true;
        }

        if (Rigid is null && Body.MotionType == MotionType.Static)
        {
            Body.MotionType = MotionType.Kinematic;
        }

        var rotation = t.Rotation;
        if (IsDynamic)
        {
            Body.Orientation = rotation;
            Body.SetActivationState(true);
        }
        else
        {
            // Jitter's orientation setter costs several times its position setter, which refreshes the
            // shapes' boxes with the orientation already in the data; a body without mass needs no more.
            Body.Data.Orientation = rotation;
        }

        Body.Position = t.Position + Vector3.Transform(CenterOfMass, rotation);
        stillSteps = 0;
        return false;
    }

    /// <summary>Gives a moving body the forces gathered since the last step.</summary>
    public void BeforeStep(float dt) => Rigid?.ApplyPending(Body, dt);

    /// <summary>Writes a moving body's pose to its object; lets a static collider that stopped moving be static again.</summary>
    public void AfterStep()
    {
        if (IsDynamic)
        {
            var t = Key.Transform;
            Quaternion rotation = Body.Orientation;
            t.Rotation = rotation;
            t.Position = (Vector3)Body.Position - Vector3.Transform(CenterOfMass, rotation);
            Pose = t.WorldMatrix;
        }
        else if (Rigid is null && Body.MotionType == MotionType.Kinematic && ++stillSteps > StillStepsBeforeStatic)
        {
            Body.MotionType = MotionType.Static;
        }
    }

    /// <summary>The world box around every shape of the body, or false when it has none.</summary>
    public bool TryGetBounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var shape in shapes)
        {
            var box = shape.WorldBoundingBox;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }

        return shapes.Count > 0;
    }

    /// <summary>
    /// Gives each shape of a set a static body of its own at the shape's place: Jitter sweeps and casts
    /// against one body carrying hundreds of far-flung shapes are several times slower.
    /// </summary>
    private void RebuildPieces(StaticColliderSet set)
    {
        var world = Body.World;
        foreach (var piece in pieces)
        {
            world.Remove(piece);
        }

        pieces.Clear();
        shapes.Clear();
        shapeOwners.Clear();
        Body.MotionType = MotionType.Static;
        set.BuildShapes(ShapePlacement.Own(Vector3.One), shapes);
        for (var i = 0; i < shapes.Count; i++)
        {
            var (center, rotation) = set.PartPose(i);
            var piece = world.CreateRigidBody();
            piece.Tag = this;
            piece.BeginCollide += OnBeginCollide;
            piece.EndCollide += OnEndCollide;
            piece.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
            piece.MotionType = MotionType.Static;
            piece.Friction = set.Friction;
            piece.Restitution = set.Restitution;
            piece.Orientation = rotation;
            piece.Position = center;
            pieces.Add(piece);
            shapeOwners.Add(set);
        }
    }

    private void Collect(Quaternion rotation, Vector3 position, EngineLog log)
    {
        shapes.Clear();
        shapeOwners.Clear();
        var inverse = Quaternion.Inverse(rotation);
        foreach (var c in Colliders)
        {
            if (Rigid is not null && c is MeshCollider)
            {
                log.Warning($"{c} cannot move with the rigid body {Key}: mesh colliders are static world only.");
                continue;
            }

            var ct = c.Transform;
            var placement = Rigid is null
                    ? ShapePlacement.Own(ct.LossyScale)
                    : new ShapePlacement(
                        Quaternion.Normalize(inverse * ct.Rotation),
                        Vector3.Transform(ct.Position - position, inverse) - CenterOfMass,
                        ct.LossyScale);
            var before = shapes.Count;
            c.BuildShapes(placement, shapes);
            for (var i = before; i < shapes.Count; i++)
            {
                shapeOwners.Add(c);
            }
        }
    }

    private Vector3 MassCenter()
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var shape in shapes)
        {
            shape.CalculateMassInertia(out _, out var center, out var mass);
            sum += (Vector3)center * mass;
            total += mass;
        }

        return total > 0f ? sum / total : Vector3.Zero;
    }

    // Jitter raises both bodies' events for one contact; only the first body's reports it.
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag == this)
        {
            contacts.Begin(arbiter);
        }
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag == this)
        {
            contacts.End(arbiter);
        }
    }
}
