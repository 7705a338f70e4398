using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>A spinner: turns its object by <see cref="speed"/> × <see cref="direction"/> degrees every frame.</summary>
public sealed class Rotator : Component
{
    public Vector3 direction = new(0f, 0f, 1f);
    public float speed = 1f;
}
