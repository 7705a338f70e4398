using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Tests;

/// <summary>
/// A headless engine for one test, with a small language for play-throughs: run frames or
/// seconds, run until something holds, read the log. Each world has its own data folder.
/// </summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>Creates a world whose data folder is a fresh temporary folder, or <paramref name="dataFolder"/>.</summary>
    public TestWorld(string? dataFolder = null, int seed = 1)
    {
        OwnsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "brackenfall-test-" + Guid.NewGuid().ToString("N"));
        Engine = HeadlessEngine.Create(DataFolder, Clock, Input, seed, Log);
    }

    /// <summary>The engine under test.</summary>
    public Engine Engine { get; }

    /// <summary>Everything the engine logged.</summary>
    public MemoryLogSink Log { get; } = new();

    /// <summary>The clock: 60 frames a second unless a test changes it.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>The scripted devices.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>The world's data folder.</summary>
    public string DataFolder { get; }

    private bool OwnsFolder { get; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Engine.Time.RealtimeSinceStartup + seconds - 1e-9;
        while (Engine.Time.RealtimeSinceStartup < end)
        {
            Engine.Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails the test after <paramref name="limitSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> condition, double limitSeconds = 30)
    {
        var end = Engine.Time.RealtimeSinceStartup + limitSeconds;
        while (!condition())
        {
            Assert.True(Engine.Time.RealtimeSinceStartup < end, $"Condition not met within {limitSeconds} s.");
            Engine.Step();
        }
    }

    /// <summary>Creates an object carrying a component of type <typeparamref name="T"/>.</summary>
    public T Spawn<T>(string name = "Object")
        where T : Component, new() => Engine.CreateObject(name).AddComponent<T>();

    /// <inheritdoc />
    public void Dispose()
    {
        Engine.Dispose();
        if (OwnsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
