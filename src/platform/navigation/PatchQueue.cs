using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Vantrel.Platform;

/// <summary>
/// Patches by their number, the lowest cost first: a heap with four children a node. It grows as it must and never shrinks, so that a
/// search allocates nothing once it has met its largest mesh. A patch may be queued more than once.
/// </summary>
internal sealed class PatchQueue
{
    private const int Children = 4;

    /// <summary>
    /// The costs and the patches apart, so that the costs of a node's children are read at once. Every place from the count on costs
    /// infinitely much, and there are always a node's worth of them, so that the last node's missing children are never the least.
    /// </summary>
    private float[] costs = Empty(64);
    private int[] patches = new int[64];
    private int count;

    public void Clear()
    {
        costs.AsSpan(0, count).Fill(float.PositiveInfinity);
        count = 0;
    }

    /// <summary>Makes room for some more entries, so that adding them calls nothing. Inlined, since there mostly is room already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Reserve(int more)
    {
        if (count + more + Children > costs.Length)
            Grow(more);
    }

    private void Grow(int more)
    {
        var length = Math.Max(count + more + Children, costs.Length * 2);
        var grown = Empty(length);
        costs.AsSpan(0, count).CopyTo(grown);
        costs = grown;
        Array.Resize(ref patches, length);
    }

    /// <summary>Adds an entry, for which there must be room. Inlined, so that a search's loop keeps what it holds in registers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Enqueue(int patch, float cost) =>
        SiftUp(ref MemoryMarshal.GetArrayDataReference(costs), ref MemoryMarshal.GetArrayDataReference(patches), count++, patch, cost);

    /// <summary>
    /// Puts an entry at a free place and lets it rise above every parent that costs more. Unchecked, as the room has been made: a
    /// check and a load of each array's length for every step would cost more than the step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SiftUp(ref float heapCosts, ref int heapPatches, int at, int patch, float cost)
    {
        while (at > 0)
        {
            var parent = (int)((uint)(at - 1) / Children);
            var parentCost = Unsafe.Add(ref heapCosts, parent);
            if (!(cost < parentCost))
                break;
            Unsafe.Add(ref heapCosts, at) = parentCost;
            Unsafe.Add(ref heapPatches, at) = Unsafe.Add(ref heapPatches, parent);
            at = parent;
        }

        Unsafe.Add(ref heapCosts, at) = cost;
        Unsafe.Add(ref heapPatches, at) = patch;
    }

    /// <summary>
    /// Adds entries for which room has been made, like <see cref="Enqueue"/>, but holds the arrays and the count itself until
    /// <see cref="Adder.Finish"/>: a loop that writes to other arrays between the entries need not read them anew for each.
    /// </summary>
    public Adder Add() => new(this);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDequeue(out int patch)
    {
        if (count == 0)
        {
            patch = 0;
            return false;
        }

        ref var heapCosts = ref MemoryMarshal.GetArrayDataReference(costs);
        ref var heapPatches = ref MemoryMarshal.GetArrayDataReference(patches);
        patch = heapPatches;
        var last = --count;
        var (lastPatch, lastCost) = (Unsafe.Add(ref heapPatches, last), Unsafe.Add(ref heapCosts, last));
        Unsafe.Add(ref heapCosts, last) = float.PositiveInfinity;
        if (last > 0)
            SiftDown(lastPatch, lastCost);
        return true;
    }

    /// <summary>Puts the last entry where the first was, and lets it sink below every child that costs less.</summary>
    private void SiftDown(int lastPatch, float lastCost)
    {
        // Unchecked: a node's children lie within the count, or within the node's worth of infinite costs past it.
        ref var heapCosts = ref MemoryMarshal.GetArrayDataReference(costs);
        ref var heapPatches = ref MemoryMarshal.GetArrayDataReference(patches);
        var at = 0;
        for (int child; (child = at * Children + 1) < count;)
        {
            // The first of equal children is taken.
            var children = Vector128.LoadUnsafe(ref heapCosts, (nuint)child);
            var least = Vector128.MinNative(children, Vector128.Shuffle(children, Vector128.Create(1, 0, 3, 2)));
            least = Vector128.MinNative(least, Vector128.Shuffle(least, Vector128.Create(2, 3, 0, 1)));
            var leastCost = least.ToScalar();
            if (lastCost <= leastCost)
                break;
            var leastChild = child + BitOperations.TrailingZeroCount(Vector128.Equals(children, least).ExtractMostSignificantBits());
            Unsafe.Add(ref heapCosts, at) = leastCost;
            Unsafe.Add(ref heapPatches, at) = Unsafe.Add(ref heapPatches, leastChild);
            at = leastChild;
        }

        Unsafe.Add(ref heapCosts, at) = lastCost;
        Unsafe.Add(ref heapPatches, at) = lastPatch;
    }

    private static float[] Empty(int length)
    {
        var empty = new float[length];
        empty.AsSpan().Fill(float.PositiveInfinity);
        return empty;
    }

    /// <summary>Entries being added to a queue, which nothing else may touch until they are finished.</summary>
    public ref struct Adder(PatchQueue queue)
    {
        private readonly ref float costs = ref MemoryMarshal.GetArrayDataReference(queue.costs);
        private readonly ref int patches = ref MemoryMarshal.GetArrayDataReference(queue.patches);
        private int count = queue.count;

        /// <summary>As <see cref="Enqueue"/>, for which see.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Enqueue(int patch, float cost) => SiftUp(ref costs, ref patches, count++, patch, cost);

        public readonly void Finish() => queue.count = count;
    }
}
