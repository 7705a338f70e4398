using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>Where one transform stood: its position and rotation (world space for a root, local for a part).</summary>
public readonly record struct KeptPose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The pose of <paramref name="t"/>, in world space or its parent's.</summary>
    public static KeptPose Of(Transform t, bool world) =>
        world ? new KeptPose(t.Position, t.Rotation) : new KeptPose(t.LocalPosition, t.LocalRotation);

    /// <summary>Puts <paramref name="t"/> back into this pose.</summary>
    public void ApplyTo(Transform t, bool world)
    {
        if (world)
        {
            t.Position = Position;
            t.Rotation = Rotation;
        }
        else
        {
            t.LocalPosition = Position;
            t.LocalRotation = Rotation;
        }
    }

    /// <summary>The pose part way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static KeptPose Lerp(KeptPose a, KeptPose b, float u) =>
        new(Vector3.Lerp(a.Position, b.Position, u), Quaternion.Slerp(a.Rotation, b.Rotation, u));
}
