/// <summary>Where trunks and rocks stand, as circles on the ground, bucketed so a question looks at a few of them only.</summary>
internal sealed class BlockerMap
{
    private const float BucketSize = 8f;

    private readonly List<(float X, float Z, float Radius)>[] buckets;
    private readonly int side;
    private readonly float min;
    private float largest;

    /// <summary>An empty map over the square from <paramref name="min"/> to −<paramref name="min"/> on both axes.</summary>
    public BlockerMap(float min)
    {
        this.min = min;
        side = (int)MathF.Ceiling(-2f * min / BucketSize) + 1;
        buckets = new List<(float, float, float)>[side * side];
        for (var i = 0; i < buckets.Length; i++)
        {
            buckets[i] = [];
        }
    }

    /// <summary>How many circles it holds.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a circle of <paramref name="radius"/> at (x, z).</summary>
    public void Add(float x, float z, float radius)
    {
        buckets[(Bucket(z) * side) + Bucket(x)].Add((x, z, radius));
        largest = MathF.Max(largest, radius);
        Count++;
    }

    /// <summary>Whether a circle of <paramref name="radius"/> at (x, z) overlaps any circle held.</summary>
    public bool Overlaps(float x, float z, float radius)
    {
        var reach = radius + largest;
        for (var bz = Bucket(z - reach); bz <= Bucket(z + reach); bz++)
        {
            for (var bx = Bucket(x - reach); bx <= Bucket(x + reach); bx++)
            {
                foreach (var (cx, cz, r) in buckets[(bz * side) + bx])
                {
                    var dx = x - cx;
                    var dz = z - cz;
                    var touch = r + radius;
                    if ((dx * dx) + (dz * dz) < touch * touch)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    private int Bucket(float v) => Math.Clamp((int)((v - min) / BucketSize), 0, side - 1);
}
