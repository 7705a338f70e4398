using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// A sound shown on screen for players who cannot hear it: its name and an arrow on a ring round the
/// reticle that points toward where it came from (up is ahead, down behind), kept pointing as the hunter turns.
/// </summary>
public sealed class SoundCue : TimedNotice
{
    /// <summary>Seconds a cue stays up.</summary>
    public const float Seconds = 2.5f;

    /// <summary>How far from the reticle the nearest ring of arrows sits, in reference pixels.</summary>
    public const float Radius = 120f;

    /// <summary>How far from the reticle this cue's arrow sits: each cue has its own ring, so two from one side never overlap.</summary>
    public float Ring { get; set; } = Radius;

    /// <summary>The arrow's dots, from its tail to its tip, and how far out each sits beyond <see cref="Radius"/>.</summary>
    public IReadOnlyList<UiRect> Arrow { get; set; } = [];

    /// <inheritdoc cref="Arrow"/>
    public IReadOnlyList<float> Reach { get; set; } = [];

    /// <summary>The cue's name, set beside the arrow on the side toward the centre.</summary>
    public UiRect? Caption { get; set; }

    private Vector3 source;
    private Transform? hearer;

    /// <summary>Where the sound seems to come from, in degrees clockwise of where the hunter faces.</summary>
    public float Bearing { get; private set; }

    /// <summary>Shows the cue for a sound from <paramref name="from"/> heard by <paramref name="listener"/>, when sound cues are on.</summary>
    public void Heard(Vector3 from, Transform listener)
    {
        if (!StoredOptions.IsOn(Engine.Settings, OptionKeys.SoundCues))
        {
            return;
        }

        (source, hearer) = (from, listener);
        ShowFor(Seconds);
        Point();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Showing)
        {
            Point();
        }
    }

    private void Point()
    {
        if (hearer is not { SceneObject.IsDestroyed: false })
        {
            return;
        }

        var heading = CompassBearing.Heading(hearer.Forward);
        Bearing = CompassBearing.Relative(CompassBearing.Heading(source - hearer.Position), heading);
        var radians = Bearing * GameMath.Deg2Rad;

        // Screen offsets grow downward, so ahead is up.
        var outward = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        for (var i = 0; i < Arrow.Count; i++)
        {
            Arrow[i].Position = outward * (Ring + Reach[i]);
        }

        if (Caption is { } caption)
        {
            caption.Position = outward * (Ring - 40f);
        }
    }
}
