using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>The compiled handlers of one message name and argument type, found once for each kind of component.</summary>
internal sealed class MessageHandlers<T>(string name, Type? argumentType)
{
    private static readonly Dictionary<(string Name, Type? Argument), MessageHandlers<T>> Known = [];

    // A name is mostly the same string every time, written in the code or read once with the data, so the string itself serves
    // as the message's id, and finding its handlers reads no characters. Names made anew each time would fill the table, which
    // is then begun again.
    private static readonly Dictionary<(string Name, Type? Argument), MessageHandlers<T>> ById = new(ByIdentity.Comparer);
    private const int MostIds = 4096;

    // A frame sends the same few messages again and again: the last ones looked up are tried first, by the string itself.
    private const int RecentCount = 8;
    private static readonly (string? Name, Type? Argument, MessageHandlers<T>? Handlers)[] Recent =
        new (string?, Type?, MessageHandlers<T>?)[RecentCount];
    private static readonly bool IsValue = typeof(T).IsValueType;
    private static int nextRecent;

    private (bool Searched, Handler? Handler)[] byKind = [];

    /// <summary>Tells an object's list of those who hear the message on the object alone from its list of those below it.</summary>
    public object OnObjectOnly { get; } = new();

    public static MessageHandlers<T> For(string name, T argument)
    {
        var argumentType = IsValue ? typeof(T) : argument?.GetType();
        foreach (ref readonly var recent in Recent.AsSpan())
        {
            if (ReferenceEquals(recent.Name, name) && recent.Argument == argumentType)
                return recent.Handlers!;
        }
        var found = Find(name, argumentType);
        Recent[nextRecent] = (name, argumentType, found);
        nextRecent = (nextRecent + 1) % RecentCount;
        return found;
    }

    /// <summary>Has a kind's handler compiled before the message is first sent with an argument of the given type.</summary>
    public static void Expect(string name, Type? argumentType, ComponentKind kind) => Find(name, argumentType).On(kind);

    private static MessageHandlers<T> Find(string name, Type? argumentType)
    {
        if (ById.TryGetValue((name, argumentType), out var handlers))
            return handlers;
        if (!Known.TryGetValue((name, argumentType), out handlers))
            Known[(name, argumentType)] = handlers = new(name, argumentType);
        if (ById.Count >= MostIds)
            ById.Clear();
        ById[(name, argumentType)] = handlers;
        return handlers;
    }

    /// <summary>The handler, which gives the routine it started, if it is one.</summary>
    public Handler? On(ComponentKind kind)
    {
        if (kind.Index >= byKind.Length)
            Array.Resize(ref byKind, kind.Index + 64);
        ref var entry = ref byKind[kind.Index];
        if (!entry.Searched)
            entry = (true, Choose(kind) is { } method ? new Handler(this, method) : null);
        return entry.Handler;
    }

    private MethodInfo? Choose(ComponentKind kind) => kind.Methods[name].Where(method => Fit(method) > 0).MaxBy(Fit);

    private MethodCallExpression Call(MethodInfo method, Expression component, Expression argument)
    {
        var arguments = method.GetParameters().Select((parameter, index) =>
            index == 0 && argumentType is not null ? Expression.Convert(Expression.Convert(argument, argumentType), parameter.ParameterType)
            : parameter is { HasDefaultValue: true, DefaultValue: { } value } ? Expression.Constant(value, parameter.ParameterType)
            : (Expression)Expression.Default(parameter.ParameterType));
        return Expression.Call(Expression.Convert(component, method.DeclaringType!), method, arguments);
    }

    private int Fit(MethodInfo method)
    {
        if (method.GetParameters() is not [{ ParameterType: var wanted }, ..])
            return argumentType is null ? 4 : 1;
        if (argumentType is null)
            return wanted.IsValueType ? 1 : 2;
        if (wanted == argumentType)
            return 4;
        return wanted.IsAssignableFrom(argumentType) ? 3 : argumentType == typeof(int) && wanted == typeof(float) ? 2 : 0;
    }

    private Func<Component, T, Routine?> Compile(MethodInfo method)
    {
        var (component, argument) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(T)));
        var call = Call(method, component, argument);
        Expression body = method.ReturnType == typeof(IEnumerator<Wait>)
            ? Expression.Call(component, nameof(Component.RunNamed), null, call, Expression.Constant(name))
            : Expression.Block(call, Expression.Default(typeof(Routine)));
        return Expression.Lambda<Func<Component, T, Routine?>>(body, component, argument).Compile();
    }

    /// <summary>Calls a handler as its compiled form would.</summary>
    private Routine? Reflect(MethodInfo method, Component component, T argument)
    {
        var result = method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, Arguments(method, argument), null);
        return method.ReturnType == typeof(IEnumerator<Wait>) ? component.RunNamed((IEnumerator<Wait>)result!, name) : null;
    }

    /// <summary>The arguments for a call through reflection, made as <see cref="Call"/> makes them.</summary>
    private object?[] Arguments(MethodInfo method, T argument) => [.. method.GetParameters().Select((parameter, index) =>
        index == 0 && argumentType is not null ? Converted(argument, parameter.ParameterType)
        : parameter is { HasDefaultValue: true, DefaultValue: { } value } ? value
        : parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null)];

    private object? Converted(T argument, Type wanted) =>
        argumentType == typeof(int) && wanted == typeof(float) ? (float)(int)(object)argument! : argument;

    /// <summary>
    /// A handler is compiled on another processor, as compiling takes longer than a frame can spare. Until it is ready, its first
    /// call goes through reflection; a second waits for the compiler, or compiles it then, which costs no more than compiling at once.
    /// </summary>
    public sealed class Handler
    {
        private readonly MessageHandlers<T> handlers;
        private readonly MethodInfo method;
        private readonly Lazy<Func<Component, T, Routine?>> compiled;
        private bool calledOnce;

        public Handler(MessageHandlers<T> handlers, MethodInfo method)
        {
            (this.handlers, this.method) = (handlers, method);
            compiled = new(() => handlers.Compile(method), LazyThreadSafetyMode.ExecutionAndPublication);
            ThreadPool.UnsafeQueueUserWorkItem(Prepare, compiled, preferLocal: false);
        }

        public Routine? Invoke(Component component, T argument)
        {
            if (compiled.IsValueCreated || calledOnce)
                return compiled.Value(component, argument);
            calledOnce = true;
            return handlers.Reflect(method, component, argument);
        }

        private static void Prepare(Lazy<Func<Component, T, Routine?>> compiled)
        {
            try
            {
                _ = compiled.Value;
            }
            catch (Exception)
            {
                // The failure is kept, and is reported where the handler is called.
            }
        }
    }

    /// <summary>Tells message names apart by the string itself rather than by its text.</summary>
    private sealed class ByIdentity : IEqualityComparer<(string Name, Type? Argument)>
    {
        public static readonly ByIdentity Comparer = new();

        public bool Equals((string Name, Type? Argument) x, (string Name, Type? Argument) y) =>
            ReferenceEquals(x.Name, y.Name) && x.Argument == y.Argument;

        public int GetHashCode((string Name, Type? Argument) key) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(key.Name), key.Argument is null ? 0 : RuntimeHelpers.GetHashCode(key.Argument));
    }
}
