using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// Beside the hunt's director: records what the debrief shows, the hunter's path a few times a second, every shot,
/// where each animal first stood and how it moved once a shot alarmed it, into buffers sized at the start so the
/// hunt itself allocates nothing. When the hunt is decided the record is kept with the last hunts.
/// </summary>
public sealed class HuntRecorder : Component
{
    /// <summary>Game seconds between samples of the hunter's and the alarmed animals' positions.</summary>
    public const float SampleSeconds = 0.25f;

    private const int PathCapacity = 2048;
    private const int ShotCapacity = 512;
    private const int AnimalCapacity = 64;
    private const int FlightCapacity = 240;

    // Closer than this to the last sample, a point adds nothing to the drawn path.
    private const float StillMetres = 0.2f;

    private readonly Vector2[] path = new Vector2[PathCapacity];
    private readonly ShotLine[] shots = new ShotLine[ShotCapacity];
    private readonly SceneObject?[] animals = new SceneObject?[AnimalCapacity];
    private readonly Vector2[] starts = new Vector2[AnimalCapacity];
    private readonly bool[] down = new bool[AnimalCapacity];
    private readonly Vector2[][] flights = new Vector2[AnimalCapacity][];
    private readonly int[] flightCounts = new int[AnimalCapacity];
    private readonly List<SceneObject> found = new(AnimalCapacity);

    private int pathCount;
    private float pathEvery = SampleSeconds;
    private float pathClock;
    private float flightClock;
    private int shotCount;
    private int animalCount;
    private bool decided;
    private DateTime started;

    // Set by Watch: the hunt, how the list names it, its bounds and the herd's hearing.
    private GameMaster? director;
    private string ground = "";
    private int level = 1;
    private Vector4 area;
    private float shooterRadius = 35f;
    private float impactRadius = 25f;

    /// <summary>The record of this hunt once it is decided; null before.</summary>
    public HuntRecord? Last { get; private set; }

    /// <summary>
    /// Starts recording the hunt <paramref name="director"/> runs inside <paramref name="area"/> (west, south, east, north),
    /// hearing every shot of the hunter's rifle.
    /// </summary>
    public static HuntRecorder Watch(GameMaster director, SceneObject player, Vector4 area, string ground, int level)
    {
        ArgumentNullException.ThrowIfNull(director);
        ArgumentNullException.ThrowIfNull(player);
        var recorder = director.SceneObject.AddComponent<HuntRecorder>();
        (recorder.director, recorder.ground, recorder.level, recorder.area) = (director, ground, level, area);
        if (player.GetComponentInChildren<ShotAlarm>() is { } alarm)
        {
            (recorder.shooterRadius, recorder.impactRadius) = (alarm.shooterRadius, alarm.impactRadius);
        }

        if (player.GetComponentInChildren<raycastfirer>() is { } firer)
        {
            firer.landed += recorder.Shot;
        }
        else
        {
            director.Engine.Log.Warning("The hunter carries no rifle to listen to; the debrief shows no shots.");
        }

        return recorder;
    }

    /// <summary>Records one ray of a shot, and the animals its sound alarms.</summary>
    public void Shot(ShotOutcome outcome)
    {
        if (decided || Hunter is not { } hunter)
        {
            return;
        }

        var from = Flat(hunter.Position);
        var to = Flat(outcome.Point);
        if (shotCount < ShotCapacity)
        {
            shots[shotCount++] = new ShotLine(from, to, outcome.Hit, outcome.Distance);
        }

        Track();
        for (var i = 0; i < animalCount; i++)
        {
            if (animals[i] is not { IsDestroyed: false } animal)
            {
                continue;
            }

            var struck = outcome.Quarry is { } quarry && quarry.Transform.IsChildOf(animal.Transform);
            down[i] |= struck && outcome.Killed;
            var at = Flat(animal.Transform.Position);
            if (flightCounts[i] == 0 && (struck || Vector2.DistanceSquared(at, from) <= shooterRadius * shooterRadius
                || Vector2.DistanceSquared(at, to) <= impactRadius * impactRadius))
            {
                flights[i][0] = at;
                flightCounts[i] = 1;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // Whole seconds, as the record is kept, so the hunt in memory and the one on disk are the same hunt.
        var now = Engine.App.Now;
        started = new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Unspecified);
        for (var i = 0; i < AnimalCapacity; i++)
        {
            flights[i] = new Vector2[FlightCapacity];
        }

        Track();
        if (Hunter is { } hunter)
        {
            path[pathCount++] = Flat(hunter.Position);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (director is null)
        {
            return;
        }

        // Extra time after time-up re-arms the outcome, and the record goes on until the hunt is decided again.
        var nowDecided = director.levelcompleteAb != 1 || director.watchVideoAb != 1;
        if (nowDecided && !decided)
        {
            Finish(won: director.watchVideoAb == 1);
        }

        decided = nowDecided;
        if (decided)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        pathClock += dt;
        if (pathClock >= pathEvery && Hunter is { } hunter)
        {
            pathClock = 0f;
            Append(Flat(hunter.Position));
        }

        flightClock += dt;
        if (flightClock >= SampleSeconds)
        {
            flightClock = 0f;
            Track();
            SampleFlights();
        }
    }

    private Transform? Hunter => director?.player is { SceneObject.IsDestroyed: false } p ? p : null;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private void Append(Vector2 point)
    {
        if (Vector2.DistanceSquared(point, path[pathCount - 1]) < StillMetres * StillMetres)
        {
            return;
        }

        if (pathCount == PathCapacity)
        {
            // Full: every other point goes and samples come half as often, so a long hunt keeps its whole path.
            for (var i = 1; i < PathCapacity / 2; i++)
            {
                path[i] = path[2 * i];
            }

            pathCount = PathCapacity / 2;
            pathEvery *= 2f;
        }

        path[pathCount++] = point;
    }

    // Animals the herd brings in later join the record where they are first seen.
    private void Track()
    {
        found.Clear();
        Engine.FindAllWithTag("Animal", found);
        foreach (var animal in found)
        {
            if (animalCount < AnimalCapacity && Array.IndexOf(animals, animal, 0, animalCount) < 0)
            {
                animals[animalCount] = animal;
                starts[animalCount] = Flat(animal.Transform.Position);
                animalCount++;
            }
        }

        found.Clear();
    }

    private void SampleFlights()
    {
        for (var i = 0; i < animalCount; i++)
        {
            var count = flightCounts[i];
            if (count == 0 || count == FlightCapacity || animals[i] is not { IsDestroyed: false } animal)
            {
                continue;
            }

            var at = Flat(animal.Transform.Position);
            if (Vector2.DistanceSquared(at, flights[i][count - 1]) >= StillMetres * StillMetres)
            {
                flights[i][count] = at;
                flightCounts[i] = count + 1;
            }
        }
    }

    private void Finish(bool won)
    {
        var tracks = new AnimalTrack[animalCount];
        for (var i = 0; i < animalCount; i++)
        {
            tracks[i] = new AnimalTrack(starts[i], down[i] || animals[i] is not { IsDestroyed: false }, flights[i][..flightCounts[i]]);
        }

        Last = new HuntRecord(started, ground, level, won, area, path[..pathCount], shots[..shotCount], tracks);
        new HuntArchive(Engine.App.DataFolder, Engine.Log).Add(Last);
    }
}
