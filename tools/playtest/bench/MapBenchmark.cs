using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>What the minimap adds to a frame that is stepped and drawn at the lowest quality.</summary>
internal sealed class MapBenchmark : IBenchmark
{
    private const int Rounds = 41;
    private const int SettlingFrames = 120;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var studio = new Studio(new Shot { Scene = "Island", Variant = "quest", Seconds = 3f, Quality = 0, Width = 960, Height = 540 });
        LevelStatus.introDuration = 0f;
        for (var frame = 0; frame < SettlingFrames; frame++)
            World.Current.Step(1f / 60f);

        var ratios = Enumerable.Range(0, Rounds).Select(_ => Ratio(studio)).Order();
        yield return ("minimap.added.percent", 100 * (ratios.ElementAt(Rounds / 2) - 1));
    }

    /// <summary>Frames with and without it take turns, each going first once, so that the machine's other work weighs on both.</summary>
    private static double Ratio(Studio studio)
    {
        var (first, without) = (Frame(studio, map: true), Frame(studio, map: false) + Frame(studio, map: false));
        return (first + Frame(studio, map: true)) / without;
    }

    /// <summary>Processor time, which with a software renderer holds the drawing too.</summary>
    private static double Frame(Studio studio, bool map)
    {
        GameStatus.showRadar = map;
        var start = Environment.CpuUsage.TotalTime;
        World.Current.Step(1f / 60f);
        studio.Draw();
        return (Environment.CpuUsage.TotalTime - start).TotalMilliseconds;
    }
}
