/// <summary>Why a load or show failed: a code and a message a log line can carry.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>The network had no ad to give.</summary>
    public static AdError NoFill { get; } = new(3, "No fill");

    /// <summary>The network was asked before it was initialised.</summary>
    public static AdError NotInitialized { get; } = new(1, "The network is not initialised");

    /// <summary>The ad was shown, destroyed or expired before this show.</summary>
    public static AdError CannotShow { get; } = new(4, "The ad can no longer be shown");

    /// <summary>Another full-screen ad is on screen.</summary>
    public static AdError AlreadyShowing { get; } = new(5, "Another full-screen ad is showing");

    /// <summary>The request named no unit or the wrong format.</summary>
    public static AdError InvalidRequest(string why) => new(2, why);

    /// <inheritdoc />
    public override string ToString() => $"{Code}: {Message}";
}
