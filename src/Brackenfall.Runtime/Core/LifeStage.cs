namespace Brackenfall.Runtime.Core;

/// <summary>Where a component is in its life.</summary>
public enum LifeStage
{
    /// <summary>Added to an object, creation handler not yet run (the object has never been active).</summary>
    Created,

    /// <summary>Creation handler run; waiting for its start handler before its first frame.</summary>
    Awake,

    /// <summary>Start handler run; receives every-frame calls while enabled and active.</summary>
    Started,

    /// <summary>Destroyed: receives nothing more, and reads as missing.</summary>
    Destroyed,
}
