/*
 * Fills a span grid from a height field: SampleRow reads neighbouring rows of corner heights in
 * world space, and each cell's span runs from its lowest corner to its highest.
 */
namespace Vantrel.Platform;

/// <summary>The ground of a landscape. It is only a skin, so caves can lie under it.</summary>
internal sealed class HeightSolid(HeightField ground, Vector3 origin) : Solid(ground.Bounds.Min + origin, ground.Bounds.Max + origin)
{
    public override void Fill(SpanGrid grid)
    {
        var cells = grid.CellsUnder(Min, Max);
        if (cells.IsEmpty)
            return;
        Span<float> near = stackalloc float[cells.Width + 1];
        Span<float> far = stackalloc float[cells.Width + 1];
        // The greatest squared rise across one cell, from the squared tangent of the slope whose
        // normal points up by LeastUp: 0.8 and cells of 0.5 give 0.5625 * 0.25, a rise of 0.375.
        var steepest = (1 / (grid.LeastUp * grid.LeastUp) - 1) * grid.CellSize * grid.CellSize;
        SampleRow(grid, cells.X0, cells.Z0, near);
        for (var z = cells.Z0; z < cells.Z1; z++)
        {
            SampleRow(grid, cells.X0, z + 1, far);
            for (var i = 0; i < cells.Width; i++)
            {
                float a = near[i], b = near[i + 1], c = far[i], d = far[i + 1];
                // One corner without ground makes the sum NaN, so the cell gets no span.
                if (float.IsNaN(a + b + c + d))
                    continue;
                var rise = new Vector2(b + d - a - c, c + d - a - b) / 2;
                var low = float.MinNative(float.MinNative(a, b), float.MinNative(c, d));
                var high = float.MaxNative(float.MaxNative(a, b), float.MaxNative(c, d));
                grid.Add(cells.X0 + i, z, low, high, rise.LengthSquared() <= steepest);
            }

            // The next row of cells shares these corners, so they are not sampled again.
            far.CopyTo(near);
        }
    }

    /// <summary>The heights along a line of cell corners; NaN where there is no ground.</summary>
    private void SampleRow(SpanGrid grid, int firstX, int z, Span<float> heights)
    {
        for (var i = 0; i < heights.Length; i++)
        {
            var place = grid.ToWorld(firstX + i, z) - new Vector2(origin.X, origin.Z);
            heights[i] = ground.Covers(place) ? ground.HeightAt(place) + origin.Y : float.NaN;
        }
    }
}
