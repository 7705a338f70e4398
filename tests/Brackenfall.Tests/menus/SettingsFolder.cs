namespace Brackenfall.Tests.Menus;

/// <summary>A data folder that outlives the runs made on it, so a second run is a restart; removed at the end of the test.</summary>
public sealed class SettingsFolder : IDisposable
{
    public string Path { get; } = Directory.CreateDirectory(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brackenfall-settings-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>Writes the settings file a run will find, as JSON.</summary>
    public void Store(string json) => File.WriteAllText(System.IO.Path.Combine(Path, "settings.json"), json);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
