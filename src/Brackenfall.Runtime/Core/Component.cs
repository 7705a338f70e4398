using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Core;

/// <summary>
/// A piece of behaviour attached to a scene object. The engine calls its handlers at creation,
/// enable, start (before its first frame), every frame, after all updates, disable, destroy and
/// when its object's body begins a collision. A failing handler is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The scene object it is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine that runs it.</summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>Where it is in its life.</summary>
    public LifeStage Stage { get; internal set; } = LifeStage.Created;

    /// <summary>Whether it has not been destroyed.</summary>
    public bool IsAlive => Stage != LifeStage.Destroyed;

    /// <summary>Order of creation across the engine; every-frame handlers run in this order.</summary>
    internal long CreationIndex { get; set; }

    /// <summary>Whether its handlers run; turning it off calls the disable handler, on the enable handler.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Stage is LifeStage.Awake or LifeStage.Started && SceneObject.ActiveInHierarchy)
            {
                Engine.RunHandler(this, value ? Handler.Enable : Handler.Disable);
            }
        }
    }

    /// <summary>Whether it is enabled on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>The object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Creation handler: runs once, when its object is first active.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs each time it becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before its first every-frame call.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Every-frame handler.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs every frame after every every-frame handler, delayed call and routine.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs each time it stops being enabled on an active object, and before it is destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs when a collider of its object begins touching another, after the physics step.</summary>
    protected internal virtual void OnCollisionBegin(Physics.Collision collision)
    {
    }

    /// <summary>Runs when the app goes to the background (<paramref name="pause"/> true: the window was minimised) or returns (false).</summary>
    protected internal virtual void OnApplicationPause(bool pause)
    {
    }

    /// <summary>Runs once, when it or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Calls the method named <paramref name="method"/> (no parameters) after <paramref name="delay"/> seconds of scaled game time.</summary>
    public void CallLater(string method, float delay) => Engine.CallLater(this, method, delay);

    /// <summary>Whether a delayed call of <paramref name="method"/> is waiting.</summary>
    public bool IsCallPending(string method) => Engine.DelayedCalls.IsPending(this, method);

    /// <summary>Whether any delayed call of this component is waiting.</summary>
    public bool IsCallPending() => Engine.DelayedCalls.IsPending(this, null);

    /// <summary>Cancels the waiting delayed calls of <paramref name="method"/>.</summary>
    public void CancelCall(string method) => Engine.DelayedCalls.Cancel(this, method);

    /// <summary>Cancels every waiting delayed call of this component.</summary>
    public void CancelCalls() => Engine.DelayedCalls.Cancel(this, null);

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Engine.StartRoutine(this, routine);

    /// <summary>Stops a routine started by this component.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopRoutines() => Engine.StopRoutines(this);

    /// <inheritdoc />
    public override string ToString() => $"{SceneObject?.Name ?? "(unattached)"} ({GetType().Name})";
}
