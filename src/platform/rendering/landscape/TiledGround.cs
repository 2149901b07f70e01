namespace Vantrel.Platform.Hosting;

/// <summary>A square of the ground: its box and its parts of the whole, one with every cell and one to draw from afar.</summary>
public readonly record struct GroundTile(Aabb Bounds, MeshPart Fine, MeshPart Coarse);

/// <summary>The squares of a landscape, joined in one mesh.</summary>
public sealed record TiledGround(Mesh Mesh, GroundTile[] Squares)
{
    internal static TiledGround Of(Mesh[] tiles)
    {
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

            var (fine, coarse) = (tile.Parts[0], tile.Parts[^1]);
            squares[i] =
                new GroundTile(tile.Bounds, fine with { Start = fine.Start + index }, coarse with { Start = coarse.Start + index });
            (vertex, index) = (vertex + tile.Positions.Length, index + tile.Indices.Length);
        }

        var mesh = new Mesh(positions, joined, [new MeshPart(0, indices)]) { Normals = normals, Uvs = uvs, Colours = colours };
        return new TiledGround(mesh, squares);
    }
}
