using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// The compass strip's geometry: headings on the ground plane in degrees clockwise from north (+Z,
/// with east at +X), and where a bearing lands on a strip that shows <see cref="HalfSpan"/> either
/// side of where the hunter faces.
/// </summary>
internal static class CompassBearing
{
    /// <summary>Degrees from the strip's centre to either end.</summary>
    public const float HalfSpan = 80f;

    /// <summary>The heading of <paramref name="direction"/> seen from above, 0 to 360; its height is ignored.</summary>
    public static float Heading(Vector3 direction) => GameMath.WrapDegrees(MathF.Atan2(direction.X, direction.Z) * GameMath.Rad2Deg);

    /// <summary>How far <paramref name="bearing"/> lies clockwise of <paramref name="heading"/>, in (−180, 180]: right is positive, dead behind is +180.</summary>
    public static float Relative(float bearing, float heading) => GameMath.DeltaAngle(heading, bearing);

    /// <summary>Where a relative bearing sits on the strip, from −1 (left end) to 1 (right end); bearings past the ends stay pinned there.</summary>
    public static float Offset(float relative) => Math.Clamp(relative / HalfSpan, -1f, 1f);

    /// <summary>Whether a relative bearing lies beyond the strip's ends, so its mark only says which way to turn.</summary>
    public static bool IsPinned(float relative) => MathF.Abs(relative) > HalfSpan;

    /// <summary>The ground distance from <paramref name="from"/> to <paramref name="to"/>, ignoring height.</summary>
    public static float GroundDistance(Vector3 from, Vector3 to) => new Vector2(to.X - from.X, to.Z - from.Z).Length();
}
