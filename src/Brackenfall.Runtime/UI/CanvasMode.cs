namespace Brackenfall.Runtime.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, after the 3D pass.</summary>
    ScreenOverlay,

    /// <summary>With the camera it names, before the overlays.</summary>
    CameraSpace,
}
