using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>
/// The menu music, made once per run on a persistent object: <see cref="Of"/> finds the bank or
/// builds it, and the loop is synthesised the first time it is asked for. <see cref="Warm"/> has the
/// splash make it once its first frame is up, so the main menu never waits for its music.
/// </summary>
public sealed class MenuMusicBank : Component
{
    private const int MusicSeed = 75;

    private AudioClip? music;

    /// <summary>The menu music, a seamless loop (made at the first call, about a tenth of a second).</summary>
    public AudioClip Music => music ??= MenuSounds.Music(MusicSeed);

    /// <summary>Whether the music has been made already.</summary>
    public bool IsMade => music is not null;

    /// <summary>The bank of <paramref name="engine"/>, created at the first call.</summary>
    public static MenuMusicBank Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var bank = engine.FindFirst<MenuMusicBank>();
        if (bank is null)
        {
            var holder = engine.CreateObject("Menu music bank");
            holder.Persistent = true;
            bank = holder.AddComponent<MenuMusicBank>();
        }

        return bank;
    }

    /// <summary>Makes the music two frames from now, once the screen being built has been drawn, so it is not held up.</summary>
    public static void Warm(Engine engine)
    {
        var bank = Of(engine);
        bank.StartRoutine(bank.Synthesise());
    }

    private IEnumerator<Wait> Synthesise()
    {
        // The next frame is the screen's first, drawn after it runs: the one after can take the time.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        _ = Music;
    }
}
