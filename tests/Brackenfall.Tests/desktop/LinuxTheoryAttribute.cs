namespace Brackenfall.Tests.Desktop;

/// <summary>A table of cases about the X11 display, which only a Linux machine has.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The display check is Linux's own.";
}
