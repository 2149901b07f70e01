using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>Goes round and round the arcade levels in a window. The memory is the whole process's, the driver's included.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Loads = 20;
    private const double Megabyte = 1 << 20;

    private static readonly string[] Round = ["Level01", "Level02", "Level03"];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var timed = new TimedSession(Round[0], quality: 0, paints: true);

        // Long frames, so that the fades take few.
        timed.Session.FrameSeconds = 0.2f;
        var rounds = new List<(long Process, long Heap)>();
        for (var loads = 0; loads < Round.Length + Loads; loads += Round.Length)
        {
            foreach (var level in Round)
            {
                timed.Load(level);
                timed.Session.Await(() => Bot.IsSettled, "the fade's end");
            }
            rounds.Add((Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: true)));
        }

        using var process = Process.GetCurrentProcess();
        yield return ("level.memory.mb", process.PeakWorkingSet64 / Megabyte);
        yield return ("level.memory.growth.mb", (rounds[^1].Process - rounds[0].Process) / Megabyte);
        yield return ("level.heap.growth.mb", (rounds[^1].Heap - rounds[0].Heap) / Megabyte);
    }
}
