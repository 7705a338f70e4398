namespace Brackenfall.Tests;

/// <summary>A fact about Unix file modes, which only bind an ordinary user: root reads and writes whatever they say.</summary>
internal sealed class UnixUserFactAttribute : FactAttribute
{
    public UnixUserFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "File permissions are tested with Unix modes.";
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Skip = "Root reads and writes whatever the file modes say.";
        }
    }
}
