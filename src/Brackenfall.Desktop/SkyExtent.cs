using System.Numerics;

namespace Brackenfall.Desktop;

/// <summary>
/// How much of a view the sky drawn behind the world has to shade. Under the horizon the sky is the fog
/// colour the view was cleared to, unless the sun's glow reaches down there, so its quad can stop a
/// little below the horizon and leave the ground's pixels without even a depth test.
/// </summary>
internal static class SkyExtent
{
    /// <summary>The most corners a clipped quad has.</summary>
    public const int MaxCorners = 5;

    // The sky fades into pure fog below this height of the unit view ray (its fade starts at −0.02).
    private const float FogBelow = -0.03f;

    // The glow falls below half a step of 8-bit colour about 35° from the sun; a sun higher than 37°
    // (its sine) leaves the sky under the horizon plain fog.
    private const float GlowClearsHorizon = 0.6f;

    /// <summary>Fills <paramref name="corners"/> with the whole viewport's corners and returns 4.</summary>
    public static int Whole(Span<Vector2> corners)
    {
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Corner(i);
        }

        return 4;
    }

    /// <summary>Whether the glow of a sun toward <paramref name="towardSun"/> shows under the horizon, so the whole view needs the sky.</summary>
    public static bool GlowBelowHorizon(Vector3 towardSun, bool sunShown) => sunShown && towardSun.Y < GlowClearsHorizon;

    /// <summary>
    /// Fills <paramref name="corners"/> (room for <see cref="MaxCorners"/>) with the part of the viewport,
    /// −1 to 1 across and up, where the ray through a point may rise above the fog, in the quad's anticlockwise
    /// order, and returns how many there are: 0 when the view sees only ground, 4 when it needs it all.
    /// </summary>
    public static int AboveFog(Vector3 right, Vector3 up, Vector3 forward, Vector2 tanHalfView, Span<Vector2> corners)
    {
        // The ray through (x, y) is forward + right·x·tx + up·y·ty, at most `longest` long; its height is linear
        // in x and y, and a ray with height under FogBelow·longest is surely under the fog line once normalised.
        var longest = MathF.Sqrt(1f + (tanHalfView.X * tanHalfView.X) + (tanHalfView.Y * tanHalfView.Y));
        var a = right.Y * tanHalfView.X;
        var b = up.Y * tanHalfView.Y;
        var c = forward.Y - (FogBelow * longest);
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = Corner(i);
            var q = Corner((i + 1) % 4);
            var hp = (a * p.X) + (b * p.Y) + c;
            var hq = (a * q.X) + (b * q.Y) + c;
            if (hp >= 0f)
            {
                corners[count++] = p;
            }

            if ((hp >= 0f) != (hq >= 0f))
            {
                corners[count++] = Vector2.Lerp(p, q, hp / (hp - hq));
            }
        }

        return count;
    }

    /// <summary>The viewport's corners anticlockwise from the bottom-left one.</summary>
    private static Vector2 Corner(int i) => new(i is 1 or 2 ? 1f : -1f, i >= 2 ? 1f : -1f);
}
