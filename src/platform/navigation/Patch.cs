namespace Vantrel.Platform;

/// <summary>
/// One polygon of the navigation mesh: a rectangle seen from above, draped over the ground, that can be crossed in any direction.
/// </summary>
internal sealed class Patch
{
    private readonly float[] heights;
    private readonly float cellSize;

    public Patch(CellRange cells, float cellSize, float[] heights)
    {
        Cells = cells;
        this.cellSize = cellSize;
        this.heights = heights.AsSpan().ContainsAnyExcept(heights[0]) ? heights : [heights[0]];
        Min = new Vector2(cells.X0, cells.Z0) * cellSize + new Vector2(SpanGrid.Offset);
        Max = new Vector2(cells.X1, cells.Z1) * cellSize + new Vector2(SpanGrid.Offset);
    }

    public CellRange Cells { get; }

    /// <summary>The least x and z.</summary>
    public Vector2 Min { get; }

    /// <summary>The greatest x and z.</summary>
    public Vector2 Max { get; }

    public Portal[] Portals { get; set; } = [];

    /// <summary>Its place among the mesh's patches, which another patch takes once this one is baked away.</summary>
    public int Index { get; set; }

    /// <summary>Patches share this number when there is a way between them.</summary>
    public int Island { get; set; }

    public Vector2 Clamp(Vector2 point) => Vector2.ClampNative(point, Min, Max);

    public float HeightAt(Vector2 point)
    {
        var cell = (point - Min) / cellSize;
        return HeightOf(Cells.X0 + Math.Clamp((int)cell.X, 0, Cells.Width - 1), Cells.Z0 + Math.Clamp((int)cell.Y, 0, Cells.Depth - 1));
    }

    public Vector3 Drape(Vector2 point) => new(point.X, HeightAt(point), point.Y);

    /// <summary>Adds a portal for each stretch of a shared side along which the other patch is within a step.</summary>
    public void FindPortals(Patch other, float climb, List<Portal> found)
    {
        CellRange a = Cells, b = other.Cells;
        if (a.X1 == b.X0 || a.X0 == b.X1)
        {
            FindPortals(other, climb, found, acrossX: true, a.X1 == b.X0 ? 1 : -1, Math.Max(a.Z0, b.Z0), Math.Min(a.Z1, b.Z1));
        }
        else if (a.Z1 == b.Z0 || a.Z0 == b.Z1)
        {
            FindPortals(other, climb, found, acrossX: false, a.Z1 == b.Z0 ? 1 : -1, Math.Max(a.X0, b.X0), Math.Min(a.X1, b.X1));
        }
    }

    private void FindPortals(Patch other, float climb, List<Portal> found, bool acrossX, int outwards, int from, int to)
    {
        var line = outwards > 0 ? (acrossX ? Cells.X1 : Cells.Z1) : (acrossX ? Cells.X0 : Cells.Z0);
        var inside = outwards > 0 ? line - 1 : line;
        for (int i = from, start = from; i <= to; i++)
        {
            if (i < to && MathF.Abs(Height(this, inside, i) - Height(other, inside + outwards, i)) <= climb)
                continue;
            if (i > start)
                found.Add(new Portal(other, acrossX, outwards, Metres(line), Metres(start), Metres(i)));
            start = i + 1;
        }

        float Height(Patch patch, int across, int along) => acrossX ? patch.HeightOf(across, along) : patch.HeightOf(along, across);

        float Metres(int cell) => cell * cellSize + SpanGrid.Offset;
    }

    private float HeightOf(int x, int z) => heights.Length == 1 ? heights[0] : heights[(z - Cells.Z0) * Cells.Width + x - Cells.X0];
}
