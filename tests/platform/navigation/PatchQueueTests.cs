using CsCheck;

namespace Vantrel.Tests;

public class PatchQueueTests
{
    /// <summary>
    /// Searches one after another reuse the queue: each adds and takes some, then clears what is left. Every take must be the least
    /// of what is queued, whatever the searches before left behind.
    /// </summary>
    [Fact]
    public void Each_search_takes_the_least_cost_first_after_any_before_it() =>
        Gen.Select(Gen.Int[0, 300], Gen.Int[0, 7], Gen.Float[0f, 50f].Array[1, 400]).Array[1, 6].Sample(searches =>
        {
            var queue = new PatchQueue();
            foreach (var (taken, ties, costs) in searches)
            {
                queue.Clear();
                var queued = new List<(int Patch, float Cost)>();
                foreach (var (patch, cost) in costs.Select((cost, i) => (i, ties > 0 ? MathF.Round(cost / ties) : cost)))
                {
                    queue.Reserve(1);
                    queue.Enqueue(patch, cost);
                    queued.Add((patch, cost));
                    if (patch % 3 == 0)
                        TakeLeast(queue, queued);
                }

                for (var i = 0; i < taken && queued.Count > 0; i++)
                    TakeLeast(queue, queued);
                if (queued.Count == 0)
                    Assert.False(queue.TryDequeue(out _));
            }
        });

    private static void TakeLeast(PatchQueue queue, List<(int Patch, float Cost)> queued)
    {
        Assert.True(queue.TryDequeue(out var patch));
        var least = queued.Min(entry => entry.Cost);
        var taken = queued.FindIndex(entry => entry.Patch == patch);
        Assert.Equal(least, queued[taken].Cost);
        queued.RemoveAt(taken);
    }
}
