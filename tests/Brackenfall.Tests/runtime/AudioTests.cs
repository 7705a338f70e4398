/*
 * Checks AudioSource and the engine's audio against a recording backend that plays nothing. The
 * engine keeps the playing time itself: a test starts sources, steps frames of 1/60 s and compares
 * the source's state with the voices the device still holds. The first frame after Play adds no
 * time, so n frames leave a clip at (n - 1)/60 s, and the frame counts below rest on that. Engine,
 * clock, device and log are made anew for each case.
 */
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Headless;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Tests.Runtime;

public sealed class AudioTests : IDisposable
{
    // 1,200 frames a second: 610 frames last 0.5083 s, half a 60 Hz frame past 0.5 s, so no
    // expectation sits on a frame boundary.
    private const int Rate = 1200;

    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-audio-").FullName;
    private readonly ManualClock clock = new();
    private readonly RecordingAudio device = new();
    private readonly MemoryLogSink log = new();
    private readonly Engine engine;

    /// <summary>
    /// Field initialisers run before this body, so the clock, folder, log and device that NewEngine
    /// uses already exist.
    /// </summary>
    public AudioTests() => engine = NewEngine(device);

    public void Dispose()
    {
        // The engine goes first, so that it is finished with the folder before the folder is
        // deleted.
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each count is the last frame before the end. In the second row 610 frames at pitch 2 last
    /// 0.2542 s: after 16 frames 15/60 = 0.25 s have played, and the 17th passes the end. In the
    /// third, 605 at half pitch last 1.0083 s, so frame 61, at 1.0 s, still plays.
    /// </summary>
    [Theory]
    [InlineData(610, 1f, 31)]
    [InlineData(610, 2f, 16)]
    [InlineData(605, 0.5f, 61)]
    [InlineData(1270, 1.25f, 51)]
    public void A_clip_plays_for_its_length_over_its_pitch_then_frees_its_voice(int frames, float pitch, int lastPlayingFrame)
    {
        var source = Source(Clip(frames));
        source.Pitch = pitch;
        source.Play();

        Run(lastPlayingFrame);
        Assert.True(source.IsPlaying);
        Assert.Equal((lastPlayingFrame - 1) / 60f * pitch, source.Time, 3);
        Assert.Single(device.Voices);

        Run(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Playback_keeps_real_time_when_the_game_stops_or_a_frame_stalls()
    {
        var source = Source(Clip(610));
        var paused = Source(Clip(610));
        source.Play();
        paused.Play();
        paused.Pause();
        engine.Time.TimeScale = 0f;

        Run(31);
        Assert.True(source.IsPlaying);
        Run(1);
        Assert.False(source.IsPlaying);

        // The game caps a stalled frame at 0.1 s; the device played on for all of it.
        source.Play();
        Run(1);
        // The stretched 0.6 s outlasts the 0.5083 s clip, but the capped 0.1 s would not, so the
        // clip ends here only if playback follows the real clock.
        clock.StretchNextFrame(0.6);
        Run(1);
        Assert.False(source.IsPlaying);

        paused.UnPause();
        Run(1);
        Assert.True(paused.IsPlaying);
        // Paused before its first frame, this source stayed at 0 for 34 frames, one of them
        // stalled. None of that time may be made up on resuming.
        Assert.Equal(1 / 60f, paused.Time, 4);
    }

    [Fact]
    public void A_looping_clip_plays_on_from_one_start_and_ends_once_looping_is_turned_off()
    {
        var source = Source(Clip(130));
        source.Loop = true;
        source.Play();

        // Two seconds of a 0.1083 s loop: 18 rounds and 0.05 s.
        Run(121);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.05f, source.Time, 3);
        Assert.Equal(1, device.Starts);
        // One start for the whole run: the device does the looping, and the engine must not start
        // the clip again at each wrap.
        Assert.True(device.Voices.Single().Value.Looping);

        source.Loop = false;
        // From 0.05 s into the round, three frames reach 0.1 s and the fourth reaches 0.1167 s,
        // past the 0.1083 s end. The current round is thus played out rather than cut.
        Run(3);
        Assert.False(device.Voices.Single().Value.Looping);
        Assert.True(source.IsPlaying);
        Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_unpause_plays_on_and_stop_ends_it()
    {
        var source = Source(Clip(610));
        source.Play();
        Run(11);
        source.Pause();
        Run(1);
        Assert.False(source.IsPlaying);
        // Noted after the pausing frame, then compared exactly after 120 more.
        var held = source.Time;
        Assert.True(device.Voices.Single().Value.Paused);

        Run(120);
        Assert.Equal(held, source.Time);
        source.UnPause();
        Run(1);
        Assert.True(source.IsPlaying);
        Assert.False(device.Voices.Single().Value.Paused);
        Assert.True(source.Time > held);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
        // A stopped source has nothing held, so UnPause must not start it again. Only a paused
        // clip can be resumed.
        source.UnPause();
        Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_without_touching_it()
    {
        var main = Clip(2400);
        var shot = Clip(130);
        var source = Source(main);
        source.Play();
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        Run(1);
        source.PlayOneShot(shot);

        Assert.Equal(4, device.Voices.Count);
        Assert.Same(main, source.Clip);
        // Voices are listed in the order they were started, so the volumes match the order of the
        // three calls.
        Assert.Equal([1f, 0.5f, 1f], device.Voices.Values.Where(v => v.Clip == shot).Select(v => v.Volume));

        // Stopping the main clip leaves the shots to play out over their 0.1083 s.
        source.Stop();
        Assert.Equal(3, device.Voices.Count);
        // The first two shots have now run 7 frames, 6/60 = 0.1 s, and still sound. The next frame
        // ends them at 0.1167 s, and the third, started a frame later, ends one frame after that.
        Run(6);
        Assert.Equal(3, device.Voices.Count);
        Run(1);
        Assert.Single(device.Voices);
        Run(1);
        Assert.Empty(device.Voices);

        // A source without a clip can still play one-shots, and they do not make it count as
        // playing.
        var silent = Source(null);
        silent.PlayOneShot(shot);
        Assert.False(silent.IsPlaying);
        Assert.Single(device.Voices);
    }

    /// <summary>
    /// The flag says whether the source can return: switching off is reversible, destroying is not.
    /// </summary>
    public static TheoryData<string, Action<Engine, AudioSource>, bool> WaysToSilence => new()
    {
        { "disable the source", (_, s) => s.Enabled = false, true },
        { "deactivate its object", (_, s) => s.SceneObject.SetActive(false), true },
        { "deactivate its parent", (_, s) => s.Transform.Parent!.SceneObject.SetActive(false), true },
        { "destroy the source", (e, s) => e.Destroy(s), false },
        { "destroy its parent", (e, s) => e.Destroy(s.Transform.Parent!.SceneObject), false },
    };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void Switching_a_source_off_silences_it_and_only_switching_it_back_on_plays_on(
        string way, Action<Engine, AudioSource> silence, bool canComeBack)
    {
        var parent = engine.CreateObject("Camp");
        var source = engine.CreateObject("Fire", parent.Transform).AddComponent<AudioSource>();
        source.Clip = Clip(2400);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip(1200));
        Run(5);

        silence(engine, source);
        Run(1);
        Assert.False(source.IsPlaying, way);
        // Voices may be either paused or released, so the check asks only that none is sounding.
        Assert.DoesNotContain(device.Voices.Values, v => !v.Paused);
        source.Play();
        source.PlayOneShot(Clip(1200));
        Assert.DoesNotContain(device.Voices.Values, v => !v.Paused);
        // Two seconds outlast the one-second shots.
        Run(120);

        // Undoes the three reversible ways together, whichever was used. For a destroyed source
        // the same calls must bring nothing back. Where it does return, the single voice is the
        // looping clip: neither the earlier shot nor the one asked for while off may sound late.
        source.Enabled = true;
        parent.SetActive(true);
        source.SceneObject.SetActive(true);
        Run(1);
        Assert.Equal(canComeBack, source.IsPlaying);
        Assert.Equal(canComeBack ? 1 : 0, device.Voices.Count);
    }

    /// <summary>
    /// What is heard is the source's volume times its channel's, or 0 when muted: 0.5 × 0.5 = 0.25
    /// for music and 0.5 × 0.8 = 0.4 for sound.
    /// </summary>
    [Theory]
    [InlineData(AudioChannel.Music, 0.5f, false, 0.25f)]
    [InlineData(AudioChannel.Sound, 0.5f, false, 0.4f)]
    [InlineData(AudioChannel.Sound, 1f, false, 0.8f)]
    [InlineData(AudioChannel.Music, 1f, true, 0f)]
    public void The_channel_volume_and_mute_reach_playing_voices(AudioChannel channel, float volume, bool mute, float heard)
    {
        var source = Source(Clip(2400));
        source.Channel = channel;
        source.Play();
        Run(1);
        Assert.Equal(1f, device.Voices.Single().Value.Volume);

        engine.Audio.MusicVolume = 0.5f;
        engine.Audio.SoundVolume = 0.8f;
        source.Volume = volume;
        source.Mute = mute;
        source.Pitch = 1.5f;
        // The settings changed during playback are passed to the device as a frame runs.
        Run(1);
        var voice = device.Voices.Single().Value;
        Assert.Equal(heard, voice.Volume, 5);
        Assert.Equal(1.5f, voice.Pitch);

        source.PlayOneShot(Clip(120), 0.5f);
        // No frame has run since the shot began, so its volume must be right from the start, not
        // corrected afterwards. Voice numbers grow, so the last voice is the new one.
        Assert.Equal(heard / 2, device.Voices.Values.Last().Volume, 5);
    }

    [Fact]
    public void A_source_set_to_play_on_creation_starts_before_its_first_frame_once_its_object_is_active()
    {
        var ambient = engine.CreateObject("Ambience");
        ambient.SetActive(false);
        var source = ambient.AddComponent<AudioSource>();
        source.Clip = Clip(2400);
        source.PlayOnCreate = true;
        var quiet = Source(Clip(2400));
        Run(3);
        Assert.False(source.IsPlaying);

        ambient.SetActive(true);
        Run(1);
        Assert.True(source.IsPlaying);
        Assert.False(quiet.IsPlaying);
        // Counting starts as well shows that the ordinary source beside it was never begun.
        Assert.Equal(1, device.Starts);
    }

    [Fact]
    public void Without_a_device_the_game_warns_once_and_keeps_time()
    {
        // This engine shares the log with the one from the constructor. That one has a ready
        // device, so the single warning must come from here.
        using var deaf = NewEngine(new RecordingAudio { IsReady = false });
        var source = deaf.CreateObject("Source").AddComponent<AudioSource>();
        source.Clip = Clip(610);
        source.Play();
        // The same 32 frames end the clip as with a working device, so game code waiting for a
        // sound to finish does not hang.
        for (var i = 0; i < 32; i++)
        {
            deaf.Step();
        }

        Assert.False(source.IsPlaying);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no sound device", StringComparison.Ordinal));
    }

    private static AudioClip Clip(int frames) => new("test", new float[frames], 1, Rate);

    private Engine NewEngine(IAudioBackend audio) => new(new EngineOptions
    {
        Clock = clock,
        Input = new ScriptedInput(),
        Audio = audio,
        DataFolder = folder,
        LogSinks = [log],
        LogToFile = false,
    });

    private AudioSource Source(AudioClip? clip)
    {
        var source = engine.CreateObject("Source").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step();
        }
    }

    /// <summary>A device that remembers what each live voice was last told, and fails on a voice it never made.</summary>
    private sealed class RecordingAudio : IAudioBackend
    {
        /// <summary>
        /// Sorted by voice number, which is also starting order; tests that read the first, last or
        /// listed voices depend on it.
        /// </summary>
        public SortedDictionary<int, VoiceState> Voices { get; } = [];

        public int Starts { get; private set; }

        public bool IsReady { get; init; } = true;

        public int Start(AudioClip clip, float volume, float pitch, bool looping)
        {
            // The count doubles as the new voice's number, so numbers begin at 1 and are not
            // reused after a release.
            Starts++;
            Voices.Add(Starts, new VoiceState { Clip = clip, Volume = volume, Pitch = pitch, Looping = looping });
            return Starts;
        }

        public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;

        public void SetPitch(int voice, float pitch) => Voices[voice].Pitch = pitch;

        public void SetLooping(int voice, bool looping) => Voices[voice].Looping = looping;

        public void Pause(int voice) => Voices[voice].Paused = true;

        public void Unpause(int voice) => Voices[voice].Paused = false;

        /// <summary>
        /// Removal fails the test if the voice is already gone, which catches a double release.
        /// </summary>
        public void Release(int voice) => Assert.True(Voices.Remove(voice));

        /// <summary>
        /// Nothing here ends a voice when its clip runs out, so an empty list means the engine
        /// released them.
        /// </summary>
        public void Update()
        {
        }
    }

    private sealed class VoiceState
    {
        public required AudioClip Clip { get; init; }

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Looping { get; set; }

        public bool Paused { get; set; }
    }
}
