using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>The active objects by tag and their components by type, each in the order of their making.</summary>
internal sealed class SceneIndex
{
    private static readonly Comparer<SceneObject> ObjectOrder = Comparer<SceneObject>.Create((a, b) => a.Sequence.CompareTo(b.Sequence));

    private readonly Dictionary<string, List<SceneObject>> byTag = [];
    private readonly Dictionary<Type, List<Component>> byType = [];

    public ReadOnlySpan<SceneObject> Tagged(string tag) => CollectionsMarshal.AsSpan(byTag.GetValueOrDefault(tag));

    public ReadOnlySpan<Component> OfType(Type type) => CollectionsMarshal.AsSpan(byType.GetValueOrDefault(type));

    public void Add(SceneObject sceneObject)
    {
        AddTag(sceneObject);
        foreach (var component in sceneObject.Components)
            Add(component);
    }

    public void Remove(SceneObject sceneObject)
    {
        RemoveTag(sceneObject);
        foreach (var component in sceneObject.Components)
            Remove(component);
    }

    public void AddTag(SceneObject sceneObject)
    {
        if (sceneObject.Tag != SceneObject.NoTag)
            Insert(byTag, sceneObject.Tag, sceneObject, ObjectOrder);
    }

    public void RemoveTag(SceneObject sceneObject) => Delete(byTag, sceneObject.Tag, sceneObject, ObjectOrder);

    public void Add(Component component)
    {
        foreach (var type in component.Kind.Lineage)
            Insert(byType, type, component, Component.RunOrder);
    }

    public void Remove(Component component)
    {
        foreach (var type in component.Kind.Lineage)
            Delete(byType, type, component, Component.RunOrder);
    }

    private static void Insert<TKey, T>(Dictionary<TKey, List<T>> lists, TKey key, T item, Comparer<T> order) where TKey : notnull
    {
        var list = CollectionsMarshal.GetValueRefOrAddDefault(lists, key, out _) ??= [];
        if (list.BinarySearch(item, order) is < 0 and var place)
            list.Insert(~place, item);
    }

    private static void Delete<TKey, T>(Dictionary<TKey, List<T>> lists, TKey key, T item, Comparer<T> order) where TKey : notnull
    {
        if (lists.TryGetValue(key, out var list) && list.BinarySearch(item, order) is >= 0 and var place)
            list.RemoveAt(place);
    }
}
