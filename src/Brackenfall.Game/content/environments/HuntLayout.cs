using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// Where the hunt happens on a ground: ten player starts around the trail near the south edge, each
/// facing north, and the animals' spawn points on open ground ahead of them, every one between
/// <see cref="NearestReach"/> and <see cref="FarthestReach"/> metres from every start.
/// </summary>
internal sealed class HuntLayout
{
    /// <summary>How many starts there are: one per level.</summary>
    public const int StartCount = 10;

    /// <summary>How many spawn points it aims for (never fewer than ten).</summary>
    public const int SpawnCount = 12;

    /// <summary>The least distance from any start to any spawn point.</summary>
    public const float NearestReach = 30f;

    /// <summary>The greatest distance from any start to any spawn point.</summary>
    public const float FarthestReach = 110f;

    // Starts stay within this of their middle, and spawn points this near and far from it, so every pair lands in the band with room to spare.
    private const float StartSpread = 14f;
    private const float SpawnNear = 52f;
    private const float SpawnFar = 90f;
    private const float SpawnSpacing = 14f;
    private const float SpawnSector = 55f * GameMath.Deg2Rad;
    private const float OpenSlope = 0.9f;
    private const float Climb = 14f;
    private const float AreaMargin = 8f;

    private readonly TrailPath trail;
    private readonly List<Vector3> starts = [];
    private readonly List<float> yaws = [];
    private readonly List<Vector3> spawns = [];

    private HuntLayout(TrailPath trail) => this.trail = trail;

    /// <summary>The player starts, on the ground.</summary>
    public IReadOnlyList<Vector3> Starts => starts;

    /// <summary>The heading in degrees of each start, toward the spawn points' middle.</summary>
    public IReadOnlyList<float> Yaws => yaws;

    /// <summary>The spawn points, on the ground.</summary>
    public IReadOnlyList<Vector3> Spawns => spawns;

    /// <summary>Lays out the starts and spawn points of <paramref name="recipe"/>'s ground, drawing from <paramref name="random"/>.</summary>
    public static HuntLayout Plan(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var layout = new HuntLayout(recipe.Trail);
        layout.PlaceStarts(recipe, ground, random);
        layout.PlaceSpawns(recipe, ground, random);
        layout.FaceSpawns();
        return layout;
    }

    /// <summary>Whether a prop needing <paramref name="clearance"/> metres around its middle would stand too near the trail's edge, a start or a spawn point.</summary>
    public bool KeepsClear(float x, float z, float clearance) =>
        trail.Distance(x, z) < trail.HalfWidth + clearance || IsNear(starts, x, z, clearance) || IsNear(spawns, x, z, clearance);

    private static bool IsNear(List<Vector3> points, float x, float z, float reach)
    {
        foreach (var p in points)
        {
            if (Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(x, z)) < reach * reach)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 OnGround(HeightGrid ground, float x, float z) => new(x, ground.HeightAt(x, z), z);

    private void PlaceStarts(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var centre = recipe.StartCentre;
        for (var i = 0; i < StartCount; i++)
        {
            // Alternate sides of the trail, stepping north, a little off the trodden line.
            var z = centre.Y - 10f + (i * 2.2f) + random.Range(-0.8f, 0.8f);
            var side = (i & 1) == 0 ? 1f : -1f;
            var x = trail.CentreX(z) + (side * (trail.HalfWidth + random.Range(1f, 7f)));
            if (ground.Normal(x, z).Y < OpenSlope || Vector2.Distance(new Vector2(x, z), centre) > StartSpread)
            {
                // Too steep beside it: the trail itself is always walkable.
                x = trail.CentreX(z);
            }

            starts.Add(OnGround(ground, x, z));
        }
    }

    private void PlaceSpawns(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var centre = recipe.StartCentre;
        var floor = ground.HeightAt(centre.X, centre.Y);
        var spacing = SpawnSpacing;
        for (var attempt = 0; spawns.Count < SpawnCount && attempt < 6000; attempt++)
        {
            if (attempt > 0 && attempt % 1000 == 0)
            {
                // Crowded ground: let them stand closer rather than have too few.
                spacing *= 0.75f;
            }

            var angle = random.Range(-SpawnSector, SpawnSector);
            var distance = random.Range(SpawnNear, SpawnFar);
            var x = centre.X + (MathF.Sin(angle) * distance);
            var z = centre.Y + (MathF.Cos(angle) * distance);
            if (recipe.BeyondArea(x, z) > -AreaMargin || ground.Normal(x, z).Y < OpenSlope ||
                MathF.Abs(ground.HeightAt(x, z) - floor) > Climb || IsNear(spawns, x, z, spacing) || !InReachOfStarts(x, z) ||
                NearOutcrop(recipe, x, z))
            {
                continue;
            }

            spawns.Add(OnGround(ground, x, z));
        }

        // A ground with no open land ahead still gets its animals, along the trail.
        for (var i = 0; spawns.Count < StartCount; i++)
        {
            var z = centre.Y + SpawnNear + (i * 4f);
            spawns.Add(OnGround(ground, trail.CentreX(z), z));
        }
    }

    // Off the ledges of mesas, which can be flat and low enough to pass the other tests.
    private static bool NearOutcrop(EnvironmentRecipe recipe, float x, float z)
    {
        foreach (var (centre, radius) in recipe.Outcrops())
        {
            if (Vector2.Distance(centre, new Vector2(x, z)) < (radius * 1.6f) + 4f)
            {
                return true;
            }
        }

        return false;
    }

    private bool InReachOfStarts(float x, float z)
    {
        foreach (var s in starts)
        {
            var d = Vector2.Distance(new Vector2(s.X, s.Z), new Vector2(x, z));
            if (d < NearestReach + 4f || d > FarthestReach - 4f)
            {
                return false;
            }
        }

        return true;
    }

    private void FaceSpawns()
    {
        var middle = Vector3.Zero;
        foreach (var s in spawns)
        {
            middle += s;
        }

        middle /= spawns.Count;
        foreach (var s in starts)
        {
            yaws.Add(MathF.Atan2(middle.X - s.X, middle.Z - s.Z) * GameMath.Rad2Deg);
        }
    }
}
