namespace Vantrel.Playtest;

/// <summary>What 2,000 trees and plants add to a frame's simulation. Their draw calls are among the figures of the view "woods".</summary>
internal sealed class VegetationBenchmark : IBenchmark
{
    private const int Rounds = 3;

    /// <summary>Long enough for every plant to have checked.</summary>
    private const int FramesABatch = 300;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = ShotSetup.Launch(new Shot { Variant = "showcase", Scene = "Woods" });
        var plants = Find.Tagged("Plant").ToArray();
        double Frame(bool wooded)
        {
            Array.ForEach(plants, plant => plant.Active = wooded);
            return Meter.Milliseconds(() => host.Step(), FramesABatch);
        }

        // Taking turns, so that whatever else the machine is doing weighs on both alike.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Bare: Frame(false), Wooded: Frame(true))).ToList();
        yield return ($"plants{plants.Length}.added.ms", rounds.Min(round => round.Wooded) - rounds.Min(round => round.Bare));
        yield return ($"plants{plants.Length}.alloc.bytes", Meter.Bytes(() => host.Step(), FramesABatch));
    }
}
