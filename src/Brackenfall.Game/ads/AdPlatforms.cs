namespace Ostrel;

/// <summary>Reads which <see cref="AdPlatform"/> the game is running on.</summary>
public static class AdPlatforms
{
    /// <summary>The running platform: Android, iOS, or the desktop for every desktop system.</summary>
    public static AdPlatform Running =>
        OperatingSystem.IsAndroid() ? AdPlatform.Android
        : OperatingSystem.IsIOS() ? AdPlatform.IOS
        : OperatingSystem.IsWindows() || OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? AdPlatform.Desktop
        : AdPlatform.Other;
}
