/*
 * Finds and compiles the method that answers a message on each kind of component. For gives the
 * shared set for a name and argument type, and On looks up a kind's handler, using Choose and
 * Compile only the first time. Later deliveries then cost a lookup and a delegate call, not
 * reflection.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Platform;

/// <summary>The compiled handlers of one message name and argument type, found once for each kind of component.</summary>
internal sealed class MessageHandlers<T>(string name, Type? argumentType)
{
    private static readonly Dictionary<(string Name, Type? Argument), MessageHandlers<T>> Known = [];

    /// <summary>
    /// Indexed by ComponentKind.Index; Searched tells a kind known to have no handler from one not
    /// yet looked at.
    /// </summary>
    private (bool Searched, Func<Component, T, Routine?>? Handler)[] byKind = [];

    public static MessageHandlers<T> For(string name, T argument)
    {
        // A reference is keyed by its runtime type, so the cast in Call fits every later argument
        // of this set; null counts as no argument.
        var type = typeof(T).IsValueType ? typeof(T) : argument?.GetType();
        if (!Known.TryGetValue((name, type), out var handlers))
            Known[(name, type)] = handlers = new(name, type);
        return handlers;
    }

    /// <summary>The handler, which gives the routine it started, if it is one.</summary>
    public Func<Component, T, Routine?>? On(ComponentKind kind)
    {
        if (kind.Index >= byKind.Length)
            Array.Resize(ref byKind, kind.Index + 64);
        ref var entry = ref byKind[kind.Index];
        if (!entry.Searched)
            entry = (true, Choose(kind) is { } method ? Compile(method) : null);
        return entry.Handler;
    }

    private MethodInfo? Choose(ComponentKind kind) => kind.Methods[name].Where(method => Fit(method) > 0).MaxBy(Fit);

    private MethodCallExpression Call(MethodInfo method, Expression component, Expression argument)
    {
        // Converting by way of argumentType matters when T is object: a boxed int must be unboxed
        // as int before it can widen to float.
        var arguments = method.GetParameters().Select((parameter, index) =>
            index == 0 && argumentType is not null ? Expression.Convert(Expression.Convert(argument, argumentType), parameter.ParameterType)
            : parameter is { HasDefaultValue: true, DefaultValue: { } value } ? Expression.Constant(value, parameter.ParameterType)
            : (Expression)Expression.Default(parameter.ParameterType));
        return Expression.Call(Expression.Convert(component, method.DeclaringType!), method, arguments);
    }

    /// <summary>
    /// Ranks a method by its first parameter, 0 ruling it out. For an int argument, an int
    /// parameter scores 4, object 3, float 2, no parameter 1 and string 0.
    /// </summary>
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
        // A routine's enumerator goes to RunNamed to be started under the message's name; any
        // other result is dropped and null returned.
        Expression body = method.ReturnType == typeof(IEnumerator<Wait>)
            ? Expression.Call(component, nameof(Component.RunNamed), null, call, Expression.Constant(name))
            : Expression.Block(call, Expression.Default(typeof(Routine)));
        return Expression.Lambda<Func<Component, T, Routine?>>(body, component, argument).Compile();
    }
}
