using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Desktop;

/// <summary>
/// The frame's lights: the first directional one is the sun (or moon); of the point lights, each
/// camera gets the few nearest that reach into its view, already mirrored into raylib's world.
/// </summary>
internal sealed class SceneLights
{
    /// <summary>Point lights a surface is lit by at once; the lit shader's arrays are this long.</summary>
    public const int MaxPoints = 4;

    private readonly List<Light> all = [];
    private readonly List<Light> points = [];

    /// <summary>The first enabled directional light of the frame, or null.</summary>
    public Light? Sun { get; private set; }

    /// <summary>Collects this frame's lights.</summary>
    public void Gather(Engine engine)
    {
        all.Clear();
        points.Clear();
        engine.FindAll(all);
        Sun = null;
        foreach (var light in all)
        {
            if (!light.Enabled)
            {
                continue;
            }

            if (light.Kind == LightKind.Directional)
            {
                Sun ??= light;
            }
            else if (light.Intensity > 0f && light.Range > 0f)
            {
                points.Add(light);
            }
        }
    }

    /// <summary>Fills <paramref name="into"/> with the nearest point lights to <paramref name="eye"/> whose light reaches within <paramref name="reach"/> of it.</summary>
    public void Nearest(Vector3 eye, float reach, PointLightSet into)
    {
        into.Count = 0;
        foreach (var light in points)
        {
            var position = light.Transform.Position;
            var distance = Vector3.Distance(position, eye);
            if (distance - light.Range > reach)
            {
                continue;
            }

            into.Offer(RaylibConvert.Mirror(position), RaylibConvert.Rgb(light.Color) * light.Intensity, light.Range, distance);
        }
    }
}
