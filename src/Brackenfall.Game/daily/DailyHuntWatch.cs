using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Watches a daily hunt until it is decided, then puts its score on the board and shows the share code.</summary>
public sealed class DailyHuntWatch : Component
{
    /// <summary>How long the result notice stays up, in real seconds.</summary>
    public const float NoticeSeconds = 12f;

    /// <summary>The hunt being played.</summary>
    public DailyHunt Hunt { get; set; }

    /// <summary>The board the result goes on.</summary>
    public DailyBoard? Board { get; set; }

    /// <summary>The hunt's director, whose outcome decides the hunt.</summary>
    public GameMaster? Director { get; set; }

    /// <summary>The strip that shows the result, and its line.</summary>
    public SceneObject? Notice { get; set; }

    public Label? NoticeText { get; set; }

    private bool recorded;
    private float noticeLeft;

    /// <summary>The result this hunt was recorded with; null until it is decided.</summary>
    public DailyResult? Result { get; private set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (noticeLeft > 0f)
        {
            noticeLeft -= Engine.Time.UnscaledDeltaTime;
            Notice?.SetActive(noticeLeft > 0f);
        }

        if (recorded || Director is null || Board is null || (Director.levelcompleteAb == 1 && Director.watchVideoAb == 1))
        {
            return;
        }

        recorded = true;
        var tally = Director.SceneObject.GetComponent<ShotTally>();
        var cleared = Director.levelcompleteAb == 2 && Director.currentAnimals == 0;
        var score = DailyScore.Of(tally?.kills ?? 0, tally?.hits ?? 0, tally?.shots ?? 0, cleared, Director.currentGameTime);
        var result = new DailyResult(Hunt.Date, Hunt.Ground, Hunt.Level, score, Finished: true);
        Board.Record(result);
        Result = result;
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"The daily hunt of {Hunt.DateText} scored {score}: {result.ShareCode}"));
        if (NoticeText is not null)
        {
            NoticeText.Text = string.Create(CultureInfo.InvariantCulture, $"Daily hunt: {score} points. Share code {result.ShareCode}");
        }

        noticeLeft = NoticeSeconds;
        Notice?.SetActive(true);
    }
}
