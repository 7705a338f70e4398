using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Raylib_cs;
using GameColor = Brackenfall.Runtime.Core.Color;
using RayColor = Raylib_cs.Color;

namespace Brackenfall.Desktop;

/// <summary>
/// Draws the particle systems a camera sees as soft round sprites facing it, after the opaque
/// meshes: depth-tested but not depth-written, farthest system first, all in raylib's one batch with
/// one texture and one blend, so every particle of a camera costs a single draw. Colours are
/// premultiplied, so covering smoke and glowing flashes share the blend.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private const int SpriteSize = 64;
    private const int ChunkSize = 1024;

    private readonly List<ParticleSystem> systems = [];
    private ParticleSystem[] visible = new ParticleSystem[16];
    private float[] distances = new float[16];
    private Texture2D sprite;

    /// <summary>Makes the sprite: a white disc whose alpha falls off smoothly to nothing at its rim.</summary>
    public ParticlePass()
    {
        var image = Raylib.GenImageColor(SpriteSize, SpriteSize, RayColor.Blank);
        unsafe
        {
            var pixels = (RayColor*)image.Data;
            for (var y = 0; y < SpriteSize; y++)
            {
                for (var x = 0; x < SpriteSize; x++)
                {
                    var dx = ((x + 0.5f) / SpriteSize * 2f) - 1f;
                    var dy = ((y + 0.5f) / SpriteSize * 2f) - 1f;
                    var edge = 1f - Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                    var a = (byte)MathF.Round(edge * edge * (3f - (2f * edge)) * 255f);
                    pixels[(y * SpriteSize) + x] = new RayColor(a, a, a, a);
                }
            }
        }

        sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref sprite);
        Raylib.SetTextureFilter(sprite, TextureFilter.Trilinear);
    }

    /// <summary>Collects this frame's particle systems; the cameras of the frame share the list.</summary>
    public void Gather(Engine engine)
    {
        systems.Clear();
        engine.FindAll(systems);
    }

    /// <summary>Draws the particles <paramref name="camera"/> sees; call between BeginMode3D and EndMode3D, after the meshes.</summary>
    public void Draw(Camera camera, in SceneLighting lighting, float drawDistance)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var count = SortVisible(camera, eye, drawDistance);
        if (count == 0)
        {
            return;
        }

        // What is waiting in the batch must be drawn with the state it was queued under.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var right = t.Right * 0.5f;
        var up = t.Up * 0.5f;

        // Sprites share the scene's fill and half its sun, so smoke darkens at dusk and glows at noon.
        var light = Vector3.Clamp(lighting.AmbientSky + (lighting.Sun * 0.5f), Vector3.Zero, Vector3.One);
        for (var i = 0; i < count; i++)
        {
            DrawSystem(visible[i], sprite.Id, eye, right, up, light, lighting);
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Array.Clear(visible, 0, count);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadTexture(sprite);
        sprite = default;
    }

    private static void DrawSystem(ParticleSystem system, uint texture, Vector3 eye, Vector3 right, Vector3 up, Vector3 light, in SceneLighting lighting)
    {
        var additive = system.Additive;
        var n = system.AliveCount;
        for (var start = 0; start < n; start += ChunkSize)
        {
            // Room for the whole chunk first: a batch that fills up mid-quad would lose the sprite.
            var end = Math.Min(n, start + ChunkSize);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin(DrawMode.Quads);

            // After Begin: a change of draw mode resets the batch's texture.
            Rlgl.SetTexture(texture);
            for (var i = start; i < end; i++)
            {
                system.GetParticle(i, out var position, out var size, out var colour);
                var k = Vector3.Distance(position, eye) * lighting.FogDensity;
                var shade = Shade(colour, additive, MathF.Exp(-k * k), light, lighting.Fog);
                Rlgl.Color4ub(shade.R, shade.G, shade.B, shade.A);
                var r = right * size;
                var u = up * size;
                Corner(position - r - u, 0f, 1f);
                Corner(position + r - u, 1f, 1f);
                Corner(position + r + u, 1f, 0f);
                Corner(position - r + u, 0f, 0f);
            }

            Rlgl.End();
        }
    }

    /// <summary>The premultiplied colour: covering sprites are lit and sink into the fog; glowing ones fade in it and cover nothing.</summary>
    private static RayColor Shade(GameColor c, bool additive, float clear, Vector3 light, Vector3 fog)
    {
        var rgb = new Vector3(c.R, c.G, c.B);
        rgb = additive ? rgb * clear : Vector3.Lerp(fog, rgb * light, clear);
        var alpha = Math.Clamp(c.A, 0f, 1f);
        rgb *= alpha;
        return new RayColor(ToByte(rgb.X), ToByte(rgb.Y), ToByte(rgb.Z), additive ? (byte)0 : ToByte(alpha));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);

        // Into raylib's mirrored world.
        Rlgl.Vertex3f(-p.X, p.Y, p.Z);
    }

    /// <summary>Puts the systems the camera sees with living particles into <see cref="visible"/>, farthest first.</summary>
    private int SortVisible(Camera camera, Vector3 eye, float drawDistance)
    {
        var count = 0;
        foreach (var s in systems)
        {
            if (s.AliveCount == 0 || !camera.Sees(s.SceneObject.Layer))
            {
                continue;
            }

            s.GetParticle(s.AliveCount - 1, out var newest, out _, out _);
            var distance = Vector3.Distance(newest, eye);
            if (distance > drawDistance + 50f)
            {
                continue;
            }

            if (count == visible.Length)
            {
                // Grows once to the most systems seen; steady frames allocate nothing.
                Array.Resize(ref visible, count * 2);
                Array.Resize(ref distances, count * 2);
            }

            // Insertion by distance, farthest first, so nearer smoke lays over farther.
            var j = count++;
            while (j > 0 && distances[j - 1] < distance)
            {
                visible[j] = visible[j - 1];
                distances[j] = distances[j - 1];
                j--;
            }

            visible[j] = s;
            distances[j] = distance;
        }

        return count;
    }
}
