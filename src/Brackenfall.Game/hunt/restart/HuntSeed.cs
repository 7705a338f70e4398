using Brackenfall.Runtime.Core;

/// <summary>
/// The seed each hunt's chance is drawn from. A hunt chosen anew takes a fresh seed from the run's
/// random stream; "Restart" asks for the same one again, so the hunt it opens is the very hunt a
/// fresh start of that level with that seed would give, not one shaped by the minutes played before.
/// It lives on one persistent object, as the seed must outlive the scene it seeded.
/// </summary>
public sealed class HuntSeed : Component
{
    private bool repeat;

    /// <summary>The seed of the hunt being played (or last played).</summary>
    public int Current { get; private set; }

    /// <summary>Whether a hunt has been seeded yet in this run.</summary>
    public bool Seeded { get; private set; }

    /// <summary>Makes the next hunt built reuse the current hunt's seed.</summary>
    public static void Repeat(Engine engine) => Of(engine).repeat = true;

    /// <summary>
    /// Seeds the engine's random stream for the hunt being built: the current seed again after a
    /// restart, otherwise a new one drawn from the stream. Returns the seed.
    /// </summary>
    public static int Begin(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var holder = Of(engine);
        if (!holder.repeat || !holder.Seeded)
        {
            holder.Current = engine.Random.Range(0, int.MaxValue);
            holder.Seeded = true;
        }

        engine.Log.Info(holder.repeat ? $"The hunt starts again from its seed {holder.Current}." : $"A new hunt, seed {holder.Current}.");
        holder.repeat = false;
        engine.Random.Reseed(holder.Current);
        return holder.Current;
    }

    /// <summary>Seeds the hunt being built with <paramref name="seed"/> instead, and keeps it for a restart.</summary>
    public static void Use(Engine engine, int seed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var holder = Of(engine);
        (holder.Current, holder.Seeded, holder.repeat) = (seed, true, false);
        engine.Random.Reseed(seed);
    }

    /// <summary>The engine's one holder, made at the first call.</summary>
    public static HuntSeed Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindFirst<HuntSeed>() is { } found)
        {
            return found;
        }

        var holder = engine.CreateObject("Hunt seed");
        holder.Persistent = true;
        return holder.AddComponent<HuntSeed>();
    }
}
