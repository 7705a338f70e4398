using Brackenfall.Runtime.UI;

/// <summary>
/// The level-failed panel: it says how the hunt was lost (the clock, or the hunter brought down),
/// reports the score and offers restart and home; it pays and unlocks nothing.
/// </summary>
public sealed class LevelFailController : ResultMenuController
{
    /// <summary>The title and line when the clock ran out.</summary>
    public static readonly (string Title, string Line) TimeUp = ("TIME'S UP", "The rest of the herd slipped away.");

    /// <summary>The title and line when the hunter was killed.</summary>
    public static readonly (string Title, string Line) HunterKilled = ("BROUGHT DOWN", "A wild boar got the better of you.");

    public Label? titleText;
    public Label? subtitleText;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var (title, line) = Engine.FindFirst<GameMaster>() is { HunterDown: true } ? HunterKilled : TimeUp;
        if (titleText is not null && subtitleText is not null)
        {
            (titleText.Text, subtitleText.Text) = (title, line);
        }

        ReportScore();
    }
}
