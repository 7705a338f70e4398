using Brackenfall.Runtime.UI;

/// <summary>The settings menu: music and sound volumes on two bars, saved as they move, and the balance.</summary>
public sealed class SettingsMenuController : IMenuController
{
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public ScrollBar? musicScrollbar;
    public ScrollBar? soundScrollbar;

    public void MusicValueChanged() => throw new NotImplementedException();

    public void SoundValueChanged() => throw new NotImplementedException();

    public void MoreGames() => throw new NotImplementedException();
}
