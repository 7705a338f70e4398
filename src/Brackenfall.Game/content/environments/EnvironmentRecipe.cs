using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// What makes one hunting ground itself: the shape and colour of its ground, its sky and sun, and
/// the props scattered over it. The trail and every random choice come from the seed, in a fixed order.
/// </summary>
internal abstract class EnvironmentRecipe
{
    // How far north of the playable area's south edge the players start.
    private const float StartInset = 24f;

    /// <summary>Plans the trail; subclasses draw their own noise offsets from <paramref name="random"/> after it.</summary>
    protected EnvironmentRecipe(GameRandom random, Vector2 playableHalfSize, float trailHalfWidth)
    {
        ArgumentNullException.ThrowIfNull(random);
        PlayableHalfSize = playableHalfSize;
        var startZ = -playableHalfSize.Y + StartInset;
        Trail = new TrailPath(random, random.Range(-0.2f, 0.2f) * playableHalfSize.X, startZ, trailHalfWidth);
        StartCentre = new Vector2(Trail.CentreX(startZ), startZ);
    }

    /// <summary>Half the playable area's width (x) and depth (z), centred on the origin.</summary>
    public Vector2 PlayableHalfSize { get; }

    /// <summary>The trail through the ground.</summary>
    public TrailPath Trail { get; }

    /// <summary>The middle of the players' starts, on the trail (x, z).</summary>
    public Vector2 StartCentre { get; }

    /// <summary>The ground's height at (x, z).</summary>
    public abstract float Height(float x, float z);

    /// <summary>The colour of a ground triangle from its centre and normal.</summary>
    public abstract Color GroundColor(Vector3 centre, Vector3 normal);

    /// <summary>Rock the ground itself raises inside the area (mesas), which blocks the way like a boulder; none by default.</summary>
    public virtual IEnumerable<(Vector2 Centre, float Radius)> Outcrops() => [];

    /// <summary>Sets the sky, fog, fill light and sun.</summary>
    public abstract void Light(SceneEnvironment sky, Light sun);

    /// <summary>The props to scatter, in the order they are placed (the solid ones first, so the rest fill around them).</summary>
    public abstract IReadOnlyList<PropKind> Props();

    /// <summary>Adds whatever else the ground needs once it stands (weather); nothing by default.</summary>
    public virtual void Decorate(Engine engine)
    {
    }

    /// <summary>How far (x, z) lies outside the playable area, negative inside it.</summary>
    public float BeyondArea(float x, float z) => MathF.Max(MathF.Abs(x) - PlayableHalfSize.X, MathF.Abs(z) - PlayableHalfSize.Y);

    /// <summary>0 at <paramref name="edge0"/>, 1 at <paramref name="edge1"/>, eased between.</summary>
    protected static float SmoothStep(float edge0, float edge1, float value)
    {
        var t = GameMath.Clamp01((value - edge0) / (edge1 - edge0));
        return t * t * (3f - (2f * t));
    }

    /// <summary>Perlin noise at a scaled point, shifted by an offset, centred on 0 (−0.5 to 0.5).</summary>
    protected static float Wave(float x, float z, float frequency, Vector2 offset) =>
        Noise.Perlin((x * frequency) + offset.X, (z * frequency) + offset.Y) - 0.5f;

    /// <summary>An offset into the noise drawn from the seed, so each seed has its own hills.</summary>
    protected static Vector2 DrawOffset(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return new Vector2(random.Range(0f, 200f), random.Range(0f, 200f));
    }
}
