using System.Numerics;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Weapons;

/// <summary>Stands in for the physics ray cast: strikes what the test names, and counts the casts.</summary>
public sealed class StubRay
{
    /// <summary>What every cast strikes; null misses.</summary>
    public RaycastHit? Hit { get; set; }

    public int Casts { get; private set; }

    public List<Vector3> Directions { get; } = [];

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        Casts++;
        Directions.Add(direction);
        hit = Hit ?? default;
        return Hit is not null;
    }
}
