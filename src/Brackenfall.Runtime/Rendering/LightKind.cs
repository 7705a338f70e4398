namespace Brackenfall.Runtime.Rendering;

/// <summary>What kind of light a <see cref="Light"/> is.</summary>
public enum LightKind
{
    /// <summary>Parallel light from far away along the light's forward axis: the sun or the moon.</summary>
    Directional,

    /// <summary>Light from the light's position in every direction, fading to nothing at its range: a lantern, a fire, a flash.</summary>
    Point,
}
