using System.Diagnostics;

namespace Vantrel.Playtest;

internal static class Meter
{
    private const int Batches = 9;

    /// <summary>Long enough for the runtime to have compiled the work at its best.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>The milliseconds that one call takes, as the median of several batches after a warm-up.</summary>
    /// <param name="warmUpCalls">Calls made before the warm-up, for work whose code takes long to be compiled at its best.</param>
    public static double Milliseconds(Action work, int callsABatch, int warmUpCalls = 0)
    {
        Repeat(work, warmUpCalls);
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            work();
        var times = new double[Batches];
        for (var batch = 0; batch < Batches; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            Repeat(work, callsABatch);
            times[batch] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / callsABatch;
        }
        return times.Order().ElementAt(Batches / 2);
    }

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
