using System.Numerics;

namespace Brackenfall.Runtime.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> with eight steps a cell, then the path pulled tight: a corner is
/// kept only where the straight line past it would leave walkable ground. Its working arrays are
/// made once, so a search allocates nothing; searches run one at a time on the game's thread.
/// </summary>
internal sealed class NavPathFinder
{
    private const float Diagonal = 1.41421356f;

    // A little over 1: the search leans toward the goal and closes far fewer cells round obstacles; the
    // detours this allows are a few per cent at most, and pulling the path tight straightens them out.
    private const float HeuristicWeight = 1.1f;

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] mark;
    private readonly NodeHeap open;
    private readonly List<int> cells;
    private readonly int[] offsets = new int[8];
    private readonly int[] stepX = new int[8];
    private readonly int[] stepZ = new int[8];
    private int search;

    public NavPathFinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        mark = new int[grid.CellCount];

        // Room for a path winding twice across the grid, so a long path does not grow the list mid-hunt.
        cells = new List<int>(4 * (grid.Columns + grid.Rows));
        open = new NodeHeap(grid.CellCount);
        for (var k = 0; k < offsets.Length; k++)
        {
            offsets[k] = grid.StepOffset(k);
            (stepX[k], stepZ[k]) = NavGrid.Steps[k];
        }
    }

    /// <summary>How many cells the last search closed.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Fills <paramref name="corners"/> with a path from <paramref name="from"/> to <paramref name="to"/>, both ends included, on the ground.</summary>
    public NavPathStatus Find(Vector3 from, Vector3 to, List<Vector3> corners, float snapDistance)
    {
        corners.Clear();
        LastExpanded = 0;
        if (!grid.Nearest(from, snapDistance, -1, out var start, out var startCell))
        {
            return NavPathStatus.Invalid;
        }

        // A destination on ground the start cannot reach is swapped for the nearest point that can be reached.
        var startRegion = grid.RegionOf(startCell);
        var status = NavPathStatus.Complete;
        if (!grid.Nearest(to, snapDistance, -1, out var goal, out var goalCell) || grid.RegionOf(goalCell) != startRegion)
        {
            if (!grid.Nearest(to, float.MaxValue, startRegion, out goal, out goalCell))
            {
                return NavPathStatus.Invalid;
            }

            status = NavPathStatus.Partial;
        }

        if (!Search(startCell, goalCell))
        {
            return NavPathStatus.Invalid;
        }

        Pull(start, goal, goalCell, corners);
        return status;
    }

    private bool Search(int startCell, int goalCell)
    {
        // A cell marked with this search's open stamp has a cost; one past it, it is closed.
        search++;
        var opened = search * 2;
        var shut = opened + 1;
        open.Clear();
        var columns = grid.Columns;
        var (gx, gz) = (goalCell % columns, goalCell / columns);
        mark[startCell] = opened;
        cost[startCell] = 0f;
        parent[startCell] = -1;
        open.Push(startCell, 0f);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (mark[cell] == shut)
            {
                continue;
            }

            mark[cell] = shut;
            LastExpanded++;
            if (cell == goalCell)
            {
                return true;
            }

            var (cx, cz) = (cell % columns, cell / columns);
            var here = cost[cell];
            var steps = grid.StepsFrom(cell);
            for (var k = 0; k < 8; k++)
            {
                if ((steps & (1 << k)) == 0)
                {
                    continue;
                }

                var to = cell + offsets[k];
                var through = here + (k < 4 ? 1f : Diagonal);
                var state = mark[to];
                if (state == shut || (state == opened && through >= cost[to]))
                {
                    continue;
                }

                mark[to] = opened;
                cost[to] = through;
                parent[to] = cell;
                var dx = Math.Abs(cx + stepX[k] - gx);
                var dz = Math.Abs(cz + stepZ[k] - gz);
                var octile = Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz));
                open.Push(to, through + (octile * HeuristicWeight));
            }
        }

        return false;
    }

    /// <summary>
    /// Walks the parents back from the goal, then pulls the path tight: from each corner it reaches
    /// as far along the cells as a straight walkable line goes (galloping out, then halving back, so a
    /// long open leg costs a few line checks, not one per cell), and turns there.
    /// </summary>
    private void Pull(Vector3 start, Vector3 goal, int goalCell, List<Vector3> corners)
    {
        cells.Clear();
        for (var c = parent[goalCell]; c >= 0; c = parent[c])
        {
            cells.Add(c);
        }

        // Points run from the start (index 0) through the cells' middles to the goal (index last).
        var last = cells.Count;
        corners.Add(start);
        var anchor = 0;
        while (anchor < last)
        {
            var (ax, az) = Point(anchor, start, goal);
            var reach = anchor + 1;
            var step = 1;
            var blocked = last + 1;
            while (reach + step <= last && Visible(ax, az, reach + step, start, goal))
            {
                reach += step;
                step *= 2;
            }

            blocked = Math.Min(blocked, reach + step);
            while (blocked - reach > 1)
            {
                var middle = (reach + blocked) / 2;
                if (Visible(ax, az, middle, start, goal))
                {
                    reach = middle;
                }
                else
                {
                    blocked = middle;
                }
            }

            if (reach < last)
            {
                var (x, z) = Point(reach, start, goal);
                corners.Add(new Vector3(x, grid.HeightAt(x, z), z));
            }

            anchor = reach;
        }

        corners.Add(goal);
    }

    private bool Visible(float ax, float az, int index, Vector3 start, Vector3 goal)
    {
        var (x, z) = Point(index, start, goal);
        return grid.LineWalkable(ax, az, x, z);
    }

    /// <summary>Point <paramref name="index"/> of the unpulled path: the start, the middles of the cells after the start's, the goal.</summary>
    private (float X, float Z) Point(int index, Vector3 start, Vector3 goal)
    {
        var last = cells.Count;
        if (index <= 0)
        {
            return (start.X, start.Z);
        }

        if (index >= last)
        {
            return (goal.X, goal.Z);
        }

        // cells runs from the goal's parent (0) back to the start's cell (last − 1).
        var cell = cells[last - 1 - index];
        return grid.CellCentre(cell % grid.Columns, cell / grid.Columns);
    }
}
