using Brackenfall.Runtime.UI;

/// <summary>The settings menu: music and sound volumes on two bars, saved as they move, and the balance.</summary>
public sealed class SettingsMenuController : IMenuController
{
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public ScrollBar? musicScrollbar;
    public ScrollBar? soundScrollbar;

    private readonly BalanceLabels balance = new();

    public void MusicValueChanged()
    {
        if (musicScrollbar is not null)
        {
            DataCentre.MUSIC = musicScrollbar.Value;
            DataCentre.Save();
        }
    }

    public void SoundValueChanged()
    {
        if (soundScrollbar is not null)
        {
            DataCentre.SOUND = soundScrollbar.Value;
            DataCentre.Save();
        }
    }

    /// <summary>The more-games button has no page to open yet.</summary>
    public void MoreGames() => Engine.Log.Warning("The more-games button has no destination set; nothing is opened.");

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Showing the stored volumes is not a change the player made, so nothing is saved.
        musicScrollbar?.SetValueWithoutNotify(DataCentre.MUSIC);
        soundScrollbar?.SetValueWithoutNotify(DataCentre.SOUND);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(TotalCoinsText, TotalScoreText);
}
