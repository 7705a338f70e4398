/// <summary>The one panel a day or night hunt shows at a time.</summary>
public enum PanelSet
{
    /// <summary>The HUD: the hunt is being played.</summary>
    Game,

    /// <summary>The pause panel; the game stands still.</summary>
    Pause,

    /// <summary>The level is cleared and paid.</summary>
    LevelCompleted,

    /// <summary>The hunt is lost.</summary>
    GameOver,

    /// <summary>Time is up: the offer of extra time for a video.</summary>
    RewardedVideo,
}
