/*
 * Checks how the anti-aliasing value stored in a data folder turns into the flags the window is
 * opened with. StoredAntiAliasing reads the value and For makes flags of it, so the first test
 * runs the two in sequence, while the second covers a settings file that cannot be parsed. Each
 * case works in its own temporary folder.
 */
using Brackenfall.Desktop;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;
using Raylib_cs;

namespace Brackenfall.Tests.Desktop;

public sealed class WindowFlagsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void The_stored_anti_aliasing_decides_whether_the_window_asks_for_multisampling(int? stored, bool multisampled)
    {
        // The null row writes no file, so it shows what a fresh folder gives.
        if (stored is { } samples)
        {
            var settings = new StoredSettings(Path.Combine(folder, Engine.SettingsFileName), new EngineLog());
            settings.SetInt(OptionKeys.AntiAliasing, samples);
            settings.Save();
        }

        var flags = WindowFlags.For(WindowFlags.StoredAntiAliasing(folder, new EngineLog()));

        Assert.Equal(multisampled, flags.HasFlag(ConfigFlags.Msaa4xHint));
        // HasFlag with a combined value demands both flags, whatever the sample count.
        Assert.True(flags.HasFlag(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint), $"{flags}");
    }

    [Fact]
    public void An_unreadable_settings_file_opens_the_default_window_and_is_kept()
    {
        var path = Path.Combine(folder, Engine.SettingsFileName);
        File.WriteAllText(path, "{ not json");
        var sink = new MemoryLogSink();

        var samples = WindowFlags.StoredAntiAliasing(folder, new EngineLog(sink));

        Assert.Equal(OptionKeys.Defaults.AntiAliasing, samples);
        // The broken text must survive under the suffixed name, so a player's settings are not
        // lost.
        Assert.Equal("{ not json", File.ReadAllText(path + StoredSettings.UnreadableSuffix));
        Assert.Contains(sink.Lines, l => l.Level != LogLevel.Info);
    }
}
