/*
 * Times a frame's physics over a scene built twice: once with an object for each prop, once with
 * the props in a single StaticColliderSet. Measure creates the scene, steps 1500 frames to settle
 * it, clears the counters and steps 3000 more. In each measured frame BeginFrame stamps the start
 * before Engine.Step, and StepClock's handler inside that step records the elapsed time, while
 * Walker times its own moves and rays. Wanderer and Thrower keep the animals and bodies moving.
 * Terrain and objects share one ground function, Height.
 */
using System.Diagnostics;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Bench;

/// <summary>
/// The physics of a hunting scene: a 128 × 128 m terrain in 16 mesh tiles, 600 trunks and rocks, 10
/// animals walked by game code, 3 dead bodies and 20 shell cases, a walking player and 5 rays a frame.
/// </summary>
internal static class PhysicsBenchmark
{
    private const int WarmFrames = 1500;
    private const int MeasuredFrames = 3000;
    private const int TileCells = 32;
    private const int Tiles = 4;

    public static void Run()
    {
        Measure(asOneSet: false);
        Measure(asOneSet: true);
    }

    private static void Measure(bool asOneSet)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brackenfall-bench-physics-" + Environment.ProcessId);
        using var engine = HeadlessEngine.Create(folder);

        var clock = engine.CreateObject("Clock").AddComponent<StepClock>();
        var built = Stopwatch.StartNew();
        BuildTerrain(engine);
        BuildProps(engine, asOneSet);
        for (var i = 0; i < 10; i++)
        {
            BuildAnimal(engine, i);
        }

        // Three dead deer and 20 shell cases; BuildBody tells them apart by index.
        for (var i = 0; i < 23; i++)
        {
            BuildBody(engine, i);
        }

        var player = engine.CreateObject("Player");
        player.Transform.Position = new Vector3(0f, Height(0f, 0f) + 0.5f, 0f);
        player.AddComponent<CharacterController>();
        var walker = player.AddComponent<Walker>();
        // The first step falls inside the build time, so set-up work the engine leaves until then
        // is counted as building and not as a frame.
        engine.Step();
        built.Stop();

        for (var i = 0; i < WarmFrames; i++)
        {
            engine.Step();
        }

        // Walker has been adding up since the first step, so without this its totals would include
        // the warm-up but be divided by the measured frames only.
        clock.Reset();
        walker.Reset();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.BeginFrame();
            engine.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var kind = asOneSet ? "props as one StaticColliderSet" : "props as 600 objects";
        // The 5.0 matches the five rays Walker casts a frame; change the two together.
        Console.WriteLine($"physics ({kind}): build {built.Elapsed.TotalMilliseconds:F0} ms; step {clock.Mean:F1} µs per frame (p99 {clock.P99:F0} µs, goal < 1000); " +
                          $"controller move {walker.MoveMicros / MeasuredFrames:F1} µs; ray cast {walker.RayMicros / (5.0 * MeasuredFrames):F1} µs; " +
                          $"{allocated / (double)MeasuredFrames:F1} bytes allocated per frame (goal 0)");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Ground height in metres, within 5.3 either way (2 + 3 + 0.3). Height(0, 0) is 3, so the
    /// player starts at 3.5.
    /// </summary>
    private static float Height(float x, float z) => (MathF.Sin(x * 0.11f) * 2f) + (MathF.Cos(z * 0.07f) * 3f) + (MathF.Sin((x + z) * 0.5f) * 0.3f);

    private static void BuildTerrain(Engine engine)
    {
        const float side = TileCells;
        for (var tz = 0; tz < Tiles; tz++)
        {
            for (var tx = 0; tx < Tiles; tx++)
            {
                // Tile centres run from -48 to 48, so the four 32 m tiles cover -64 to 64 on each
                // axis, in cells of 1 m.
                var centre = new Vector3(-64f + ((tx + 0.5f) * side), 0f, -64f + ((tz + 0.5f) * side));
                var builder = new MeshBuilder($"Ground {tx},{tz}");
                builder.AddPlaneGrid(centre, new Vector2(side, side), TileCells, TileCells, Height, (_, _) => Color.White);
                engine.CreateObject("Ground").AddComponent<MeshCollider>().Mesh = builder.Build();
            }
        }
    }

    private static void BuildProps(Engine engine, bool asOneSet)
    {
        // The fixed seed, with two draws per prop whichever form is built, puts the props in the
        // same places in both runs, so their timings can be compared. Positions stay within 60 m
        // of the centre, inside the terrain's edge.
        var random = new Random(7);
        var set = asOneSet ? engine.CreateObject("Props").AddComponent<StaticColliderSet>() : null;
        for (var i = 0; i < 600; i++)
        {
            var x = (random.NextSingle() * 120f) - 60f;
            var z = (random.NextSingle() * 120f) - 60f;
            var ground = new Vector3(x, Height(x, z), z);
            // Two props in three are trunks: 400 trunks and 200 rocks.
            var trunk = i % 3 != 0;
            if (set is not null)
            {
                if (trunk)
                {
                    set.AddCapsule(ground + new Vector3(0f, 3f, 0f), 0.3f, 6f);
                }
                else
                {
                    // Centred 0.4 m up and 1 m tall, the box sinks 0.1 m into the ground. The
                    // index serves as its turn in radians, as in the object form below.
                    set.AddBox(ground + new Vector3(0f, 0.4f, 0f), new Vector3(1.5f, 1f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i));
                }

                continue;
            }

            var o = engine.CreateObject(trunk ? "Tree" : "Rock");
            o.Transform.Position = ground;
            if (trunk)
            {
                var capsule = o.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 6f;
                capsule.Center = new Vector3(0f, 3f, 0f);
            }
            else
            {
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i);
                var box = o.AddComponent<BoxCollider>();
                box.Size = new Vector3(1.5f, 1f, 1.2f);
                box.Center = new Vector3(0f, 0.4f, 0f);
            }
        }
    }

    /// <summary>
    /// The colliders hang on child objects without a rigid body, so they move only as Wanderer
    /// moves the parent's transform.
    /// </summary>
    private static void BuildAnimal(Engine engine, int index)
    {
        var animal = engine.CreateObject("Deer");
        animal.AddComponent<Wanderer>().Phase = index;
        var body = engine.CreateObject("Body", animal.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.6f, 1.4f);
        var head = engine.CreateObject("Head", animal.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.8f);
        head.AddComponent<SphereCollider>().Radius = 0.2f;
    }

    private static void BuildBody(Engine engine, int index)
    {
        var o = engine.CreateObject(index < 3 ? "Dead deer" : "Shell case");
        var body = o.AddComponent<RigidBody>();
        if (index < 3)
        {
            o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.6f, 1.4f);
            body.Mass = 60f;
        }
        else
        {
            o.AddComponent<SphereCollider>().Radius = 0.01f;
            body.Mass = 0.01f;
            // At 60 steps a second, anything faster than 1.2 m/s travels farther in a step than
            // this ball's 2 cm width, and could pass through the ground mesh between two ordinary
            // checks.
            body.ContinuousCollision = true;
            body.CollidesWithBodies = false;
            body.Drag = 0.7f;
            body.AngularDrag = 1f;
        }

        o.AddComponent<Thrower>().Index = index;
    }

    /// <summary>Created first, so its every-frame handler runs right after the physics step and timestamps it.</summary>
    private sealed class StepClock : Component
    {
        /// <summary>
        /// Room for every measured frame is reserved up front, so adding samples does not grow the
        /// list and show up in the allocated bytes.
        /// </summary>
        private readonly List<double> samples = new(MeasuredFrames);
        private long frameStart;

        public double Mean => samples.Average();

        /// <summary>
        /// With 3000 samples this is index 2970 in ascending order, leaving 29 slower frames above
        /// it. Like Mean, it needs at least one sample and throws on none.
        /// </summary>
        public double P99 => samples.Order().ElementAt((int)(samples.Count * 0.99));

        public void Reset() => samples.Clear();

        public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

        protected override void OnUpdate()
        {
            // Zero means BeginFrame has not been called yet, so the build and warm-up steps leave
            // no samples.
            if (frameStart != 0)
            {
                samples.Add(Stopwatch.GetElapsedTime(frameStart).TotalMicroseconds);
            }
        }
    }

    /// <summary>Walks its animal round a circle, as the wildlife code moves animals.</summary>
    private sealed class Wanderer : Component
    {
        public int Phase { get; set; }

        protected override void OnUpdate()
        {
            // Phase is in radians here, which spreads the animals round their circles. At 0.3
            // rad/s and a 20 m radius each walks 6 m/s.
            var t = ((float)Engine.Time.Time * 0.3f) + Phase;
            // Circle centres lie 3 m apart, from x = -15 for animal 0 to x = 12 for animal 9.
            var x = (MathF.Cos(t) * 20f) + (Phase * 3f) - 15f;
            var z = MathF.Sin(t) * 20f;
            Transform.Position = new Vector3(x, Height(x, z), z);
            // A turn of -t points local +Z along (-sin t, 0, cos t), the direction of travel, so
            // the head leads.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -t);
        }
    }

    /// <summary>Throws its body up again every two seconds, so it keeps falling, tumbling and landing.</summary>
    private sealed class Thrower : Component
    {
        public int Index { get; set; }

        protected override void OnUpdate()
        {
            // The offset of 7 frames per index keeps any two bodies from being thrown in the same
            // frame: body 0 goes at frame 120, body 1 at 113.
            var frame = Engine.Time.FrameCount + (Index * 7);
            if (frame % 120 != 0)
            {
                return;
            }

            // Lays the bodies out in rows of five, 2 m apart: index 7 starts at x = 7, z = 5.
            var x = (Index % 5 * 2f) + 3f;
            var z = (Index / 5 * 2f) + 3f;
            Transform.Position = new Vector3(x, Height(x, z) + 1.5f, z);
            GetComponent<RigidBody>()!.Velocity = new Vector3(1f, 2f, 0.5f);
        }
    }

    /// <summary>Walks the player in a wide circle with the game's gravity, and casts rays as the rifle and animals would.</summary>
    private sealed class Walker : Component
    {
        private float fall;

        public double MoveMicros { get; private set; }

        public double RayMicros { get; private set; }

        public void Reset() => (MoveMicros, RayMicros) = (0, 0);

        protected override void OnUpdate()
        {
            var controller = GetComponent<CharacterController>()!;
            var dt = Engine.Time.DeltaTime;
            var t = (float)Engine.Time.Time * 0.2f;
            // On the ground a steady 1 m/s downwards keeps the controller pressed to slopes; in
            // the air the speed builds up, from -1 to about -1.16 after one frame at 60 Hz.
            fall = controller.IsGrounded ? -1f : fall - (9.81f * dt);
            // Walking at 4 m/s while turning 0.2 rad/s makes a circle of 20 m radius where nothing
            // blocks the way.
            var motion = (new Vector3(-MathF.Sin(t), 0f, MathF.Cos(t)) * 4f) + new Vector3(0f, fall, 0f);
            var start = Stopwatch.GetTimestamp();
            controller.Move(motion * dt);
            MoveMicros += Stopwatch.GetElapsedTime(start).TotalMicroseconds;

            start = Stopwatch.GetTimestamp();
            var eye = Transform.Position + new Vector3(0f, 1.7f, 0f);
            for (var i = 0; i < 5; i++)
            {
                // The rays fan out one radian apart and dip further each time, from level at i = 0
                // to about 39 degrees down at i = 4. Working out the directions is part of the
                // timed span.
                var direction = Vector3.Normalize(new Vector3(MathF.Sin(t + i), -0.2f * i, MathF.Cos(t + i)));
                Engine.Physics.Raycast(eye, direction, 300f, Layers.All, out _);
            }

            RayMicros += Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
    }
}
