using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Opens the current environment's quarry carousel on its last playable entry, whenever it is created, enabled or disabled.</summary>
public sealed class SettingCurrentBird : Component
{
    public HorizontalCarousel? BirdsEnv01;
    public HorizontalCarousel? BirdsEnv02;
    public HorizontalCarousel? BirdsEnv03;
    public int currentInt;

    public void SettingCurrentUnlockedBird() => throw new NotImplementedException();
}
