using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Vantrel.Platform;

/// <summary>Compiles code on spare processors before it is first called, which would otherwise stall a load or the first shot.</summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<string, bool> Strings = [];

    private static Assembly[] ours = [];

    public static void Start(Assembly game)
    {
        ours = [typeof(World).Assembly, game, typeof(Jitter2.World).Assembly];
        foreach (var assembly in ours)
            new Thread(() => Compile(assembly)) { IsBackground = true, Name = nameof(Precompiler) }.Start();
    }

    /// <summary>Whether the code names a string, such as a message that it sends; known once the code has been compiled.</summary>
    public static bool Names(string text) => Strings.ContainsKey(text);

    private static void Compile(Assembly assembly)
    {
        if (assembly == typeof(World).Assembly)
            CompileContactTests();
        var methods = CallSites.CodeIn(assembly);
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            foreach (var text in CallSites.StringsOf(method))
                Strings.TryAdd(text, true);
        }
        KnowAddedComponents(methods);
        CompileValueInstances(methods);
    }

    /// <summary>
    /// What reflection tells of the kinds of component that code adds to objects, as a one-shot sound does to play, which would
    /// otherwise be worked out in play the first time. Those that levels hold are known once their data is read.
    /// </summary>
    private static void KnowAddedComponents(IEnumerable<MethodBase> methods)
    {
        foreach (var added in CallSites.ComponentsAddedBy(methods))
            ComponentKind.Of(added);
    }

    /// <summary>
    /// An image compiled ahead of time holds generic code only for the instances it makes of its own types, so a list of vectors, a
    /// message that carries a record or a tuple that a method returns is compiled when it is first used, as a rule in play. This
    /// finds the instances over value types that the code calls, and those that our own generic code calls in turn, and compiles
    /// them now. Other libraries' code is not followed further: what it calls is compiled when it is, and costs memory for little.
    /// </summary>
    private static void CompileValueInstances(IEnumerable<MethodBase> methods)
    {
        var seen = new HashSet<MethodBase>();
        var pending = new Stack<MethodBase>();
        var collections = new Dictionary<Type, object?>();
        foreach (var method in methods)
            Consider(method);
        while (pending.TryPop(out var next))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(next.MethodHandle);
            }
            catch (Exception exception) when (exception is ArgumentException or TypeLoadException or NotSupportedException
                or InvalidOperationException or BadImageFormatException)
            {
                // What cannot be compiled alone is compiled where it is called.
                continue;
            }
            RunOnce(next, collections);
            if (IsOurs(next))
                Consider(next);
        }

        void Consider(MethodBase caller)
        {
            foreach (var called in CallSites.Of(caller).Where(seen.Add))
            {
                if (IsValueInstance(called))
                    pending.Push(called);
                else
                    RunOnce(called, collections);
            }
        }
    }

    /// <summary>
    /// Code for some of a collection's methods over a value type is taken to be in an image compiled ahead of time, and is turned down
    /// only at the first call, and a collection of any type makes its type's comparer when first searched; so each method of a
    /// collection that the code calls is called once here, on a collection of its own and with empty arguments, which may well fail
    /// after the method has been compiled.
    /// </summary>
    private static void RunOnce(MethodBase method, Dictionary<Type, object?> collections)
    {
        if (method.IsStatic || method.ContainsGenericParameters || method.DeclaringType is not { IsGenericType: true } type
            || type.GetGenericTypeDefinition().Assembly != typeof(List<>).Assembly || type.Namespace != typeof(List<>).Namespace)
            return;
        var arguments = method.GetParameters().Select(parameter => Empty(parameter.ParameterType)).ToArray();
        try
        {
            if (method is ConstructorInfo constructor)
            {
                constructor.Invoke(arguments);
                return;
            }
            if (!collections.TryGetValue(type, out var collection))
                collections[type] = collection = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type) : null;
            if (collection is not null)
                method.Invoke(collection, arguments);
        }
        catch (Exception exception) when (exception is TargetInvocationException or ArgumentException or MemberAccessException
            or NotSupportedException or InvalidOperationException)
        {
            // Compiled all the same.
        }
    }

    private static object? Empty(Type type) =>
        type.IsByRef ? Empty(type.GetElementType()!) : type.IsValueType && !type.IsByRefLike ? Activator.CreateInstance(type) : null;

    private static bool IsOurs(MethodBase method) => ours.Contains(method.Module.Assembly);

    private static bool IsValueInstance(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType is not { } type)
            return false;
        var arguments = (type.IsGenericType ? type.GetGenericArguments() : []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
        return arguments.Any(argument => argument.IsValueType);
    }

    /// <summary>
    /// The solver's contact test, as a body meets the scenery, is generic over our shapes, so no image compiled ahead of time holds
    /// it, and the first body to land after a blast would wait for it. It comes first, being large and soon wanted.
    /// </summary>
    private static void CompileContactTests()
    {
        var tests = typeof(NarrowPhase).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Concat([typeof(NarrowPhase), typeof(CollisionManifold)]).SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 2);
        foreach (var test in tests)
        {
            try
            {
                var made = test.MakeGenericMethod(typeof(Convex), typeof(BodyShape));
                RuntimeHelpers.PrepareMethod(made.MethodHandle, [typeof(Convex).TypeHandle, typeof(BodyShape).TypeHandle]);
            }
            catch (ArgumentException)
            {
                // One whose constraints our shapes do not meet is not one that they call.
            }
        }
    }
}
