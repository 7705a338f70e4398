using Brackenfall.Runtime.Core;

/// <summary>
/// Whether the player lets the game show promotions: asks once with the in-window question, keeps the
/// answer in the data folder and says when ads may be requested. Either answer is an answer; "No
/// promotions" also turns the game's promotions off, and "Allow promotions" on.
/// </summary>
public sealed class GoogleMobileAdsConsentControllerSS : Component
{
    /// <summary>
    /// Whether an unanswered question is put to the player: true for the run's start from the splash; a
    /// scene opened on its own leaves it for that start and requests nothing meanwhile.
    /// </summary>
    public bool askWhenUnanswered = true;

    private ConsentFile? file;

    /// <summary>Whether ads may be requested: the player has answered, in this run or an earlier one.</summary>
    public bool CanRequestAds
    {
        get => Store.Answered;

        // Stands for an answer given in an earlier run (true: promotions allowed) or none yet (false).
        internal set
        {
            if (value)
            {
                Store.Answer(true);
            }
            else
            {
                Store.Forget();
            }
        }
    }

    private ConsentFile Store => file ??= new ConsentFile(Engine.App.DataFolder, Engine.Log);

    /// <summary>Asks the player when no answer is kept, then calls <paramref name="onComplete"/> with an error text, or null on success.</summary>
    public void GatherConsent(Action<string?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Engine.Log.Info("Gathering consent.");
        if (CanRequestAds)
        {
            onComplete(null);
            return;
        }

        if (!askWhenUnanswered)
        {
            Engine.Log.Info("The promotions question is asked at the game's start; until it is answered no promotion is requested.");
            onComplete(null);
            return;
        }

        Ask(mustAnswer: true, onComplete);
    }

    /// <summary>Shows the question again so the player can change the answer; <paramref name="onComplete"/> runs when it closes.</summary>
    public void ShowPrivacyOptionsForm(Action<string?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Engine.Log.Info("Showing privacy options form.");
        Ask(mustAnswer: false, onComplete);
    }

    /// <summary>Forgets the kept answer, so the next start asks again.</summary>
    public void ResetConsentInformation()
    {
        Store.Forget();
        Engine.Log.Info("The promotions answer was reset; the next start asks again.");
    }

    private void Ask(bool mustAnswer, Action<string?> onComplete)
    {
        var prompt = ServiceScreens.Of(Engine).Consent;
        if (prompt.IsOpen)
        {
            onComplete("the promotions question is already open");
            return;
        }

        prompt.Open(answer => Answered(answer, onComplete), mustAnswer);
    }

    private void Answered(bool? allowed, Action<string?> onComplete)
    {
        if (allowed is { } yes)
        {
            // The answer is the promotions switch as well, so a later "Allow promotions" turns them back on.
            Store.Answer(yes);
            Engine.Log.Info(yes ? "Promotions allowed." : "No promotions.");
            if (DataCentre.noAds == yes)
            {
                DataCentre.noAds = !yes;
                DataCentre.Save();
            }
        }

        onComplete(null);
    }
}
