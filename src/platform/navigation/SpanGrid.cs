namespace Vantrel.Platform;

/// <summary>
/// What is solid over each cell of one tile and its rim: a column of height spans, lowest first. Reused from tile to tile.
/// </summary>
internal sealed class SpanGrid
{
    public const int None = -1;

    /// <summary>Moves the grid off round numbers, where most walls stand and would fall on either side of a line by chance.</summary>
    public const float Offset = 0.0137f;

    private readonly int[] lowest;
    private HeightSpan[] spans;
    private int count;

    public SpanGrid(PathProfile profile)
    {
        CellSize = profile.CellSize;
        Climb = profile.Climb;
        LeastUp = profile.LeastUp;
        Rim = profile.MarginCells + 2;
        Side = PathTile.Cells + 2 * Rim;
        lowest = new int[Side * Side];
        spans = new HeightSpan[2 * lowest.Length];
    }

    public float CellSize { get; }

    public float Climb { get; }

    public float LeastUp { get; }

    /// <summary>Cells baked beyond the tile, so that it keeps away from walls in its neighbours.</summary>
    public int Rim { get; }

    public int Side { get; }

    /// <summary>The world cell at the grid's first corner.</summary>
    public (int X, int Z) Origin { get; private set; }

    public ref readonly HeightSpan this[int span] => ref spans[span];

    public int Lowest(int column) => lowest[column];

    public void MoveTo(int tileX, int tileZ)
    {
        Origin = (tileX * PathTile.Cells - Rim, tileZ * PathTile.Cells - Rim);
        Array.Fill(lowest, None);
        count = 0;
    }

    public Vector3 ToCells(Vector3 point) =>
        new((point.X - Offset) / CellSize - Origin.X, point.Y, (point.Z - Offset) / CellSize - Origin.Z);

    public Vector2 ToWorld(int x, int z) => new((Origin.X + x) * CellSize + Offset, (Origin.Z + z) * CellSize + Offset);

    public CellRange CellsUnder(Vector3 min, Vector3 max)
    {
        Vector3 from = ToCells(min), to = ToCells(max);
        return new(Bound(from.X), Bound(from.Z), Bound(to.X + 1), Bound(to.Z + 1));

        int Bound(float cell) => (int)Math.Clamp(cell, 0, Side);
    }

    /// <summary>Adds a span, merged with those it touches. The highest surface decides whether the result can be stood on.</summary>
    public void Add(int x, int z, float low, float high, bool walkable)
    {
        if (count == spans.Length)
            Array.Resize(ref spans, count * 2);
        var tread = walkable ? high : float.MinValue;
        ref int link = ref lowest[z * Side + x];
        while (link != None && spans[link].High < low)
            link = ref spans[link].Above;
        var above = link;
        var slot = count;
        for (; above != None && spans[above].Low <= high; above = spans[above].Above)
        {
            low = float.MinNative(low, spans[above].Low);
            high = float.MaxNative(high, spans[above].High);
            tread = float.MaxNative(tread, spans[above].Tread);
            slot = above;
        }

        count += slot == count ? 1 : 0;
        spans[slot] = new HeightSpan { Low = low, High = high, Tread = tread, Above = above };
        link = slot;
    }

    public struct HeightSpan
    {
        public float Low;
        public float High;

        /// <summary>The height of the highest walkable surface in the span.</summary>
        public float Tread;
        public int Above;
    }
}
