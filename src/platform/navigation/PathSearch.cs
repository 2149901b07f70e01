using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
    /// Whether each patch has been reached or expanded, and how promising it is, by its index. Records left by older searches carry
    /// older stamps, so nothing is cleared.
    /// </summary>
    private Mark[] marks = [];

    /// <summary>
    /// How each patch was reached, in the order of the reaches: a patch that is reached again by a shorter way has a record for each,
    /// and the queue holds records, not patches. Written one after another and few, they stay in the cache from search to search.
    /// </summary>
    private Reach[] reaches = new Reach[64];
    private int reachCount;

    /// <summary>The record by which the goal was reached.</summary>
    private int goalReach;

    private Exit[] portals = new Exit[64];
    private int portalCount;

    /// <summary>The stamp of a patch that this search has reached; one more once it has been expanded.</summary>
    private int reached;

    /// <summary>Adds the corners after the start to a list, the goal last.</summary>
    public void Find(PathMesh mesh, MeshPoint start, MeshPoint goal, List<Vector3> corners)
    {
        // No way is shorter than the straight one, and in sight of the goal a search would find it or a longer one.
        if (CanWalkStraight(mesh, start, goal))
        {
            corners.Add(goal.Position);
            return;
        }

        Explore(mesh, start, goal);
        ChainPortals(mesh);
        PullTight(mesh, start, goal);
        DropNeedlessBends(mesh, start, corners);
    }

    private void Explore(PathMesh mesh, MeshPoint start, MeshPoint goal)
    {
        reached += 2;
        if (marks.Length < mesh.IndexLimit)
            marks = new Mark[mesh.IndexLimit];
        open.Clear();
        reaches[0] = new Reach { Patch = start.Patch.Index, Entry = start.At };
        (reachCount, goalReach) = (1, -1);
        marks[start.Patch.Index] = new Mark { Stamp = reached };
        open.Reserve(1);
        open.Enqueue(0, 0);
        var exits = mesh.Exits;

        // In locals, which the writes to the records cannot be taken to change.
        Span<Mark> marked = marks;
        var (stamp, goalIndex) = (reached, goal.Patch.Index);
        while (open.TryDequeue(out var record))
        {
            // The first record of a patch to leave the queue is its latest, since a patch is reached again only by a shorter way.
            ref readonly var reach = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(reaches), record);
            if (reach.Patch == goalIndex)
            {
                goalReach = record;
                return;
            }

            ref var mark = ref Unsafe.Add(ref MemoryMarshal.GetReference(marked), reach.Patch);
            if (mark.Stamp == stamp)
            {
                mark.Stamp = stamp + 1;

                // Room is made before, so that the loop over the exits calls nothing and keeps what it holds in registers.
                var (entered, gone) = (reach.Entry, reach.Gone);
                var range = mesh.ExitsOf(reach.Patch);
                open.Reserve(range.End - range.First);
                if (reachCount + range.End - range.First > reaches.Length)
                    Array.Resize(ref reaches, Math.Max(reaches.Length * 2, reachCount + range.End - range.First));
                reachCount = Expand(marked, reaches, reachCount, stamp, exits, record, range, entered, gone, goal.At);
            }
        }
    }

    /// <returns>The count of records after those added.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Expand(
        Span<Mark> marked, Reach[] records, int count, int stamp, ReadOnlySpan<Exit> exits, int from, (int First, int End) range,
        Vector2 entered, float gone, Vector2 goal)
    {
        // Both ends as each kind of portal sees them. The lengths come out the same either way, since a sum of two squares does not
        // depend on their order.
        var views = new Views();
        views[0] = Vector128.Create(entered.X, entered.Y, goal.X, goal.Y);
        views[1] = Vector128.Shuffle(views[0], Vector128.Create(1, 0, 3, 2));

        // Unchecked: the mesh's exits lead to patches within its index limit, and room has been made for the records.
        ref var firstExit = ref MemoryMarshal.GetReference(exits);
        ref var firstMark = ref MemoryMarshal.GetReference(marked);
        ref var firstRecord = ref MemoryMarshal.GetArrayDataReference(records);
        ref var firstView = ref views[0];
        var queued = open.Add();
        for (var i = range.First; i < range.End; i++)
        {
            ref readonly var exit = ref Unsafe.Add(ref firstExit, i);
            var to = exit.To;
            ref var mark = ref Unsafe.Add(ref firstMark, to);
            var age = mark.Stamp - stamp;
            if (age == 1)
                continue;
            var seen = Unsafe.Add(ref firstView, exit.View);
            var entry = exit.Between(seen);
            var legs = Lengths(seen, entry);
            var goneThere = gone + legs.X;
            var estimate = goneThere + Haste * legs.Y;
            if (age != 0 || estimate < mark.Estimate)
            {
                mark = new Mark { Stamp = stamp, Estimate = estimate };
                Unsafe.Add(ref firstRecord, count) = new Reach
                {
                    Patch = to,
                    From = from,
                    Via = i,
                    Entry = exit.IsTurned ? new Vector2(entry.GetElement(1), entry.ToScalar()) : entry.AsVector2(),
                    Gone = goneThere,
                };
                queued.Enqueue(count++, estimate);
            }
        }

        queued.Finish();
        return count;
    }

    /// <summary>Lists the exits taken on the way found, from the start.</summary>
    private void ChainPortals(PathMesh mesh)
    {
        var exits = mesh.Exits;
        portalCount = 0;
        for (var record = goalReach; record > 0; record = reaches[record].From)
        {
            if (portalCount == portals.Length)
                Array.Resize(ref portals, portalCount * 2);
            portals[portalCount++] = exits[reaches[record].Via];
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
            var (newLeft, newRight) = i < portalCount ? portals[i].Ends : (goal.At, goal.At);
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
    private void DropNeedlessBends(PathMesh mesh, MeshPoint from, List<Vector3> corners)
    {
        for (var i = 0; i < bends.Count; i++)
        {
            if (i == bends.Count - 1 || !CanWalkStraight(mesh, from, bends[i + 1]))
            {
                from = bends[i];
                corners.Add(from.Position);
            }
        }
    }

    private static bool CanWalkStraight(PathMesh mesh, MeshPoint from, MeshPoint to)
    {
        const float SameFloor = 1;
        var extents = mesh.Extents;
        var views = new Views();
        views[0] = Vector128.Create(from.At.X, from.At.Y, to.At.X, to.At.Y);
        views[1] = Vector128.Shuffle(views[0], Vector128.Create(1, 0, 3, 2));
        var sides = Exit.SidesTowards(to.At - from.At);
        for (var index = from.Patch.Index; index >= 0; index = NextPatch(mesh, index, ref views[0], sides))
        {
            // Within its own patch the point is at its own height.
            if (Vector2.DistanceSquared(extents[index].Clamp(to.At), to.At) < SamePoint * SamePoint)
                return index == to.Patch.Index || MathF.Abs(mesh.PatchAt(index).HeightAt(to.At) - to.Position.Y) < SameFloor;
        }

        return false;
    }

    /// <summary>
    /// The index of the patch into which a line leaves one, or -1 where it leaves none. Only exits on the sides that the line heads for
    /// are tried. The line's ends are given as seen from above and turned, one after the other.
    /// </summary>
    private static int NextPatch(PathMesh mesh, int index, ref Vector128<float> views, int sides)
    {
        var (first, end) = mesh.ExitsOf(index);

        // Unchecked: a patch's exits lie within the mesh's.
        ref var firstExit = ref MemoryMarshal.GetReference(mesh.Exits);
        for (var i = first; i < end; i++)
        {
            ref readonly var exit = ref Unsafe.Add(ref firstExit, i);
            if (exit.FacesOneOf(sides) && exit.IsCrossedBy(Unsafe.Add(ref views, exit.View)))
                return exit.To;
        }

        return -1;
    }

    /// <summary>
    /// The lengths from the first of two points, given as (x, z, x, z) or all turned, to another, given the same way twice, and from
    /// that to the second, both at once. Each is rounded as <see cref="Vector2.Distance"/> rounds it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Lengths(Vector128<float> ends, Vector128<float> point)
    {
        var offsets = ends - point;
        var squares = offsets * offsets;
        var sums = squares + Vector128.Shuffle(squares, Vector128.Create(1, 0, 3, 2));
        return Vector128.Sqrt(Vector128.Shuffle(sums, Vector128.Create(0, 2, 0, 2))).AsVector2();
    }

    /// <summary>Positive when a point lies to the left of the line of sight, seen from above.</summary>
    private static float Leftness(Vector2 eye, Vector2 towards, Vector2 point) =>
        (towards.X - eye.X) * (point.Y - eye.Y) - (towards.Y - eye.Y) * (point.X - eye.X);

    /// <summary>The ends of a step, as seen from above and turned.</summary>
    [InlineArray(2)]
    private struct Views
    {
        private Vector128<float> first;
    }

    /// <summary>Whether a patch has been reached or expanded, and how promising it is.</summary>
    private struct Mark
    {
        public int Stamp;

        /// <summary>The distance gone, and the distance left as the search trusts it.</summary>
        public float Estimate;
    }

    /// <summary>How a patch was reached.</summary>
    private struct Reach
    {
        public int Patch;

        /// <summary>
        /// The record of the patch whence it was reached, and the exit taken out of that one, in <see cref="PathMesh.Exits"/>.
        /// </summary>
        public int From;
        public int Via;
        public float Gone;
        public Vector2 Entry;
    }
}
