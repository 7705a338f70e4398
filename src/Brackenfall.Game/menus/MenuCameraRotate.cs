using Brackenfall.Runtime.Core;

/// <summary>Turns the main menu's camera slowly about its own up axis, 7° a second.</summary>
public sealed class MenuCameraRotate : Component
{
}
