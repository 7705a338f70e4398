using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>
/// Lets a live bird call now and then, louder the nearer the hunter is, so a flock can be heard
/// before it is seen; it calls at once when alarmed.
/// </summary>
public sealed class BirdVoice : Component, IShotHeard
{
    /// <summary>Its call.</summary>
    public AudioClip? call;

    /// <summary>Seconds between calls, least and most.</summary>
    public float quietMin = 6f;

    /// <summary>Seconds between calls, most.</summary>
    public float quietMax = 16f;

    /// <summary>Beyond this distance from the hunter it is not heard.</summary>
    public float reach = 90f;

    private AudioSource? source;
    private Transform? listener;
    private float left;

    /// <summary>A shot was heard: it calls out in alarm.</summary>
    public void Alarm(System.Numerics.Vector3 danger) => left = Engine.Random.Range(0.1f, 0.6f);

    /// <inheritdoc />
    protected override void OnStart()
    {
        source = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        listener = Engine.FindWithTag("Player")?.Transform;
        left = Engine.Random.Range(0.5f, quietMax);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        left -= Engine.Time.DeltaTime;
        if (left > 0f)
        {
            return;
        }

        left = Engine.Random.Range(quietMin, quietMax);
        if (source is null || call is null || listener is not { } ear)
        {
            return;
        }

        // Loudness falls off with the square of the distance, from full within ten metres.
        var d = MathF.Max(10f, System.Numerics.Vector3.Distance(ear.Position, Transform.Position));
        if (d < reach)
        {
            source.PlayOneShot(call, DataCentre.SOUND * 0.8f * (100f / (d * d)) * (1f - (d / reach)));
        }
    }
}
