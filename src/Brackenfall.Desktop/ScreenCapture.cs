using Brackenfall.Runtime.Diagnostics;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Saves the frame so far, 2D included, to <paramref name="path"/>; logs and returns false when it cannot.</summary>
    public static bool Save(string path, EngineLog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // 2D drawing waits in a batch; without flushing it the capture would miss the UI.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved)
            {
                log.Info($"Saved a screenshot to {full}.");
            }
            else
            {
                log.Warning($"Could not save a screenshot to {full}.");
            }

            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Could not save a screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
