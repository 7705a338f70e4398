using System.Numerics;

namespace Brackenfall.Runtime.Navigation;

/// <summary>
/// A walkable grid over the ground: each square cell is walkable when its ground is gentle enough
/// and its middle keeps an agent's radius from every obstacle. Cells that touch (diagonals only past
/// two walkable sides) form regions, so a path between regions is known to be impossible at once.
/// </summary>
public sealed partial class NavGrid
{
    private const int NoRegion = -1;

    private readonly bool[] walkable;
    private readonly int[] region;
    private readonly byte[] steps;
    private readonly Func<float, float, float> heightAt;

    private NavGrid(Vector2 min, float cellSize, int columns, int rows, Func<float, float, float> heightAt)
    {
        Min = min;
        CellSize = cellSize;
        Columns = columns;
        Rows = rows;
        this.heightAt = heightAt;
        walkable = new bool[columns * rows];
        region = new int[columns * rows];
        steps = new byte[columns * rows];
    }

    /// <summary>The south-west corner (x, z).</summary>
    public Vector2 Min { get; }

    /// <summary>The side of a cell in metres.</summary>
    public float CellSize { get; }

    /// <summary>Cells along x.</summary>
    public int Columns { get; }

    /// <summary>Cells along z.</summary>
    public int Rows { get; }

    /// <summary>How many cells are walkable.</summary>
    public int WalkableCount { get; private set; }

    internal int CellCount => walkable.Length;

    /// <summary>Bakes a grid from the ground and obstacles that <paramref name="settings"/> describe.</summary>
    public static NavGrid Bake(NavBakeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var size = settings.CellSize > 0.05f ? settings.CellSize : 1f;
        var columns = Math.Max(1, (int)MathF.Ceiling((settings.Max.X - settings.Min.X) / size));
        var rows = Math.Max(1, (int)MathF.Ceiling((settings.Max.Y - settings.Min.Y) / size));
        var grid = new NavGrid(settings.Min, size, columns, rows, settings.HeightAt);
        var steepest = MathF.Tan(Math.Clamp(settings.MaxSlope, 0f, 89f) * MathF.PI / 180f);
        for (var cz = 0; cz < rows; cz++)
        {
            for (var cx = 0; cx < columns; cx++)
            {
                var (x, z) = grid.CellCentre(cx, cz);
                var open = grid.Gradient(x, z) <= steepest && settings.Blocked?.Invoke(x, z, settings.AgentRadius) != true;
                grid.walkable[(cz * columns) + cx] = open;
                grid.WalkableCount += open ? 1 : 0;
            }
        }

        grid.FindSteps();
        grid.LabelRegions();
        return grid;
    }

    /// <summary>The ground's height at (x, z).</summary>
    public float HeightAt(float x, float z) => heightAt(x, z);

    /// <summary>Whether (x, z) lies in a walkable cell.</summary>
    public bool IsWalkable(float x, float z) => TryCell(x, z, out var cell) && walkable[cell];

    /// <summary>
    /// The walkable point nearest <paramref name="source"/> across the ground (heights do not count:
    /// the grid is one layer), on the ground, if one lies within <paramref name="maxDistance"/>: the
    /// source itself on walkable ground, else the middle of the nearest walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 position) =>
        Nearest(source, maxDistance, NoRegion, out position, out _);

    /// <summary>The middle of a cell.</summary>
    internal (float X, float Z) CellCentre(int cx, int cz) => (Min.X + ((cx + 0.5f) * CellSize), Min.Y + ((cz + 0.5f) * CellSize));

    internal bool Walkable(int cx, int cz) => cx >= 0 && cz >= 0 && cx < Columns && cz < Rows && walkable[(cz * Columns) + cx];

    internal int RegionOf(int cell) => region[cell];

    /// <summary>The cell under (x, z), or false outside the grid.</summary>
    internal bool TryCell(float x, float z, out int cell)
    {
        var gx = (x - Min.X) / CellSize;
        var gz = (z - Min.Y) / CellSize;
        cell = -1;
        if (!(gx >= 0f && gz >= 0f && gx < Columns && gz < Rows))
        {
            return false;
        }

        cell = ((int)gz * Columns) + (int)gx;
        return true;
    }

    /// <summary>
    /// The walkable point nearest <paramref name="source"/> within <paramref name="maxDistance"/>, in
    /// <paramref name="inRegion"/> unless that is <see cref="NoRegion"/>, and the cell it lies in.
    /// </summary>
    internal bool Nearest(Vector3 source, float maxDistance, int inRegion, out Vector3 position, out int cell)
    {
        position = source;
        cell = -1;
        if (!float.IsFinite(source.X) || !float.IsFinite(source.Z) || !(maxDistance >= 0f))
        {
            return false;
        }

        if (TryCell(source.X, source.Z, out var own) && walkable[own] && (inRegion == NoRegion || region[own] == inRegion))
        {
            cell = own;
            position = source with { Y = heightAt(source.X, source.Z) };
            return true;
        }

        var sx = Math.Clamp((int)MathF.Floor((source.X - Min.X) / CellSize), 0, Columns - 1);
        var sz = Math.Clamp((int)MathF.Floor((source.Z - Min.Y) / CellSize), 0, Rows - 1);
        var best = float.MaxValue;
        var bestPoint = Vector2.Zero;
        var limit = Math.Max(Columns, Rows);
        for (var ring = 0; ring <= limit; ring++)
        {
            // A point in the next ring is at least this far off, so a nearer find ends the search.
            var ringNear = (ring - 1) * CellSize;
            if (ringNear > maxDistance || ringNear > best)
            {
                break;
            }

            for (var cz = sz - ring; cz <= sz + ring; cz++)
            {
                var edgeRow = cz == sz - ring || cz == sz + ring;
                for (var cx = sx - ring; cx <= sx + ring; cx += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (!Walkable(cx, cz) || (inRegion != NoRegion && region[(cz * Columns) + cx] != inRegion))
                    {
                        continue;
                    }

                    // A cell is walkable by its middle, so that is the point it offers.
                    var middle = new Vector2(Min.X + ((cx + 0.5f) * CellSize), Min.Y + ((cz + 0.5f) * CellSize));
                    var d = Vector2.Distance(middle, new Vector2(source.X, source.Z));
                    if (d < best)
                    {
                        (best, bestPoint, cell) = (d, middle, (cz * Columns) + cx);
                    }
                }
            }
        }

        if (best > maxDistance)
        {
            cell = -1;
            return false;
        }

        position = new Vector3(bestPoint.X, heightAt(bestPoint.X, bestPoint.Y), bestPoint.Y);
        return true;
    }

    /// <summary>
    /// Whether the straight line from a to b crosses walkable cells only; a line through a cell's
    /// corner needs both cells beside it, as a diagonal step does.
    /// </summary>
    internal bool LineWalkable(float ax, float az, float bx, float bz)
    {
        var gx = (ax - Min.X) / CellSize;
        var gz = (az - Min.Y) / CellSize;
        var dx = ((bx - Min.X) / CellSize) - gx;
        var dz = ((bz - Min.Y) / CellSize) - gz;
        var cx = (int)MathF.Floor(gx);
        var cz = (int)MathF.Floor(gz);
        var ex = (int)MathF.Floor(gx + dx);
        var ez = (int)MathF.Floor(gz + dz);
        if (!Walkable(cx, cz) || !Walkable(ex, ez))
        {
            return false;
        }

        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (cx + 1 - gx) * deltaX : dx < 0f ? (gx - cx) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (cz + 1 - gz) * deltaZ : dz < 0f ? (gz - cz) * deltaZ : float.PositiveInfinity;
        for (var guard = Math.Abs(ex - cx) + Math.Abs(ez - cz); guard > 0 && (cx != ex || cz != ez); guard--)
        {
            if (MathF.Min(nextX, nextZ) > 1f)
            {
                break;
            }

            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!Walkable(cx + stepX, cz) || !Walkable(cx, cz + stepZ))
                {
                    return false;
                }

                (cx, cz, nextX, nextZ) = (cx + stepX, cz + stepZ, nextX + deltaX, nextZ + deltaZ);
                guard--;
            }
            else if (nextX < nextZ)
            {
                (cx, nextX) = (cx + stepX, nextX + deltaX);
            }
            else
            {
                (cz, nextZ) = (cz + stepZ, nextZ + deltaZ);
            }

            if (!Walkable(cx, cz))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The steepest rise per metre across the cell around (x, z).</summary>
    private float Gradient(float x, float z)
    {
        var half = CellSize * 0.5f;
        var dx = (heightAt(x + half, z) - heightAt(x - half, z)) / CellSize;
        var dz = (heightAt(x, z + half) - heightAt(x, z - half)) / CellSize;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
