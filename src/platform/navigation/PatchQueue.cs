using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>
/// Patches by their number, the lowest cost first: a heap with four children a node. It grows as it must and never shrinks, so that a
/// search allocates nothing once it has met its largest mesh. A patch may be queued more than once.
/// </summary>
internal sealed class PatchQueue
{
    private const int Children = 4;

    private Entry[] entries = new Entry[64];
    private int count;

    public void Clear() => count = 0;

    /// <summary>Makes room for some more entries, so that adding them calls nothing.</summary>
    public void Reserve(int more)
    {
        if (count + more > entries.Length)
            Array.Resize(ref entries, Math.Max(count + more, count * 2));
    }

    /// <summary>Adds an entry, for which there must be room. Inlined, so that a search's loop keeps what it holds in registers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Enqueue(int patch, float cost)
    {
        var heap = entries.AsSpan(0, ++count);
        var at = heap.Length - 1;
        while (at > 0)
        {
            var parent = (at - 1) / Children;
            if (!(cost < heap[parent].Cost))
                break;
            heap[at] = heap[parent];
            at = parent;
        }

        heap[at] = new Entry(patch, cost);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDequeue(out int patch)
    {
        if (count == 0)
        {
            patch = 0;
            return false;
        }

        patch = entries[0].Patch;
        if (--count > 0)
            SiftDown(entries[count]);
        return true;
    }

    /// <summary>Puts the last entry where the first was, and lets it sink below every child that costs less.</summary>
    private void SiftDown(Entry last)
    {
        var heap = entries.AsSpan(0, count);
        var at = 0;
        for (int child; (child = at * Children + 1) < heap.Length;)
        {
            // The first of equal children is taken. Choosing without branches spares the mispredictions that random costs bring.
            var (least, leastCost) = (child, heap[child].Cost);
            for (int other = child + 1, end = Math.Min(child + Children, heap.Length); other < end; other++)
            {
                var cost = heap[other].Cost;
                least += (other - least) & -(cost < leastCost ? 1 : 0);
                leastCost = float.MinNative(cost, leastCost);
            }

            if (last.Cost <= leastCost)
                break;
            heap[at] = heap[least];
            at = least;
        }

        heap[at] = last;
    }

    private readonly record struct Entry(int Patch, float Cost);
}
