using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The lamp a hunter carries by night: a warm-white light just ahead of the view, so whatever the
/// hunter looks toward within its reach is lit, and quarry can be found and judged.
/// </summary>
public static class HunterLamp
{
    /// <summary>How far the lamp's light reaches, in metres.</summary>
    public const float Range = 70f;

    // Ahead of and a little below the eye, as a lamp held at the chest or clipped to the rifle.
    private static readonly Vector3 Offset = new(0.15f, -0.35f, 1.2f);

    /// <summary>Hangs the lamp on <paramref name="view"/>, the hunter's eye; returns its light.</summary>
    public static Light Carry(Engine engine, Transform view)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(view);
        var lamp = engine.CreateObject("HunterLamp", view);
        lamp.Transform.LocalPosition = Offset;
        var light = lamp.AddComponent<Light>();
        (light.Kind, light.Color, light.Range, light.Intensity) = (LightKind.Point, Color.FromHex("#FFF0D2"), Range, 1.3f);
        return light;
    }
}
