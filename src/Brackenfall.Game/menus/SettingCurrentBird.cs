using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Opens the current environment's quarry carousel on its last playable entry, whenever it is created, enabled or disabled.</summary>
public sealed class SettingCurrentBird : Component
{
    public HorizontalCarousel? BirdsEnv01;
    public HorizontalCarousel? BirdsEnv02;
    public HorizontalCarousel? BirdsEnv03;
    public int currentInt;

    public void SettingCurrentUnlockedBird()
    {
        currentInt = 0;
        if (ChosenEnvironment.Birds is not { } birds)
        {
            return;
        }

        // The tables unlock from the front, so the count points at the last playable entry.
        currentInt = ChosenEnvironment.CountUnlocked(birds);
        if (ChosenEnvironment.Of(BirdsEnv01, BirdsEnv02, BirdsEnv03) is { } carousel)
        {
            carousel.StartCenterIndex = currentInt - 1;
            carousel.Restart();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => SettingCurrentUnlockedBird();

    /// <inheritdoc />
    protected override void OnEnable() => SettingCurrentUnlockedBird();

    /// <inheritdoc />
    protected override void OnDisable() => SettingCurrentUnlockedBird();
}
