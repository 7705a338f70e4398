using Brackenfall.Runtime.Core;

/// <summary>The badges of an environment button: tap to play, or locked with its information.</summary>
public sealed class EnvironmentLocking : Component
{
    public int buttonID;
    public SceneObject? TaptoPlay;
    public SceneObject? Locked;
    public SceneObject? Info;

    public void LockChecking() => throw new NotImplementedException();
}
