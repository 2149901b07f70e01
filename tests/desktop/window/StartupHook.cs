using System.Runtime.InteropServices;
using System.Text.Json;
using Vantrel.Tests;
using static SDL.SDL3;

/// <summary>
/// A peephole into the real program, which the runtime calls by this name when <see cref="RunningProgram"/> asks it to.
/// It answers each line of the standard input with a <see cref="Glimpse"/>, and changes nothing.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1050", Justification = "The runtime looks for it outside any namespace.")]
internal static unsafe class StartupHook
{
    public static void Initialize() => new Thread(Listen) { IsBackground = true }.Start();

    private static void Listen()
    {
        // SDL runs it while the program collects its events, which is between two frames.
        while (Console.ReadLine() is not null)
            SDL_RunOnMainThread(&Answer, 0, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Answer(nint unused) => Console.WriteLine(JsonSerializer.Serialize(Glimpse.Now()));
}
