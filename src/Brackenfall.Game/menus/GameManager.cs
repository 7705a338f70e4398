/*
 * Passes each level event to the GameController components the engine finds at that moment, so
 * receivers need no registration. Each public event method hands Broadcast the matching handler
 * call.
 */
using System.Diagnostics.CodeAnalysis;
/// <summary>Tells every active <see cref="GameController"/> of a level event.</summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Menus bind the handler on the component.")]
public sealed class GameManager : Singleton<GameManager>
{
    private readonly List<GameController> receivers = [];

    public void LevelStart() => Broadcast(static c => c.OnLevelStart());

    public void LevelFailed() => Broadcast(static c => c.OnLevelFailed());

    public void LevelRestart() => Broadcast(static c => c.OnLevelRestart());

    public void LevelRevive() => Broadcast(static c => c.OnLevelRevive());

    public void LevelPaused() => Broadcast(static c => c.OnLevelPaused());

    public void LevelResume() => Broadcast(static c => c.OnLevelResume());

    public void LevelComplete() => Broadcast(static c => c.OnLevelComplete());

    public void TaskCompleted() => Broadcast(static c => c.OnTaskComplete());

    public void WatchAdForTime() => Broadcast(static c => c.OnFreeTimeWatchVideo());

    /// <summary>Kept for the menus that bind it; scenes are loaded by the menu manager.</summary>
    public void LoadScene(int SceneNo) => _ = SceneNo;

    private void Broadcast(Action<GameController> raise)
    {
        // The list is reused between broadcasts and must be emptied before it is refilled. A
        // handler must not raise another level event from inside its own, because refilling the
        // list would break the loop running over it.
        receivers.Clear();
        Engine.FindAll(receivers);
        foreach (var c in receivers)
        {
            raise(c);
        }
    }
}
