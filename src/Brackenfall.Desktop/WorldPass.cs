using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Rendering;
using Raylib_cs;
using GameMesh = Brackenfall.Runtime.Rendering.Mesh;

namespace Brackenfall.Desktop;

/// <summary>
/// Draws the scene's mesh renderers and instanced renderers for one camera: only what is on the
/// camera's layers, inside its view and nearer than the fog hides, each mesh uploaded once per version.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    private const long SweepEvery = 600;

    private readonly List<MeshRenderer> meshRenderers = [];
    private readonly List<InstancedMeshRenderer> instancedRenderers = [];
    private readonly GpuMeshCache meshes = new();
    private readonly LitShader lit;
    private readonly LitShader instancedLit;
    private Matrix4x4[] instances = new Matrix4x4[256];

    /// <summary>Compiles the two lit shaders.</summary>
    public WorldPass(EngineLog log)
    {
        lit = new LitShader(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: false, log);
        instancedLit = new LitShader(ShaderSources.InstancedVertex, ShaderSources.LitFragment, instanced: true, log);
    }

    /// <summary>Collects this frame's renderers; the cameras of the frame share the list.</summary>
    public void Gather(Engine engine)
    {
        meshRenderers.Clear();
        instancedRenderers.Clear();
        engine.FindAll(meshRenderers);
        engine.FindAll(instancedRenderers);
    }

    /// <summary>Draws everything <paramref name="camera"/> sees; call between BeginMode3D and EndMode3D.</summary>
    public void Draw(Camera camera, in SceneLighting lighting, PointLightSet points, float drawDistance, long frame)
    {
        var frustum = camera.ViewFrustum(drawDistance);
        var eye = camera.Transform.Position;
        lit.SetScene(lighting);
        lit.SetPoints(points);
        foreach (var r in meshRenderers)
        {
            if (!r.Visible || r.Mesh is not { } mesh || !camera.Sees(r.SceneObject.Layer))
            {
                continue;
            }

            var world = r.Transform.WorldMatrix;
            var bounds = mesh.LocalBounds;
            if (!frustum.Intersects(Vector3.Transform(bounds.Center, world), bounds.Radius * LargestScale(world)) ||
                !meshes.TryGet(mesh, frame, out var gpu))
            {
                continue;
            }

            lit.SetSurface(r.Material);
            Raylib.DrawMesh(gpu, lit.Material, RaylibConvert.ModelMatrix(world));
        }

        if (!instancedLit.IsValid)
        {
            return;
        }

        instancedLit.SetScene(lighting);
        instancedLit.SetPoints(points);
        foreach (var r in instancedRenderers)
        {
            if (r.Visible && r.Mesh is { } mesh && camera.Sees(r.SceneObject.Layer))
            {
                DrawInstances(r, mesh, frustum, eye, MathF.Min(drawDistance, r.MaxDistance), frame);
            }
        }
    }

    /// <summary>Frees GPU meshes that have not been drawn for a while.</summary>
    public void EndFrame(long frame)
    {
        if (frame % SweepEvery == 0)
        {
            meshes.Sweep(frame);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
        instancedLit.Dispose();
    }

    private static float LargestScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private void DrawInstances(InstancedMeshRenderer r, GameMesh mesh, in Frustum frustum, Vector3 eye, float maxDistance, long frame)
    {
        var list = r.Instances;
        if (list.Count > instances.Length)
        {
            // Grows once to the largest set seen; never shrinks, so steady frames allocate nothing.
            instances = new Matrix4x4[Math.Max(list.Count, instances.Length * 2)];
        }

        var bounds = mesh.LocalBounds;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var m = list[i];
            var centre = Vector3.Transform(bounds.Center, m);
            var radius = bounds.Radius * LargestScale(m);
            if (Vector3.Distance(centre, eye) - radius <= maxDistance && frustum.Intersects(centre, radius))
            {
                instances[count++] = RaylibConvert.ModelMatrix(m);
            }
        }

        if (count == 0 || !meshes.TryGet(mesh, frame, out var gpu))
        {
            return;
        }

        instancedLit.SetSurface(r.Material);
        Raylib.DrawMeshInstanced(gpu, instancedLit.Material, instances, count);
    }
}
