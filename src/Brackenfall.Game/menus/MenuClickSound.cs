using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>The soft click of the menus' buttons, played from the sound source on the menu canvas at the sound volume.</summary>
public sealed class MenuClickSound : Component
{
    /// <summary>The seed the click is made from.</summary>
    public int seed = 11;

    private AudioSource? source;

    /// <summary>Plays the click over whatever else the source plays, at the sound volume as it is now.</summary>
    public void Play()
    {
        if (source is { Clip: { } clip })
        {
            // The Sound bar may have moved since the source started; the click follows it at once.
            source.Volume = DataCentre.SOUND;
            source.PlayOneShot(clip);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        source = GetComponent<AudioSource>();
        if (source is null)
        {
            Engine.Log.Warning($"{SceneObject} has no sound source for the button clicks.");
            return;
        }

        // Made when the canvas first runs, not while the menus are built, so building them stays cheap.
        source.Clip = MenuSounds.Click(seed);
    }
}
