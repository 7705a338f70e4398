/// <summary>How a network's initialisation ended; the text names its adapters as a log line shows them.</summary>
public sealed record AdInitStatus(bool Succeeded, int ErrorCode, string Message)
{
    /// <summary>The adapter list of the local network.</summary>
    public string Adapters { get; init; } = string.Empty;

    /// <inheritdoc />
    public override string ToString() => Succeeded ? $"{Adapters}: ready" : $"{Adapters}: failed ({ErrorCode}: {Message})";
}
