using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Daily;

/// <summary>The whole game, headless, on a device clock set to one date, with the daily hunt screen at hand.</summary>
internal sealed class DailyGame : IDisposable
{
    /// <summary>The game on <paramref name="now"/>; <paramref name="seed"/> stands for another machine's own random numbers.</summary>
    public DailyGame(DateTime now, string? dataFolder = null, int seed = 1)
    {
        World = new TestWorld(dataFolder, seed);
        GameSetup.Install(Engine);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.Save();
        Engine.App.Clock = () => now;
        Menus = MenuCanvas.Ensure(Engine);
        World.RunFrames(1);
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public MenuManager Menus { get; }

    public DailyHuntMenu Daily => MenuCanvas.Menu<DailyHuntMenu>(Menus)!;

    /// <summary>Shows the daily screen alone on top.</summary>
    public DailyHuntMenu Open()
    {
        Menus.ShowOnly(Daily);
        World.RunFrames(2);
        return Daily;
    }

    /// <summary>Presses the screen's hunt button and runs until the hunt's quarry is out; returns what the hunt is.</summary>
    public Snapshot PlayToday()
    {
        Open();
        Assert.True(Engine.Ui.Click("PlayButton"));
        World.RunUntil(() => Engine.FindFirst<GameMaster>() is not null && Engine.CountWithTag(Quarry.AnimalTag) > 0, limitSeconds: 60);
        var director = Engine.FindFirst<GameMaster>()!;
        return new Snapshot(
            Engine.Scenes.ActiveName,
            DataCentre.CurrentLevel,
            [.. director.spawnPoints.Select(p => p.Transform.Position)],
            [.. Engine.FindAllWithTag(Quarry.AnimalTag).Select(a => (a.Name, a.Transform.Position))],
            Engine.Random.Range(0, int.MaxValue));
    }

    public void Dispose() => World.Dispose();

    /// <summary>What a started hunt is: its scene, its level, its spawn points, where its quarry stood when it came out and its next random draw.</summary>
    internal sealed record Snapshot(string Scene, int Level, Vector3[] Spawns, (string Name, Vector3 At)[] Quarry, int NextDraw)
    {
        public bool SameAs(Snapshot other) =>
            Scene == other.Scene && Level == other.Level && Spawns.SequenceEqual(other.Spawns) && Quarry.SequenceEqual(other.Quarry) && NextDraw == other.NextDraw;
    }
}
