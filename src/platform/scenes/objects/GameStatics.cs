using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>
/// Gives every launch in a process the static fields that the first one found, so that tests and relaunches start afresh.
/// </summary>
internal static class GameStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, Action[]> Restorers = [];

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            if (Restorers.TryGetValue(assembly, out var restorers))
                Array.ForEach(restorers, restore => restore());
            else
                Restorers[assembly] = [.. FieldsOf(assembly).Select(Remember).OfType<Action>()];
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf(Assembly assembly) => assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters && !IsGenerated(type))
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsLiteral);

    private static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    private static Action? Remember(FieldInfo field)
    {
        var value = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            var first = TreeCopier.CopyData(value);
            return () => field.SetValue(null, TreeCopier.CopyData(first));
        }

        // A read-only field is a constant table, unless it holds a collection that starts empty or a record.
        if (value is IEnumerable items)
            return !items.GetEnumerator().MoveNext() && value.GetType().GetMethod("Clear", []) is { } clear
                ? () => clear.Invoke(value, null)
                : null;
        if (value is null || !DataShape.IsRecord(value.GetType()))
            return null;
        var original = TreeCopier.CopyData(value)!;
        return () => Array.ForEach(DataShape.Of(value.GetType()).Members,
            member => member.Set(value, TreeCopier.CopyData(member.Get(original))));
    }
}
