using System.Drawing;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// Keeps the armoury's stand camera drawing into the stand's frame on the menu, wherever the layout
/// and the window's size put that frame this frame.
/// </summary>
public sealed class StandView : Component
{
    /// <summary>The frame on the menu the camera draws into.</summary>
    public UiRect? area;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var (w, h) = (Engine.App.ScreenWidth, Engine.App.ScreenHeight);
        if (area is null || GetComponent<Camera>() is not { } camera || w <= 0 || h <= 0)
        {
            return;
        }

        var r = area.ScreenRect;
        camera.Viewport = new RectangleF(r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }
}
