namespace Brackenfall.Runtime.Storage;

/// <summary>Finds the folder that holds saves, settings, logs and screenshots.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string OverrideVariable = "BRACKENFALL_DATA_DIR";

    /// <summary>
    /// The data folder: <paramref name="explicitFolder"/> when given, else <c>BRACKENFALL_DATA_DIR</c>
    /// when set, else the per-user data folder of the platform (on Linux <c>$XDG_DATA_HOME/Brackenfall</c>,
    /// falling back to <c>~/.local/share/Brackenfall</c>).
    /// </summary>
    public static string Resolve(string? explicitFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, "Brackenfall");
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Brackenfall");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Brackenfall");
    }
}
