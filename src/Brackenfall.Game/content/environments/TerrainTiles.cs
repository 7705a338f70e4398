using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Lays the ground as square tiles under one parent, each a mesh the renderer can cull on its own
/// and the physics walks on. Tiles hold an even number of cells, so every tile's diagonals line up
/// with the whole grid's and the drawn surface is exactly the one <see cref="HeightGrid"/> describes.
/// </summary>
internal static class TerrainTiles
{
    /// <summary>Cells along one side of a tile: 6 vertices a cell keeps a tile at 2,400.</summary>
    public const int TileCells = 20;

    /// <summary>Creates the tiles of <paramref name="ground"/> under <paramref name="parent"/>, coloured by <paramref name="color"/>.</summary>
    public static void Build(Engine engine, Transform parent, HeightGrid ground, Func<Vector3, Vector3, Color> color)
    {
        var tiles = ground.Cells / TileCells;
        var side = TileCells * ground.CellSize;
        for (var tz = 0; tz < tiles; tz++)
        {
            for (var tx = 0; tx < tiles; tx++)
            {
                var centre = new Vector3(ground.Min + ((tx + 0.5f) * side), 0f, ground.Min + ((tz + 0.5f) * side));
                var builder = new MeshBuilder($"Ground {tx},{tz}", brightnessJitter: 0.04f, seed: 5 + tx + (tz * tiles));
                builder.AddPlaneGrid(centre, new Vector2(side, side), TileCells, TileCells, ground.NearestNode, color);
                var mesh = builder.Build();

                var tile = engine.CreateObject(mesh.Name, parent);
                tile.AddComponent<MeshRenderer>().Mesh = mesh;
                tile.AddComponent<MeshCollider>().Mesh = mesh;
            }
        }
    }
}
