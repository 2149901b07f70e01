/*
 * Fill takes a YAML mapping entry by entry; SetMember finds the member, Read turns the node into a
 * value by the member's type, and nested records and inline assets come back to Fill through
 * Filled. Along the way the binder remembers which nodes filled which object. RunChecks and Locate
 * work from that memory, so they are of use only after filling, and only for objects this same
 * binder filled.
 */
using System.Collections;
using System.Reflection;

namespace Vantrel.Platform;

/// <summary>Sets the members of components, records and assets from YAML, going by their types alone.</summary>
internal sealed class DataBinder(ContentLibrary content)
{
    /// <summary>
    /// Doubles as a cache: ValueReader adds the types it meets, with null for those that have no
    /// reader, so that reflection looks at a type once.
    /// </summary>
    private static readonly Dictionary<Type, Func<DataNode, object>?> ValueReaders = new()
    {
        [typeof(DataNode)] = node => node,
        [typeof(bool)] = node => node.AsFlag(),
        [typeof(int)] = node => node.AsWhole(),
        [typeof(float)] = node => node.AsNumber(),
        [typeof(string)] = node => node.IsNone ? "" : node.AsText(),
        [typeof(Vector2)] = node => new Vector2(node.AsNumbers(2)),
        [typeof(Vector3)] = node => node.AsVector(),
        [typeof(Vector4)] = node => new Vector4(node.AsNumbers(4)),
        [typeof(Quaternion)] = node => Quaternion.Euler(node.AsVector()),
    };

    /// <summary>
    /// Keyed by reference, so that two records with equal values keep separate entries. The nodes
    /// stand in the order they were applied, so a later one overrides an earlier one.
    /// </summary>
    private readonly Dictionary<object, List<DataNode>> sources = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The documents whose "extends" is being followed right now, which is how a circle is noticed.
    /// </summary>
    private readonly HashSet<DataNode> extending = [];

    /// <summary>Finds the object that a node names, from where the data being read was written; none outside an object tree.</summary>
    public Func<DataNode, Type, SceneMember>? Resolve { get; set; }

    public void Report(ContentException mistake) => content.Report(mistake);

    /// <summary>Sets the members that a mapping names and leaves the others as they are.</summary>
    public void Fill(object target, DataNode node)
    {
        var isAsset = target is DataAsset;
        // The basis goes first, so that the asset's own values overwrite it and its own node comes
        // last in its sources. A mistake in the basis is reported and the asset's own entries are
        // still set.
        if (isAsset && node["extends"] is { } basis)
            content.Attempt(() => Extend(target, basis));
        if (!sources.TryGetValue(target, out var nodes))
            sources[target] = nodes = [];
        nodes.Add(node);

        foreach (var (key, value) in content.Attempt(node.AsMapping) ?? [])
        {
            // Caught for each entry, so that a mistake costs one member and the rest are still
            // set.
            try
            {
                if (!(isAsset && key.Text == "extends"))
                    SetMember(target, key, value);
            }
            catch (ContentException mistake)
            {
                Report(mistake);
            }
        }
    }

    public void FillAndCheck(object target, DataNode node)
    {
        Fill(target, node);
        RunChecks(inScene: false);
    }

    /// <summary>
    /// Covers nested records and inline assets too, since Fill lists them as well. A check must not
    /// fill a new object through this binder, because that would change the dictionary while it is
    /// being enumerated.
    /// </summary>
    public void RunChecks(bool inScene)
    {
        foreach (var subject in sources.Keys.OfType<IChecked>())
            subject.Check(new DataCheck(this, subject, inScene));
    }

    public T? First<T>() where T : class => sources.Keys.OfType<T>().FirstOrDefault();

    /// <summary>The line that last set a member, or else the last that mentioned its holder.</summary>
    public DataNode? Locate(object holder, string? member)
    {
        if (!sources.TryGetValue(holder, out var nodes))
            return null;
        var written = member is null ? [] : nodes.Select(node => node[DataShape.Spelling(member)]);
        // If a basis sets a member and the asset itself does not, this gives the basis's value; if
        // neither sets it, the asset's own node, which was added last.
        return written.LastOrDefault(value => value is not null) ?? nodes[^1];
    }

    private static Func<DataNode, object>? ValueReader(Type type)
    {
        if (ValueReaders.TryGetValue(type, out var reader))
            return reader;
        // A static interface method can be called only through a type parameter, so ReadValue is
        // closed over the type and kept as a delegate.
        var generic = typeof(DataBinder).GetMethod(nameof(ReadValue), BindingFlags.Static | BindingFlags.NonPublic)!;
        return ValueReaders[type] = Implements(type, typeof(IDataValue<>))
            ? generic.MakeGenericMethod(type).CreateDelegate<Func<DataNode, object>>()
            : null;
    }

    private static object ReadValue<T>(DataNode node) where T : IDataValue<T> => T.Read(node);

    private static bool Implements(Type type, Type generic) =>
        type.GetInterfaces().Any(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == generic);

    private static object ReadEnumeration(Type type, DataNode node)
    {
        var names = Enum.GetNames(type);
        // Only a flags enumeration takes a list, whose values are combined: names worth 1 and 4
        // give 5, and an empty list gives 0.
        var chosen = type.IsDefined(typeof(FlagsAttribute)) && node.Items is { } items ? items : [node];
        var bits = 0L;
        foreach (var item in chosen)
        {
            // An exact match wins over one that ignores case, which matters when two names differ
            // only in case.
            var name = Array.Find(names, name => name == item.AsText())
                ?? Array.Find(names, name => name.Equals(item.Text, StringComparison.OrdinalIgnoreCase))
                ?? throw item.Unknown(type.Name, names);
            bits |= Convert.ToInt64(Enum.Parse(type, name));
        }
        return Enum.ToObject(type, bits);
    }

    private void Extend(object target, DataNode basis)
    {
        var document = content.Document(basis);
        // If A extends B and B extends A, filling A adds B, then A, and meets B again here. The
        // error stops only that innermost step; the fills around it carry on, and A's own values
        // are still applied last.
        if (!extending.Add(document))
            throw basis.Error($"\"{basis.Text}\" extends itself");
        Fill(target, document);
        extending.Remove(document);
    }

    private void SetMember(object target, DataNode key, DataNode value)
    {
        var shape = DataShape.Of(target.GetType());
        var member = shape.Named(key.AsText())
            ?? throw key.Unknown($"{target.GetType().Name} field", shape.Members.Select(known => known.Name));
        try
        {
            // Read gets the present value too, so that a nested record, table or indexed list can
            // be amended instead of built anew.
            member.Set(target, Read(member.Type, value, member.Get(target)));
        }
        catch (TargetInvocationException refusal)
        {
            throw value.Error($"{member.Name} cannot be set: {refusal.InnerException!.Message}");
        }
    }

    private object? Read(Type type, DataNode node, object? existing)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return node.IsNone ? null : Read(underlying, node, existing);
        // Comes before the record test, so that a struct with a reader, such as Vector3, is read
        // whole and not as a mapping of its fields.
        if (ValueReader(type) is { } reader)
            return reader(node);
        if (type.IsEnum)
            return ReadEnumeration(type, node);
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(type, node, (IList?)existing);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadTable(type, node, (IDictionary?)existing);
        // A struct is filled in its box, which changes nothing in the holder until the caller
        // stores the returned object.
        if (DataShape.IsRecord(type) || (type.IsValueType && DataShape.Of(type).Members.Length > 0 && !type.IsPrimitive))
            return Filled(existing ?? Activator.CreateInstance(type)!, node);
        return node.IsNone && !type.IsValueType ? null : ReadReference(type, node);
    }

    private object Filled(object target, DataNode node)
    {
        Fill(target, node);
        return target;
    }

    private object ReadReference(Type type, DataNode node)
    {
        if (type.IsAssignableTo(typeof(SceneMember)))
            return Resolve?.Invoke(node, type) ?? throw node.Error("an asset cannot refer to an object");

        // A name with a '/' is meant as a file, so that a misspelt one is reported as such.
        if (type == typeof(Template) && Resolve is not null && !content.HasTemplate(node.AsText())
            && !node.Text!.TrimStart('/').Contains('/'))
            return new Template(Resolve(node, typeof(SceneObject)).Owner);
        // A mapping in place of a name is an inline asset: a new object each time, not shared and
        // with its Path left empty.
        if (type.IsSubclassOf(typeof(DataAsset)) && node.Entries is not null)
            return Filled(Activator.CreateInstance(type)!, node);
        if (type == typeof(Template) || type.IsSubclassOf(typeof(DataAsset)) || Implements(type, typeof(IFileAsset<>)))
            return content.Load(type, node);
        throw node.Error($"level data cannot make a {type.Name}");
    }

    /// <summary>A list replaces the old one; a mapping of indexes changes single entries of it.</summary>
    private IList ReadList(Type type, DataNode node, IList? existing)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        // Indexes work on a copy of the old list. With three entries, "1" changes the second and
        // "3" is refused, and a refusal leaves the member holding its old list.
        var items = node.Entries is null ? [] : existing?.Cast<object?>().ToList() ?? [];
        foreach (var (key, value) in node.Entries ?? [])
        {
            if (!int.TryParse(key.Text, out var index) || index < 0 || index >= items.Count)
                throw key.Expected(items.Count == 0 ? "a list" : $"a list, or indexes from 0 to {items.Count - 1}");
            items[index] = Read(itemType, value, items[index]);
        }
        foreach (var item in node.Entries is null ? node.AsList() : [])
            items.Add(Read(itemType, item, null));

        // The array has the exact item type because a list's constructor accepts only a sequence
        // of that type, not one of plain objects.
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadTable(Type type, DataNode node, IDictionary? existing)
    {
        // Unlike a plain list, a table is amended in place: keys the node does not mention keep
        // their values.
        var table = existing ?? (IDictionary)Activator.CreateInstance(type)!;
        var types = type.GetGenericArguments();
        foreach (var (keyNode, value) in node.AsMapping())
        {
            // A bad entry is reported and skipped, and the others still go in.
            content.Attempt(() =>
            {
                var key = Read(types[0], keyNode, null)!;
                // The old value under the key, if any, is passed on, so that a record there keeps
                // the fields this node leaves out.
                table[key] = Read(types[1], value, table[key]);
            });
        }
        return table;
    }
}
