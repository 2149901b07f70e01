namespace Vantrel.Platform;

public sealed partial class Landscape
{
    private const int TileCells = 32;

    /// <summary>Metres by which the squares of the ground's rougher parts may stray from it, each part more than the one before.</summary>
    private static readonly float[] RoughTolerances = [0.15f, 0.3f, 0.5f, 0.8f];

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

    private (Mesh Tile, float[] Strays) MakeTile(CellBlock block)
    {
        var mesh = new MeshBuilder();
        Field.AddCells(mesh, block);
        mesh.EndPart();
        if (block.Cells().Any(cell => Field.IsHole(cell.Column, cell.Row)))
            return (mesh.Build(), []);

        foreach (var (column, row)
            in (block with { Left = 0, Near = 0 }).Cells().Where(cell => cell.Column % 2 == 0 && cell.Row % 2 == 0))
            AddCoarseCell(mesh, block, column, row);
        mesh.EndPart();
        var strays = new List<float>();
        var plainStrays = new Dictionary<(int, int, int), float>();
        foreach (var tolerance in RoughTolerances)
        {
            strays.Add(AddRoughCells(mesh, block, tolerance, plainStrays));
            mesh.EndPart();
        }
        return (mesh.Build(), [.. strays]);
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

    /// <summary>
    /// Squares as large as they may be while they stray from the ground by no more than a tolerance, down to those of the coarse
    /// part, each a fan from its middle to every corner of its neighbours along its sides and every point of the rim, so that no
    /// crack opens between them or against the next tile. Returns the most by which the larger ones stray, in metres.
    /// </summary>
    private float AddRoughCells(
        MeshBuilder mesh, CellBlock block, float tolerance, Dictionary<(int, int, int), float> plainStrays)
    {
        var stride = block.Columns + 1;
        var leaves = new List<(int Column, int Row, int Size)>();
        Cover(0, 0, TileCells);

        var shown = new HashSet<int>();
        foreach (var (column, row, size) in leaves)
        {
            var (near, far) = (row * stride + column, (row + size) * stride + column);
            shown.UnionWith([near, far, far + size, near + size]);
        }
        for (var column = 0; column <= block.Columns; column++)
            shown.UnionWith([column, block.Rows * stride + column]);
        for (var row = 0; row <= block.Rows; row++)
            shown.UnionWith([row * stride, row * stride + block.Columns]);

        var most = 0f;
        var fan = new List<(int A, int B, int C)>();
        foreach (var (column, row, size) in leaves)
        {
            if (size == 2)
            {
                AddCoarseCell(mesh, block, column, row);
                continue;
            }
            fan.Clear();
            var middle = (row + size / 2) * stride + column + size / 2;
            Span<(int Column, int Row)> corners = [(column, row), (column, row + size), (column + size, row + size), (column + size, row)];
            for (var side = 0; side < 4; side++)
            {
                var (from, to) = (corners[side], corners[(side + 1) % 4]);
                var (across, along) = (Math.Sign(to.Column - from.Column), Math.Sign(to.Row - from.Row));
                var last = from.Row * stride + from.Column;
                for (var step = 1; step <= size; step++)
                {
                    var point = (from.Row + along * step) * stride + from.Column + across * step;
                    if (step < size && !shown.Contains(point))
                        continue;
                    fan.Add((middle, last, point));
                    last = point;
                }
            }
            foreach (var (a, b, c) in fan)
                mesh.AddTriangle(a, b, c);
            most = MathF.Max(most, Stray(fan));
        }
        return most;

        // Squares that lie wholly within the tile, as large as its sides allow.
        void Cover(int column, int row, int size)
        {
            if (column >= block.Columns || row >= block.Rows)
                return;
            if (column + size <= block.Columns && row + size <= block.Rows)
            {
                Split(column, row, size);
                return;
            }
            var half = size / 2;
            Cover(column, row, half);
            Cover(column + half, row, half);
            Cover(column, row + half, half);
            Cover(column + half, row + half, half);
        }

        void Split(int column, int row, int size)
        {
            var half = size / 2;
            if (size <= 2 || PlainStray(column, row, size) <= tolerance)
            {
                leaves.Add((column, row, size));
                return;
            }
            Split(column, row, half);
            Split(column + half, row, half);
            Split(column, row + half, half);
            Split(column + half, row + half, half);
        }

        // Of the square drawn as a fan of four from its middle to its corners.
        float PlainStray(int column, int row, int size)
        {
            if (plainStrays.TryGetValue((column, row, size), out var known))
                return known;
            var middle = (row + size / 2) * stride + column + size / 2;
            var (near, far) = (row * stride + column, (row + size) * stride + column);
            return plainStrays[(column, row, size)] =
                Stray([(middle, near, far), (middle, far, far + size), (middle, far + size, near + size), (middle, near + size, near)]);
        }

        // Each triangle is held against the points under its own box alone.
        float Stray(IEnumerable<(int A, int B, int C)> triangles)
        {
            var worst = 0f;
            foreach (var (a, b, c) in triangles)
            {
                var (one, two, three) = (PointOf(a), PointOf(b), PointOf(c));
                var (left, right) =
                    (Math.Min(a % stride, Math.Min(b % stride, c % stride)), Math.Max(a % stride, Math.Max(b % stride, c % stride)));
                var (near, far) = (Math.Min(a, Math.Min(b, c)) / stride, Math.Max(a, Math.Max(b, c)) / stride);
                for (var r = near; r <= far; r++)
                {
                    for (var s = left; s <= right; s++)
                    {
                        var place = Field.Point(block.Left + s, block.Near + r);
                        if (HeightOver(one, two, three, place) is { } height)
                            worst = MathF.Max(worst, MathF.Abs(height - place.Y));
                    }
                }
            }
            return worst;
        }

        Vector3 PointOf(int index) => Field.Point(block.Left + index % stride, block.Near + index / stride);
    }

    /// <summary>The height of a triangle above or below a place, if the place lies within it seen from above.</summary>
    private static float? HeightOver(Vector3 a, Vector3 b, Vector3 c, Vector3 place)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ac = new Vector2(c.X - a.X, c.Z - a.Z);
        var ap = new Vector2(place.X - a.X, place.Z - a.Z);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (MathF.Abs(area) < 1e-6f)
            return null;
        var (u, v) = ((ap.X * ac.Y - ap.Y * ac.X) / area, (ab.X * ap.Y - ab.Y * ap.X) / area);
        const float Edge = -1e-4f;
        return u >= Edge && v >= Edge && u + v <= 1 - Edge ? a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y) : null;
    }
}
