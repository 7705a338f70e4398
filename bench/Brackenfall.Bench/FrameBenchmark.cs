using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Bench;

/// <summary>The cost of one frame for 1,000 objects, each with an every-frame handler and a running routine.</summary>
internal static class FrameBenchmark
{
    private const int ObjectCount = 1000;
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 5000;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-" + Environment.ProcessId);
        using var engine = HeadlessEngine.Create(folder);

        for (var i = 0; i < ObjectCount; i++)
        {
            var o = engine.CreateObject("Walker" + i);
            o.AddComponent<Drifter>();
            o.AddComponent<Pacer>();
        }

        var (perFrame, bytes) = SteadyFrames.Measure(engine, WarmFrames, MeasuredFrames);
        Console.WriteLine($"frame: {ObjectCount} objects x 2 components: {perFrame.TotalNanoseconds:F0} ns per frame (goal < 100000), " +
                          $"{bytes:F1} bytes allocated per frame (goal 0)");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Moves its object a little every frame.</summary>
    private sealed class Drifter : Component
    {
        protected override void OnUpdate() =>
            Transform.LocalPosition += new System.Numerics.Vector3(0.01f * Engine.Time.DeltaTime, 0, 0);
    }

    /// <summary>Runs a routine that wakes four times a second for as long as it lives.</summary>
    private sealed class Pacer : Component
    {
        public int Beats { get; private set; }

        protected override void OnStart() => StartRoutine(Beat());

        private IEnumerator<Wait> Beat()
        {
            while (true)
            {
                Beats++;
                yield return Wait.Seconds(0.25f);
            }
        }
    }
}
