using System.Numerics;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// Keyed values (positions, scales, or rotations as quaternions) joined by cubic Hermite segments
/// whose tangents come from the neighbouring keys, so motion flows through the keys instead of
/// stopping at each one. The first and last keys ease in and out unless the curve loops.
/// </summary>
internal sealed class KeyCurve
{
    private const float MinInterval = 1e-6f;

    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly Vector4[] tangents;

    private KeyCurve(float[] times, Vector4[] values, Vector4[] tangents)
    {
        this.times = times;
        this.values = values;
        this.tangents = tangents;
    }

    /// <summary>
    /// Builds a curve from keys in any order. Rotations get each key turned into the same half of the
    /// quaternion sphere as the one before it, so every segment takes the short way round. A curve that
    /// loops and has keys at both 0 and <paramref name="length"/> takes its end tangents across the seam.
    /// </summary>
    public static KeyCurve Build(float[] times, Vector4[] values, bool rotation, bool loops, float length)
    {
        Array.Sort(times, values);
        if (rotation)
        {
            for (var i = 1; i < values.Length; i++)
            {
                values[i] = Near(values[i], values[i - 1]);
            }
        }

        var n = values.Length;
        var tangents = new Vector4[n];
        for (var i = 1; i < n - 1; i++)
        {
            tangents[i] = Slope(values[i - 1], times[i - 1], values[i + 1], times[i + 1]);
        }

        if (loops && n >= 3 && MathF.Abs(times[0]) < 1e-4f && MathF.Abs(times[n - 1] - length) < 1e-4f)
        {
            // The key before the first is the one before the last, a cycle earlier, and the other way round.
            var before = rotation ? Near(values[n - 2], values[0]) : values[n - 2];
            tangents[0] = Slope(before, times[n - 2] - length, values[1], times[1]);
            var after = rotation ? Near(values[1], values[n - 1]) : values[1];
            tangents[n - 1] = Slope(values[n - 2], times[n - 2], after, times[1] + length);
        }

        return new KeyCurve(times, values, tangents);
    }

    /// <summary>The value at <paramref name="time"/> seconds; before the first key the first value, after the last the last.</summary>
    public Vector4 Sample(float time)
    {
        var last = times.Length - 1;
        if (time <= times[0])
        {
            return values[0];
        }

        if (time >= times[last])
        {
            return values[last];
        }

        // The segment whose start is the last key at or before the time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var h = times[hi] - times[lo];
        if (h < MinInterval)
        {
            return values[hi];
        }

        var u = (time - times[lo]) / h;
        var u2 = u * u;
        var u3 = u2 * u;
        return (values[lo] * ((2f * u3) - (3f * u2) + 1f)) +
               (tangents[lo] * ((u3 - (2f * u2) + u) * h)) +
               (values[hi] * ((3f * u2) - (2f * u3))) +
               (tangents[hi] * ((u3 - u2) * h));
    }

    /// <summary><paramref name="q"/> or its negation, whichever lies on the side of <paramref name="reference"/> (both are the same rotation).</summary>
    public static Vector4 Near(Vector4 q, Vector4 reference) => Vector4.Dot(q, reference) < 0f ? -q : q;

    private static Vector4 Slope(Vector4 from, float fromTime, Vector4 to, float toTime)
    {
        var span = toTime - fromTime;
        return span < MinInterval ? Vector4.Zero : (to - from) / span;
    }
}
