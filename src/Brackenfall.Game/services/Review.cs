using Brackenfall.Runtime.Time;

/// <summary>Asks the platform's in-app review service for its rating prompt; the platform decides whether one shows.</summary>
public sealed class Review : Singleton<Review>
{
    /// <summary>Real seconds a request for the flow takes at the game's own moments, so the player sees the panel that led to it first.</summary>
    public const float RequestSeconds = 1.5f;

    /// <summary>The review-service client, made when a review is requested.</summary>
    public ReviewServiceClient? _reviewManager;

    public void ShowInAppReview() => StartRoutine(ProcessInAppReview());

    /// <summary>The main menu's "Rate us": the prompt shows even to a player who has rated before.</summary>
    public void RateNow() => StartRoutine(Ask(askedByPlayer: true));

    /// <summary>Requests the review flow and, when it is granted, launches it and waits for it to end; failures end it silently.</summary>
    public IEnumerator<Wait> ProcessInAppReview() => Ask(askedByPlayer: false);

    private IEnumerator<Wait> Ask(bool askedByPlayer)
    {
        _reviewManager = new ReviewServiceClient(Engine);
        var granted = _reviewManager.RequestReviewFlow(askedByPlayer);
        yield return askedByPlayer ? Wait.NextFrame : Wait.RealSeconds(RequestSeconds);
        if (!granted)
        {
            yield break;
        }

        var finished = false;
        _reviewManager.LaunchReviewFlow(() => finished = true);
        while (!finished)
        {
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
    }
}
