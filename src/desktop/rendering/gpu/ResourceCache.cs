namespace Vantrel.Desktop;

/// <summary>Keeps what the graphics card holds for each key, and frees whatever has not been asked for in a long while.</summary>
internal sealed class ResourceCache<TKey, TResource>(Func<TKey, TResource> make, int idleFrames = 18_000) : IDisposable
    where TKey : notnull
    where TResource : IDisposable
{
    private readonly Dictionary<TKey, Entry> entries = [];
    private int frame;

    public TResource this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new Entry(make(key));

            entry.LastUsed = frame;
            return entry.Resource;
        }
    }

    public void EndFrame()
    {
        if (++frame % idleFrames == 0)
            FreeUnused(idleFrames);
    }

    /// <summary>Frees whatever has not been asked for in so many frames.</summary>
    public void FreeUnused(int frames)
    {
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed >= frames)
            {
                entry.Resource.Dispose();
                entries.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Resource.Dispose();

        entries.Clear();
    }

    private sealed class Entry(TResource resource)
    {
        public TResource Resource { get; } = resource;

        public int LastUsed { get; set; }
    }
}
