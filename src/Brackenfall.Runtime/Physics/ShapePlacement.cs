using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Maps a collider's own space into the space of the Jitter body it joins: the collider object's
/// turn and origin relative to the body, and its lossy scale.
/// </summary>
internal readonly record struct ShapePlacement(Quaternion Rotation, Vector3 Translation, Vector3 Scale)
{
    /// <summary>A collider that is its own body: no offset, no turn, only its scale.</summary>
    public static ShapePlacement Own(Vector3 scale) => new(Quaternion.Identity, Vector3.Zero, scale);

    /// <summary>The largest absolute scale of the three axes.</summary>
    public float MaxScale => MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));

    /// <summary>Whether the scale mirrors the collider (an odd number of negative axes), which flips triangle winding.</summary>
    public bool Mirrors => Scale.X * Scale.Y * Scale.Z < 0f;

    /// <summary>A point of the collider's (unscaled) space in the body's space.</summary>
    public Vector3 Point(Vector3 local) => Translation + Vector3.Transform(local * Scale, Rotation);

    /// <summary>
    /// Places a primitive centred on <paramref name="localCenter"/> of the collider's space and turned by
    /// <paramref name="localRotation"/>; a primitive that needs no move is used as it is.
    /// </summary>
    public RigidBodyShape Place(RigidBodyShape primitive, Vector3 localCenter, Quaternion localRotation)
    {
        var offset = Point(localCenter);
        var turn = Quaternion.Normalize(Rotation * localRotation);
        if (offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f)
        {
            return primitive;
        }

        JQuaternion jturn = turn;
        return new TransformedShape(primitive, offset, JMatrix.CreateFromQuaternion(jturn));
    }
}
