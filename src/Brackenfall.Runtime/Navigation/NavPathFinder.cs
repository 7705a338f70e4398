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

    // A hair over 1 breaks ties toward the goal, so open ground expands a line of cells, not a diamond.
    private const float HeuristicWeight = 1.001f;

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly bool[] closed;
    private readonly NodeHeap open;
    private readonly List<int> cells = [];
    private int search;

    public NavPathFinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new bool[grid.CellCount];
        open = new NodeHeap(grid.CellCount);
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
        search++;
        open.Clear();
        var columns = grid.Columns;
        var (gx, gz) = (goalCell % columns, goalCell / columns);
        Visit(startCell, -1, 0f, gx, gz);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (closed[cell])
            {
                continue;
            }

            closed[cell] = true;
            LastExpanded++;
            if (cell == goalCell)
            {
                return true;
            }

            var (cx, cz) = (cell % columns, cell / columns);
            var here = cost[cell];
            foreach (var (dx, dz) in NavGrid.Steps)
            {
                if (!grid.CanStep(cx, cz, dx, dz))
                {
                    continue;
                }

                var to = cell + (dz * columns) + dx;
                var through = here + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (seen[to] != search || (!closed[to] && through < cost[to]))
                {
                    Visit(to, cell, through, gx, gz);
                }
            }
        }

        return false;
    }

    private void Visit(int cell, int from, float through, int gx, int gz)
    {
        if (seen[cell] != search)
        {
            seen[cell] = search;
            closed[cell] = false;
        }

        cost[cell] = through;
        parent[cell] = from;
        var dx = Math.Abs((cell % grid.Columns) - gx);
        var dz = Math.Abs((cell / grid.Columns) - gz);
        var octile = Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz));
        open.Push(cell, through + (octile * HeuristicWeight));
    }

    /// <summary>Walks the parents back from the goal and keeps only the corners a straight line cannot cut.</summary>
    private void Pull(Vector3 start, Vector3 goal, int goalCell, List<Vector3> corners)
    {
        cells.Clear();
        var columns = grid.Columns;
        for (var c = parent[goalCell]; c >= 0; c = parent[c])
        {
            cells.Add(c);
        }

        // cells runs from the goal's parent back to the start cell; the path's inner points are their middles.
        corners.Add(start);
        var anchor = new Vector2(start.X, start.Z);
        var previous = anchor;
        for (var i = cells.Count - 2; i >= -1; i--)
        {
            Vector2 point;
            if (i >= 0)
            {
                var (x, z) = grid.CellCentre(cells[i] % columns, cells[i] / columns);
                point = new Vector2(x, z);
            }
            else
            {
                point = new Vector2(goal.X, goal.Z);
            }

            if (previous != anchor && !grid.LineWalkable(anchor.X, anchor.Y, point.X, point.Y))
            {
                corners.Add(new Vector3(previous.X, grid.HeightAt(previous.X, previous.Y), previous.Y));
                anchor = previous;
            }

            previous = point;
        }

        corners.Add(goal);
    }
}
