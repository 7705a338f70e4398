/*
 * Blends slopes at the four corners of the grid cell around a point. Perlin hashes each corner
 * through a table built once and only read afterwards, Gradient turns the hash into a
 * contribution, and Fade weights the blend.
 */
namespace Brackenfall.Runtime.Core;

/// <summary>Smooth two-dimensional Perlin noise from a fixed permutation, so hills look the same every run.</summary>
public static class Noise
{
    private static readonly byte[] Permutation = MakePermutation();

    /// <summary>Perlin noise at (x, y), from 0 to 1 (0.5 on whole-number points).</summary>
    public static float Perlin(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        // Wraps the cell to 0..255, negatives too (-1 becomes 255), so the pattern repeats every
        // 256 units. The fractions must be taken first.
        xi &= 255;
        yi &= 255;
        var u = Fade(xf);
        var v = Fade(yf);
        // The largest index is 255 + 255 + 1 = 511, the last entry of the doubled table.
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];
        var x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        var x2 = Lerp(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);

        // The raw value lies within ±√½; map it onto 0..1.
        var value = (Lerp(x1, x2, v) * 0.70710678f) + 0.5f;
        return GameMath.Clamp01(value);
    }

    /// <summary>
    /// Maps 0, 0.5 and 1 to themselves with zero slope at both ends, so neighbouring cells join
    /// without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// The low three hash bits pick a direction; a zero offset gives 0, hence 0.5 on whole-number
    /// points.
    /// </summary>
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] MakePermutation()
    {
        var shuffled = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            shuffled[i] = (byte)i;
        }

        // Changing the seed reshapes all the noise.
        var random = new Random(20261223);
        random.Shuffle(shuffled);
        var doubled = new byte[512];
        for (var i = 0; i < 512; i++)
        {
            doubled[i] = shuffled[i & 255];
        }

        return doubled;
    }
}
