using System.Numerics;
using Brackenfall.Runtime.Navigation;

namespace Brackenfall.Tests.Runtime;

/// <summary>
/// A small walkable ground for navigation tests: 40 m square, flat except a steep bank in the far
/// east, with a wall across the middle that has a gap at its north end, and a round rock.
/// </summary>
internal static class NavigationScene
{
    /// <summary>The wall: x from -1 to 1, z from -20 up to 8 (the gap is north of it).</summary>
    public static readonly (float West, float East, float South, float North) Wall = (-1f, 1f, -20f, 8f);

    /// <summary>The rock: a circle.</summary>
    public static readonly (Vector2 Centre, float Radius) Rock = (new Vector2(-10f, 10f), 2f);

    /// <summary>East of this the ground rises at 60°.</summary>
    public const float BankStart = 15f;

    public const float AgentRadius = 0.4f;

    public static float Height(float x, float z) => x > BankStart ? (x - BankStart) * MathF.Tan(float.DegreesToRadians(60f)) : 0.25f;

    public static bool Blocked(float x, float z, float radius)
    {
        var dx = MathF.Max(0f, MathF.Max(Wall.West - x, x - Wall.East));
        var dz = MathF.Max(0f, MathF.Max(Wall.South - z, z - Wall.North));
        var nearWall = (dx * dx) + (dz * dz) < radius * radius;
        return nearWall || Vector2.Distance(new Vector2(x, z), Rock.Centre) < Rock.Radius + radius;
    }

    public static NavBakeSettings Settings(Func<float, float, float, bool>? blocked = null) => new()
    {
        Min = new Vector2(-20f, -20f),
        Max = new Vector2(20f, 20f),
        HeightAt = Height,
        Blocked = blocked ?? Blocked,
        CellSize = 0.5f,
        AgentRadius = AgentRadius,
    };

    public static NavSurface Surface(TestWorld world, Func<float, float, float, bool>? blocked = null)
    {
        var surface = world.Engine.CreateObject("Ground").AddComponent<NavSurface>();
        surface.Bake(Settings(blocked));
        return surface;
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            total += Vector2.Distance(new Vector2(corners[i].X, corners[i].Z), new Vector2(corners[i - 1].X, corners[i - 1].Z));
        }

        return total;
    }
}
