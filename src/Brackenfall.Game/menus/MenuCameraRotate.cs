using System.Numerics;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;

/// <summary>Turns the main menu's camera slowly about its own up axis, 7° a second.</summary>
public sealed class MenuCameraRotate : Component
{
    /// <summary>Degrees a second of game time.</summary>
    public const float DegreesPerSecond = 7f;

    /// <inheritdoc />
    protected override void OnStart() => Engine.App.SleepTimeout = AppServices.NeverSleep;

    /// <inheritdoc />
    protected override void OnUpdate() =>
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Engine.Time.DeltaTime, 0f));
}
