using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

/// <summary>
/// The colliders of one layer and one role, in a tree of boxes. Moves are only noted; the tree catches up when it is next searched,
/// so hit boxes that follow bones cost nothing until something is cast at their layer.
/// </summary>
internal sealed class IndexShelf(MovedColliders moved)
{
    /// <summary>Metres that a collider which has moved once may wander before the tree has to change again.</summary>
    private const float Leeway = 0.3f;
    private const int ShallowTree = 64;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<IndexEntry> stale = [];
    private (int Node, float Enter)[] pending = new (int, float)[ShallowTree];

    public int Count { get; private set; }

    public void Add(IndexEntry entry)
    {
        (entry.Shelf, entry.IsStale) = (this, false);
        Count++;
        MarkStale(entry);
    }

    public void Remove(IndexEntry entry)
    {
        if (entry.IsInTree)
            tree.RemoveProxy(entry);
        if (entry.IsStale)
            stale.RemoveAt(stale.LastIndexOf(entry));
        entry.Shelf = null;
        entry.IsInTree = false;
        entry.IsStale = false;
        Count--;
    }

    public void MarkStale(IndexEntry entry)
    {
        if (entry.IsStale)
            return;
        entry.IsStale = true;
        stale.Add(entry);
    }

    public void Tidy()
    {
        if (stale.Count == 0)
            return;
        foreach (var entry in stale)
            Update(entry);
        stale.Clear();
        if (tree.Root != DynamicTree.NullNode && tree.Nodes[tree.Root].Height + 2 > pending.Length)
            pending = new (int, float)[tree.Nodes[tree.Root].Height * 2];
    }

    public void Search(in Aabb box, List<Collider> into)
    {
        Tidy();
        if (tree.Root == DynamicTree.NullNode)
            return;
        var nodes = tree.Nodes;
        var wanted = new TreeBox(Boxes.ForSolver(box));
        pending[0].Node = tree.Root;
        for (var waiting = 1; waiting > 0;)
        {
            ref readonly var node = ref nodes[pending[--waiting].Node];
            if (TreeBox.Disjoint(node.ExpandedBox, wanted))
                continue;
            if (!node.IsLeaf)
                (pending[waiting++].Node, pending[waiting++].Node) = (node.Left, node.Right);
            else if ((IndexEntry)node.Proxy! is var entry && entry.Bounds.Overlaps(box))
                into.Add(entry.Collider);
        }
    }

    /// <summary>The nearest collider that the ray meets and the filter accepts, or none.</summary>
    public Collider? Cast(ref RayTest ray, Predicate<Collider>? filter)
    {
        Tidy();
        if (tree.Root == DynamicTree.NullNode)
            return null;
        var nodes = tree.Nodes;

        // On the stack, as a filter may cast rays of its own.
        Span<(int Node, float Enter)> ahead = stackalloc (int, float)[nodes[tree.Root].Height + 2];
        var waiting = 0;
        Collider? nearest = null;
        if (Crosses(ray, nodes[tree.Root], out var rootEnter))
            ahead[waiting++] = (tree.Root, rootEnter);
        while (waiting > 0)
        {
            var (index, enter) = ahead[--waiting];
            if (enter > ray.Length)
                continue;
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                // The tree's box for a leaf that has moved is grown by the leeway; a ray that misses the entry's own box, which is as
                // tight as the shape, misses the shape too, and the collider, its transform and the filter are left unread.
                var entry = (IndexEntry)node.Proxy!;
                if (!ray.Crosses(entry.Bounds.Min, entry.Bounds.Max, out _))
                    continue;
                // The filter is asked only about a collider that the ray meets: the test reads the entry and the transform, the
                // filter the collider, its object and its transform's ancestors as well.
                var trial = ray;
                if (entry.Meets(ref trial) && (filter is null || filter(entry.Collider)))
                    (ray, nearest) = (trial, entry.Collider);
                continue;
            }

            var before = waiting;
            if (Crosses(ray, nodes[node.Left], out var left))
                ahead[waiting++] = (node.Left, left);
            if (Crosses(ray, nodes[node.Right], out var right))
                ahead[waiting++] = (node.Right, right);
            if (waiting == before + 2 && left < right)
                (ahead[before], ahead[before + 1]) = (ahead[before + 1], ahead[before]);
        }

        return nearest;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Crosses(in RayTest ray, in DynamicTree.Node node, out float enter) =>
        ray.Crosses(node.ExpandedBox.VectorMin.AsVector3(), node.ExpandedBox.VectorMax.AsVector3(), out enter);

    private static bool Holds(in JBoundingBox room, in Aabb box) =>
        room.Min.X <= box.Min.X && room.Min.Y <= box.Min.Y && room.Min.Z <= box.Min.Z
        && box.Max.X <= room.Max.X && box.Max.Y <= room.Max.Y && box.Max.Z <= room.Max.Z;

    private void Update(IndexEntry entry)
    {
        var bounds = entry.FindBounds();
        entry.IsStale = false;
        if (Sanity.Refuses(entry.Collider, bounds.Max - bounds.Min, "place or size"))
            return;
        var unmoved = entry.IsInTree && bounds.Min == entry.Bounds.Min && bounds.Max == entry.Bounds.Max;
        if (!unmoved && entry.Role is ColliderRoles.Still or ColliderRoles.Driven)
            moved.Add(entry);

        entry.Bounds = bounds;

        // The box that the entry gave the tree lies within the one that the tree keeps for it: what fits in the first fits in
        // the tree, and the tree itself is not read for the many small moves.
        if (entry.IsInTree && Holds(entry.WorldBoundingBox, bounds))
            return;
        if (!entry.IsInTree)
        {
            entry.WorldBoundingBox = Boxes.ForSolver(bounds);
            tree.AddProxy(entry, active: false);
            entry.IsInTree = true;
        }
        else
        {
            entry.WorldBoundingBox = Boxes.ForSolver(bounds.Grown(Leeway));
            Refile(tree, entry);
        }
    }

    /// <summary>
    /// Takes a leaf out and puts it back where its new box fits best, as the tree's own update of one leaf does, but without the
    /// two searches that the update makes around the leaf's old and new box for the pairs that the tree keeps: the index keeps
    /// none (its filter refuses every pair), so those searches read the nodes around the leaf for nothing. The tree comes out the
    /// same, node for node. The two steps are the tree's own private ones, named as the library's pinned version has them: one that
    /// lacks them fails at the first refile, which the tests of casts among moving things reach.
    /// </summary>
    private static void Refile(DynamicTree tree, IndexEntry entry)
    {
        TakeOut(tree, entry, balance: false);
        PutIn(tree, entry, balance: false);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalRemoveProxy")]
    private static extern void TakeOut(DynamicTree tree, IDynamicTreeProxy proxy, bool balance);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalAddProxy")]
    private static extern void PutIn(DynamicTree tree, IDynamicTreeProxy proxy, bool balance);
}
