using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// The ground an animal walks on: its height at a point and the area the animal stays inside. Taken
/// from the scene's hunt terrain; a test may hand over its own height and area.
/// </summary>
public sealed class AnimalGround(Func<float, float, float> heightAt, Func<Vector3, Vector3> clampToArea)
{
    // Half the span the slope is measured over: about an animal's body, so it leans with the hill, not with each bump.
    private const float SlopeReach = 0.75f;

    /// <summary>The ground of the scene's hunt terrain, or null in a scene without one.</summary>
    public static AnimalGround? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindFirst<HuntTerrain>() is { } terrain ? new AnimalGround(terrain.HeightAt, terrain.ClampToArea) : null;
    }

    /// <summary>The height of the ground at (x, z).</summary>
    public float HeightAt(float x, float z) => heightAt(x, z);

    /// <summary>The point moved inside the area.</summary>
    public Vector3 ClampToArea(Vector3 p) => clampToArea(p);

    /// <summary>The upward unit normal of the ground around (x, z), averaged over a body length.</summary>
    public Vector3 Normal(float x, float z)
    {
        var dx = heightAt(x + SlopeReach, z) - heightAt(x - SlopeReach, z);
        var dz = heightAt(x, z + SlopeReach) - heightAt(x, z - SlopeReach);
        return Vector3.Normalize(new Vector3(-dx, 2f * SlopeReach, -dz));
    }
}
