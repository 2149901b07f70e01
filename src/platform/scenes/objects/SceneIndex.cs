using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>The active objects by tag and their components by type, each in the order of their making.</summary>
internal sealed class SceneIndex
{
    private static readonly Comparer<SceneObject> ObjectOrder = Comparer<SceneObject>.Create((a, b) => a.Sequence.CompareTo(b.Sequence));

    private readonly Dictionary<string, OrderedSet<SceneObject>> byTag = [];
    private readonly Dictionary<Type, OrderedSet<Component>> byType = [];

    public ReadOnlySpan<SceneObject> Tagged(string tag) => byTag.TryGetValue(tag, out var set) ? set.Members : default;

    public ReadOnlySpan<Component> OfType(Type type) => byType.TryGetValue(type, out var set) ? set.Members : default;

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
            SetOf(byTag, sceneObject.Tag, ObjectOrder).Add(sceneObject);
    }

    public void RemoveTag(SceneObject sceneObject)
    {
        if (byTag.TryGetValue(sceneObject.Tag, out var set))
            set.Remove(sceneObject);
    }

    public void Add(Component component)
    {
        foreach (var type in component.Kind.Lineage)
            SetOf(byType, type, Component.RunOrder).Add(component);
    }

    public void Remove(Component component)
    {
        foreach (var type in component.Kind.Lineage)
        {
            if (byType.TryGetValue(type, out var set))
                set.Remove(component);
        }
    }

    private static OrderedSet<T> SetOf<TKey, T>(Dictionary<TKey, OrderedSet<T>> sets, TKey key, Comparer<T> order)
        where TKey : notnull where T : class =>
        CollectionsMarshal.GetValueRefOrAddDefault(sets, key, out _) ??= new OrderedSet<T>(order);
}

/// <summary>
/// Members kept in one order. Arrivals and departures are only noted, and the order is made good when the members are next read,
/// so that a pooled copy switched off and on again between two reads costs the same however many share its lists.
/// </summary>
internal sealed class OrderedSet<T>(Comparer<T> order) where T : class
{
    private readonly List<T> sorted = [];
    private readonly HashSet<T> arriving = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> leaving = new(ReferenceEqualityComparer.Instance);
    private T[] arrivals = [];

    /// <summary>In order. The span stays as it is until the members are read again after a change.</summary>
    public ReadOnlySpan<T> Members
    {
        get
        {
            if (arriving.Count > 0 || leaving.Count > 0)
                Settle();
            return CollectionsMarshal.AsSpan(sorted);
        }
    }

    public void Add(T item)
    {
        if (!leaving.Remove(item) && sorted.BinarySearch(item, order) < 0)
            arriving.Add(item);
    }

    public void Remove(T item)
    {
        if (!arriving.Remove(item) && sorted.BinarySearch(item, order) >= 0)
            leaving.Add(item);
    }

    private void Settle()
    {
        if (leaving.Count > 0)
        {
            var kept = 0;
            var all = CollectionsMarshal.AsSpan(sorted);
            foreach (var item in all)
            {
                if (!leaving.Contains(item))
                    all[kept++] = item;
            }
            sorted.RemoveRange(kept, sorted.Count - kept);
            leaving.Clear();
        }
        if (arriving.Count > 0)
            Merge();
    }

    /// <summary>Merges the arrivals in from the back, so that only the members after the first of them move.</summary>
    private void Merge()
    {
        var count = arriving.Count;
        if (arrivals.Length < count)
            arrivals = new T[Math.Max(count, arrivals.Length * 2)];
        arriving.CopyTo(arrivals);
        arriving.Clear();
        var incoming = arrivals.AsSpan(0, count);
        incoming.Sort(order);

        var old = sorted.Count;
        CollectionsMarshal.SetCount(sorted, old + count);
        var all = CollectionsMarshal.AsSpan(sorted);
        var (from, next, to) = (old - 1, count - 1, old + count - 1);
        while (next >= 0)
            all[to--] = from >= 0 && order.Compare(all[from], incoming[next]) > 0 ? all[from--] : incoming[next--];
        incoming.Clear();
    }
}
