using Brackenfall.Runtime.Core;

/// <summary>
/// Plays the replay once the last animal of the level is down and its fall has been kept, before the
/// level-complete panel opens. A level whose last animal fell to something else than a rifle's shot (a grenade) has none.
/// </summary>
public sealed class ReplayCue : Component
{
    public GameMaster? Director { get; set; }
    public ShotRecorder? Recorder { get; set; }
    public ShotReplay? Replay { get; set; }

    /// <summary>Whether this level's replay has played (or been let go).</summary>
    public bool Done { get; private set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Done || Director is null || Recorder is null || Replay is null)
        {
            return;
        }

        if (Director.levelcompleteAb != 2 || Director.currentAnimals != 0)
        {
            return;
        }

        var record = Recorder.Record;
        var won = record.HasShot && Recorder.KilledTheLast;
        if (won && !Recorder.Settled)
        {
            // The fall is still being kept; the panel's own delay leaves time for it.
            return;
        }

        Done = true;
        if (won)
        {
            Replay.Play();
        }
    }
}
