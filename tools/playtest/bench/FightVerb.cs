using System.CommandLine;
using System.Runtime.InteropServices;

namespace Vantrel.Playtest;

/// <summary>
/// Runs the battles' fight for a number of frames and prints a hash of where every transform stands: the same for a build that
/// changes no result, on any machine. Short enough to be run under a simulator of the processor.
/// </summary>
internal sealed class FightVerb : IVerb
{
    public Command Describe()
    {
        var soldiers = new Option<int>("--soldiers") { Description = "Both sides together.", DefaultValueFactory = _ => 60 };
        var frames = new Option<int>("--frames") { Description = "After the first five seconds.", DefaultValueFactory = _ => 20 };
        var command = new Command("fight", "Step the battles' fight and print a hash of every world matrix.") { soldiers, frames };
        command.SetAction(result => Run(result.GetValue(soldiers), result.GetValue(frames)));
        return command;
    }

    private static int Run(int soldiers, int frames)
    {
        using var host = BattleBenchmark.Begin(soldiers);
        host.Step(frames);
        Console.WriteLine($"fight{soldiers}.frames {frames}");
        Console.WriteLine($"fight{soldiers}.transforms {Hash(out var count):x16} of {count}");
        return host.TakeErrors().Length == 0 ? 0 : 1;
    }

    /// <summary>Every bit of every world matrix, in hierarchy order.</summary>
    private static ulong Hash(out int count)
    {
        const ulong Basis = 14695981039346656037, Prime = 1099511628211;
        var (hash, seen) = (Basis, 0);
        var open = new Stack<Transform>();
        foreach (var root in Scenes.Active.Roots)
            open.Push(root);
        while (open.TryPop(out var transform))
        {
            seen++;
            var matrix = transform.Matrix;
            foreach (var bits in MemoryMarshal.Cast<Matrix4x4, uint>(new ReadOnlySpan<Matrix4x4>(in matrix)))
                hash = (hash ^ bits) * Prime;
            foreach (var child in transform.Children)
                open.Push(child);
        }

        count = seen;
        return hash;
    }
}
