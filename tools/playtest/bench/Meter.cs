using System.Diagnostics;

namespace Vantrel.Playtest;

internal static class Meter
{
    private const int Batches = 9;

    /// <summary>Long enough for the runtime to have compiled the work at its best.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>The milliseconds that one call takes, as the median of several batches after a warm-up.</summary>
    /// <param name="warmUpCalls">Calls made before the warm-up, for work whose code takes long to be compiled at its best.</param>
    public static double Milliseconds(Action work, int callsABatch, int warmUpCalls = 0) =>
        Timings(work, callsABatch, warmUpCalls).Wall;

    /// <summary>
    /// The same, both on the wall's clock and in the calling thread's processor time, of the same batches: the second leaves out
    /// the time that the thread waited for a processor while the machine's other programs had them all.
    /// </summary>
    public static (double Wall, double Processor) Timings(Action work, int callsABatch, int warmUpCalls = 0)
    {
        Repeat(work, warmUpCalls);
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            work();
        var (wall, processor) = (new double[Batches], new double[Batches]);
        for (var batch = 0; batch < Batches; batch++)
        {
            var (start, started) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
            Repeat(work, callsABatch);
            processor[batch] = (ThreadClock.Milliseconds - started) / callsABatch;
            wall[batch] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / callsABatch;
        }
        return (Median(wall), Median(processor));
    }

    private static double Median(double[] times) => times.Order().ElementAt(Batches / 2);

    /// <summary>The bytes that one call allocates on average, after as many calls to warm up.</summary>
    public static double Bytes(Action work, int calls)
    {
        Repeat(work, calls);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(work, calls);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    private static void Repeat(Action work, int calls)
    {
        for (var i = 0; i < calls; i++)
            work();
    }
}
