using Brackenfall.Runtime.Core;

/// <summary>The badges of an environment button: tap to play, or locked with its information.</summary>
public sealed class EnvironmentLocking : Component
{
    public int buttonID;
    public SceneObject? TaptoPlay;
    public SceneObject? Locked;
    public SceneObject? Info;

    public void LockChecking() =>
        LockBadges.Show(ChosenEnvironment.IsUnlocked(DataCentre.UnlockEnvironment, buttonID), TaptoPlay, Locked, Info);

    /// <summary>Right from the first frame the button is in view, not a frame later.</summary>
    protected override void OnEnable() => LockChecking();

    /// <inheritdoc />
    protected override void OnUpdate() => LockChecking();
}
