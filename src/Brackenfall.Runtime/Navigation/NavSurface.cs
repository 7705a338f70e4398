using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Navigation;

/// <summary>
/// The scene's walkable ground for agents: it holds the grid baked for this scene and answers
/// nearest-walkable-point and path questions. Before a bake (or in a scene built without one) the
/// ground is open and flat at height 0: every point is walkable and every path a straight line.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>The one kind of walkable ground the grid knows, as a bit of an area mask.</summary>
    public const int WalkableArea = 1;

    /// <summary>An area mask taking every kind of walkable ground.</summary>
    public const int AllAreas = ~0;

    /// <summary>How far a path's ends may be moved to reach walkable ground before the path gives up.</summary>
    public const float SnapDistance = 6f;

    private NavPathFinder? finder;

    /// <summary>The baked grid, or null before a bake.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>The scene's surface, or null when it has none.</summary>
    public static NavSurface? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindFirst<NavSurface>();
    }

    /// <summary>Bakes the grid from the ground and obstacles <paramref name="settings"/> describe, replacing any before.</summary>
    public void Bake(NavBakeSettings settings)
    {
        Grid = NavGrid.Bake(settings);
        finder = new NavPathFinder(Grid);
        Engine.Log.Info($"Navigation grid: {Grid.Columns} × {Grid.Rows} cells of {Grid.CellSize:0.##} m, {Grid.WalkableCount} walkable.");
    }

    /// <summary>The ground's height at (x, z).</summary>
    public float HeightAt(float x, float z) => Grid?.HeightAt(x, z) ?? 0f;

    /// <summary>Whether an agent may stand at <paramref name="point"/> (its height does not count).</summary>
    public bool IsWalkable(Vector3 point) => Grid?.IsWalkable(point.X, point.Z) ?? true;

    /// <summary>
    /// The walkable point nearest <paramref name="source"/> across the ground, on the ground, if one
    /// lies within <paramref name="maxDistance"/>; false (and <paramref name="position"/> = the source) if none does.
    /// </summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 position)
    {
        if (Grid is null)
        {
            position = source with { Y = 0f };
            return float.IsFinite(source.X) && float.IsFinite(source.Z);
        }

        return Grid.SamplePosition(source, maxDistance, out position);
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with a path from <paramref name="start"/> to <paramref name="end"/>
    /// (both ends included, on the ground) that turns only where it must; the status says whether it reaches.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (finder is null)
        {
            corners.Clear();
            corners.Add(start with { Y = 0f });
            corners.Add(end with { Y = 0f });
            return NavPathStatus.Complete;
        }

        return finder.Find(start, end, corners, SnapDistance);
    }

    /// <summary>How many grid cells the last path search looked at (0 before a bake).</summary>
    public int LastExpanded => finder?.LastExpanded ?? 0;
}
