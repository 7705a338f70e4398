using Brackenfall.Runtime.Core;

/// <summary>Turns its object slowly about the upright, in real time, so a rifle on show is seen from every side.</summary>
public sealed class TurningStand : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 22f;

    // It opens broadside on, the muzzle to the right.
    private float angle = 80f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        angle = (angle + (speed * Engine.Time.UnscaledDeltaTime)) % 360f;
        Transform.LocalRotation = GameMath.FromEulerDegrees(0f, angle, 0f);
    }
}
