/*
 * Writes triangles into a span grid as a low and a high height for each cell they touch. Each
 * triangle is cut into strips one cell deep along z, and FillRow then walks a strip along x.
 * Corners are read in threes, so their number must be a multiple of three, and an empty array
 * throws in the constructor because Aggregate has no seed.
 */
namespace Vantrel.Platform;

/// <summary>A surface given as three world points a triangle.</summary>
internal sealed class TriangleSolid(Vector3[] corners) : Solid(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max))
{
    /// <summary>A triangle cut by the four sides of a cell has at most seven corners.</summary>
    private const int MostCorners = 8;

    public override void Fill(SpanGrid grid)
    {
        for (var i = 0; i < corners.Length; i += 3)
            Fill(grid, corners[i], corners[i + 1], corners[i + 2]);
    }

    private static void Fill(SpanGrid grid, Vector3 a, Vector3 b, Vector3 c)
    {
        var cells = grid.CellsUnder(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        if (cells.IsEmpty)
            return;
        var normal = Vector3.Cross(b - a, c - a);
        // The normal's Y over its length is the cosine of the slope: with a LeastUp of 0.7, a
        // slope of 45 degrees (0.707) passes and one of 50 (0.643) does not. Abs makes the winding
        // irrelevant, and a triangle without area gives 0 > 0, so it is not walkable.
        var walkable = MathF.Abs(normal.Y) > grid.LeastUp * normal.Length();
        Span<Vector3> triangle = [grid.ToCells(a), grid.ToCells(b), grid.ToCells(c)];
        // Cut writes while it still reads its input, so the two cuts need separate buffers. They
        // are made once, outside the loop, because stackalloc memory is freed only when the method
        // returns.
        Span<Vector3> half = stackalloc Vector3[MostCorners];
        Span<Vector3> row = stackalloc Vector3[MostCorners];
        for (var z = cells.Z0; z < cells.Z1; z++)
        {
            // The inner cut keeps what is at or beyond z, the outer one what is at or before z +
            // 1. Each adds at most one corner, so a triangle's 3 become 5 at most.
            var count = Cut(half[..Cut(triangle, half, z, 1)], row, z + 1, -1);
            if (count > 0)
                FillRow(grid, row[..count], z, cells, walkable);
        }
    }

    /// <summary>Keeps the part of a polygon on one side of a line of constant z.</summary>
    private static int Cut(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, float z, float side)
    {
        var count = 0;
        for (int i = 0, before = polygon.Length - 1; i < polygon.Length; before = i++)
        {
            var from = (polygon[before].Z - z) * side;
            var to = (polygon[i].Z - z) * side;
            if (from >= 0 != to >= 0)
            {
                // Distances of 1 and -3 give 1 / 4 of the way. One end is negative and the other
                // is not, so the divisor cannot be zero.
                kept[count++] = Vector3.Lerp(polygon[before], polygon[i], from / (from - to));
            }

            if (to >= 0)
                kept[count++] = polygon[i];
        }

        return count;
    }

    /// <summary>A flat polygon is highest and lowest on its outline, so each cell takes its heights from the edges that cross it.</summary>
    private static void FillRow(SpanGrid grid, ReadOnlySpan<Vector3> strip, int z, CellRange cells, bool walkable)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var corner in strip)
        {
            left = MathF.Min(left, corner.X);
            right = MathF.Max(right, corner.X);
        }

        // Clamped to the triangle's cells. A strip that ends at exactly 5 still touches cell 5.
        var last = Math.Min(cells.X1 - 1, (int)MathF.Floor(right));
        for (int x = Math.Max(cells.X0, (int)MathF.Floor(left)); x <= last; x++)
        {
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0, before = strip.Length - 1; i < strip.Length; before = i++)
            {
                // Ordered by X, so that a is where the edge enters from the left and b where it
                // leaves.
                var (a, b) = strip[before].X < strip[i].X ? (strip[before], strip[i]) : (strip[i], strip[before]);
                if (b.X < x || a.X > x + 1)
                    continue;
                // An edge from X 0, height 0 to X 4, height 2 enters cell 1 at 0.5 and leaves it
                // at 1. An upright edge has equal X values and takes neither division, so its two
                // end heights are used as they are.
                var entry = a.X < x ? a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X) : a.Y;
                var exit = b.X > x + 1 ? a.Y + (b.Y - a.Y) * (x + 1 - a.X) / (b.X - a.X) : b.Y;
                low = float.MinNative(low, float.MinNative(entry, exit));
                high = float.MaxNative(high, float.MaxNative(entry, exit));
            }

            grid.Add(x, z, low, high, walkable);
        }
    }
}
