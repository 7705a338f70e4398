using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Turns a hunting scene being built into the daily hunt when the daily screen has one waiting: the
/// hunt's random numbers start from the date's seed, the spawn points move by the date's shifts, the
/// date's weather thickens the fog, a guard keeps it from opening levels, and a watch records the attempt on the board.
/// </summary>
public static class DailyHuntStart
{
    /// <summary>Fog distances of the weathers that thicken it, in metres.</summary>
    private const float HazeMetres = 110f;
    private const float MistMetres = 70f;

    /// <summary>Makes the scene under construction the waiting daily hunt, if there is one; otherwise leaves it alone.</summary>
    public static void Prepare(Engine engine, GameMaster director, HuntTerrain terrain)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(director);
        ArgumentNullException.ThrowIfNull(terrain);
        if (MenuManager.Instance(engine) is not { } menus || MenuCanvas.Menu<DailyHuntMenu>(menus) is not { } daily)
        {
            return;
        }

        if (daily.TakeWaiting() is not { } hunt)
        {
            // A restart of the daily hunt is practice on a level the player may not have reached: it opens nothing either.
            if (daily.Restarting is { } last && DataCentre.EnvID == last.Ground && DataCentre.CurrentLevel == last.Level - 1)
            {
                // The practice hunt is the day's hunt again: the same seed, spawn points and weather.
                Shape(engine, director, terrain, last);
                director.SceneObject.AddComponent<DailyUnlockGuard>().Keep();
            }

            return;
        }

        Shape(engine, director, terrain, hunt);
        director.SceneObject.AddComponent<DailyUnlockGuard>().Keep();
        var watch = director.SceneObject.AddComponent<DailyHuntWatch>();
        (watch.Hunt, watch.Board, watch.Director) = (hunt, daily.Board, director);
        watch.Notice = DailyNotice.Build(engine, out var line);
        watch.NoticeText = line;

        // An attempt counts from the moment it starts: leaving it early does not earn a second try.
        daily.Board.Record(new DailyResult(hunt.Date, hunt.Ground, hunt.Level, 0, Finished: false));
        engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The daily hunt of {hunt.DateText}: ground {hunt.Ground}, level {hunt.Level}, seed {hunt.Seed}, {hunt.Weather}."));
    }

    /// <summary>Gives the hunt being built the day's seed (kept for a restart), spawn points and weather.</summary>
    private static void Shape(Engine engine, GameMaster director, HuntTerrain terrain, DailyHunt hunt)
    {
        HuntSeed.Use(engine, hunt.Seed);
        Shift(director.spawnPoints, terrain, hunt);
        if (engine.FindFirst<SceneEnvironment>() is { } sky && FogMetres(hunt.Weather) is { } metres)
        {
            sky.FogDensity = MathF.Max(sky.FogDensity, SceneEnvironment.DensityForDistance(metres));
        }
    }

    /// <summary>The fog distance of <paramref name="weather"/>; null where the ground's own air stays.</summary>
    public static float? FogMetres(DailyWeather weather) => weather switch
    {
        DailyWeather.Haze => HazeMetres,
        DailyWeather.Mist => MistMetres,
        _ => null,
    };

    private static void Shift(SceneObject[] points, HuntTerrain terrain, DailyHunt hunt)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var t = points[i].Transform;
            var shift = hunt.SpawnShift(i);
            var p = terrain.ClampToArea(t.Position + new Vector3(shift.X, 0f, shift.Y));

            // A point pushed into a trunk or a rock stays where the ground put it.
            if (!terrain.IsBlocked(p.X, p.Z, 1f))
            {
                t.Position = p with { Y = terrain.HeightAt(p.X, p.Z) };
            }
        }
    }
}
