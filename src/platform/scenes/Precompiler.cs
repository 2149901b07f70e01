using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Vantrel.Platform;

/// <summary>Compiles code on spare processors before it is first called, which would otherwise stall a load or the first shot.</summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Start(Assembly game)
    {
        foreach (var assembly in (Assembly[])[typeof(World).Assembly, game, typeof(Jitter2.World).Assembly])
            new Thread(() => Compile(assembly)) { IsBackground = true, Name = nameof(Precompiler) }.Start();
    }

    private static void Compile(Assembly assembly)
    {
        if (assembly == typeof(World).Assembly)
            CompileContactTests();
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Where(HasCode))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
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

    private static bool HasCode(MethodBase method) => !method.ContainsGenericParameters && method.GetMethodBody() is not null;
}
