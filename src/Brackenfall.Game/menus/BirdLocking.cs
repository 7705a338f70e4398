using Brackenfall.Runtime.Core;

/// <summary>The badges of a quarry button of the current environment: tap to play, or locked with its information.</summary>
public sealed class BirdLocking : Component
{
    public int buttonID;
    public SceneObject? TaptoPlay;
    public SceneObject? Locked;
    public SceneObject? Info;

    public void LockChecking() => throw new NotImplementedException();
}
