namespace Quelbrand;

/// <summary>The scene's pool of things that come and go often. Copies are not reset, so they set themselves up when enabled.</summary>
public sealed class Spawner : Component
{
    public static Spawner? spawner;

    /// <summary>One cache a template; of two for the same template, the later is used.</summary>
    public ObjectCache[] caches = [];

    private readonly Dictionary<SceneObject, ObjectCache> cacheOfTemplate = [];

    /// <summary>Every copy ever handed out, and whether it still is.</summary>
    private readonly Dictionary<SceneObject, bool> activeCachedObjects = [];

    /// <summary>A pooled copy of the template where there is a cache for it, otherwise a new one.</summary>
    public static SceneObject Spawn(Template prefab, Vector3 position, Quaternion rotation)
    {
        if (!spawner.Exists() || !spawner.cacheOfTemplate.TryGetValue(prefab.Root, out var cache))
            return prefab.Instantiate(position, rotation);

        var copy = cache.GetNextObjectInCache();
        copy.Transform.SetPose(position, rotation);
        spawner.activeCachedObjects[copy] = true;
        copy.Active = true;
        return copy;
    }

    /// <summary>Puts a pooled copy back, and destroys any other object.</summary>
    public static void Destroy(SceneObject? objectToDestroy)
    {
        if (!objectToDestroy.Exists())
            return;
        if (!spawner.Exists() || !spawner.activeCachedObjects.ContainsKey(objectToDestroy))
        {
            objectToDestroy.Destroy();
            return;
        }
        spawner.activeCachedObjects[objectToDestroy] = false;
        objectToDestroy.Active = false;
    }

    /// <summary>
    /// A pooled copy that has given away parts of itself is no longer the pool's: it stays in the world as it is, goes for good
    /// when it is put back, and its cache makes a whole copy in its place. The copy is the nearest that holds the part, which may
    /// itself sit on another object, as a hole does on what it hit.
    /// </summary>
    public static void Dismantled(Transform part)
    {
        if (!spawner.Exists())
            return;
        Transform? at = part;
        while (at.Exists() && !spawner.activeCachedObjects.ContainsKey(at.Owner))
            at = at.Parent;
        if (!at.Exists())
            return;
        spawner.activeCachedObjects.Remove(at.Owner);
        foreach (var cache in spawner.caches)
            cache.Replace(at.Owner);
    }

    protected override void OnCreate()
    {
        spawner = this;
        activeCachedObjects.EnsureCapacity(caches.Sum(cache => Math.Clamp(cache.cacheSize, 0, ObjectCache.MostCopies)));
        foreach (var cache in caches)
        {
            // A size out of range has been reported; such a cache is left out, as one without copies is.
            if (!cache.prefab.Exists() || cache.cacheSize is < 1 or > ObjectCache.MostCopies)
                continue;
            cache.Initialize();
            cacheOfTemplate[cache.prefab.Root] = cache;
        }
    }
}
