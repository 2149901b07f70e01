/*
 * Turns one tile's measured floors into rectangular patches of cells with a height for each cell.
 * Cover takes seeds from the list that MeasureClearance returns, Grow widens a seed row by row for
 * as long as CanPush allows, and Claim copies the heights out. Claim also sets Covered in the
 * shared floors array, which is what keeps later patches off the same floors.
 */
namespace Vantrel.Platform;

internal sealed partial class TileBaker
{
    /// <summary>
    /// Grows rectangles from the most open floors first, which gives a few large ones and keeps the slivers by the walls.
    /// </summary>
    private Patch[] Cover(ReadOnlySpan<int> edgesFirst)
    {
        var patches = new List<Patch>();
        for (var i = edgesFirst.Length - 1; i >= 0; i--)
        {
            // Tested at this moment because an earlier Grow may have covered the floor since it
            // was listed.
            if (IsFree(edgesFirst[i]))
                patches.Add(Grow(edgesFirst[i]));
        }

        return [.. patches];
    }

    private bool IsFree(int index)
    {
        if (index == None)
            return false;
        ref var floor = ref floors[index];
        // The cast to uint turns a negative number into a huge one, so one comparison checks both
        // ends: with a rim of 4, X 3 gives -1 and is refused, while X 4 gives 0 and passes.
        return !floor.Covered && floor.Clearance >= margin
            && (uint)(floor.X - grid.Rim) < PathTile.Cells && (uint)(floor.Z - grid.Rim) < PathTile.Cells;
    }

    /// <summary>Side s of the rectangle runs anticlockwise from corner s to corner s + 1; corner 0 is the south-eastern one.</summary>
    private Patch Grow(int seed)
    {
        Span<int> corners = [seed, seed, seed, seed];
        Span<bool> blocked = stackalloc bool[Sides];
        while (blocked.Contains(false))
        {
            for (var side = 0; side < Sides; side++)
            {
                var along = (side + 1) % Sides;
                // A blocked side stays blocked: it can only get longer, and no floor is uncovered
                // while growing, so whatever stopped it is still in the row.
                blocked[side] = blocked[side] || !CanPush(corners[side], corners[along], side, along);
                if (!blocked[side])
                {
                    corners[side] = floors[corners[side]].Next[side];
                    corners[along] = floors[corners[along]].Next[side];
                }
            }
        }

        return Claim(southWest: corners[3], northEast: corners[1]);
    }

    private bool CanPush(int first, int last, int side, int along)
    {
        for (var i = first; IsFree(floors[i].Next[side]); i = floors[i].Next[along])
        {
            if (i == last)
                return true;
            // Out then along must reach the same floor as along then out. Otherwise the new row
            // would not hang together, as can happen where floors are stacked, and Claim would
            // walk onto floors that were not checked.
            if (floors[floors[i].Next[side]].Next[along] != floors[floors[i].Next[along]].Next[side])
                return false;
        }

        return false;
    }

    private Patch Claim(int southWest, int northEast)
    {
        var cells = new CellRange(floors[southWest].X, floors[southWest].Z, floors[northEast].X + 1, floors[northEast].Z + 1);
        var heights = new float[cells.Width * cells.Depth];
        for (int z = 0, rowStart = southWest; z < cells.Depth; z++, rowStart = floors[rowStart].Next[North])
        {
            // The step after the last cell may read None, but the loop ends before that index is
            // used.
            for (int x = 0, i = rowStart; x < cells.Width; x++, i = floors[i].Next[East])
            {
                floors[i].Covered = true;
                heights[z * cells.Width + x] = floors[i].Height;
            }
        }

        return new Patch(cells.Shifted(grid.Origin.X, grid.Origin.Z), grid.CellSize, heights);
    }
}
