using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>Draws the menu canvas through the scene's camera in the main menu scene and over the screen everywhere else.</summary>
public sealed class MyUICameraSettings : Component
{
    /// <summary>The tag of the scene's main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    public Camera? cam;
    public int ab = 1;
    public SceneObject? mainMenu;

    private Canvas? canvas;

    /// <inheritdoc />
    protected override void OnStart()
    {
        cam ??= MainCamera();

        // Only the very first start shows the main menu; later ones leave the menus as they are.
        if (ab == 1)
        {
            ab = 2;
            mainMenu?.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (cam is not { IsAlive: true })
        {
            // The last scene's camera went with its scene.
            cam = MainCamera();
        }

        canvas ??= GetComponent<Canvas>();
        if (canvas is null)
        {
            return;
        }

        if (Engine.Scenes.Active?.BuildIndex == MainMenuScene.BuildIndex && cam is not null)
        {
            canvas.Mode = CanvasMode.CameraSpace;
            canvas.Camera = cam;
        }
        else
        {
            canvas.Mode = CanvasMode.ScreenOverlay;
            canvas.Camera = null;
        }
    }

    private Camera? MainCamera() => Engine.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
}
