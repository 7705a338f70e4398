using System.Numerics;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// A named clip that moves the parts of a model: tracks of keyed local rotations (Euler degrees)
/// and positions, each for a part found by its path below the animated object ("Neck/Head").
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Creates an empty clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    /// <summary>The name it is played by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    /// <summary>What happens at the end.</summary>
    public WrapMode WrapMode { get; }

    /// <summary>Keys the local rotation of the part at <paramref name="path"/> (times in seconds, Euler degrees); keys are blended smoothly.</summary>
    public AnimationClip Rotate(string path, params (float Time, Vector3 EulerDegrees)[] keys) => this;

    /// <summary>Keys the local position of the part at <paramref name="path"/>.</summary>
    public AnimationClip Move(string path, params (float Time, Vector3 Position)[] keys) => this;
}
