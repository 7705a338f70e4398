namespace Brackenfall.Runtime.Rendering;

/// <summary>What kind of light a <see cref="Light"/> is.</summary>
public enum LightKind
{
    /// <summary>Parallel light from far away along the light's forward axis: the sun or the moon.</summary>
    Directional,
}
