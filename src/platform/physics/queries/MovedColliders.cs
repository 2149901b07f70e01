namespace Vantrel.Platform;

/// <summary>
/// The solid colliders that the game has placed or moved since the list was last emptied, each once. Emptying it leaves the
/// colliders unread, and it tells which layers they lie on, so that whoever reads it can tell when that would come to nothing.
/// </summary>
internal sealed class MovedColliders
{
    private readonly List<IndexEntry> entries = [];

    // An entry is listed while it holds the number of this filling of the list.
    private int round = 1;

    /// <summary>Every layer that a listed collider has been filed under while listed.</summary>
    public int Layers { get; private set; }

    /// <summary>Whether a listed collider has had something resting on it while listed.</summary>
    public bool HoldsAnchored { get; private set; }

    public int Count => entries.Count;

    public List<IndexEntry>.Enumerator GetEnumerator() => entries.GetEnumerator();

    public void Add(IndexEntry entry)
    {
        if (entry.ListedIn == round)
            return;
        entry.ListedIn = round;
        entries.Add(entry);
        Layers |= 1 << entry.Layer;
        HoldsAnchored |= entry.Anchor is not null;
    }

    /// <summary>Hears that something has come to rest on a collider.</summary>
    public void Anchored(IndexEntry entry) => HoldsAnchored |= entry.ListedIn == round;

    /// <summary>Hears that an entry has been filed under a layer, which may be another.</summary>
    public void Refiled(IndexEntry entry)
    {
        if (entry.ListedIn == round)
            Layers |= 1 << entry.Layer;
    }

    public void Clear()
    {
        entries.Clear();
        round++;
        (Layers, HoldsAnchored) = (0, false);
    }
}
