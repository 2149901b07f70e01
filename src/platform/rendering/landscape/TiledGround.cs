namespace Vantrel.Platform.Hosting;

/// <summary>A square of the ground: its box and its parts of the whole, one with every cell and one to draw from afar.</summary>
/// <param name="Bounds">Its box, in the landscape's space.</param>
/// <param name="Fine">Every cell.</param>
/// <param name="Coarse">Cells of two by two, but along the rim, which keeps every point.</param>
/// <param name="Rougher">Ever larger cells, with the same rim, each with the most by which it strays above or below the ground, in
/// metres; for where the picture is traded for speed.</param>
public readonly record struct GroundTile(Aabb Bounds, MeshPart Fine, MeshPart Coarse, RoughGround[] Rougher);

/// <summary>A part of a square of the ground with fewer triangles, and the most by which it strays from the ground, in metres.</summary>
public readonly record struct RoughGround(MeshPart Part, float Error);

/// <summary>The squares of a landscape, joined in one mesh.</summary>
public sealed record TiledGround(Mesh Mesh, GroundTile[] Squares)
{
    internal static TiledGround Of((Mesh Tile, float[] Strays)[] made)
    {
        var tiles = Array.ConvertAll(made, tile => tile.Tile);
        var (vertices, indices) = (tiles.Sum(tile => tile.Positions.Length), tiles.Sum(tile => tile.Indices.Length));
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colours = new uint[vertices];
        var (joined, squares) = (new int[indices], new GroundTile[tiles.Length]);
        var (vertex, index) = (0, 0);
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            tile.Positions.CopyTo(positions, vertex);
            tile.Normals.CopyTo(normals, vertex);
            tile.Uvs.CopyTo(uvs, vertex);
            tile.Colours.CopyTo(colours, vertex);
            for (var j = 0; j < tile.Indices.Length; j++)
                joined[index + j] = tile.Indices[j] + vertex;

            var (fine, coarse) = (tile.Parts[0], tile.Parts[Math.Min(1, tile.Parts.Length - 1)]);
            var rougher = made[i].Strays.Select((error, at) =>
                new RoughGround(tile.Parts[at + 2] with { Start = tile.Parts[at + 2].Start + index }, error));
            squares[i] = new GroundTile(
                tile.Bounds, fine with { Start = fine.Start + index }, coarse with { Start = coarse.Start + index }, [.. rougher]);
            (vertex, index) = (vertex + tile.Positions.Length, index + tile.Indices.Length);
        }

        var mesh = new Mesh(positions, joined, [new MeshPart(0, indices)]) { Normals = normals, Uvs = uvs, Colours = colours };
        return new TiledGround(mesh, squares);
    }
}
