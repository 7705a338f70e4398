using Brackenfall.Runtime.Scenes;

namespace Brackenfall.Runtime.Time;

/// <summary>What a timed routine waits for before it resumes; yielded from the routine.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount = 0, Func<bool>? condition = null, SceneLoad? load = null)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
        Load = load;
    }

    internal WaitKind Kind { get; }

    internal double Amount { get; }

    internal Func<bool>? Condition { get; }

    internal SceneLoad? Load { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame);

    /// <summary>Resume at the end of this frame, after every after-all-updates handler.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume after <paramref name="seconds"/> of scaled game time (stalls while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledSeconds, seconds);

    /// <summary>Resume after <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume on the first frame on which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume once an asynchronous scene load is done.</summary>
    public static Wait For(SceneLoad load) => new(WaitKind.SceneLoad, load: load);
}
