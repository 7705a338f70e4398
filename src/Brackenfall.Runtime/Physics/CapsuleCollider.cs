namespace Brackenfall.Runtime.Physics;

/// <summary>An upright capsule (along the object's up axis).</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The radius of the caps and the body.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The full height, caps included.</summary>
    public float Height { get; set; } = 2f;
}
