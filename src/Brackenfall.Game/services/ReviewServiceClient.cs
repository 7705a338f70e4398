/// <summary>
/// The in-app review service as the desktop build has it: there is no store to ask, so a request
/// for the review flow always ends with an error and no prompt is ever launched.
/// </summary>
public sealed class ReviewServiceClient
{
    /// <summary>Why the last request failed, or null before any request.</summary>
    public string? LastError { get; private set; }

    /// <summary>Requests the review flow; false, with <see cref="LastError"/> set, when it cannot be had.</summary>
    public bool RequestReviewFlow()
    {
        LastError = "There is no in-app review service on this platform.";
        return false;
    }
}
