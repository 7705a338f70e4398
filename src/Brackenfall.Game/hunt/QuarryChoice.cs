using Brackenfall.Runtime.Core;

/// <summary>
/// The quarry card the player last chose and for which ground, kept in memory on an object that
/// outlives scene loads, from the quarry menu to the hunt it leads to. Nothing of it is saved: a new
/// run, or a hunt started straight away, hunts each ground's big game.
/// </summary>
public sealed class QuarryChoice : Component
{
    /// <summary>The ground (EnvID 1 to 3) the choice was made for.</summary>
    public int EnvID;

    /// <summary>The card chosen, 0 to 6.</summary>
    public int card;

    /// <summary>Remembers card <paramref name="chosen"/> of ground <paramref name="envId"/>.</summary>
    public static void Choose(Engine engine, int envId, int chosen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var choice = engine.FindFirst<QuarryChoice>();
        if (choice is null)
        {
            var holder = engine.CreateObject("QuarryChoice");
            holder.Persistent = true;
            choice = holder.AddComponent<QuarryChoice>();
        }

        (choice.EnvID, choice.card) = (envId, chosen);
    }

    /// <summary>The card chosen for ground <paramref name="envId"/>; 0 (its big game) when none was, or one for another ground.</summary>
    public static int CardFor(Engine engine, int envId)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.FindFirst<QuarryChoice>() is { } choice && choice.EnvID == envId ? choice.card : 0;
    }
}
