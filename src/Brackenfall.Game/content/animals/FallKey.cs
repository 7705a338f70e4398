using System.Numerics;

/// <summary>One part's turns through the death clip: as the legs buckle, as the body sinks, and lying down.</summary>
internal readonly record struct FallKey(string Path, Vector3 Buckle, Vector3 Sink, Vector3 Down)
{
    /// <summary>When the legs have given way.</summary>
    public const float BuckleTime = 0.3f;

    /// <summary>When the body is down on its knees and starting to roll.</summary>
    public const float SinkTime = 0.65f;
}
