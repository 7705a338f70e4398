using System.Globalization;

namespace Brackenfall.Bench;

/// <summary>What a child run (the game or the bare loop) printed about its frame rate.</summary>
internal sealed class ChildRun(List<string> lines)
{
    /// <summary>The game's closing lines: the median and 5th-percentile rates, then the average.</summary>
    public string? Summary => Find("median") is { } times && Find("fps on average.") is { } average
        ? $"{times} {average}"
        : null;

    /// <summary>The median frame rate, from the game's or the bare loop's closing line.</summary>
    public double? Median =>
        Find(" fps median") is { } line &&
        double.TryParse(line[..line.IndexOf(" fps median", StringComparison.Ordinal)].Split(' ')[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var rate)
            ? rate
            : null;

    /// <summary>The game's peak memory, as it reported it ("… MiB").</summary>
    public string? PeakMemory => Find("Peak memory: ") is { } line
        ? line[(line.IndexOf("Peak memory: ", StringComparison.Ordinal) + "Peak memory: ".Length)..].TrimEnd('.')
        : null;

    /// <summary>The bare loop's result, without its prefix.</summary>
    public string? Bare => Find(BareHuntLoop.Prefix)?[BareHuntLoop.Prefix.Length..].Trim();

    /// <summary>The every-five-seconds reports.</summary>
    public IEnumerable<string> Periodic => lines.Where(l => l.Contains("fps over the last", StringComparison.Ordinal));

    /// <summary>The last lines, to show why a run failed.</summary>
    public string Tail => string.Join(" | ", lines.TakeLast(5));

    private string? Find(string text) => lines.LastOrDefault(l => l.Contains(text, StringComparison.Ordinal));
}
