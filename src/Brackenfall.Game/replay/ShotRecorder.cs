using Brackenfall.Runtime.Core;

/// <summary>
/// Keeps what a replay of the killing shot needs: every frame the hunter's eye, and on a kill the
/// bullet's path as the rifle resolved it and the struck animal's body from the shot until it lies
/// still. Told of each ray by the rifle's firer.
/// </summary>
public sealed class ShotRecorder : Component
{
    /// <summary>The longest fall kept, in game seconds: short of the two seconds before the level-complete panel opens.</summary>
    public const float MaxFallSeconds = 1.8f;

    // A body that has not moved a millimetre for this many frames lies still.
    private const int StillFrames = 10;
    private const float StillMetres = 0.001f;

    private readonly BodyParts living = new();
    private readonly List<SceneObject> herd = new(32);
    private readonly BodyParts body = new();
    private SceneObject? bodyObject;
    private KeptPose lastRoot;
    private int still;

    /// <summary>The rifle's firer: its position is the muzzle of each ray.</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>The hunter's eye.</summary>
    public Transform? Eye { get; set; }

    /// <summary>The shot kept.</summary>
    public ShotRecord Record { get; } = new();

    /// <summary>The body whose fall is kept; null before a kill, and once it is gone.</summary>
    public SceneObject? Body => bodyObject is { IsDestroyed: false } ? bodyObject : null;

    /// <summary>The body's transforms, laid out as each frame keeps them.</summary>
    public BodyParts Parts => body;

    /// <summary>Whether the kept shot killed the last animal of the level.</summary>
    public bool KilledTheLast { get; private set; }

    /// <summary>Whether the last killing shot's fall has been kept to its end.</summary>
    public bool Settled { get; private set; }

    /// <summary>Hears one ray of a shot; a kill starts a new record.</summary>
    public void Heard(ShotOutcome outcome)
    {
        if (!outcome.Killed || outcome.Quarry is not { } struck || Muzzle is null)
        {
            return;
        }

        // The struck animal is still counted: it goes at the end of the next frame.
        herd.Clear();
        Engine.FindAllWithTag(Quarry.AnimalTag, herd);
        KilledTheLast = herd.Count == 1 && herd[0] == struck;
        herd.Clear();
        living.Lay(struck.Transform);
        Record.BeginShot(Muzzle.Position, outcome.Point, Engine.Time.Time, living);
        body.Clear();
        (bodyObject, Settled, still) = (null, false, 0);
        if (struck.GetComponent<DamageManager>() is { } health)
        {
            health.fell = Fell;
        }
        else
        {
            Engine.Log.Warning($"{struck.Name} was killed without a body to follow; its replay ends at the impact.");
            Settled = true;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Eye is not null)
        {
            Record.KeepEye(KeptPose.Of(Eye, world: true), Engine.Time.Time);
        }

        if (Settled || !Record.HasShot || bodyObject is null)
        {
            return;
        }

        if (bodyObject.IsDestroyed)
        {
            Settle();
            return;
        }

        var seconds = (float)(Engine.Time.Time - Record.ShotTime);
        var root = KeptPose.Of(body[0], world: true);
        still = System.Numerics.Vector3.Distance(root.Position, lastRoot.Position) < StillMetres ? still + 1 : 0;
        lastRoot = root;
        Record.KeepFrame(body, seconds);
        if (still >= StillFrames || seconds >= MaxFallSeconds || Record.FramesFull)
        {
            Settle();
        }
    }

    private void Fell(SceneObject dead)
    {
        bodyObject = dead;
        body.Lay(dead.Transform);
        Record.BeginBody(body, living);
        lastRoot = KeptPose.Of(dead.Transform, world: true);
        Record.KeepFrame(body, (float)(Engine.Time.Time - Record.ShotTime));
    }

    private void Settle()
    {
        Settled = true;
        living.Clear();
    }
}
