using System.Numerics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Desktop;

/// <summary>The scene's sun (or moon) for one frame, in the game's world.</summary>
/// <param name="TowardSun">Unit direction toward it.</param>
/// <param name="Light">Its colour times intensity, for lighting.</param>
/// <param name="Disc">Its colour, for the disc in the sky.</param>
internal readonly record struct Sunlight(Vector3 TowardSun, Vector3 Light, Vector3 Disc)
{
    private static readonly Sunlight Overhead = new(Vector3.Normalize(new Vector3(0.3f, 0.8f, -0.5f)), new Vector3(0.8f), Vector3.One);

    /// <summary>The light a scene's light gives, or a plain high sun for a scene without one.</summary>
    public static Sunlight Of(Light? light) => light is null
        ? Overhead
        : new Sunlight(-Vector3.Normalize(light.Direction), RaylibConvert.Rgb(light.Color) * light.Intensity, RaylibConvert.Rgb(light.Color));
}
