using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Weapons;

/// <summary>Receives the firer's "Damage" and "hitvector" messages and keeps them.</summary>
public sealed class Wound : Component
{
    public List<float> Damages { get; } = [];

    public List<Vector3> HitPoints { get; } = [];

    public void Damage(float damage) => Damages.Add(damage);

    public void hitvector(Vector3 point) => HitPoints.Add(point);
}
