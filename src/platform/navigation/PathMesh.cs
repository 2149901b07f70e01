namespace Vantrel.Platform;

/// <summary>
/// The ground that one kind of body can reach, as joined patches in tiles. Changes are baked at the next <see cref="Refresh"/>.
/// </summary>
internal sealed class PathMesh(PathProfile profile)
{
    public const int AnyIsland = 0;

    /// <summary>Metres. Something wider is a backdrop, such as a sea bed, and is baked only this wide about the world's origin.</summary>
    private const float WidestSolid = 600;

    // Bodies, and the points they are sent to, are above their floor, often nearer to the storey overhead.
    private const float CostOfFloorBelow = 0.35f;
    private const float CostOfFloorAbove = 1.5f;

    /// <summary>Bakers held between bakes. Each has a grid of a few megabytes.</summary>
    private const int KeptBakers = 4;

    private readonly Dictionary<(int X, int Z), PathTile> tiles = [];
    private readonly HashSet<PathTile> stale = [];
    private readonly System.Collections.Concurrent.ConcurrentBag<TileBaker> idleBakers = [];

    /// <summary>The patches by <see cref="Patch.Index"/>, with a gap wherever the index is free.</summary>
    private readonly List<Patch?> indexed = [];
    private readonly List<int> freeIndices = [];
    private readonly float tileSize = profile.CellSize * PathTile.Cells;
    private CellRange extent = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    /// <summary>The exits of every patch, in the order of the patches' indices; those of patch i begin at firstExits[i].</summary>
    private Exit[] exits = [];
    private int[] firstExits = [0];

    /// <summary>Where each patch lies, seen from above, by its index.</summary>
    private PatchExtent[] extents = [];

    public PathProfile Profile => profile;

    /// <summary>Grows whenever the mesh changes.</summary>
    public int Revision { get; private set; }

    public IEnumerable<Patch> Patches => tiles.Values.SelectMany(tile => tile.Patches);

    /// <summary>One more than the highest <see cref="Patch.Index"/>.</summary>
    public int IndexLimit => indexed.Count;

    /// <summary>The patch with an index, which must be in use.</summary>
    public Patch PatchAt(int index) => indexed[index]!;

    /// <summary>The portals of every patch as exits, those of one patch together and in their order.</summary>
    public ReadOnlySpan<Exit> Exits => exits;

    /// <summary>Where in <see cref="Exits"/> the exits of a patch begin and end.</summary>
    public (int First, int End) ExitsOf(int index) => (firstExits[index], firstExits[index + 1]);

    /// <summary>The least and greatest x and z of every patch, by its index; nothing where the index is free.</summary>
    public ReadOnlySpan<PatchExtent> Extents => extents;

    public void Add(Solid solid)
    {
        foreach (var tile in TilesUnder(solid))
        {
            tile.Solids.Add(solid);
            stale.Add(tile);
        }
    }

    public void Remove(Solid solid)
    {
        foreach (var tile in TilesUnder(solid))
        {
            tile.Solids.Remove(solid);
            stale.Add(tile);
        }
    }

    public void Refresh()
    {
        if (stale.Count == 0)
            return;
        foreach (var tile in stale)
            FreeIndices(tile.Patches);
        Parallel.ForEach(stale, Bake);
        freeIndices.Sort(static (a, b) => b.CompareTo(a));
        foreach (var tile in stale)
            GiveIndices(tile.Patches);
        Parallel.ForEach(stale.SelectMany(WithNeighbours).Distinct().ToArray(), Link);
        stale.Clear();
        ListExits();
        NumberIslands();

        // A bake of the whole level takes a baker for every core, but what changes in play touches a few tiles.
        while (idleBakers.Count > KeptBakers)
            idleBakers.TryTake(out _);
        Revision++;
    }

    /// <summary>The place nearest to a point within some metres, on one island or on any.</summary>
    public MeshPoint? Nearest(Vector3 point, float within, int island = AnyIsland)
    {
        MeshPoint? best = null;
        var bestSquared = within * within;
        var homeX = Math.Clamp(TileOf(point.X), Math.Min(extent.X0, extent.X1), extent.X1);
        var homeZ = Math.Clamp(TileOf(point.Z), Math.Min(extent.Z0, extent.Z1), extent.Z1);
        var rings = tiles.Count == 0 ? 0 : Math.Max(extent.Width, extent.Depth) + 1;
        for (var ring = 0; ring < rings && (ring - 1) * tileSize < MathF.Sqrt(bestSquared); ring++)
        {
            for (var z = -ring; z <= ring; z++)
            {
                for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                    SearchTile(homeX + x, homeZ + z, point, island, ref best, ref bestSquared);
            }
        }

        return best;
    }

    private void SearchTile(int x, int z, Vector3 point, int island, ref MeshPoint? best, ref float bestSquared)
    {
        var flat = new Vector2(point.X, point.Z);
        var corner = new Vector2(x, z) * tileSize + new Vector2(SpanGrid.Offset);
        if (Vector2.DistanceSquared(flat, Vector2.ClampNative(flat, corner, corner + new Vector2(tileSize))) >= bestSquared
            || !tiles.TryGetValue((x, z), out var tile))
        {
            return;
        }

        // The extents lie side by side, so that the many patches too far away cost no visit to each.
        var extents = tile.Extents;
        for (var i = 0; i < extents.Length; i++)
        {
            var at = extents[i].Clamp(flat);
            var squared = Vector2.DistanceSquared(flat, at);
            if (squared >= bestSquared)
                continue;
            var patch = tile.Patches[i];
            if (island != AnyIsland && patch.Island != island)
                continue;
            var drop = point.Y - patch.HeightAt(at);
            drop *= drop > 0 ? CostOfFloorBelow : CostOfFloorAbove;
            if (squared + drop * drop < bestSquared)
            {
                bestSquared = squared + drop * drop;
                best = new MeshPoint(patch, at);
            }
        }
    }

    private int TileOf(float metres) => (int)MathF.Floor((metres - SpanGrid.Offset) / tileSize);

    private IEnumerable<PathTile> TilesUnder(Solid solid)
    {
        var (x0, x1) = TilesAlong(solid.Min.X, solid.Max.X);
        var (z0, z1) = TilesAlong(solid.Min.Z, solid.Max.Z);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (!tiles.TryGetValue((x, z), out var tile))
                {
                    tiles[(x, z)] = tile = new PathTile(x, z);
                    extent = new(Math.Min(extent.X0, x), Math.Min(extent.Z0, z), Math.Max(extent.X1, x + 1), Math.Max(extent.Z1, z + 1));
                }

                yield return tile;
            }
        }
    }

    private (int First, int Last) TilesAlong(float min, float max)
    {
        if (max - min > WidestSolid)
        {
            (min, max) = (MathF.Max(min, -WidestSolid / 2), MathF.Min(max, WidestSolid / 2));
        }

        var rim = (profile.MarginCells + 2) * profile.CellSize;
        return (TileOf(min - rim), TileOf(max + rim));
    }

    private IEnumerable<PathTile> WithNeighbours(PathTile tile)
    {
        (int, int)[] places = [(tile.X, tile.Z), (tile.X + 1, tile.Z), (tile.X - 1, tile.Z), (tile.X, tile.Z + 1), (tile.X, tile.Z - 1)];
        return places.Where(tiles.ContainsKey).Select(place => tiles[place]);
    }

    private void Bake(PathTile tile)
    {
        var baker = idleBakers.TryTake(out var idle) ? idle : new TileBaker(profile);
        tile.Patches = baker.Bake(tile);
        idleBakers.Add(baker);
    }

    private void FreeIndices(Patch[] patches)
    {
        foreach (var patch in patches)
        {
            indexed[patch.Index] = null;
            freeIndices.Add(patch.Index);
        }
    }

    /// <summary>Gives the lowest free indices in the order of a curve through the tile, so that neighbours mostly get near ones.</summary>
    private void GiveIndices(Patch[] patches)
    {
        foreach (var patch in patches.OrderBy(patch => PlaceOnCurve(patch.Cells)))
        {
            var index = indexed.Count;
            if (freeIndices.Count > 0)
            {
                index = freeIndices[^1];
                freeIndices.RemoveAt(freeIndices.Count - 1);
                indexed[index] = patch;
            }
            else
            {
                indexed.Add(patch);
            }

            patch.Index = index;
        }
    }

    /// <summary>The order of the middle of some cells along a curve that fills the tile a quarter at a time.</summary>
    private static int PlaceOnCurve(CellRange cells)
    {
        var (x, z) = ((cells.X0 + cells.X1) & 255, (cells.Z0 + cells.Z1) & 255);
        var place = 0;
        for (var bit = 0; bit < 8; bit++)
            place |= ((x >> bit & 1) << (2 * bit)) | ((z >> bit & 1) << (2 * bit + 1));
        return place;
    }

    private void Link(PathTile tile)
    {
        var nearby = WithNeighbours(tile).SelectMany(other => other.Patches).Where(tile.Touches).ToArray();
        var portals = new List<Portal>();
        var climb = profile.Climb;
        foreach (var patch in tile.Patches)
        {
            portals.Clear();
            foreach (var other in nearby)
                patch.FindPortals(other, climb, portals);
            patch.Portals = [.. portals];
        }
    }

    private void ListExits()
    {
        var count = 0;
        foreach (var patch in indexed)
            count += patch?.Portals.Length ?? 0;
        if (exits.Length < count)
            exits = new Exit[count];
        if (firstExits.Length != indexed.Count + 1)
            (firstExits, extents) = (new int[indexed.Count + 1], new PatchExtent[indexed.Count]);
        count = 0;
        for (var i = 0; i < indexed.Count; i++)
        {
            firstExits[i] = count;
            if (indexed[i] is not { } patch)
                continue;
            extents[i] = new PatchExtent(patch.Min, patch.Max);
            foreach (var portal in patch.Portals)
            {
                exits[count++] = new Exit(portal);
            }
        }

        firstExits[^1] = count;
    }

    private void NumberIslands()
    {
        foreach (var patch in Patches)
            patch.Island = AnyIsland;
        var islands = AnyIsland;
        var open = new Stack<Patch>();
        foreach (var seed in Patches.Where(patch => patch.Island == AnyIsland))
        {
            seed.Island = ++islands;
            open.Push(seed);
            while (open.TryPop(out var patch))
            {
                foreach (var portal in patch.Portals)
                {
                    if (portal.To.Island == AnyIsland)
                    {
                        portal.To.Island = islands;
                        open.Push(portal.To);
                    }
                }
            }
        }
    }
}
