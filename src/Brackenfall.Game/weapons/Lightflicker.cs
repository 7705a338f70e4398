using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Makes the light on its object flicker smoothly between two intensities, along its own row of
/// noise in game time, so two flames started together still burn differently.
/// </summary>
public sealed class Lightflicker : Component
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public Light? mylight;

    /// <summary>The noise row, drawn at start.</summary>
    public float randomintensity;

    /// <summary>Where the row is drawn from; null draws from the game's own numbers.</summary>
    public GameRandom? rows;

    /// <inheritdoc />
    protected override void OnStart()
    {
        mylight = GetComponent<Light>();
        if (mylight is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no light to flicker.");
        }

        randomintensity = (rows ?? Engine.Random).Range(0f, 6f);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (mylight is null)
        {
            return;
        }

        var n = GameMath.Clamp01(Noise.Perlin(randomintensity, (float)Engine.Time.Time));
        mylight.Intensity = minFlickerIntensity + (n * (maxFlickerIntensity - minFlickerIntensity));
    }
}
