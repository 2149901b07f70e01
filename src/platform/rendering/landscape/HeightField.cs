namespace Vantrel.Platform;

/// <summary>
/// Heights on a grid centred on the origin. Columns run along x and rows along z; each cell is two triangles that meet on the
/// diagonal from its lowest column and row to its highest.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;
    private readonly bool[] holes;

    internal HeightField(Vector2 size, float cellSize, float seaFloor, IEnumerable<LandShape> shapes, int seed)
    {
        CellSize = cellSize;
        (Columns, Rows) = (EvenCount(size.X / cellSize), EvenCount(size.Y / cellSize));
        heights = new float[(Columns + 1) * (Rows + 1)];
        holes = new bool[Columns * Rows];
        Array.Fill(heights, seaFloor);
        foreach (var shape in shapes.Where(shape => shape.kind != LandShapeKind.Paint))
            Apply(shape, seaFloor, seed);

        Bounds = new Aabb(new Vector3(Corner.X, heights.Min(), Corner.Y), new Vector3(-Corner.X, heights.Max(), -Corner.Y));
    }

    /// <summary>Cells along x; there is one more column of points.</summary>
    public int Columns { get; }

    /// <summary>Cells along z; there is one more row of points.</summary>
    public int Rows { get; }

    public float CellSize { get; }

    public Vector2 Size => new Vector2(Columns, Rows) * CellSize;

    /// <summary>The x and z of the point in column 0 and row 0.</summary>
    public Vector2 Corner => -Size / 2;

    public Aabb Bounds { get; }

    /// <summary>The height of a grid point; beyond the edge, that of the edge.</summary>
    public float this[int column, int row] => heights[Math.Clamp(row, 0, Rows) * (Columns + 1) + Math.Clamp(column, 0, Columns)];

    public Vector3 Point(int column, int row) => new(Corner.X + column * CellSize, this[column, row], Corner.Y + row * CellSize);

    /// <summary>The smooth normal at a grid point.</summary>
    public Vector3 Normal(int column, int row) => Vector3.Normalize(
        new Vector3(this[column - 1, row] - this[column + 1, row], 2 * CellSize, this[column, row - 1] - this[column, row + 1]));

    public bool IsHole(int column, int row) => holes[row * Columns + column];

    /// <summary>Whether there is ground at this x and z: within the grid, and not in a hole.</summary>
    public bool Covers(Vector2 place)
    {
        var (column, row, _) = Locate(place);
        return Math.Abs(place.X) <= -Corner.X && Math.Abs(place.Y) <= -Corner.Y && !IsHole(column, row);
    }

    /// <summary>The height of the triangle at this x and z.</summary>
    public float HeightAt(Vector2 place)
    {
        var (column, row, within) = Locate(place);
        return this[column, row] + Vector2.Dot(within, Rise(column, row, within));
    }

    /// <summary>The normal of the triangle at this x and z.</summary>
    public Vector3 NormalAt(Vector2 place)
    {
        var (column, row, within) = Locate(place);
        var rise = Rise(column, row, within);
        return Vector3.Normalize(new Vector3(-rise.X, CellSize, -rise.Y));
    }

    /// <summary>Every triangle outside the holes.</summary>
    public Mesh ToMesh()
    {
        var mesh = new MeshBuilder();
        AddCells(mesh, new CellBlock(0, 0, Columns, Rows));
        return mesh.Build();
    }

    /// <summary>The rise over a metre at this x and z, averaged over the cells around.</summary>
    internal float SteepnessAt(Vector2 place)
    {
        var (across, along) = (new Vector2(CellSize, 0f), new Vector2(0f, CellSize));
        return new Vector2(HeightAt(place + across) - HeightAt(place - across),
            HeightAt(place + along) - HeightAt(place - along)).Length() / (2f * CellSize);
    }

    /// <summary>Starts an empty mesh with a block's points and triangles.</summary>
    internal void AddCells(MeshBuilder mesh, CellBlock block)
    {
        foreach (var (column, row) in block.Points())
            mesh.AddVertex(Point(column, row), Normal(column, row));
        var stride = block.Columns + 1;
        foreach (var (column, row) in block.Cells().Where(cell => !IsHole(cell.Column, cell.Row)))
        {
            var first = (row - block.Near) * stride + column - block.Left;
            mesh.AddQuad(first, first + stride, first + stride + 1, first + 1);
        }
    }

    // Far ground is drawn in blocks of two cells by two.
    private static int EvenCount(float cells) => Math.Max((int)MathF.Ceiling(cells / 2), 1) * 2;

    private (int Column, int Row, Vector2 Within) Locate(Vector2 place)
    {
        var cells = Vector2.Clamp((place - Corner) / CellSize, Vector2.Zero, new Vector2(Columns, Rows));
        var (column, row) = (Math.Clamp((int)cells.X, 0, Columns - 1), Math.Clamp((int)cells.Y, 0, Rows - 1));
        return (column, row, cells - new Vector2(column, row));
    }

    private Vector2 Rise(int column, int row, Vector2 within) => within.X >= within.Y
        ? new Vector2(this[column + 1, row] - this[column, row], this[column + 1, row + 1] - this[column + 1, row])
        : new Vector2(this[column + 1, row + 1] - this[column, row + 1], this[column, row + 1] - this[column, row]);

    private void Apply(LandShape shape, float seaFloor, int seed)
    {
        var (min, max) = shape.Reach(shape.blend * 1.5f + CellSize);
        var (first, last) = (Locate(min), Locate(max));
        for (var row = first.Row; row <= last.Row + 1; row++)
        {
            for (var column = first.Column; column <= last.Column + 1; column++)
            {
                var place = Corner + new Vector2(column, row) * CellSize;
                if (shape.kind != LandShapeKind.Hole)
                {
                    heights[row * (Columns + 1) + column] = shape.Reshape(this[column, row], place, seaFloor, seed);
                }
                else if (column < Columns && row < Rows)
                {
                    holes[row * Columns + column] |= shape.DistanceTo(place + new Vector2(CellSize / 2), seed) < 0;
                }
            }
        }
    }
}
