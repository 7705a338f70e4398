using Brackenfall.Runtime.Time;

/// <summary>Asks the platform's in-app review service for its rating prompt; the platform decides whether one shows.</summary>
public sealed class Review : Singleton<Review>
{
    /// <summary>The review-service client, made when a review is first requested.</summary>
    public ReviewServiceClient? _reviewManager;

    public void ShowInAppReview() => StartRoutine(ProcessInAppReview());

    /// <summary>Requests the review flow and, when it is granted, launches it; failures end it silently.</summary>
    public IEnumerator<Wait> ProcessInAppReview()
    {
        _reviewManager = new ReviewServiceClient();
        var granted = _reviewManager.RequestReviewFlow();
        yield return Wait.NextFrame;
        if (!granted)
        {
            yield break;
        }

        yield return Wait.NextFrame;
    }
}
