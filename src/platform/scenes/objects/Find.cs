namespace Vantrel.Platform;

/// <summary>Look-ups among the active objects of all loaded scenes, in a stable order. Disabled components are found too.</summary>
public static class Find
{
    private static SceneIndex Index => World.Current.Index;

    /// <summary>The first component of a type, or none.</summary>
    public static T? First<T>() where T : Component => Index.OfType(typeof(T)) is [var first, ..] ? (T)first : null;

    /// <summary>Every component of a type, in a new array.</summary>
    public static T[] All<T>() where T : Component
    {
        var found = new List<T>();
        All(found);
        return [.. found];
    }

    /// <summary>Fills a list of the caller's, allocating nothing.</summary>
    public static void All<T>(List<T> found) where T : Component
    {
        found.Clear();
        foreach (var component in Index.OfType(typeof(T)))
            found.Add((T)component);
    }

    /// <summary>The first object with a tag, or none.</summary>
    public static SceneObject? FirstTagged(string tag) => Index.Tagged(tag) is [var first, ..] ? first : null;

    /// <summary>A view of the index itself, allocating nothing. Copy it before a loop that activates, deactivates or retags.</summary>
    public static ReadOnlySpan<SceneObject> Tagged(string tag) => Index.Tagged(tag);

    /// <summary>The object of a name, or at a path: "a/b" starts at any object, "/a/b" at a root.</summary>
    public static SceneObject? Named(string path, bool includeInactive = false)
    {
        foreach (var scene in World.Current.Scenes.Loaded)
        {
            var found = path.StartsWith('/')
                ? Transform.Follow(scene.Roots, path.AsSpan(1), includeInactive)
                : Search(scene.Roots, path, includeInactive);
            if (found is not null)
                return found.Owner;
        }
        return null;
    }

    private static Transform? Search(ReadOnlySpan<Transform> among, string path, bool includeInactive)
    {
        if (Transform.Follow(among, path, includeInactive) is { } here)
            return here;
        foreach (var transform in among)
        {
            if ((includeInactive || transform.Owner.Active) && Search(transform.Children, path, includeInactive) is { } below)
                return below;
        }
        return null;
    }
}
