using System.Reflection;
using System.Runtime.CompilerServices;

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
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Where(HasCode))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    private static bool HasCode(MethodBase method) => !method.ContainsGenericParameters && method.GetMethodBody() is not null;
}
