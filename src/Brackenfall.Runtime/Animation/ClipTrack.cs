using System.Numerics;

namespace Brackenfall.Runtime.Animation;

/// <summary>What one clip keys on one part: any of its local rotation, position and scale.</summary>
internal sealed class ClipTrack(string path)
{
    /// <summary>The part's path below the animated object ("" is the object itself).</summary>
    public string Path { get; } = path;

    /// <summary>Local rotations as quaternions (x, y, z, w), or null.</summary>
    public KeyCurve? Rotation { get; set; }

    /// <summary>Local positions (w unused), or null.</summary>
    public KeyCurve? Position { get; set; }

    /// <summary>Local scales (w unused), or null.</summary>
    public KeyCurve? Scale { get; set; }

    /// <summary>The rotation at <paramref name="time"/>; call only when <see cref="Rotation"/> is set.</summary>
    public Quaternion RotationAt(float time)
    {
        var q = Rotation!.Sample(time);
        return Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));
    }

    /// <summary>The position at <paramref name="time"/>; call only when <see cref="Position"/> is set.</summary>
    public Vector3 PositionAt(float time) => Position!.Sample(time).AsVector3();

    /// <summary>The scale at <paramref name="time"/>; call only when <see cref="Scale"/> is set.</summary>
    public Vector3 ScaleAt(float time) => Scale!.Sample(time).AsVector3();
}
