using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// One part a <see cref="LegacyAnimation"/> moves: its rest pose, which of its channels any clip
/// keys, and this frame's weighted sum of the poses of the playing clips.
/// </summary>
internal sealed class AnimatedPart(Transform transform)
{
    private readonly Vector3 restPosition = transform.LocalPosition;
    private readonly Quaternion restRotation = transform.LocalRotation;
    private readonly Vector3 restScale = transform.LocalScale;
    private Vector4 rotationSum;
    private Vector3 positionSum;
    private Vector3 scaleSum;
    private float rotationWeight;
    private float positionWeight;
    private float scaleWeight;

    /// <summary>The part.</summary>
    public Transform Transform { get; } = transform;

    /// <summary>Whether some clip keys its rotation (only keyed channels are ever written).</summary>
    public bool KeysRotation { get; set; }

    /// <summary>Whether some clip keys its position.</summary>
    public bool KeysPosition { get; set; }

    /// <summary>Whether some clip keys its scale.</summary>
    public bool KeysScale { get; set; }

    /// <summary>Adds one clip's rotation with its weight.</summary>
    public void AddRotation(Quaternion q, float weight)
    {
        // Both signs are the same turn; summing them unaligned would cancel out.
        var v = KeyCurve.Near(new Vector4(q.X, q.Y, q.Z, q.W), new Vector4(restRotation.X, restRotation.Y, restRotation.Z, restRotation.W));
        rotationSum += v * weight;
        rotationWeight += weight;
    }

    /// <summary>Adds one clip's position with its weight.</summary>
    public void AddPosition(Vector3 p, float weight)
    {
        positionSum += p * weight;
        positionWeight += weight;
    }

    /// <summary>Adds one clip's scale with its weight.</summary>
    public void AddScale(Vector3 s, float weight)
    {
        scaleSum += s * weight;
        scaleWeight += weight;
    }

    /// <summary>
    /// Writes the blend to the transform and clears the sums: weights over 1 in total are normalised,
    /// and a total under 1 is made up with the rest pose, so a clip fading in from nothing starts at rest.
    /// </summary>
    public void Apply()
    {
        if (KeysRotation)
        {
            var rest = new Vector4(restRotation.X, restRotation.Y, restRotation.Z, restRotation.W);
            var q = rotationSum + (rest * MathF.Max(0f, 1f - rotationWeight));
            Transform.LocalRotation = q.LengthSquared() > 1e-12f ? new Quaternion(q.X, q.Y, q.Z, q.W) : restRotation;
        }

        if (KeysPosition)
        {
            Transform.LocalPosition = Blend(positionSum, positionWeight, restPosition);
        }

        if (KeysScale)
        {
            Transform.LocalScale = Blend(scaleSum, scaleWeight, restScale);
        }

        rotationSum = Vector4.Zero;
        positionSum = scaleSum = Vector3.Zero;
        rotationWeight = positionWeight = scaleWeight = 0f;
    }

    private static Vector3 Blend(Vector3 sum, float weight, Vector3 rest) =>
        weight > 1f ? sum / weight : sum + (rest * (1f - weight));
}
