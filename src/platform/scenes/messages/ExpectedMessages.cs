using System.Reflection;

namespace Vantrel.Platform;

/// <summary>
/// Readies, as scenes load, the handlers that their components have for messages, so that in play none is first called through
/// reflection or waits for its compiler. A handler is readied for an argument of the type that it takes, or for none.
/// </summary>
internal static class ExpectedMessages
{
    private static readonly MethodInfo WithArgument =
        typeof(ExpectedMessages).GetMethod(nameof(ExpectWith), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly HashSet<(ComponentKind Kind, string Name)> Readied = [];
    private static readonly Dictionary<Type, Action<string, ComponentKind>> ByArgument = [];

    /// <summary>
    /// Only for the messages that are sent, such as those whose names the code spells out or the level's data holds; a name that a
    /// later level's data brings is readied then.
    /// </summary>
    public static void Ready(IEnumerable<Component> components, Predicate<string> isSent)
    {
        foreach (var kind in components.Select(component => component.Kind).Distinct())
        {
            foreach (var handlers in kind.Methods.Where(handlers => isSent(handlers.Key) && Readied.Add((kind, handlers.Key))))
            {
                foreach (var method in handlers)
                    Expect(handlers.Key, method, kind);
            }
        }
    }

    private static void Expect(string name, MethodInfo method, ComponentKind kind)
    {
        if (method.GetParameters() is not [{ ParameterType: var argument }, ..])
            MessageHandlers<object?>.Expect(name, null, kind);
        else if (!argument.IsPointer && !argument.IsByRefLike)
            ExpecterFor(argument)(name, kind);
    }

    private static Action<string, ComponentKind> ExpecterFor(Type argument)
    {
        if (!ByArgument.TryGetValue(argument, out var expect))
            ByArgument[argument] = expect = WithArgument.MakeGenericMethod(argument).CreateDelegate<Action<string, ComponentKind>>();
        return expect;
    }

    private static void ExpectWith<T>(string name, ComponentKind kind) => MessageHandlers<T>.Expect(name, typeof(T), kind);
}
