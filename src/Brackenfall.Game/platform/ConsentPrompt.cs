/// <summary>
/// Asks once whether the game may show promotions for the studio's other games: "Allow promotions" or
/// "No promotions". The back keys answer "No promotions" when the question must be answered, and leave
/// the earlier answer standing when the player only opened it to look.
/// </summary>
public sealed class ConsentPrompt : ServiceOverlay
{
    private Action<bool?>? answered;

    /// <summary>Shows the question; <paramref name="onAnswer"/> gets true, false, or null when it was closed without an answer.</summary>
    public void Open(Action<bool?> onAnswer, bool mustAnswer)
    {
        answered = onAnswer;
        MustAnswer = mustAnswer;
        Show();
    }

    /// <summary>Whether closing it counts as "No promotions".</summary>
    public bool MustAnswer { get; private set; }

    /// <summary>The player allows promotions.</summary>
    public void Allow() => Close(true);

    /// <summary>The player wants no promotions.</summary>
    public void Refuse() => Close(false);

    /// <inheritdoc />
    public override void Dismiss() => Close(MustAnswer ? false : null);

    private void Close(bool? answer)
    {
        SceneObject.SetActive(false);
        var then = answered;
        answered = null;
        then?.Invoke(answer);
    }
}
