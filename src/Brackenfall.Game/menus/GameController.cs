using Brackenfall.Runtime.Core;

/// <summary>Receives the level events; every handler does nothing until a derived component gives it meaning.</summary>
public class GameController : Component
{
    public virtual void OnLevelStart()
    {
    }

    public virtual void OnLevelFailed()
    {
    }

    public virtual void OnLevelRestart()
    {
    }

    public virtual void OnLevelRevive()
    {
    }

    public virtual void OnLevelPaused()
    {
    }

    public virtual void OnLevelResume()
    {
    }

    public virtual void OnLevelComplete()
    {
    }

    public virtual void OnTaskComplete()
    {
    }

    public virtual void OnFreeTimeWatchVideo()
    {
    }
}
