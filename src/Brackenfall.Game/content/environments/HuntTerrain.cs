using System.Drawing;
using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// The ground of a hunt, and the one place game code asks about it: its height and slope, the area
/// the player and animals stay inside, where they start, and where trunks and rocks stand.
/// </summary>
public sealed class HuntTerrain : Component
{
    private HeightGrid? ground;
    private BlockerMap? blockers;

    /// <summary>Which hunting ground this is.</summary>
    public EnvironmentKind Kind { get; private set; }

    /// <summary>The x/z bounds (X = west edge, Y = south edge) the player and animals stay inside, a margin inside the terrain's edge.</summary>
    public RectangleF PlayableArea { get; private set; }

    /// <summary>Where animals start: open ground, clear of trunks, within reach of every player start.</summary>
    public IReadOnlyList<Vector3> SpawnPoints { get; private set; } = [];

    /// <summary>Where the player starts, one per level, on open ground.</summary>
    public IReadOnlyList<Vector3> PlayerStarts { get; private set; } = [];

    /// <summary>The heading in degrees of each player start, facing the spawn area.</summary>
    public IReadOnlyList<float> PlayerStartYaws { get; private set; } = [];

    /// <summary>The height of the drawn ground at (x, z); outside the terrain, the height at its nearest edge.</summary>
    public float HeightAt(float x, float z) => ground?.HeightAt(x, z) ?? 0f;

    /// <summary>The ground's upward unit normal at (x, z).</summary>
    public Vector3 Normal(float x, float z) => ground?.Normal(x, z) ?? Vector3.UnitY;

    /// <summary>Moves <paramref name="p"/> into the playable area and onto the ground.</summary>
    public Vector3 ClampToArea(Vector3 p)
    {
        var area = PlayableArea;
        var x = Math.Clamp(p.X, area.Left, area.Right);
        var z = Math.Clamp(p.Z, area.Top, area.Bottom);
        return new Vector3(x, HeightAt(x, z), z);
    }

    /// <summary>Whether a circle of <paramref name="radius"/> at (x, z) overlaps a trunk or a rock.</summary>
    public bool IsBlocked(float x, float z, float radius) => blockers?.Overlaps(x, z, radius) ?? false;

    /// <summary>Hands the terrain what the builder made of it.</summary>
    internal void Set(EnvironmentKind kind, HeightGrid heights, BlockerMap solids, RectangleF area, HuntLayout layout)
    {
        Kind = kind;
        ground = heights;
        blockers = solids;
        PlayableArea = area;
        PlayerStarts = layout.Starts;
        PlayerStartYaws = layout.Yaws;
        SpawnPoints = layout.Spawns;
    }
}
