/*
 * Each update finds the audio source on the same object, starts it again if it has stopped, and
 * copies the shared music volume onto it.
 */
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>Keeps the music source on its object playing, at the music volume.</summary>
public sealed class BGMUSICForBIRDSCRIPT : Component
{
    public AudioClip? crowBG;
    public AudioClip? duckBG;
    public AudioClip? eagleBG;
    public AudioClip? pigeonBG;
    public AudioClip? seagulBG;
    public AudioClip? owlBG;
    public AudioClip? sparrowBG;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (GetComponent<AudioSource>() is not { } source)
        {
            return;
        }

        if (!source.IsPlaying)
        {
            source.Play();
        }

        // Copied on each update, so a changed volume reaches music that is already playing.
        source.Volume = DataCentre.MUSIC;
    }
}
