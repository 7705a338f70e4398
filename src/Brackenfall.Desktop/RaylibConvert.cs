using System.Numerics;
using GameColor = Brackenfall.Runtime.Core.Color;
using RayColor = Raylib_cs.Color;

namespace Brackenfall.Desktop;

/// <summary>
/// From the game's world to raylib's. The game's world is left-handed and raylib's right-handed,
/// so everything is mirrored in X on the way: the picture is the same, and the game's clockwise
/// front faces become raylib's anticlockwise ones.
/// </summary>
internal static class RaylibConvert
{
    /// <summary>A colour in raylib's bytes.</summary>
    public static RayColor ToRaylib(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>A colour's red, green and blue for a shader.</summary>
    public static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    /// <summary>A point or direction mirrored into raylib's world.</summary>
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>A model matrix (System.Numerics, game world) as raylib wants it: mirrored, then transposed.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world)
    {
        // world × Scale(−1, 1, 1) negates the first column; raylib's matrices are the transpose of ours.
        var m = world;
        m.M11 = -m.M11;
        m.M21 = -m.M21;
        m.M31 = -m.M31;
        m.M41 = -m.M41;
        return Matrix4x4.Transpose(m);
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
