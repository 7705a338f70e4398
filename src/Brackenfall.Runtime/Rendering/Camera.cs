using System.Drawing;
using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Rendering;

/// <summary>
/// A view into the world from its object's transform, looking along forward. Cameras draw in
/// order of <see cref="Depth"/>. Screen points are pixels from the top-left corner of the window
/// (the engine's <see cref="App.AppServices.ScreenWidth"/> × <see cref="App.AppServices.ScreenHeight"/>), y down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>A culling mask that holds every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The near clipping distance in metres.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>The far clipping distance in metres (the renderer pulls it in to where the fog is total).</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Draw order: lower first, so a higher camera draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>Which object layers it draws: bit n for layer n.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>What it clears before drawing.</summary>
    public CameraClear ClearMode { get; set; } = CameraClear.SkyAndDepth;

    /// <summary>The part of the window it draws into, from 0 to 1 across and down from the top-left corner.</summary>
    public RectangleF Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The viewport in window pixels.</summary>
    public RectangleF PixelRect
    {
        get
        {
            var w = Engine.App.ScreenWidth;
            var h = Engine.App.ScreenHeight;
            return new RectangleF(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    /// <summary>World to camera space (left-handed, looking along +Z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAtLeftHanded(position, position + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at <paramref name="far"/>.</summary>
    public Matrix4x4 ProjectionMatrix(float far) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * GameMath.Deg2Rad, Aspect, Near, MathF.Max(far, Near * 2f));

    /// <summary>Whether it draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>Where it stops drawing: its far plane, or nearer where the environment's fog hides everything.</summary>
    public float DrawDistance(SceneEnvironment? environment) =>
        environment is { FogDensity: > 0f } ? MathF.Min(Far, environment.FogTotalDistance) : Far;

    /// <summary>Its view volume out to <paramref name="far"/>.</summary>
    public Frustum ViewFrustum(float far) => Frustum.FromViewProjection(ViewMatrix * ProjectionMatrix(far));

    /// <summary>The ray from the eye through a pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) =>
        new(Transform.Position, Vector3.Normalize(DirectionThrough(pixel)));

    /// <summary>A world point as a pixel (x, y) and its depth in metres along the view (z; negative behind the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var offset = world - Transform.Position;
        var depth = Vector3.Dot(offset, Transform.Forward);
        var tanHalf = TanHalfFieldOfView;
        var safeDepth = MathF.Abs(depth) > 1e-6f ? depth : 1e-6f;
        var ndcX = Vector3.Dot(offset, Transform.Right) / (safeDepth * tanHalf * Aspect);
        var ndcY = Vector3.Dot(offset, Transform.Up) / (safeDepth * tanHalf);
        var rect = PixelRect;
        return new Vector3(rect.X + ((ndcX + 1f) * 0.5f * rect.Width), rect.Y + ((1f - ndcY) * 0.5f * rect.Height), depth);
    }

    /// <summary>The world point at a pixel (x, y), <paramref name="pixelAndDepth"/>.Z metres along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 pixelAndDepth) =>
        Transform.Position + (DirectionThrough(new Vector2(pixelAndDepth.X, pixelAndDepth.Y)) * pixelAndDepth.Z);

    private float TanHalfFieldOfView => MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);

    /// <summary>The direction through a pixel, scaled so its component along forward is 1.</summary>
    private Vector3 DirectionThrough(Vector2 pixel)
    {
        var rect = PixelRect;
        var ndcX = rect.Width > 0f ? ((pixel.X - rect.X) / rect.Width * 2f) - 1f : 0f;
        var ndcY = rect.Height > 0f ? 1f - ((pixel.Y - rect.Y) / rect.Height * 2f) : 0f;
        var tanHalf = TanHalfFieldOfView;
        return Transform.Forward + (Transform.Right * (ndcX * tanHalf * Aspect)) + (Transform.Up * (ndcY * tanHalf));
    }
}
