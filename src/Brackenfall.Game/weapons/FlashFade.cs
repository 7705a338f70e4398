using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>A blast's flash: the point light on its object starts bright and dies away over a fraction of a second, then goes out.</summary>
public sealed class FlashFade : Component
{
    /// <summary>Seconds from full brightness to dark.</summary>
    public float duration = 0.45f;

    private Light? flash;
    private float peak;
    private float age;

    /// <inheritdoc />
    protected override void OnStart()
    {
        flash = GetComponent<Light>();
        peak = flash?.Intensity ?? 0f;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (flash is null || !flash.Enabled)
        {
            return;
        }

        age += Engine.Time.DeltaTime;
        var left = 1f - (age / duration);
        if (left <= 0f)
        {
            flash.Enabled = false;
            return;
        }

        flash.Intensity = peak * left * left;
    }
}
