namespace Brackenfall.Runtime.Physics;

/// <summary>A sphere.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The radius (scaled by the object's largest scale).</summary>
    public float Radius { get; set; } = 0.5f;
}
