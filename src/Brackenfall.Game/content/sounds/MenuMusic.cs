using System.Numerics;

/// <summary>
/// The menu music, written out at start-up: a calm loop in D major pentatonic at 75 beats a minute.
/// Four chords of two bars each (Dadd9, Bm7, Gmaj9, Asus4) go round three times, 76.8 s in all: a
/// soft detuned pad over a bass note, and a bell-like arpeggio in eighths, with an echo, whose pattern
/// the seed picks bar by bar. Whatever rings on past the end is wrapped round onto the start, and the
/// echo runs round the loop, so the last sample leads into the first as any two others do.
/// </summary>
internal static class MenuMusic
{
    // Seconds of one beat: 75 a minute.
    private const float Beat = 0.8f;
    private const int BeatsPerBar = 4;
    private const int BarsPerChord = 2;
    private const int Passes = 3;
    private const int EighthsPerBar = BeatsPerBar * 2;
    private const float PadAttack = 1.5f;
    private const float PadRelease = 1.8f;
    private const float NoteLength = 2.6f;

    /// <summary>Seconds of the whole loop.</summary>
    public static float Length => Beat * BeatsPerBar * BarsPerChord * Chords().Length * Passes;

    /// <summary>The loop's samples, mono at <see cref="Synth.SampleRate"/>.</summary>
    public static float[] Compose(int seed)
    {
        var chords = Chords();
        var chordLength = Beat * BeatsPerBar * BarsPerChord;
        var total = Synth.At(Length);
        var pad = new float[total];
        var bells = new float[total];
        var padVoice = new Wavetable(1f, 0.22f, 0.07f);
        for (var c = 0; c < chords.Length; c++)
        {
            var sound = PadChord(chords[c], chordLength, padVoice);
            for (var pass = 0; pass < Passes; pass++)
            {
                MixWrapped(pad, sound, Synth.At(((pass * chords.Length) + c) * chordLength), 1f);
            }
        }

        Arpeggio(bells, chords, chordLength, seed);
        Echo(bells, Synth.At(Beat * 0.75f), 0.38f);
        for (var i = 0; i < total; i++)
        {
            pad[i] = (pad[i] * 0.5f) + (bells[i] * 0.42f);
        }

        return Synth.Finish(pad, 0.6f, fadeEnds: false);
    }

    /// <summary>MIDI note number to Hz.</summary>
    private static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>The progression, as MIDI notes: the arpeggios keep to the pentatonic scale (D E F# A B) over every chord.</summary>
    private static Chord[] Chords() =>
    [
        new(38, [50, 57, 64, 66], [62, 66, 69, 74, 76]),
        new(47, [50, 54, 57, 59], [59, 62, 66, 69, 71]),
        new(43, [47, 54, 57, 62], [62, 66, 69, 71, 74]),
        new(45, [52, 57, 62, 64], [64, 69, 71, 74, 76]),
    ];

    /// <summary>Eight eighths of a bar as steps into a chord's arpeggio notes, low to high; −1 rests.</summary>
    private static int[][] Patterns() =>
    [
        [0, 1, 2, 3, 4, 3, 2, 1],
        [0, 2, 1, 3, 2, 4, 3, 1],
        [0, 2, 4, -1, 3, 1, 2, -1],
        [4, 3, 2, 1, 0, 1, 2, 3],
        [0, -1, 2, 3, -1, 4, 2, -1],
        [1, 3, 4, 3, 1, 2, 0, -1],
    ];

    /// <summary>One chord held for <paramref name="length"/> seconds: swelling in, then dying away over the next chord's swell.</summary>
    private static float[] PadChord(Chord chord, float length, Wavetable voice)
    {
        var sound = Synth.Buffer(length + PadRelease);
        var gain = 1f / chord.Pad.Length;
        foreach (var note in chord.Pad)
        {
            // Two voices a few cents apart beat slowly against each other: the pad breathes.
            voice.AddTone(sound, Hz(note) * 1.003f, gain * 0.5f);
            voice.AddTone(sound, Hz(note) / 1.003f, gain * 0.5f);
        }

        voice.AddTone(sound, Hz(chord.Bass), 0.55f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Synth.Time(i);
            var rise = t < PadAttack ? Synth.Swell(t, PadAttack * 2f) : 1f;
            var fall = t > length ? 1f - Synth.Swell(t - length, PadRelease * 2f) : 1f;
            sound[i] *= rise * fall;
        }

        return sound;
    }

    /// <summary>
    /// The arpeggio: the first time round only on the beats, then in eighths, each bar's pattern drawn
    /// from the seed, the downbeats a little stronger and every note a touch off the grid.
    /// </summary>
    private static void Arpeggio(float[] into, Chord[] chords, float chordLength, int seed)
    {
        var random = new NoiseSource(seed);
        var patterns = Patterns();
        var bell = new Wavetable(1f);
        var overtones = new Wavetable(0f, 0.45f, 0.16f, 0f, 0.05f);
        var notes = new Dictionary<int, float[]>();
        var eighth = Beat * 0.5f;
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var c = 0; c < chords.Length; c++)
            {
                var chord = chords[c];
                for (var bar = 0; bar < BarsPerChord; bar++)
                {
                    var pattern = patterns[(int)((random.Next() + 1f) * 0.5f * patterns.Length) % patterns.Length];
                    var barStart = (((pass * chords.Length) + c) * chordLength) + (bar * BeatsPerBar * Beat);
                    for (var k = 0; k < EighthsPerBar; k++)
                    {
                        if (pattern[k] < 0 || (pass == 0 && k % 2 == 1))
                        {
                            continue;
                        }

                        var pitch = chord.Arp[pattern[k]];
                        if (!notes.TryGetValue(pitch, out var note))
                        {
                            note = Bell(Hz(pitch), bell, overtones);
                            notes.Add(pitch, note);
                        }

                        var accent = k % 4 == 0 ? 1f : 0.78f;
                        var gain = accent * (0.88f + (0.12f * random.Next()));
                        var start = barStart + (k * eighth) + (0.006f * random.Next());
                        MixWrapped(into, note, Synth.At(start), gain);
                    }
                }
            }
        }
    }

    /// <summary>A soft bell: its fundamental rings for a second or so, its brighter overtones fade first.</summary>
    private static float[] Bell(float frequency, Wavetable fundamental, Wavetable overtones)
    {
        var body = Synth.Buffer(NoteLength);
        var shine = Synth.Buffer(NoteLength);
        fundamental.AddTone(body, frequency, 1f);
        overtones.AddTone(shine, frequency, 1f);

        // A few milliseconds' rise, then falls by e every 0.5 s (the overtones every 0.15 s), the last 50 ms eased out.
        var attack = Synth.At(0.004f);
        var tail = Synth.At(0.05f);
        var bodyFall = MathF.Exp(-1f / (0.5f * Synth.SampleRate));
        var shineFall = MathF.Exp(-1f / (0.15f * Synth.SampleRate));
        var (bodyLevel, shineLevel) = (1f, 1f);
        for (var i = 0; i < body.Length; i++)
        {
            var rise = i < attack ? (float)i / attack : 1f;
            var end = Math.Min(1f, (float)(body.Length - i) / tail);
            body[i] = ((body[i] * bodyLevel) + (shine[i] * shineLevel)) * rise * end;
            if (i >= attack)
            {
                bodyLevel *= bodyFall;
                shineLevel *= shineFall;
            }
        }

        return body;
    }

    /// <summary>Adds <paramref name="sound"/> × <paramref name="gain"/> from sample <paramref name="start"/>, carrying on from the loop's start past its end.</summary>
    private static void MixWrapped(float[] into, float[] sound, int start, float gain)
    {
        var at = ((start % into.Length) + into.Length) % into.Length;
        var done = 0;
        while (done < sound.Length)
        {
            var run = Math.Min(sound.Length - done, into.Length - at);
            AddScaled(into.AsSpan(at, run), sound.AsSpan(done, run), gain);
            done += run;
            at = 0;
        }
    }

    /// <summary><paramref name="into"/> += <paramref name="from"/> × <paramref name="gain"/>, several samples at a time: most of the music's making is this.</summary>
    private static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        var width = Vector<float>.Count;
        var i = 0;
        for (; i <= into.Length - width; i += width)
        {
            (new Vector<float>(into[i..]) + (new Vector<float>(from[i..]) * gain)).CopyTo(into[i..]);
        }

        for (; i < into.Length; i++)
        {
            into[i] += from[i] * gain;
        }
    }

    /// <summary>
    /// A darkening echo round the loop: each sample takes back <paramref name="feedback"/> of the
    /// low-passed sample <paramref name="delay"/> before it. A run over the loop's last seconds first
    /// gives the start the echoes of the end, as an endless loop would have them.
    /// </summary>
    private static void Echo(float[] samples, int delay, float feedback)
    {
        var dry = (float[])samples.Clone();
        var length = samples.Length;
        var dark = 0f;

        // After 12 s the echoes have fallen below a 16-bit step, so what came before them no longer counts.
        var warmUp = Math.Min(length, Synth.At(12f));
        EchoPass(samples, dry, length - warmUp, length, delay, feedback, ref dark);
        EchoPass(samples, dry, 0, length, delay, feedback, ref dark);
    }

    private static void EchoPass(float[] samples, float[] dry, int from, int to, int delay, float feedback, ref float dark)
    {
        var length = samples.Length;
        for (var i = from; i < to; i++)
        {
            var back = i >= delay ? i - delay : i - delay + length;
            dark += 0.35f * (samples[back] - dark);
            samples[i] = dry[i] + (feedback * dark);
        }
    }

    /// <summary>A chord: its bass note, the pad's notes and the arpeggio's notes, as MIDI note numbers.</summary>
    private readonly record struct Chord(int Bass, int[] Pad, int[] Arp);
}
