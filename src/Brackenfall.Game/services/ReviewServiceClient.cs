using Brackenfall.Runtime.Core;

/// <summary>
/// The in-app review service as this computer has it: the rating prompt in the window, offered until
/// the player has given stars once (then a request is refused, as a store's quota would).
/// </summary>
public sealed class ReviewServiceClient
{
    private readonly Engine engine;

    /// <summary>A client of <paramref name="engine"/>'s review service.</summary>
    public ReviewServiceClient(Engine engine) => this.engine = engine;

    /// <summary>Why the last request failed, or null.</summary>
    public string? LastError { get; private set; }

    /// <summary>
    /// Requests the review flow; false, with <see cref="LastError"/> set, once the player has rated, unless
    /// <paramref name="askedByPlayer"/> (their own "Rate us") or the prompt is up already.
    /// </summary>
    public bool RequestReviewFlow(bool askedByPlayer = false)
    {
        LastError = ServiceScreens.Of(engine).Rating.IsOpen ? "The rating prompt is up already."
            : !askedByPlayer && engine.Settings.GetInt(PlatformKeys.RatingStars) > 0 ? "The player has rated the game already."
            : null;
        return LastError is null;
    }

    /// <summary>Shows the rating prompt; <paramref name="done"/> runs when it closes.</summary>
    public void LaunchReviewFlow(Action done) => ServiceScreens.Of(engine).Rating.Open(done);
}
