namespace Quelbrand;

/// <summary>Ready-made copies of one template. An inactive copy is free.</summary>
public sealed class ObjectCache : IChecked
{
    /// <summary>The most copies that one cache may make, which all stand ready for the whole level.</summary>
    public const int MostCopies = 1000;

    /// <summary>What is copied.</summary>
    public Template? prefab;

    /// <summary>How many copies there are.</summary>
    public int cacheSize = 10;

    private SceneObject[] objects = [];
    private int cacheIndex;

    public void Initialize() => objects = [.. Enumerable.Range(0, cacheSize).Select(MakeCopy)];

    /// <summary>The next free copy; when all are in use, the one handed out last is taken back.</summary>
    public SceneObject GetNextObjectInCache()
    {
        var copy = objects[cacheIndex];
        for (var looks = 0; looks < objects.Length; looks++)
        {
            // A copy may have gone down with whatever it was stuck to.
            if (!objects[cacheIndex].Exists())
                objects[cacheIndex] = MakeCopy(cacheIndex);
            copy = objects[cacheIndex];
            if (!copy.Active)
                break;
            Advance();
        }
        if (copy.Active)
            Spawner.Destroy(copy);
        Advance();
        return copy;
    }

    /// <summary>Gives up a copy, which stays where it is, for a new one.</summary>
    internal void Replace(SceneObject copy)
    {
        if (Array.IndexOf(objects, copy) is >= 0 and var slot)
            objects[slot] = MakeCopy(slot);
    }

    void IChecked.Check(DataCheck check)
    {
        check.Within(cacheSize, 1, MostCopies, nameof(cacheSize));
        if (check.InScene && !prefab.Exists())
            check.Error("a cache needs a prefab to copy", nameof(prefab));
    }

    private void Advance() => cacheIndex = (cacheIndex + 1) % objects.Length;

    private SceneObject MakeCopy(int number)
    {
        var copy = prefab!.Instantiate();
        copy.Active = false;
        copy.Name += number;
        return copy;
    }
}
