/*
 * Bakes a tile in a fixed order: solids fill the span grid, FindFloors lists the standing places
 * column by column, JoinFloors links neighbours, MeasureClearance counts steps from the edges, and
 * Cover builds the patches. Each stage reads what the one before left in floors, firstFloor and
 * floorCount. These arrays and the grid are kept from tile to tile, so one instance can bake only
 * one tile at a time.
 */
namespace Vantrel.Platform;

/// <summary>
/// Bakes tiles one after another: finds the floors with headroom over each cell, joins those a step apart, shaves the body's radius
/// off every edge and covers the rest with rectangles.
/// </summary>
internal sealed partial class TileBaker
{
    private const int None = SpanGrid.None;
    private const int East = 0, North = 1, West = 2, South = 3, Sides = 4;

    private readonly SpanGrid grid;
    private readonly float headroom;
    private readonly int margin;
    /// <summary>
    /// The floors of column c run from firstFloor[c] up to but not including firstFloor[c + 1], so
    /// equal entries mean an empty column. The one extra entry gives the last column its end.
    /// </summary>
    private readonly int[] firstFloor;
    /// <summary>
    /// Only the first floorCount entries belong to the present tile; those after them may be left
    /// from an earlier one.
    /// </summary>
    private Floor[] floors;
    private int[] byClearance = [];
    private int floorCount;

    public TileBaker(PathProfile profile)
    {
        grid = new SpanGrid(profile);
        headroom = profile.height;
        margin = profile.MarginCells;
        firstFloor = new int[grid.Side * grid.Side + 1];
        floors = new Floor[firstFloor.Length];
    }

    public Patch[] Bake(PathTile tile)
    {
        grid.MoveTo(tile.X, tile.Z);
        foreach (var solid in tile.Solids)
            solid.Fill(grid);
        FindFloors();
        JoinFloors();
        return Cover(MeasureClearance());
    }

    private void FindFloors()
    {
        floorCount = 0;
        for (int z = 0, column = 0; z < grid.Side; z++)
        {
            for (var x = 0; x < grid.Side; x++, column++)
            {
                firstFloor[column] = floorCount;
                // Starting this low makes High - tread enormous, so no top counts as a floor until
                // a span has brought a tread within reach.
                var tread = float.MinValue;
                for (var i = grid.Lowest(column); i != None; i = grid[i].Above)
                {
                    ref readonly var span = ref grid[i];
                    // The highest tread so far in the column is kept, so a top can be reached from
                    // a tread further down and not just from its own span.
                    tread = float.MaxNative(tread, span.Tread);
                    var ceiling = span.Above == None ? float.MaxValue : grid[span.Above].Low;
                    // With a headroom of 1.8, a top at 2 under a span whose Low is 3.5 has 1.5
                    // free and is left out.
                    if (span.High - tread <= grid.Climb && ceiling - span.High >= headroom)
                        AddFloor(x, z, span.High, ceiling);
                }
            }
        }

        firstFloor[^1] = floorCount;
    }

    private void AddFloor(int x, int z, float height, float ceiling)
    {
        // This must come before the ref is taken, since Resize moves the floors to a new array and
        // the ref would still point into the old one.
        if (floorCount == floors.Length)
            Array.Resize(ref floors, floorCount * 2);
        ref var floor = ref floors[floorCount++];
        // Writing a whole new Floor also clears the Covered flag of an earlier tile. A Clearance
        // of short.MaxValue means not yet measured.
        floor = new Floor { X = (short)x, Z = (short)z, Height = height, Ceiling = ceiling, Clearance = short.MaxValue };
        // The default of 0 would be a link to the first floor, so missing neighbours need None.
        floor.Next[East] = floor.Next[North] = floor.Next[West] = floor.Next[South] = None;
    }

    private void JoinFloors()
    {
        for (var i = 0; i < floorCount; i++)
        {
            int x = floors[i].X, z = floors[i].Z;
            // East and north are enough, because Join writes the link back as well.
            if (x + 1 < grid.Side)
                Join(i, z * grid.Side + x + 1, East);
            if (z + 1 < grid.Side)
                Join(i, (z + 1) * grid.Side + x, North);
        }
    }

    private void Join(int index, int column, int side)
    {
        ref var floor = ref floors[index];
        for (var i = firstFloor[column]; i < firstFloor[column + 1]; i++)
        {
            ref var other = ref floors[i];
            // The opening between two floors runs from the higher floor to the lower ceiling.
            // Floors at 0 and 0.4 with ceilings at 2 and 3 leave 1.6, which a headroom of 1.8
            // refuses although each floor has room by itself.
            var gap = float.MinNative(floor.Ceiling, other.Ceiling) - float.MaxNative(floor.Height, other.Height);
            if (MathF.Abs(floor.Height - other.Height) <= grid.Climb && gap >= headroom)
            {
                floor.Next[side] = i;
                // Adding 2 gives the opposite side, East 0 to West 2 and North 1 to South 3, so
                // side may only be East or North.
                other.Next[side + 2] = index;
                return;
            }
        }
    }

    /// <summary>Counts each floor's steps to the nearest edge, and lists the floors from the edges inwards.</summary>
    private ReadOnlySpan<int> MeasureClearance()
    {
        if (byClearance.Length < floorCount)
            byClearance = new int[floors.Length];
        var listed = 0;
        for (var i = 0; i < floorCount; i++)
        {
            if (IsEdge(floors[i].Next))
            {
                floors[i].Clearance = 0;
                byClearance[listed++] = i;
            }
        }

        // The list is its own queue: floors are handled in the order they were added, nearest to
        // an edge first, so the first visit gives the fewest steps. A changed Clearance keeps a
        // floor from being listed twice.
        for (var done = 0; done < listed; done++)
        {
            ref var floor = ref floors[byClearance[done]];
            foreach (int next in floor.Next)
            {
                if (next != None && floors[next].Clearance == short.MaxValue)
                {
                    floors[next].Clearance = (short)(floor.Clearance + 1);
                    byClearance[listed++] = next;
                }
            }
        }

        // This is a view of byClearance, which the next bake overwrites, so it must be used up
        // before then.
        return byClearance.AsSpan(0, listed);
    }

    /// <summary>
    /// A floor is also an edge when only one of the two ways to a diagonal neighbour is open, as beside the foot of a stair.
    /// </summary>
    private bool IsEdge(in FourFloors next)
    {
        // This relies on None having every bit set: one missing side then makes the whole result
        // None. It also keeps None from being used as an index below.
        if ((next[East] | next[North] | next[West] | next[South]) == None)
            return true;
        ref readonly var east = ref floors[next[East]].Next;
        ref readonly var north = ref floors[next[North]].Next;
        ref readonly var west = ref floors[next[West]].Next;
        ref readonly var south = ref floors[next[South]].Next;
        // Two missing ways compare equal, so a hole at the diagonal alone does not make this floor
        // an edge; the neighbours beside the hole are edges themselves.
        return east[North] != north[East] || west[North] != north[West] || east[South] != south[East] || west[South] != south[West];
    }

    private struct Floor
    {
        public short X;
        public short Z;
        public short Clearance;
        public bool Covered;
        public float Height;
        public float Ceiling;
        /// <summary>
        /// Indices into floors by side, or None where no floor joins.
        /// </summary>
        public FourFloors Next;
    }

    /// <summary>
    /// The runtime repeats the single field Sides times, so the links lie inside each Floor without
    /// an array of their own.
    /// </summary>
    [System.Runtime.CompilerServices.InlineArray(Sides)]
    private struct FourFloors
    {
        private int first;
    }
}
