namespace Brackenfall.Tests.Desktop;

/// <summary>How a run of the game ended: its exit code and everything it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    /// <inheritdoc />
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
