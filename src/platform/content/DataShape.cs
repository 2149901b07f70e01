using System.Collections;
using System.Reflection;

namespace Vantrel.Platform;

/// <summary>One field or property that level data can set.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);

/// <summary>
/// The data of a component, record or asset type: its writable public fields and whatever is marked <see cref="DataAttribute"/>.
/// </summary>
internal sealed class DataShape
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, DataShape> Known = [];

    private readonly Dictionary<string, DataMember> byName = [];
    private readonly bool isRecord;

    private DataShape(Type type)
    {
        for (var ancestor = type; ancestor is not null; ancestor = ancestor.BaseType)
        {
            foreach (var member in ancestor.GetMembers(Declared).SelectMany(DescribeAll))
                byName.TryAdd(member.Name, member);
        }
        Members = [.. byName.Values];
        isRecord = type is { IsClass: true, IsAbstract: false } && type.GetConstructor([]) is not null
            && !type.IsAssignableTo(typeof(Entity)) && !IsForeign(type);
    }

    public DataMember[] Members { get; }

    public static DataShape Of(Type type)
    {
        if (!Known.TryGetValue(type, out var shape))
            Known[type] = shape = new DataShape(type);
        return shape;
    }

    /// <summary>Whether a type is a plain group of data of the game's or the platform's own.</summary>
    public static bool IsRecord(Type type) => Of(type).isRecord;

    /// <summary>How level data spells a member: its first letter is lowered.</summary>
    public static string Spelling(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    public DataMember? Named(string name) => name.Length == 0 ? null : byName.GetValueOrDefault(Spelling(name));

    private static bool IsForeign(Type type) => type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false;

    private static IEnumerable<DataMember> DescribeAll(MemberInfo member)
    {
        if (member is not FieldInfo record || !record.IsDefined(typeof(InlineAttribute)))
            return Describe(member) is { } single ? [single] : [];
        return Of(record.FieldType).Members.Select(inner => inner with
        {
            Get = holder => inner.Get(record.GetValue(holder)),
            Set = (holder, value) => inner.Set(record.GetValue(holder), value),
        });
    }

    private static DataMember? Describe(MemberInfo member) => member switch
    {
        FieldInfo { IsInitOnly: false } field when (field.IsPublic && CanHoldData(field.FieldType))
            || field.IsDefined(typeof(DataAttribute)) =>
            new(Spelling(field.Name), field.FieldType, field.GetValue, field.SetValue),
        PropertyInfo { CanWrite: true } property when property.IsDefined(typeof(DataAttribute)) =>
            new(Spelling(property.Name), property.PropertyType, property.GetValue, property.SetValue),
        _ => null,
    };

    /// <summary>Sets, queues, delegates and routines are run-time state even in a public field, and a copy keeps its own.</summary>
    private static bool CanHoldData(Type type) =>
        type != typeof(Routine) && (type.IsValueType || type == typeof(string) || !IsForeign(type)
            || type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary)));
}
