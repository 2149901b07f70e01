using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>Goes round and round the arcade levels in a window. The memory is the whole process's, the driver's included.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Loads = 24;
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan BackgroundWork = TimeSpan.FromSeconds(2);
    private static readonly string[] Round = ["Level01", "Level02", "Level03"];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var timed = new TimedSession(Round[0], quality: 0, paints: true);

        // Long frames, so that the fades take few.
        timed.Session.FrameSeconds = 0.2f;
        var visits = new List<(double Process, double Heap)>();
        while (visits.Count < Loads)
        {
            timed.Load(Round[visits.Count % Round.Length]);
            timed.Session.Await(() => Bot.IsSettled, "the fade's end");
            if (visits.Count + 1 == Round.Length || visits.Count + 1 == Loads)
            {
                // The maps are painted in the background and put on the card in a frame, so that both visits have them.
                Thread.Sleep(BackgroundWork);
                timed.Session.Await(() => !timed.Preparation.IsPainting, "the maps");
            }
            visits.Add((Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte));
        }

        // The same level, once all have been seen and at the end.
        var (early, late) = (visits[Round.Length - 1], visits[^1]);
        using var process = Process.GetCurrentProcess();
        yield return ("level.memory.mb", visits.Max(visit => visit.Process));
        yield return ("level.memory.peak.mb", process.PeakWorkingSet64 / Megabyte);
        yield return ("level.memory.growth.mb", late.Process - early.Process);
        yield return ("level.heap.mb", visits.Max(visit => visit.Heap));
        yield return ("level.heap.growth.mb", late.Heap - early.Heap);
    }
}
