using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// Carries the flying birds' "Pos" target slowly round a circle above the ground, so the birds that
/// chase it string out in a wheeling flock instead of crowding one point.
/// </summary>
public sealed class TargetCircuit : Component
{
    /// <summary>The circle's centre; its height is taken from the ground below the target.</summary>
    public Vector3 centre;

    /// <summary>The circle's radius in metres.</summary>
    public float radius = 18f;

    /// <summary>How high above the ground the target rides.</summary>
    public float height = 12f;

    /// <summary>The target's speed along the circle, metres a second.</summary>
    public float speed = 2f;

    private float angle;
    private HuntTerrain? terrain;

    /// <inheritdoc />
    protected override void OnStart()
    {
        terrain = Engine.FindFirst<HuntTerrain>();
        Place();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        angle += speed / MathF.Max(radius, 1f) * Engine.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var (sin, cos) = MathF.SinCos(angle);
        var x = centre.X + (cos * radius);
        var z = centre.Z + (sin * radius);
        var ground = terrain?.HeightAt(x, z) ?? centre.Y;
        Transform.Position = new Vector3(x, ground + height, z);
    }
}
