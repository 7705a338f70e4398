using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// The hunter's record of one hunt: shots, hits, kills, the longest hit and the time taken until the
/// hunt is decided. It hears every ray of the rifle, flashes the HUD's hit marker on a wound, shows the
/// kill banner on a kill and throws up a puff of dust where a miss lands.
/// </summary>
public sealed class ShotTally : Component
{
    /// <summary>The puff left where a shot strikes the ground, a rock or a tree.</summary>
    public Template? missPuff;

    /// <summary>The hunt whose outcome stops the clock of <see cref="secondsTaken"/>; looked up when unset.</summary>
    public GameMaster? director;

    public int shots;
    public int hits;
    public int kills;

    /// <summary>The farthest hit on quarry, in metres.</summary>
    public float longestShot;

    /// <summary>Game seconds from the start of the hunt until it was won or the time ran out.</summary>
    public float secondsTaken;

    // Puffs play about 2 s and shots come no faster than one in a few tenths of a second.
    private const int PuffCopies = 6;

    private EffectRing? puffs;
    private HitMarker? marker;
    private KillBanner? banner;

    /// <summary>Hits as a share of shots, 0 to 1; 0 before the first shot.</summary>
    public float Accuracy => shots == 0 ? 0f : (float)hits / shots;

    /// <summary>Counts one ray of a shot and shows what it did.</summary>
    public void Record(ShotOutcome outcome)
    {
        shots += 1;
        if (outcome.Missed && missPuff is not null)
        {
            // Dust rises whatever it was knocked from, so the puff stands upright even on a trunk.
            puffs ??= new EffectRing(Engine, missPuff, PuffCopies);
            puffs.Play(outcome.Point, Quaternion.Identity);
        }

        if (!outcome.Hit)
        {
            return;
        }

        hits += 1;
        longestShot = MathF.Max(longestShot, outcome.Distance);
        Find(ref marker)?.Show(outcome.Killed);
        if (outcome.Killed)
        {
            kills += 1;
            var species = outcome.Quarry!.GetComponent<QuarryKind>()?.species;
            var name = species is { } s ? SpeciesNames.Of(s) : outcome.Quarry.Name;
            Find(ref banner)?.Show(name, outcome.Distance, BalanceLabels.PointsPerAnimal);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (missPuff is not null)
        {
            puffs = new EffectRing(Engine, missPuff, PuffCopies);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (director is not { IsAlive: true })
        {
            director = Engine.FindFirst<GameMaster>();
        }

        // The clock runs while neither outcome has fired; extra time re-arms the time-up latch, and the clock with it.
        if (director is null || (director.levelcompleteAb == 1 && director.watchVideoAb == 1))
        {
            secondsTaken += Engine.Time.DeltaTime;
        }
    }

    private T? Find<T>(ref T? cached)
        where T : Component
    {
        if (cached is not { IsAlive: true })
        {
            cached = Engine.FindFirst<T>();
        }

        return cached;
    }
}
