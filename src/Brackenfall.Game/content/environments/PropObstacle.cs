using System.Numerics;

/// <summary>
/// The solid part of a prop at scale 1: a trunk capsule or a box, of full <paramref name="Size"/>
/// around <paramref name="Centre"/> (in the prop's own axes), tagged with the surface the rifle's
/// impacts know ("wood", "concrete").
/// </summary>
internal sealed record PropObstacle(ObstacleShape Shape, Vector3 Size, Vector3 Centre, string Tag)
{
    /// <summary>The radius of the circle it blocks on the ground, at scale 1.</summary>
    public float FootRadius => Shape == ObstacleShape.Trunk ? Size.X * 0.5f : (Size.X + Size.Z) * 0.25f;

    /// <summary>A wooden trunk of <paramref name="radius"/> rising <paramref name="height"/> from the prop's foot.</summary>
    public static PropObstacle Trunk(float radius, float height) =>
        new(ObstacleShape.Trunk, new Vector3(radius * 2f, height, radius * 2f), new Vector3(0f, height * 0.5f, 0f), "wood");
}
