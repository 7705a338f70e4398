using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The services' note that an achievement has just been unlocked: its badge and name at the top left of
/// the screen for a few seconds of real time, one after another when several come at once. It blocks nothing.
/// </summary>
public sealed class UnlockToast : Component
{
    /// <summary>Seconds each note stays.</summary>
    public const float ShowSeconds = 3.5f;

    private readonly Queue<AchievementInfo> waiting = new();
    private float left;

    /// <summary>The panel that shows.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The achievement's name.</summary>
    public Label? Title { get; set; }

    /// <summary>One badge per achievement, in the catalog's order; only the one shown is active.</summary>
    public SceneObject[] Badges { get; set; } = [];

    /// <summary>Queues the note for <paramref name="info"/>.</summary>
    public void Show(AchievementInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        waiting.Enqueue(info);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (left > 0f)
        {
            left -= Engine.Time.UnscaledDeltaTime;
            if (left > 0f)
            {
                return;
            }

            Panel?.SetActive(false);
        }

        if (!waiting.TryDequeue(out var next))
        {
            return;
        }

        left = ShowSeconds;
        for (var i = 0; i < Badges.Length; i++)
        {
            Badges[i].SetActive(i == next.Number - 1);
        }

        if (Title is not null)
        {
            Title.Text = next.Title;
        }

        Panel?.SetActive(true);
    }
}
