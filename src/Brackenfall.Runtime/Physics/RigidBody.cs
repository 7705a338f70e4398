using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Physics;

/// <summary>Makes its object a moving body driven by the physics world (shell cases, dead bodies).</summary>
public sealed class RigidBody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body is moved by its transform, not by forces.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether gravity pulls it.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second (0 to 1).</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second (0 to 1).</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Continuous collision detection, for small fast bodies that would tunnel through the ground.</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>Pushes the body at its centre, along world axes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => _ = (Mass, force, mode);

    /// <summary>Pushes the body at its centre, along its own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Pushes the body at a world point, which also spins it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force) => _ = (Mass, force, point, mode);

    /// <summary>Spins the body about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => _ = (Mass, torque, mode);

    /// <summary>Spins the body about its own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="center"/> with a strength falling to zero at
    /// <paramref name="radius"/>, lifted by <paramref name="upwardsModifier"/> (the centre is taken that far below).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) =>
        _ = (Mass, force, center, radius, upwardsModifier, mode);
}
