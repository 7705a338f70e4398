using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Scenes;
using Brackenfall.Runtime.Storage;
using Brackenfall.Runtime.Time;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Runtime.Core;

/// <summary>
/// The runtime: it owns the scene objects and runs their components frame by frame in the order
/// of <see cref="FramePhase"/>, with the time, timers, scenes, input, audio, UI and stores they use.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>The name of the stored settings' file in the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    private readonly IClock clock;
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<Component> awaitingStart = [];
    private readonly List<Component> builtWhileDeferred = [];
    private readonly List<SceneObject> scheduledDestroys = [];
    private readonly List<Component> componentDestroys = [];
    private readonly List<Routine> routines = [];
    private readonly FileLogSink? fileLog;
    private long nextCreationIndex;
    private int buildDepth;
    private bool anyDestroyed;

    /// <summary>Builds an engine from its parts; the data folder is created if it is missing.</summary>
    public Engine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        clock = options.Clock;
        Log = new EngineLog([.. options.LogSinks]);
        var folder = DataFolder.Resolve(options.DataFolder);
        var folderUsable = TryCreateFolder(folder);
        if (options.LogToFile && folderUsable)
        {
            fileLog = new FileLogSink(Path.Combine(folder, "log.txt"));
            Log.Attach(fileLog);
            if (fileLog.Failure is { } failure)
            {
                Log.Warning(failure);
            }
        }

        if (!folderUsable)
        {
            Log.Warning($"The data folder {folder} cannot be created; progress is kept in memory only.");
        }

        App = new AppServices(folder, Log);
        Settings = new StoredSettings(Path.Combine(folder, SettingsFileName), Log);
        Random = new GameRandom(options.Seed);
        Scenes = new SceneLoader(this);
        Input = new GameInput(options.Input, Log);
        Audio = new AudioSystem(options.Audio, Log);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
    }

    /// <summary>Scaled game time, real time and the time scale.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The engine log.</summary>
    public EngineLog Log { get; }

    /// <summary>The machine's services: data folder, sleep, busy spinner, clock, browser, quit.</summary>
    public AppServices App { get; }

    /// <summary>The stored key-value settings, written to disk by the engine on its own.</summary>
    public StoredSettings Settings { get; }

    /// <summary>The game's random numbers.</summary>
    public GameRandom Random { get; }

    /// <summary>The scene catalog and loading.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>Virtual axes and buttons, keys, mouse and gamepad.</summary>
    public GameInput Input { get; }

    /// <summary>Audio sources and the device.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Pointer and navigation input for the UI.</summary>
    public UiSystem Ui { get; }

    /// <summary>Bodies, static world, ray casts and overlaps.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Every live scene object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    internal DelayedCalls DelayedCalls { get; } = new();

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Time.Advance(clock.Tick());

        // 1. Input, then the UI's share of it.
        Input.Poll(Time);
        Ui.ProcessInput();

        // 2. Start handlers, including those of objects that other start handlers create.
        RunStarts();

        // 3. Physics, then collision-begin handlers.
        Physics.Step(Time);

        // 4. Every-frame handlers; components created during this pass start next frame.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                RunHandler(c, Handler.Update);
            }
        }

        // 5. Delayed calls that are due, then routines.
        DelayedCalls.RunDue(Time.Time);
        ResumeRoutines(endOfFrame: false);

        // 6. Animation: clips pose their parts, animator drivers run, particles move.
        count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c is IFrameAnimated && c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                Guard(c, "animation step", static target => ((IFrameAnimated)target).Animate(target.Engine.Time.DeltaTime));
            }
        }

        // 7. After-all-updates handlers, then routines waiting for the end of the frame.
        count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                RunHandler(c, Handler.LateUpdate);
            }
        }

        ResumeRoutines(endOfFrame: true);
        Audio.Update(Time);

        // 8. Destroys that are due, then a scene load.
        RunDestroys();
        Scenes.ApplyPending();
        Settings.Tick(Time.RealtimeSinceStartup);
    }

    /// <summary>
    /// Tells every live component that the app went to the background (<paramref name="paused"/> true)
    /// or came back; the host calls it between frames when the window is minimised or restored.
    /// </summary>
    public void ReportApplicationPause(bool paused)
    {
        Log.Info(paused ? "The app went to the background." : "The app is back from the background.");

        // A handler may create or destroy components: only those alive when the report began hear it.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsAlive && c.Stage != LifeStage.Created)
            {
                Guard(c, "application pause", static (target, value) => target.OnApplicationPause(value), paused);
            }
        }
    }

    /// <summary>Creates an empty, active object, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name) { CreationIndex = nextCreationIndex++ };
        objects.Add(o);
        if (parent is not null)
        {
            o.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        return o;
    }

    /// <summary>Copies a template at a position and rotation; its handlers run once the whole tree is built.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Build(() =>
        {
            var root = template.Build(this);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorldPlacement: false);
            }

            root.Place(position, rotation);
            return root;
        });
    }

    /// <summary>Copies a template at its own placement.</summary>
    public SceneObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Destroys an object and everything below it at the end of this frame, or after
    /// <paramref name="delay"/> seconds of scaled time. Of several delayed requests the first decides;
    /// a request without delay always stands.
    /// </summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var due = delay > 0f ? Time.Time + delay : double.NegativeInfinity;
        if (target.DestroyAt is { } earlier && (delay > 0f || earlier == double.NegativeInfinity))
        {
            return;
        }

        if (target.DestroyAt is null)
        {
            scheduledDestroys.Add(target);
        }

        target.DestroyAt = due;
    }

    /// <summary>Withdraws a delayed destroy that is not yet due, so an object built to remove itself can be kept and reused.</summary>
    public void CancelDestroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsDestroyed && target.DestroyAt is not null)
        {
            target.DestroyAt = null;
            scheduledDestroys.Remove(target);
        }
    }

    /// <summary>
    /// Looks up now which types of the live components receive <paramref name="message"/> with an argument
    /// of type <typeparamref name="T"/>, so its first send in play makes no reflection walk.
    /// </summary>
    public void PrepareMessage<T>(string message)
    {
        foreach (var c in components)
        {
            MethodCache.Find<T>(c.GetType(), message);
        }
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is { IsAlive: true })
        {
            componentDestroys.Add(component);
        }
    }

    /// <summary>The first active object with the tag, in creation order, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                results.Add(o);
            }
        }
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        FindAllWithTag(tag, results);
        return [.. results];
    }

    /// <summary>How many active objects carry the tag (no allocation).</summary>
    public int CountWithTag(string tag)
    {
        var n = 0;
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && c.IsAlive && c.SceneObject.ActiveInHierarchy)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Adds every live component of type <typeparamref name="T"/> on an active object to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var c in components)
        {
            if (c is T match && c.IsAlive && c.SceneObject.ActiveInHierarchy)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first live object named <paramref name="name"/>, active or not, or null.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Writes the stored settings and closes the log: the host calls it when the game ends.</summary>
    public void Dispose()
    {
        Settings.Save();
        Physics.Dispose();
        fileLog?.Dispose();
    }

    /// <summary>Runs <paramref name="build"/> with creation handlers held back until it returns, so a whole tree is set up before any of it runs.</summary>
    internal T Build<T>(Func<T> build)
    {
        buildDepth++;
        try
        {
            return build();
        }
        finally
        {
            buildDepth--;
            if (buildDepth == 0)
            {
                ReleaseBuilt();
            }
        }
    }

    internal void Register(Component component)
    {
        component.CreationIndex = nextCreationIndex++;
        components.Add(component);
        if (buildDepth > 0)
        {
            builtWhileDeferred.Add(component);
        }
        else if (component.SceneObject.ActiveInHierarchy)
        {
            Awaken(component);
        }
    }

    internal void ActiveChanged(SceneObject target, bool active)
    {
        foreach (var c in target.Components)
        {
            if (!c.IsAlive)
            {
                continue;
            }

            if (active)
            {
                // Inside a build, components not yet created wait for the whole tree; running ones react at once.
                if (c.Stage == LifeStage.Created)
                {
                    if (buildDepth == 0)
                    {
                        Awaken(c);
                    }
                }
                else if (c.Enabled)
                {
                    RunHandler(c, Handler.Enable);
                }
            }
            else if (c.Enabled && c.Stage != LifeStage.Created)
            {
                RunHandler(c, Handler.Disable);
            }
        }

        if (!active)
        {
            StopRoutines(target);
        }
    }

    internal void RunHandler(Component c, Handler handler)
    {
        try
        {
            switch (handler)
            {
                case Handler.Create: c.OnCreate(); break;
                case Handler.Enable: c.OnEnable(); break;
                case Handler.Start: c.OnStart(); break;
                case Handler.Update: c.OnUpdate(); break;
                case Handler.LateUpdate: c.OnLateUpdate(); break;
                case Handler.Disable: c.OnDisable(); break;
                case Handler.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportFailure(c, HandlerName(handler), e);
        }
    }

    internal void Guard(Component c, string what, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportFailure(c, what, e);
        }
    }

    internal void Guard<T>(Component c, string what, Action<Component, T> call, T argument)
    {
        try
        {
            call(c, argument);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportFailure(c, what, e);
        }
    }

    internal void ReportFailure(Component c, string what, Exception e) =>
        Log.Error($"{c.SceneObject.Name} ({c.GetType().Name}) {what} failed: {e}");

    internal void CallLater(Component owner, string method, float delay)
    {
        var call = MethodCache.Find(owner.GetType(), method);
        if (call is null)
        {
            Log.Warning($"{owner} has no method '{method}' to call later.");
            return;
        }

        DelayedCalls.Add(owner, method, call, Time.Time + Math.Max(0f, delay));
    }

    internal Routine StartRoutine(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{owner} cannot start a routine while its object is inactive.");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Resume(Time);
        return routine;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    /// <summary>Destroys, at once, every root object that is not persistent: a scene load does this first.</summary>
    internal void UnloadScene()
    {
        foreach (var o in objects.ToArray())
        {
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.Persistent)
            {
                DestroyNow(o);
            }
        }

        Compact();
    }

    private static string HandlerName(Handler handler) => handler switch
    {
        Handler.Create => "creation handler",
        Handler.Enable => "enable handler",
        Handler.Start => "start handler",
        Handler.Update => "every-frame handler",
        Handler.LateUpdate => "after-updates handler",
        Handler.Disable => "disable handler",
        _ => "destroy handler",
    };

    private static bool TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private void Awaken(Component c)
    {
        c.Stage = LifeStage.Awake;
        RunHandler(c, Handler.Create);
        awaitingStart.Add(c);
        if (c.IsAlive && c.Enabled && c.SceneObject.ActiveInHierarchy)
        {
            RunHandler(c, Handler.Enable);
        }
    }

    private void ReleaseBuilt()
    {
        // Handlers may build more objects; those join the list and are released in the same pass.
        for (var i = 0; i < builtWhileDeferred.Count; i++)
        {
            var c = builtWhileDeferred[i];
            if (c.IsAlive && c.Stage == LifeStage.Created && c.SceneObject.ActiveInHierarchy)
            {
                Awaken(c);
            }
        }

        builtWhileDeferred.Clear();
    }

    private void RunStarts()
    {
        // A component starts before its first frame, once it is enabled on an active object;
        // those created by a start handler start in the same pass.
        for (var i = 0; i < awaitingStart.Count; i++)
        {
            var c = awaitingStart[i];
            if (!c.IsAlive)
            {
                continue;
            }

            if (c.IsActiveAndEnabled && c.Stage == LifeStage.Awake)
            {
                c.Stage = LifeStage.Started;
                RunHandler(c, Handler.Start);
            }
        }

        awaitingStart.RemoveAll(static c => c.Stage != LifeStage.Awake);
    }

    private void ResumeRoutines(bool endOfFrame)
    {
        var count = routines.Count;
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (endOfFrame ? r.WaitsForEndOfFrame : r.IsDue(Time))
            {
                r.Resume(Time);
            }

            finished |= r.IsDone;
        }

        if (finished)
        {
            routines.RemoveAll(static r => r.IsDone);
        }
    }

    private void RunDestroys()
    {
        foreach (var c in componentDestroys)
        {
            DestroyComponent(c);
        }

        componentDestroys.Clear();
        for (var i = 0; i < scheduledDestroys.Count; i++)
        {
            var o = scheduledDestroys[i];
            if (!o.IsDestroyed && o.DestroyAt <= Time.Time)
            {
                DestroyNow(o);
            }
        }

        scheduledDestroys.RemoveAll(static o => o.IsDestroyed);
        Compact();
    }

    private void DestroyNow(SceneObject o)
    {
        for (var i = o.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(o.Transform.GetChild(i).SceneObject);
        }

        foreach (var c in o.Components)
        {
            DestroyComponent(c);
        }

        o.IsDestroyed = true;
        o.Transform.SetParent(null, keepWorldPlacement: false);
        anyDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        if (c.Stage != LifeStage.Created)
        {
            if (c.Enabled && c.SceneObject.ActiveInHierarchy)
            {
                RunHandler(c, Handler.Disable);
            }

            RunHandler(c, Handler.Destroy);
        }

        c.Stage = LifeStage.Destroyed;
        StopRoutines(c);
        DelayedCalls.Cancel(c, null);
        anyDestroyed = true;
    }

    private void StopRoutines(SceneObject target)
    {
        foreach (var r in routines)
        {
            if (r.Owner.SceneObject == target)
            {
                r.Stop();
            }
        }
    }

    private void Compact()
    {
        if (!anyDestroyed)
        {
            return;
        }

        anyDestroyed = false;
        foreach (var o in objects)
        {
            if (o.IsDestroyed || o.Components.Any(static c => !c.IsAlive))
            {
                o.RemoveDestroyed();
            }
        }

        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => !c.IsAlive);
    }
}
