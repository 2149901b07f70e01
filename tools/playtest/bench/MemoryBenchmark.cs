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

        // From the visit at which all have been seen to the end. A visit's working set swings by some 40 MB with what the
        // driver and the allocators happen to hold, so the growth is the trend through all those visits, not the last
        // less the first.
        var seen = visits.Skip(Round.Length - 1).ToArray();
        using var process = Process.GetCurrentProcess();
        yield return ("level.memory.mb", visits.Max(visit => visit.Process));
        yield return ("level.memory.peak.mb", process.PeakWorkingSet64 / Megabyte);
        yield return ("level.memory.growth.mb", Trend(seen.Select(visit => visit.Process).ToArray()));
        yield return ("level.heap.mb", visits.Max(visit => visit.Heap));
        yield return ("level.heap.growth.mb", Trend(seen.Select(visit => visit.Heap).ToArray()));
    }

    /// <summary>The least-squares line through the values, from the first to the last.</summary>
    private static double Trend(double[] values)
    {
        var meanX = (values.Length - 1) / 2.0;
        var meanY = values.Average();
        double covariance = 0, variance = 0;
        for (var i = 0; i < values.Length; i++)
        {
            covariance += (i - meanX) * (values[i] - meanY);
            variance += (i - meanX) * (i - meanX);
        }
        return covariance / variance * (values.Length - 1);
    }
}
