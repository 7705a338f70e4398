using System.Numerics;
using Raylib_cs;
using GameMesh = Brackenfall.Runtime.Rendering.Mesh;

namespace Brackenfall.Desktop;

/// <summary>
/// The GPU copies of the game's meshes: uploaded on first use and again whenever a mesh's
/// version moves, and freed once a mesh has gone unused for a while (after a scene change, say).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const long UnusedFrames = 600;

    private readonly Dictionary<GameMesh, Entry> entries = [];
    private readonly List<GameMesh> stale = [];

    /// <summary>The number of meshes on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploading it if it is new or changed; false for an empty mesh.</summary>
    public bool TryGet(GameMesh mesh, long frame, out Mesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            entries.Add(mesh, entry);
        }

        if (entry.Version != mesh.Version)
        {
            entry.Release();
            if (mesh.TriangleCount > 0)
            {
                entry.Gpu = Upload(mesh);
                entry.Uploaded = true;
            }

            entry.Version = mesh.Version;
        }

        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return entry.Uploaded;
    }

    /// <summary>Frees the meshes nobody drew for a while.</summary>
    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFrames)
            {
                entry.Release();
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            entries.Remove(mesh);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Release();
        }

        entries.Clear();
    }

    private static Mesh Upload(GameMesh mesh)
    {
        var gpu = new Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        var indices = gpu.IndicesAs<ushort>();
        var source = mesh.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            // Mirroring world and eye together leaves the picture, and so each triangle's turn on
            // screen, as it was: the game's clockwise fronts stay clockwise, and GL keeps the
            // anticlockwise ones. Each triangle is handed over the other way round.
            indices[i] = source[i];
            indices[i + 1] = source[i + 2];
            indices[i + 2] = source[i + 1];
        }

        var colours = gpu.ColorsAs<Color>();
        var tints = mesh.Colors;
        for (var i = 0; i < tints.Length; i++)
        {
            colours[i] = RaylibConvert.ToRaylib(tints[i]);
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private sealed class Entry
    {
        public Mesh Gpu;
        public bool Uploaded;
        public int Version;
        public long LastUsed;

        public void Release()
        {
            if (Uploaded)
            {
                // The mesh is drawn directly, never wrapped in a model, so this is its only owner.
                Raylib.UnloadMesh(Gpu);
                Uploaded = false;
                Gpu = default;
            }
        }
    }
}
