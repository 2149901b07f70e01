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

    public void Enqueue(int patch, float cost)
    {
        if (count == entries.Length)
            Array.Resize(ref entries, count * 2);
        var at = count++;
        while (at > 0)
        {
            var parent = (at - 1) / Children;
            if (!(cost < entries[parent].Cost))
                break;
            entries[at] = entries[parent];
            at = parent;
        }

        entries[at] = new Entry(patch, cost);
    }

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
        var at = 0;
        for (int child; (child = at * Children + 1) < count;)
        {
            var least = child;
            for (int other = child + 1, end = Math.Min(child + Children, count); other < end; other++)
            {
                if (entries[other].Cost < entries[least].Cost)
                    least = other;
            }

            if (last.Cost <= entries[least].Cost)
                break;
            entries[at] = entries[least];
            at = least;
        }

        entries[at] = last;
    }

    private readonly record struct Entry(int Patch, float Cost);
}
