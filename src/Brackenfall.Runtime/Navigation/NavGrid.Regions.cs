namespace Brackenfall.Runtime.Navigation;

/// <summary>The grid's regions: walkable cells joined by the same steps a path may take.</summary>
public sealed partial class NavGrid
{
    /// <summary>The eight steps from a cell, straight ones first: (dx, dz).</summary>
    internal static readonly (int Dx, int Dz)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>Whether a step from (cx, cz) by (dx, dz) lands on walkable ground without cutting a blocked corner.</summary>
    internal bool CanStep(int cx, int cz, int dx, int dz) =>
        Walkable(cx + dx, cz + dz) && (dx == 0 || dz == 0 || (Walkable(cx + dx, cz) && Walkable(cx, cz + dz)));

    /// <summary>Which of the eight <see cref="Steps"/> may be taken from <paramref name="cell"/>, one bit each.</summary>
    internal byte StepsFrom(int cell) => steps[cell];

    /// <summary>The change of cell index each of the eight <see cref="Steps"/> makes.</summary>
    internal int StepOffset(int step) => (Steps[step].Dz * Columns) + Steps[step].Dx;

    private void FindSteps()
    {
        for (var cell = 0; cell < walkable.Length; cell++)
        {
            var (cx, cz) = (cell % Columns, cell / Columns);
            var mask = 0;
            for (var k = 0; walkable[cell] && k < Steps.Length; k++)
            {
                mask |= CanStep(cx, cz, Steps[k].Dx, Steps[k].Dz) ? 1 << k : 0;
            }

            steps[cell] = (byte)mask;
        }
    }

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
                for (var k = 0; k < Steps.Length; k++)
                {
                    var to = cell + StepOffset(k);
                    if ((steps[cell] & (1 << k)) != 0 && region[to] == NoRegion)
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
