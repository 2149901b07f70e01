/*
 * Copies an object tree in two passes: the first builds the objects, transforms and components and
 * pairs each source with its twin, the second fills in the components' members. References are
 * looked up in those pairs, so one into the tree lands on the copy and one that leads outside
 * keeps its target. A copier serves a single call, since its pairs belong to one tree.
 */
using System.Collections;

namespace Vantrel.Platform;

/// <summary>Copies an object's tree with its data: records and lists deeply, references into the tree remapped, all others kept.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Stays empty under CopyData, so references to scene members keep their targets there.
    /// </summary>
    private readonly Dictionary<SceneMember, SceneMember> twins = [];

    /// <summary>The copy is in no scene yet.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyStructure(source, null);
        // Waits for the whole tree: a component may refer to an object further down, whose twin
        // would not exist yet, and the reference would stay on the source.
        foreach (var (original, twin) in copier.twins)
        {
            if (original is Component)
                copier.CopyMembers(original, twin);
        }
        return copy;
    }

    /// <summary>A deep copy of a record, list or plain value.</summary>
    public static object? CopyData(object? value) => new TreeCopier().CopyValue(value);

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.World, source.Name) { Tag = source.Tag, Layer = source.Layer, Active = source.Active };
        copy.Transform.Link(parent);
        copy.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        twins[source] = copy;
        twins[source.Transform] = copy.Transform;
        // Attach appends, so the components keep their order; as the copy is in no scene, no
        // creation or enable step runs.
        foreach (var component in source.Components)
            twins[component] = copy.Attach((Component)Activator.CreateInstance(component.GetType())!);
        foreach (var child in source.Transform.Children)
            CopyStructure(child.Owner, copy.Transform);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in DataShape.Of(from.GetType()).Members)
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    /// <summary>
    /// Arrays must be matched before IList, which they also implement: CopyList needs a
    /// parameterless constructor, and array types have none.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or ValueType or string => value,
        SceneMember member => twins.GetValueOrDefault(member, member),
        Template template when twins.TryGetValue(template.Root, out var twin) => new Template(twin.Owner),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary table => CopyTable(table),
        _ when DataShape.IsRecord(value.GetType()) => CopyMembers(value, Activator.CreateInstance(value.GetType())!),
        _ => value,
    };

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Holds only for elements of a reference type, as in Transform[]; for an int[] the clone
        // is already complete.
        if (array is object?[] items)
        {
            for (var i = 0; i < items.Length; i++)
                copy.SetValue(CopyValue(items[i]), i);
        }
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyTable(IDictionary table)
    {
        var copy = (IDictionary)Activator.CreateInstance(table.GetType())!;
        // Keys are carried over as they are; only the values are copied or remapped.
        foreach (DictionaryEntry entry in table)
            copy.Add(entry.Key, CopyValue(entry.Value));
        return copy;
    }
}
