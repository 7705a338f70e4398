namespace Brackenfall.Runtime.Navigation;

/// <summary>The grid's regions: walkable cells joined by the same steps a path may take.</summary>
public sealed partial class NavGrid
{
    /// <summary>The eight steps from a cell, straight ones first: (dx, dz).</summary>
    internal static readonly (int Dx, int Dz)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>Whether a step from (cx, cz) by (dx, dz) lands on walkable ground without cutting a blocked corner.</summary>
    internal bool CanStep(int cx, int cz, int dx, int dz) =>
        Walkable(cx + dx, cz + dz) && (dx == 0 || dz == 0 || (Walkable(cx + dx, cz) && Walkable(cx, cz + dz)));

    private void LabelRegions()
    {
        Array.Fill(region, NoRegion);
        var queue = new int[walkable.Length];
        var next = 0;
        for (var seed = 0; seed < walkable.Length; seed++)
        {
            if (!walkable[seed] || region[seed] != NoRegion)
            {
                continue;
            }

            var (head, tail) = (0, 0);
            queue[tail++] = seed;
            region[seed] = next;
            while (head < tail)
            {
                var cell = queue[head++];
                var (cx, cz) = (cell % Columns, cell / Columns);
                foreach (var (dx, dz) in Steps)
                {
                    var to = ((cz + dz) * Columns) + cx + dx;
                    if (CanStep(cx, cz, dx, dz) && region[to] == NoRegion)
                    {
                        region[to] = next;
                        queue[tail++] = to;
                    }
                }
            }

            next++;
        }
    }
}
