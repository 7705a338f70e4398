using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// Where the hunt happens on a ground: ten player starts along the trail near the south edge, the
/// first level's nearest the quarry and each later one a step farther back, all facing the first
/// herd; and the animals' spawn points on open ground ahead. The first <see cref="FirstHerd"/> spawn
/// points (the first level's animals) stand <see cref="HerdNear"/> to <see cref="HerdFar"/> metres
/// from the first start, in its view and in plain sight of it, the rest farther out.
/// </summary>
internal sealed class HuntLayout
{
    /// <summary>How many starts there are: one per level.</summary>
    public const int StartCount = 10;

    /// <summary>How many spawn points it aims for (never fewer than ten).</summary>
    public const int SpawnCount = 12;

    /// <summary>How many spawn points stand in plain sight of the first start: the first level's animals.</summary>
    public const int FirstHerd = 4;

    /// <summary>The least distance from the first start to the first herd.</summary>
    public const float HerdNear = 41f;

    /// <summary>The greatest distance from the first start to the first herd.</summary>
    public const float HerdFar = 56f;

    /// <summary>How far (degrees) either side of the first start's heading the first herd stands.</summary>
    public const float HerdCone = 20f;

    /// <summary>The least distance from any start to any spawn point.</summary>
    public const float NearestReach = 30f;

    /// <summary>The greatest distance from any start to any spawn point: inside the rifle's reach.</summary>
    public const float FarthestReach = 145f;

    /// <summary>The height of the hunter's eye, and of the lowest part of an animal's body that must show, above the ground.</summary>
    public static readonly (float Eye, float Body) SightHeights = (1.75f, 0.5f);

    // Each later start stands this much farther south, so the quarry begins farther away.
    private const float StartStep = 2.2f;
    private const float StartLead = 8f;
    private const float FarNear = 66f;
    private const float FarFar = 108f;
    private const float FarSector = 45f * GameMath.Deg2Rad;
    private const int HerdSwings = 12;
    private const float HerdSwingStep = 10f * GameMath.Deg2Rad;
    private const float SpawnSpacing = 12f;
    private const float HerdSpacing = 9f;
    private const float OpenSlope = 0.9f;
    private const float Climb = 7f;
    private const float AreaMargin = 8f;
    private const float SightStep = 1.5f;
    private const float SightLane = 2.5f;
    private const float HerdGlade = 7f;
    private const float SightClearance = 0.2f;

    // How far the trail is followed to find which way the ground opens ahead of the starts.
    private const float HeadingLook = 60f;

    private readonly TrailPath trail;
    private readonly List<Vector3> starts = [];
    private readonly List<float> yaws = [];
    private readonly List<Vector3> spawns = [];

    private HuntLayout(TrailPath trail) => this.trail = trail;

    /// <summary>The player starts, on the ground.</summary>
    public IReadOnlyList<Vector3> Starts => starts;

    /// <summary>The heading in degrees of each start, toward the first herd's middle.</summary>
    public IReadOnlyList<float> Yaws => yaws;

    /// <summary>The spawn points, on the ground: the first herd first.</summary>
    public IReadOnlyList<Vector3> Spawns => spawns;

    /// <summary>Lays out the starts and spawn points of <paramref name="recipe"/>'s ground, drawing from <paramref name="random"/>.</summary>
    public static HuntLayout Plan(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var layout = new HuntLayout(recipe.Trail);
        layout.PlaceStarts(recipe, ground, random);
        layout.PlaceFirstHerd(recipe, ground, random);
        layout.PlaceSpawns(recipe, ground, random);
        layout.FaceFirstHerd();
        return layout;
    }

    /// <summary>Whether the line from an eye at <paramref name="eye"/> to <paramref name="target"/> passes clear above the ground.</summary>
    public static bool GroundClear(Func<float, float, float> heightAt, Vector3 eye, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(heightAt);
        var steps = Math.Max(2, (int)(Vector3.Distance(eye, target) / SightStep));
        for (var i = 1; i < steps; i++)
        {
            var p = Vector3.Lerp(eye, target, i / (float)steps);
            if (heightAt(p.X, p.Z) > p.Y - SightClearance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether a prop needing <paramref name="clearance"/> metres around its middle would stand too near
    /// the trail's edge, a start, a spawn point or the first start's sight line to the first herd.
    /// </summary>
    public bool KeepsClear(float x, float z, float clearance)
    {
        if (trail.Distance(x, z) < trail.HalfWidth + clearance || IsNear(starts, x, z, clearance) || IsNear(spawns, x, z, clearance))
        {
            return true;
        }

        // Undergrowth too keeps off the sight lines and out of a glade round each of the first herd, so nothing hides them.
        var from = new Vector2(starts[0].X, starts[0].Z);
        var line = MathF.Max(clearance, SightLane);
        var glade = MathF.Max(clearance, HerdGlade);
        for (var i = 0; i < FirstHerd && i < spawns.Count; i++)
        {
            var herd = new Vector2(spawns[i].X, spawns[i].Z);
            if (DistanceToSegment(new Vector2(x, z), from, herd) < line || Vector2.Distance(new Vector2(x, z), herd) < glade)
            {
                return true;
            }
        }

        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = GameMath.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f));
        return Vector2.Distance(p, a + (ab * t));
    }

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

    private void PlaceStarts(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var centre = recipe.StartCentre;
        for (var i = 0; i < StartCount; i++)
        {
            // Alternate sides of the trail, stepping south level by level, a little off the trodden line.
            var z = centre.Y + StartLead - (i * StartStep) + random.Range(-0.8f, 0.8f);
            var side = (i & 1) == 0 ? 1f : -1f;
            var x = trail.CentreX(z) + (side * (trail.HalfWidth + random.Range(1f, 5f)));
            if (ground.Normal(x, z).Y < OpenSlope)
            {
                // Too steep beside it: the trail itself is always walkable.
                x = trail.CentreX(z);
            }

            starts.Add(OnGround(ground, x, z));
        }
    }

    /// <summary>The way the ground opens ahead of the starts: toward the trail some way north, in radians from north.</summary>
    private float Heading()
    {
        var from = starts[0];
        var aheadZ = from.Z + HeadingLook;
        return MathF.Atan2(trail.CentreX(aheadZ) - from.X, HeadingLook);
    }

    private bool Open(EnvironmentRecipe recipe, HeightGrid ground, float x, float z, float floor, float spacing) =>
        recipe.BeyondArea(x, z) <= -AreaMargin && ground.Normal(x, z).Y >= OpenSlope &&
        MathF.Abs(ground.HeightAt(x, z) - floor) <= Climb && !IsNear(spawns, x, z, spacing) && !NearOutcrop(recipe, x, z);

    /// <summary>The first level's animals: a loose group ahead of the first start, each in plain sight of its eye.</summary>
    private void PlaceFirstHerd(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var start = starts[0];
        var eye = start + (Vector3.UnitY * SightHeights.Eye);
        var cone = HerdCone * GameMath.Deg2Rad;

        // Straight up the trail first, then bearings swinging wider to either side, until one holds a whole group in the open.
        for (var swing = 0; swing <= HerdSwings && spawns.Count < FirstHerd; swing++)
        {
            spawns.Clear();
            var bearing = Heading() + (((swing + 1) / 2) * ((swing & 1) == 0 ? 1f : -1f) * HerdSwingStep);
            for (var attempt = 0; spawns.Count < FirstHerd && attempt < 500; attempt++)
            {
                var angle = bearing + random.Range(-cone, cone);
                var distance = random.Range(HerdNear, HerdFar);
                var x = start.X + (MathF.Sin(angle) * distance);
                var z = start.Z + (MathF.Cos(angle) * distance);
                var body = OnGround(ground, x, z) + (Vector3.UnitY * SightHeights.Body);
                if (Open(recipe, ground, x, z, start.Y, HerdSpacing) && GroundClear(ground.HeightAt, eye, body))
                {
                    spawns.Add(OnGround(ground, x, z));
                }
            }
        }

        if (spawns.Count < FirstHerd)
        {
            // A ground with no open land in sight still gets its first herd, along the trail.
            spawns.Clear();
            for (var i = 0; i < FirstHerd; i++)
            {
                var z = start.Z + HerdNear + (i * 4f);
                spawns.Add(OnGround(ground, trail.CentreX(z), z));
            }
        }
    }

    /// <summary>The rest of the spawn points, farther out and wider, within reach of every start.</summary>
    private void PlaceSpawns(EnvironmentRecipe recipe, HeightGrid ground, GameRandom random)
    {
        var start = starts[0];
        var heading = HerdBearing();
        var spacing = SpawnSpacing;
        for (var attempt = 0; spawns.Count < SpawnCount && attempt < 6000; attempt++)
        {
            if (attempt > 0 && attempt % 1000 == 0)
            {
                // Crowded ground: let them stand closer rather than have too few.
                spacing *= 0.75f;
            }

            var angle = heading + random.Range(-FarSector, FarSector);
            var distance = random.Range(FarNear, FarFar);
            var x = start.X + (MathF.Sin(angle) * distance);
            var z = start.Z + (MathF.Cos(angle) * distance);
            if (Open(recipe, ground, x, z, start.Y, spacing) && InReachOfStarts(x, z))
            {
                spawns.Add(OnGround(ground, x, z));
            }
        }

        // A ground with no open land ahead still gets its animals, along the trail.
        for (var i = 0; spawns.Count < StartCount; i++)
        {
            var z = start.Z + FarNear + (i * 4f);
            spawns.Add(OnGround(ground, trail.CentreX(z), z));
        }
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

    private Vector3 HerdMiddle()
    {
        var middle = Vector3.Zero;
        for (var i = 0; i < FirstHerd; i++)
        {
            middle += spawns[i];
        }

        return middle / FirstHerd;
    }

    /// <summary>The bearing from the first start to the first herd's middle, in radians from north.</summary>
    private float HerdBearing()
    {
        var middle = HerdMiddle();
        return MathF.Atan2(middle.X - starts[0].X, middle.Z - starts[0].Z);
    }

    private void FaceFirstHerd()
    {
        var middle = HerdMiddle();
        foreach (var s in starts)
        {
            yaws.Add(MathF.Atan2(middle.X - s.X, middle.Z - s.Z) * GameMath.Rad2Deg);
        }
    }
}
