namespace Vantrel.Platform;

/// <summary>
/// Finds the way between two places of one island: a chain of portals by best-first search, then the taut line through them.
/// </summary>
internal sealed class PathSearch
{
    /// <summary>
    /// Trusting the distance left more than the distance gone halves the search, and makes routes about 2% longer.
    /// </summary>
    private const float Haste = 1.5f;
    private const float SamePoint = 0.01f;

    private readonly PatchQueue open = new();
    private readonly List<MeshPoint> bends = [];

    /// <summary>
    /// What this search knows of each patch, by its index. Marks left by older searches carry older stamps, so nothing is cleared.
    /// </summary>
    private Mark[] marks = [];
    private Visit[] visits = [];
    private Exit[] portals = new Exit[64];
    private int portalCount;

    /// <summary>The stamp of a patch that this search has reached; one more once it has been expanded.</summary>
    private int reached;

    /// <summary>Adds the corners after the start to a list, the goal last.</summary>
    public void Find(PathMesh mesh, MeshPoint start, MeshPoint goal, List<Vector3> corners)
    {
        Explore(mesh, start, goal);
        ChainPortals(mesh, start.Patch.Index, goal.Patch.Index);
        PullTight(mesh, start, goal);
        DropNeedlessBends(start, corners);
    }

    private void Explore(PathMesh mesh, MeshPoint start, MeshPoint goal)
    {
        reached += 2;
        if (marks.Length < mesh.IndexLimit)
            (marks, visits) = (new Mark[mesh.IndexLimit], new Visit[mesh.IndexLimit]);
        open.Clear();
        marks[start.Patch.Index] = new Mark(reached, 0);
        visits[start.Patch.Index] = new Visit { Entry = start.At };
        open.Enqueue(start.Patch.Index, 0);
        var exits = mesh.Exits;
        while (open.TryDequeue(out var index) && index != goal.Patch.Index)
        {
            ref var mark = ref marks[index];
            if (mark.Stamp == reached)
            {
                mark.Stamp = reached + 1;
                Expand(exits, mesh.ExitsOf(index), index, goal.At);
            }
        }
    }

    private void Expand(ReadOnlySpan<Exit> exits, (int First, int End) range, int from, Vector2 goal)
    {
        // In locals, which the writes below cannot be taken to change.
        Span<Mark> marked = marks;
        Span<Visit> visited = visits;
        var stamp = reached;
        var (entered, gone) = (visited[from].Entry, visited[from].Gone);
        for (var i = range.First; i < range.End; i++)
        {
            ref readonly var exit = ref exits[i];
            ref var mark = ref marked[exit.To];
            var known = mark.Stamp == stamp;
            if (!known && mark.Stamp == stamp + 1)
                continue;
            var entry = exit.Between(entered, goal);
            var goneThere = gone + Vector2.Distance(entered, entry);
            var estimate = goneThere + Haste * Vector2.Distance(entry, goal);
            if (!known || estimate < mark.Estimate)
            {
                mark = new Mark(stamp, estimate);
                visited[exit.To] = new Visit { From = from, Via = i, Entry = entry, Gone = goneThere };
                open.Enqueue(exit.To, estimate);
            }
        }
    }

    /// <summary>Lists the exits taken on the way found, from the start.</summary>
    private void ChainPortals(PathMesh mesh, int start, int goal)
    {
        var exits = mesh.Exits;
        portalCount = 0;
        for (var index = goal; index != start; index = visits[index].From)
        {
            if (portalCount == portals.Length)
                Array.Resize(ref portals, portalCount * 2);
            portals[portalCount++] = exits[visits[index].Via];
        }

        portals.AsSpan(0, portalCount).Reverse();
    }

    /// <summary>
    /// Narrows a wedge of sight through the portals; where one side crosses the other, the line bends and a new wedge begins.
    /// </summary>
    private void PullTight(PathMesh mesh, MeshPoint start, MeshPoint goal)
    {
        bends.Clear();
        Vector2 apex = start.At, left = apex, right = apex;
        int leftIndex = -1, rightIndex = -1;
        for (var i = 0; i <= portalCount; i++)
        {
            var (newLeft, newRight) = i < portalCount ? (portals[i].Left, portals[i].Right) : (goal.At, goal.At);
            var pastLeft = Leftness(apex, left, newRight) > 0;
            if (pastLeft || Leftness(apex, right, newLeft) < 0)
            {
                (apex, i) = pastLeft ? (left, leftIndex) : (right, rightIndex);
                bends.Add(new MeshPoint(mesh.PatchAt(portals[i].To), apex));
                left = right = apex;
                continue;
            }

            if (Leftness(apex, right, newRight) >= 0)
                (right, rightIndex) = (newRight, i);
            if (Leftness(apex, left, newLeft) <= 0)
                (left, leftIndex) = (newLeft, i);
        }

        bends.Add(goal);
    }

    /// <summary>The chain of portals may bend round the corner of a patch in open ground.</summary>
    private void DropNeedlessBends(MeshPoint from, List<Vector3> corners)
    {
        for (var i = 0; i < bends.Count; i++)
        {
            if (i == bends.Count - 1 || !CanWalkStraight(from, bends[i + 1]))
            {
                from = bends[i];
                corners.Add(from.Position);
            }
        }
    }

    private static bool CanWalkStraight(MeshPoint from, MeshPoint to)
    {
        const float SameFloor = 1;
        for (var patch = from.Patch; patch != null; patch = NextPatch(patch, from.At, to.At))
        {
            if (Vector2.DistanceSquared(patch.Clamp(to.At), to.At) < SamePoint * SamePoint)
                return MathF.Abs(patch.HeightAt(to.At) - to.Position.Y) < SameFloor;
        }

        return false;
    }

    private static Patch? NextPatch(Patch patch, Vector2 from, Vector2 to)
    {
        foreach (ref readonly var portal in patch.Portals.AsSpan())
        {
            if (portal.IsCrossedBy(from, to))
                return portal.To;
        }

        return null;
    }

    /// <summary>Positive when a point lies to the left of the line of sight, seen from above.</summary>
    private static float Leftness(Vector2 eye, Vector2 towards, Vector2 point) =>
        (towards.X - eye.X) * (point.Y - eye.Y) - (towards.Y - eye.Y) * (point.X - eye.X);

    /// <summary>What the search reads of every patch beyond one that it expands.</summary>
    private record struct Mark(int Stamp, float Estimate);

    private struct Visit
    {
        public int From;

        /// <summary>The exit taken from there, in <see cref="PathMesh.Exits"/>.</summary>
        public int Via;
        public Vector2 Entry;
        public float Gone;
    }
}
