namespace Brackenfall.Tests.Desktop;

/// <summary>How a run of the game ended: its exit code and everything it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    /// <summary>
    /// Error lines other than the ad façade's two start-up notices: the desktop has no ad network and
    /// no consent form, which the game reports as errors on every start.
    /// </summary>
    public IEnumerable<string> UnexpectedErrors => Errors.Split('\n').Where(l =>
        l.StartsWith("Error:", StringComparison.Ordinal) &&
        !l.Contains("Ad Handler", StringComparison.Ordinal) &&
        !l.Contains("Failed to gather consent", StringComparison.Ordinal));

    /// <inheritdoc />
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
