using System.Numerics;

namespace Brackenfall.Desktop;

/// <summary>The light and fog one camera sees, already mirrored into raylib's world.</summary>
/// <param name="Eye">The camera's position.</param>
/// <param name="TowardSun">Unit direction toward the sun (or moon).</param>
/// <param name="Sun">Sun colour times intensity.</param>
/// <param name="AmbientSky">Fill light from above.</param>
/// <param name="AmbientGround">Fill light from below.</param>
/// <param name="Fog">The fog colour.</param>
/// <param name="FogDensity">Exponential-squared fog density per metre.</param>
internal readonly record struct SceneLighting(
    Vector3 Eye, Vector3 TowardSun, Vector3 Sun, Vector3 AmbientSky, Vector3 AmbientGround, Vector3 Fog, float FogDensity);
