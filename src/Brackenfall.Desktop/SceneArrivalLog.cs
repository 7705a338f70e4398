using System.Diagnostics;
using System.Globalization;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Desktop;

/// <summary>Logs when the first frame of each newly opened scene has been drawn, in seconds since the process started (how long start-up and loads take).</summary>
internal sealed class SceneArrivalLog
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private string drawn = "";

    /// <summary>Call after a frame is drawn.</summary>
    public void FrameDrawn(Engine engine)
    {
        var scene = engine.Scenes.ActiveName;
        if (scene == drawn)
        {
            return;
        }

        drawn = scene;
        var seconds = (DateTime.Now - processStart).TotalSeconds;
        engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Drew the first frame of '{scene}' {seconds:F2} s after the process started."));
    }
}
