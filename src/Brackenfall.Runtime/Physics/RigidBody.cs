using System.Numerics;
using Brackenfall.Runtime.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Makes its object a moving body driven by the physics world (shell cases, dead bodies). Its shapes are
/// the colliders on its object and below it; the physics step writes its pose to the transform, and
/// moving the transform from game code teleports it.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private bool continuousCollision;
    private Vector3 pendingForce;
    private Vector3 pendingTorque;
    private Vector3 pendingSpin;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-3f, value);
            if (Simulated is { } b)
            {
                b.SetMassInertia(mass);
            }
        }
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Simulated is { } b ? b.Velocity : velocity;
        set
        {
            velocity = value;
            if (Simulated is { } b)
            {
                b.Velocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Simulated is { } b ? b.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Simulated is { } b)
            {
                b.AngularVelocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>A kinematic body is moved by its transform, not by forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value)
            {
                isKinematic = value;
                Rehome();
            }
        }
    }

    /// <summary>Whether gravity pulls it.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Reapply();
        }
    }

    /// <summary>The fraction of its speed it loses each second (0 to 1).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Clamp(value, 0f, 1f);
            Reapply();
        }
    }

    /// <summary>The fraction of its spin it loses each second (0 to 1).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Clamp(value, 0f, 1f);
            Reapply();
        }
    }

    /// <summary>Continuous collision detection, for small fast bodies that would tunnel through the ground.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            Reapply();
        }
    }

    /// <summary>
    /// Whether it collides with other moving bodies. Shell cases turn this off: they touch only static and
    /// kinematic world, so a dead body cannot press them through the ground.
    /// </summary>
    public bool CollidesWithBodies { get; set; } = true;

    /// <summary>The Jitter body while it is in the world.</summary>
    internal BodyEntry? Entry { get; set; }

    /// <summary>The Jitter body when forces move it (in the world and not kinematic).</summary>
    private JitterBody? Simulated => Entry is { IsDynamic: true } e ? e.Body : null;

    /// <summary>Where its centre of mass is in the world.</summary>
    private Vector3 CenterOfMass => Entry is { } e ? e.Body.Position : Transform.Position;

    /// <summary>Pushes the body at its centre, along world axes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: Push(force, null); break;
            case ForceMode.VelocityChange: Push(force * mass, null); break;
        }
    }

    /// <summary>Pushes the body at its centre, along its own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Pushes the body at a world point, which also spins it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Acceleration:
                var scaled = mode == ForceMode.Force ? force : force * mass;
                Engine.Physics.Bodies.Prepare();
                pendingForce += scaled;
                pendingTorque += Vector3.Cross(point - CenterOfMass, scaled);
                break;
            case ForceMode.Impulse: Push(force, point); break;
            case ForceMode.VelocityChange: Push(force * mass, point); break;
        }
    }

    /// <summary>Spins the body about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingSpin += torque; break;
            case ForceMode.Impulse: Spin(torque, throughInertia: true); break;
            case ForceMode.VelocityChange: Spin(torque, throughInertia: false); break;
        }
    }

    /// <summary>Spins the body about its own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="center"/> with a strength falling to zero at
    /// <paramref name="radius"/>, lifted by <paramref name="upwardsModifier"/> (the centre is taken that far below).
    /// The push acts on the body's point nearest the centre, so an off-centre blast also spins it.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!(radius > 0f))
        {
            return;
        }

        Engine.Physics.Bodies.Prepare();
        var point = Entry is { } e && e.TryGetBounds(out var min, out var max) ? Vector3.Clamp(center, min, max) : CenterOfMass;
        var distance = Vector3.Distance(center, point);
        if (distance >= radius)
        {
            return;
        }

        var from = center - (Vector3.UnitY * upwardsModifier);
        var direction = point - from;
        if (direction.LengthSquared() < 1e-10f)
        {
            direction = CenterOfMass - from;
        }

        direction = direction.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(direction);
        AddForceAtPosition(direction * (force * (1f - (distance / radius))), point, mode);
    }

    /// <summary>Copies the settings and velocities into a Jitter body that was just built.</summary>
    internal void ApplyTo(JitterBody body)
    {
        if (body.MotionType != MotionType.Dynamic)
        {
            return;
        }

        body.SetMassInertia(mass);
        Configure(body);
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }

    /// <summary>Keeps the Jitter body's velocities before the body is rebuilt or removed.</summary>
    internal void CaptureFrom(JitterBody body)
    {
        if (body.MotionType == MotionType.Dynamic)
        {
            velocity = body.Velocity;
            angularVelocity = body.AngularVelocity;
        }
    }

    /// <summary>Applies the forces and torques gathered since the last step, over a step of <paramref name="dt"/>.</summary>
    internal void ApplyPending(JitterBody body, float dt)
    {
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero && pendingSpin == Vector3.Zero)
        {
            return;
        }

        if (body.MotionType == MotionType.Dynamic)
        {
            if (pendingForce != Vector3.Zero)
            {
                body.ApplyImpulse(pendingForce * dt);
            }

            JVector torque = pendingTorque * dt;
            var spin = (Vector3)JVector.Transform(torque, body.Data.InverseInertiaWorld) + (pendingSpin * dt);
            if (spin != Vector3.Zero)
            {
                body.AngularVelocity += spin;
                body.SetActivationState(true);
            }
        }

        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
        pendingSpin = Vector3.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Rehome();

    /// <inheritdoc />
    protected internal override void OnDisable() => Rehome();

    private static float PerStep(float perSecond) => 1f - MathF.Pow(1f - perSecond, PhysicsWorld.StepSeconds);

    private void Configure(JitterBody body)
    {
        body.AffectedByGravity = useGravity;
        body.Damping = (PerStep(drag), PerStep(angularDrag));
        body.EnableCcd = continuousCollision;
    }

    private void Reapply()
    {
        if (Simulated is { } b)
        {
            Configure(b);
        }
    }

    private void Rehome()
    {
        if (Stage != LifeStage.Created)
        {
            Engine.Physics.Requeue(this);
        }
    }

    private void Push(Vector3 impulse, Vector3? point)
    {
        Engine.Physics.Bodies.Prepare();
        if (Simulated is not { } b)
        {
            if (!isKinematic)
            {
                velocity += impulse / mass;
            }

            return;
        }

        if (point is { } at)
        {
            b.ApplyImpulse(impulse, at);
        }
        else
        {
            b.ApplyImpulse(impulse);
        }
    }

    private void Spin(Vector3 torque, bool throughInertia)
    {
        Engine.Physics.Bodies.Prepare();
        if (Simulated is not { } b)
        {
            return;
        }

        JVector t = torque;
        b.AngularVelocity += throughInertia ? (Vector3)JVector.Transform(t, b.Data.InverseInertiaWorld) : torque;
        b.SetActivationState(true);
    }
}
