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

    private readonly PriorityQueue<Patch, float> open = new();
    private readonly List<Portal> portals = [];
    private readonly List<MeshPoint> bends = [];
    private int searches;

    /// <summary>Adds the corners after the start to a list, the goal last.</summary>
    public void Find(MeshPoint start, MeshPoint goal, List<Vector3> corners)
    {
        Explore(start, goal);
        portals.Clear();
        for (var patch = goal.Patch; patch != start.Patch; patch = patch.Visit.From)
            portals.Add(patch.Visit.From.Portals[patch.Visit.Portal]);
        portals.Reverse();
        PullTight(start, goal);
        DropNeedlessBends(start, corners);
    }

    private void Explore(MeshPoint start, MeshPoint goal)
    {
        searches++;
        open.Clear();
        start.Patch.Visit = new Visit { Search = searches, Entry = start.At };
        open.Enqueue(start.Patch, 0);
        while (open.TryDequeue(out var patch, out _) && patch != goal.Patch)
        {
            if (!patch.Visit.Closed)
            {
                patch.Visit.Closed = true;
                Expand(patch, goal.At);
            }
        }
    }

    private void Expand(Patch patch, Vector2 goal)
    {
        var exits = patch.Portals;
        for (var i = 0; i < exits.Length; i++)
        {
            ref var visit = ref exits[i].To.Visit;
            var known = visit.Search == searches;
            if (known && visit.Closed)
                continue;
            var entry = exits[i].Between(patch.Visit.Entry, goal);
            var gone = patch.Visit.Gone + Vector2.Distance(patch.Visit.Entry, entry);
            var estimate = gone + Haste * Vector2.Distance(entry, goal);
            if (!known || estimate < visit.Estimate)
            {
                visit = new Visit { Search = searches, From = patch, Portal = i, Entry = entry, Gone = gone, Estimate = estimate };
                open.Enqueue(exits[i].To, estimate);
            }
        }
    }

    /// <summary>
    /// Narrows a wedge of sight through the portals; where one side crosses the other, the line bends and a new wedge begins.
    /// </summary>
    private void PullTight(MeshPoint start, MeshPoint goal)
    {
        bends.Clear();
        Vector2 apex = start.At, left = apex, right = apex;
        int leftIndex = -1, rightIndex = -1;
        for (var i = 0; i <= portals.Count; i++)
        {
            var (newLeft, newRight) = i < portals.Count ? (portals[i].Left, portals[i].Right) : (goal.At, goal.At);
            var pastLeft = Leftness(apex, left, newRight) > 0;
            if (pastLeft || Leftness(apex, right, newLeft) < 0)
            {
                (apex, i) = pastLeft ? (left, leftIndex) : (right, rightIndex);
                bends.Add(new MeshPoint(portals[i].To, apex));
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

    internal struct Visit
    {
        public int Search;
        public bool Closed;
        public Patch From;
        public int Portal;
        public Vector2 Entry;
        public float Gone;
        public float Estimate;
    }
}
