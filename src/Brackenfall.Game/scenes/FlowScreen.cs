using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// What the level screens and the armoury's scene stand on: the menu clearing behind them with the
/// menu music on its camera, and a scene canvas of their own under a light veil.
/// </summary>
internal static class FlowScreen
{
    private const string VeilName = "Veil";

    /// <summary>Builds the backdrop and returns the screen's canvas and the camera carrying the music.</summary>
    public static (SceneObject Canvas, SceneObject Camera) Build(Engine engine, string name, int seed)
    {
        PlatformObjects.Ensure(engine);
        var camera = MenuClearing.Build(engine, seed).SceneObject;
        MenuMusicSource.Add(camera);
        var root = SceneCanvas.Build(engine, name);

        // A light veil over the clearing keeps the titles and small print clear of the bright morning haze.
        UiKit.Paint(UiKit.Filling(root.Transform, VeilName), Color.Black.WithAlpha(0.3f));
        return (root, camera);
    }

    /// <summary>Turns the clearing to night while <paramref name="nightPanel"/> is in view.</summary>
    public static void NightWith(SceneObject canvas, SceneObject nightPanel)
    {
        var night = canvas.AddComponent<NightBackdrop>();
        night.nightPanel = nightPanel;
        night.sky = canvas.Engine.FindFirst<SceneEnvironment>();
        night.sun = canvas.Engine.FindObject("Sun")?.GetComponent<Light>();
        night.veil = canvas.Transform.Find(VeilName)?.SceneObject;
    }
}
