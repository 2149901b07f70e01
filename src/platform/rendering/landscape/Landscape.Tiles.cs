namespace Vantrel.Platform;

public sealed partial class Landscape
{
    private const int TileCells = 32;

    /// <summary>The ground to draw, in squares of one mesh so that all those in view take one call.</summary>
    internal TiledGround Tiles => field ??= TiledGround.Of([.. Squares(TileCells).Select(MakeTile)]);

    internal GrassPatch[] GrassPatches => field ??= grassDensity <= 0f
        ? []
        : [.. Squares(Math.Max((int)(GrassPatch.Width / Field.CellSize), 1)).Select(square => new GrassPatch(this, BoundsOf(square)))];

    /// <summary>Whether a tuft may stand at a place in the landscape's own space.</summary>
    internal bool HoldsGrass(Vector2 place) => Field.Covers(place) && !IsCliff(place);

    private IEnumerable<CellBlock> Squares(int cells)
    {
        for (var near = 0; near < Field.Rows; near += cells)
        {
            for (var left = 0; left < Field.Columns; left += cells)
                yield return new CellBlock(left, near, Math.Min(cells, Field.Columns - left), Math.Min(cells, Field.Rows - near));
        }
    }

    private Aabb BoundsOf(CellBlock block) =>
        block.Points().Aggregate(Aabb.Empty, (box, at) => box.Including(Field.Point(at.Column, at.Row)));

    private Mesh MakeTile(CellBlock block)
    {
        var mesh = new MeshBuilder();
        Field.AddCells(mesh, block);
        mesh.EndPart();
        if (!block.Cells().Any(cell => Field.IsHole(cell.Column, cell.Row)))
        {
            foreach (var (column, row)
                in (block with { Left = 0, Near = 0 }).Cells().Where(cell => cell.Column % 2 == 0 && cell.Row % 2 == 0))
                AddCoarseCell(mesh, block, column, row);
            mesh.EndPart();
        }
        return mesh.Build();
    }

    // A tile's rim keeps all its points, so that it meets its neighbours without cracks however they are drawn.
    private static void AddCoarseCell(MeshBuilder mesh, CellBlock block, int column, int row)
    {
        var stride = block.Columns + 1;
        var middle = (row + 1) * stride + column + 1;
        Span<int> corners = [middle - stride - 1, middle + stride - 1, middle + stride + 1, middle - stride + 1];
        Span<bool> onRim = [column == 0, row + 2 == block.Rows, column + 2 == block.Columns, row == 0];
        if (!onRim.Contains(true))
        {
            mesh.AddQuad(corners[0], corners[1], corners[2], corners[3]);
            return;
        }
        for (var side = 0; side < 4; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % 4]);
            if (onRim[side])
                mesh.AddQuad(middle, from, (from + to) / 2, to);
            else
                mesh.AddTriangle(middle, from, to);
        }
    }
}
