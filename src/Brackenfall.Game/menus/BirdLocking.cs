using Brackenfall.Runtime.Core;

/// <summary>The badges of a quarry button of the current environment: tap to play, or locked with its information.</summary>
public sealed class BirdLocking : Component
{
    public int buttonID;
    public SceneObject? TaptoPlay;
    public SceneObject? Locked;
    public SceneObject? Info;

    public void LockChecking()
    {
        if (ChosenEnvironment.Birds is { } birds)
        {
            LockBadges.Show(ChosenEnvironment.IsUnlocked(birds, buttonID), TaptoPlay, Locked, Info);
        }
    }

    /// <summary>Right from the first frame the button is in view, not a frame later.</summary>
    protected override void OnEnable() => LockChecking();

    /// <inheritdoc />
    protected override void OnUpdate() => LockChecking();
}
