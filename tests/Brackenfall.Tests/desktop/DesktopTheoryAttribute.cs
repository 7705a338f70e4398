namespace Brackenfall.Tests.Desktop;

/// <summary>A table of cases that need a display; skipped like <see cref="DesktopFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute() => Skip = DesktopFactAttribute.SkipReason;
}
