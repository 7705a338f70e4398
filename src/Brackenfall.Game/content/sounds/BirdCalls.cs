/// <summary>The game birds' calls, each a few swept notes: a whistle where the recipe is pure, a caw, quack or honk where it is harsh.</summary>
internal static class BirdCalls
{
    /// <summary>The call of <paramref name="species"/>.</summary>
    public static float[] Of(BirdSpecies species, int seed) => Call(BirdBuilds.For(species).Call, seed);

    /// <summary>The notes of <paramref name="recipe"/> one after another.</summary>
    public static float[] Call(BirdCallRecipe recipe, int seed)
    {
        var noise = new NoiseSource(seed);
        var step = recipe.NoteLength + recipe.Gap;
        var s = Synth.Buffer(0.02f + (recipe.Notes * step));
        for (var n = 0; n < recipe.Notes; n++)
        {
            // Later notes of a call fall away a little, as a bird's do.
            Note(s, 0.01f + (n * step), recipe, 1f - (0.12f * n), ref noise);
        }

        return Synth.Finish(s, 0.5f);
    }

    private static void Note(float[] s, float start, BirdCallRecipe r, float gain, ref NoiseSource noise)
    {
        var phase = 0f;
        var end = Math.Min(s.Length, Synth.At(start + r.NoteLength));
        for (var i = Synth.At(start); i < end; i++)
        {
            var u = (Synth.Time(i) - start) / r.NoteLength;
            phase += (r.From + ((r.To - r.From) * u)) / Synth.SampleRate;
            phase -= MathF.Floor(phase);

            // A harsh voice is rich in overtones and breath; a pure one is a single sine.
            var tone = MathF.Sin(MathF.Tau * phase);
            var buzz = (0.6f * MathF.Sin(2f * MathF.Tau * phase)) + (0.4f * MathF.Sin(3f * MathF.Tau * phase)) + (0.3f * MathF.Sin(5f * MathF.Tau * phase));
            var breath = 0.35f * noise.Next();
            s[i] += (((1f - r.Harsh) * tone) + (r.Harsh * (tone + buzz + breath) * 0.5f)) * gain * Synth.Swell(u, 1f);
        }
    }
}
