using System.Numerics;
using Raylib_cs;

namespace Brackenfall.Desktop;

/// <summary>
/// The off-screen picture a depth-only camera draws into. rlgl cannot clear only the depth buffer,
/// so such a camera draws into a transparent target of its own, laid over the world afterwards.
/// </summary>
internal sealed class OverlayTarget : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;

    /// <summary>Starts drawing into a cleared, transparent target the size of the window.</summary>
    public void Begin(int width, int height)
    {
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            loaded = true;
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
    }

    /// <summary>Stops drawing into the target and lays it over the window.</summary>
    public void EndAndComposite()
    {
        Raylib.EndTextureMode();

        // Render targets come out upside down; a negative source height turns them the right way up.
        var w = target.Texture.Width;
        var h = target.Texture.Height;

        // Blending into the cleared target leaves colours premultiplied by coverage (particles are drawn so too).
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    /// <inheritdoc />
    public void Dispose() => Release();

    private void Release()
    {
        if (loaded)
        {
            Raylib.UnloadRenderTexture(target);
            loaded = false;
        }
    }
}
