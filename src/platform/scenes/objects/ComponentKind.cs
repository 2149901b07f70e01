using System.Reflection;

namespace Vantrel.Platform;

/// <summary>What is known about one type of component, worked out once.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ComponentKind> Known = [];

    private readonly HashSet<string> overridden;

    private ComponentKind(Type type)
    {
        Name = type.Name;
        Order = type.GetCustomAttribute<RunsEarlyAttribute>()?.Rank - int.MaxValue ?? 0;

        var lineage = new List<Type>();
        for (var ancestor = type; ancestor != typeof(Component); ancestor = ancestor.BaseType!)
            lineage.Add(ancestor);
        Lineage = [.. lineage];

        var methods = Lineage.SelectMany(ancestor => ancestor.GetMethods(Declared)).ToLookup(IsCallback);
        overridden = [.. methods[true].Select(method => method.Name)];
        Methods = methods[false].Where(CanHandleMessages).ToLookup(method => method.Name);
        Phases = [.. Enum.GetValues<Phase>().Where(phase => Overrides($"On{phase}"))];
        HearsImpacts = overridden.Any(name => name.StartsWith("OnImpact", StringComparison.Ordinal));
    }

    public int Index { get; private set; }
    public string Name { get; }

    /// <summary>Lower comes first; 0 for all types that do not ask to come early.</summary>
    public int Order { get; }

    /// <summary>The type and its bases below <see cref="Component"/>.</summary>
    public Type[] Lineage { get; }

    /// <summary>The methods that a message can call.</summary>
    public ILookup<string, MethodInfo> Methods { get; }

    /// <summary>The recurring steps that the type takes part in.</summary>
    public Phase[] Phases { get; }

    /// <summary>Whether the type wants to be told of collisions; they are only worked out for those that do.</summary>
    public bool HearsImpacts { get; }

    /// <summary>Safe on any thread, so that the kinds can be worked out before they are wanted.</summary>
    public static ComponentKind Of(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var known))
                return known;
        }
        var kind = new ComponentKind(type);
        lock (Known)
        {
            if (Known.TryGetValue(type, out var known))
                return known;
            kind.Index = Known.Count;
            Known[type] = kind;
            return kind;
        }
    }

    /// <summary>Whether the type overrides one of <see cref="Component"/>'s callbacks.</summary>
    public bool Overrides(string callback) => overridden.Contains(callback);

    private static bool IsCallback(MethodInfo method) => method.GetBaseDefinition().DeclaringType == typeof(Component);

    private static bool CanHandleMessages(MethodInfo method) =>
        !method.IsSpecialName && !method.IsGenericMethod
        && method.GetParameters().All(parameter => !parameter.ParameterType.IsByRef && (parameter.Position == 0 || parameter.IsOptional));
}
