namespace Brackenfall.Tests;

/// <summary>Removes a test's scratch folder, whatever file modes the test left on it.</summary>
internal static class TestFolders
{
    public static void Delete(string folder)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // A link's mode is its target's, which is not the test's to change.
            foreach (var file in Directory.GetFiles(folder).Where(f => new FileInfo(f).LinkTarget is null))
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }

        Directory.Delete(folder, recursive: true);
    }
}
