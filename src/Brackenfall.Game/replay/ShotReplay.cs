using System.Globalization;
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// Plays the killing shot back from its record: the hunter's aim, the bullet's flight in slow motion
/// with the camera behind it, then the impact and the animal's fall, while the world holds still. Any
/// key, click or pad button ends it early; afterwards everything is as it was.
/// </summary>
public sealed class ShotReplay : Component
{
    public ShotRecorder? Recorder { get; set; }

    /// <summary>The replay's own camera, off while nothing plays.</summary>
    public Camera? View { get; set; }

    /// <summary>The bullet in flight.</summary>
    public SceneObject? Bullet { get; set; }

    /// <summary>The "REPLAY" caption and its canvas.</summary>
    public Canvas? Caption { get; set; }

    /// <summary>The shot's distance under the caption.</summary>
    public Label? Distance { get; set; }

    private readonly ReplayStage stage = new();
    private readonly KeptPose[] bodyNow = new KeptPose[BodyParts.Capacity];
    private ReplayTimeline timeline;
    private KeptPose flightEnd;
    private bool heldBefore;
    private int framesPlayed;

    /// <summary>Whether a replay is playing.</summary>
    public bool Playing { get; private set; }

    /// <summary>Real seconds into the replay.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The run of the replay playing or last played.</summary>
    public ReplayTimeline Timeline => timeline;

    /// <summary>Where the bullet is in the replay.</summary>
    public Vector3 BulletPosition { get; private set; }

    /// <summary>Told when a replay ends, played out or skipped.</summary>
    public Action? Finished { get; set; }

    /// <summary>Whether there is a killing shot to replay.</summary>
    public bool HasShot => Recorder is { Record.HasShot: true };

    /// <summary>Starts the replay of the last killing shot; false, and nothing plays, when there is none.</summary>
    public bool Play()
    {
        if (Playing)
        {
            return true;
        }

        if (Recorder is not { Record: { HasShot: true } record } || View is null || Caption is null)
        {
            Engine.Log.Info("There is no killing shot to replay.");
            return false;
        }

        timeline = ReplayTimeline.For(record.Distance, record.FallSeconds);
        Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "Replay of the killing shot: {0:0} m, {1:0.0} s.", record.Distance, timeline.Total));
        (Playing, Elapsed, framesPlayed) = (true, 0f, 0);
        heldBefore = Engine.Time.Held;
        Engine.Time.Held = true;
        KeepBody();
        View.Enabled = true;
        Caption.SceneObject.SetActive(true);
        stage.Clear(Engine, View, Caption);
        if (Distance is not null)
        {
            Distance.Text = string.Format(CultureInfo.InvariantCulture, "{0:0} m", record.Distance);
        }

        var direction = Path(record);
        flightEnd = ReplayCamera.Chase(record.Impact, direction);
        Show(0f);
        return true;
    }

    /// <summary>Ends the replay now and puts everything back.</summary>
    public void Stop()
    {
        if (!Playing)
        {
            return;
        }

        Playing = false;
        RestoreBody();
        stage.Restore();
        Bullet?.SetActive(false);
        Caption?.SceneObject.SetActive(false);
        if (View is not null)
        {
            View.Enabled = false;
        }

        Engine.Time.Held = heldBefore;
        Finished?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Bullet?.SetActive(false);
        Caption?.SceneObject.SetActive(false);
        if (View is not null)
        {
            View.Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Playing)
        {
            return;
        }

        // The press that asked for the replay is not the one that ends it.
        if (framesPlayed++ > 0 && AnyPress(Engine.Input))
        {
            Stop();
            return;
        }

        stage.Keep();
        Elapsed += Engine.Time.UnscaledDeltaTime;
        if (Elapsed >= timeline.Total)
        {
            Show(timeline.Total);
            Stop();
            return;
        }

        Show(Elapsed);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Playing)
        {
            Engine.Time.Held = heldBefore;
        }
    }

    /// <summary>Whether any key, mouse button or pad button went down this frame.</summary>
    internal static bool AnyPress(GameInput input)
    {
        if (input.FirstKeyDown() != Key.None)
        {
            return true;
        }

        for (var b = MouseButton.Left; b <= MouseButton.Back; b++)
        {
            if (input.GetMouseButtonDown(b))
            {
                return true;
            }
        }

        for (var b = GamepadButton.South; b <= GamepadButton.RightStick; b++)
        {
            if (input.GetGamepadButtonDown(b))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 Path(ShotRecord record)
    {
        var path = record.Impact - record.Muzzle;
        return path.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(path);
    }

    /// <summary>Puts camera, bullet and body where they were <paramref name="t"/> real seconds into the replay.</summary>
    private void Show(float t)
    {
        var record = Recorder!.Record;
        var direction = Path(record);
        KeptPose camera;
        if (timeline.InLead(t))
        {
            camera = record.EyeAt(record.ShotTime + timeline.EyeSeconds(t));
            Stand(record);
            Bullet?.SetActive(false);
        }
        else if (timeline.InFlight(t))
        {
            BulletPosition = Vector3.Lerp(record.Muzzle, record.Impact, timeline.FlightProgress(t));
            camera = ReplayCamera.Chase(BulletPosition, direction);
            Stand(record);
            if (Bullet is not null)
            {
                Bullet.SetActive(true);
                Bullet.Transform.Position = BulletPosition;
                Bullet.Transform.Rotation = GameMath.LookRotation(direction);
            }
        }
        else
        {
            BulletPosition = record.Impact;
            Bullet?.SetActive(false);
            Fall(record, timeline.FallAt(t));
            var animal = Recorder.Body?.Transform.Position ?? record.Impact;
            var watch = ReplayCamera.Watch(record.Impact, direction, animal);

            // The camera swings out from behind the bullet over the first moments of the fall.
            var swing = Math.Clamp((t - timeline.Lead - timeline.Flight) / 0.5f, 0f, 1f);
            camera = KeptPose.Lerp(flightEnd, watch, swing * swing * (3f - (2f * swing)));
        }

        camera.ApplyTo(View!.Transform, world: true);
    }

    /// <summary>The body as the animal stood when the bullet struck.</summary>
    private void Stand(ShotRecord record)
    {
        if (Recorder!.Body is null)
        {
            return;
        }

        var parts = Recorder.Parts;
        for (var i = 0; i < record.PartCount; i++)
        {
            var pose = record.Standing(i) ?? record.FrameAt(0f, i);
            pose.ApplyTo(parts[i], world: i == 0);
        }
    }

    private void Fall(ShotRecord record, float seconds)
    {
        if (Recorder!.Body is null)
        {
            return;
        }

        var parts = Recorder.Parts;
        for (var i = 0; i < record.PartCount; i++)
        {
            record.FrameAt(seconds, i).ApplyTo(parts[i], world: i == 0);
        }
    }

    private void KeepBody()
    {
        if (Recorder!.Body is null)
        {
            return;
        }

        for (var i = 0; i < Recorder.Record.PartCount; i++)
        {
            bodyNow[i] = KeptPose.Of(Recorder.Parts[i], world: i == 0);
        }
    }

    private void RestoreBody()
    {
        if (Recorder!.Body is null)
        {
            return;
        }

        for (var i = 0; i < Recorder.Record.PartCount; i++)
        {
            bodyNow[i].ApplyTo(Recorder.Parts[i], world: i == 0);
        }
    }
}
