using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// Clears the screen for the replay: every other camera off and every other canvas faded out, and
/// afterwards each put back as it was.
/// </summary>
public sealed class ReplayStage
{
    private readonly List<Camera> cameras = new(16);
    private readonly List<Canvas> canvases = new(64);
    private readonly List<Camera> hiddenCameras = new(16);
    private readonly List<Canvas> hiddenCanvases = new(64);
    private readonly List<float> alphas = new(64);

    /// <summary>Turns off every camera but <paramref name="own"/> and fades every canvas but <paramref name="caption"/>.</summary>
    public void Clear(Engine engine, Camera own, Canvas caption)
    {
        Restore();
        cameras.Clear();
        engine.FindAll(cameras);
        foreach (var camera in cameras)
        {
            if (camera != own && camera.Enabled)
            {
                camera.Enabled = false;
                hiddenCameras.Add(camera);
            }
        }

        canvases.Clear();
        engine.FindAll(canvases);
        foreach (var canvas in canvases)
        {
            if (canvas != caption && canvas.Alpha > 0f)
            {
                hiddenCanvases.Add(canvas);
                alphas.Add(canvas.Alpha);
                canvas.Alpha = 0f;
            }
        }

        cameras.Clear();
        canvases.Clear();
    }

    /// <summary>Keeps the faded canvases faded while a menu's own fade would bring them back; what it set is put back later.</summary>
    public void Keep()
    {
        for (var i = 0; i < hiddenCanvases.Count; i++)
        {
            var canvas = hiddenCanvases[i];
            if (canvas.IsAlive && canvas.Alpha > 0f)
            {
                alphas[i] = canvas.Alpha;
                canvas.Alpha = 0f;
            }
        }
    }

    /// <summary>Puts back what <see cref="Clear"/> took away.</summary>
    public void Restore()
    {
        foreach (var camera in hiddenCameras)
        {
            if (camera.IsAlive)
            {
                camera.Enabled = true;
            }
        }

        for (var i = 0; i < hiddenCanvases.Count; i++)
        {
            if (hiddenCanvases[i].IsAlive)
            {
                hiddenCanvases[i].Alpha = alphas[i];
            }
        }

        hiddenCameras.Clear();
        hiddenCanvases.Clear();
        alphas.Clear();
    }
}
