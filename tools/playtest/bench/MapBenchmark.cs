using System.Diagnostics;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>
/// What the minimap adds to a frame that is stepped and drawn at the lowest quality. The software renderer spreads its drawing over
/// a thread for each core, and on a busy machine a frame's time then hangs on when those threads get a core: the figure swung by tens
/// of percent either way, and a frame without the map was as often slower as faster. So here it draws on the game's own thread, in a
/// process of its own, and a frame's time is the work in it. Frames are timed in many short blocks, with and without the map in turn,
/// and each block is set against its partner; the quartiles of those pairs give the spread.
/// </summary>
internal sealed class MapBenchmark : IBenchmark
{
    private const int Pairs = 48;

    /// <summary>The frames of a block that are timed. One more goes before them, in which the map comes or goes.</summary>
    private const int TimedFrames = 3;

    /// <summary>Frames drawn both ways before the timing, for the shaders, the map's painting and its upload.</summary>
    private const int WarmUpFrames = 20;

    /// <summary>What tells the software renderer how many threads to draw with; with none it draws on the caller's.</summary>
    private const string RendererThreads = "LP_NUM_THREADS", OnOwnThread = "0";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        if (Environment.GetEnvironmentVariable(RendererThreads) != OnOwnThread)
            return Figures.FromFreshProcess(new Dictionary<string, string> { [RendererThreads] = OnOwnThread }, "bench", "map");
        return Blocks();
    }

    private static IEnumerable<(string Name, double Value)> Blocks()
    {
        using var studio = new Studio(new Shot { Scene = "Level01", Seconds = 3f, Weapon = 3, Quality = 0, Width = 960, Height = 540 });
        for (var i = 0; i < WarmUpFrames; i++)
        {
            GameStatus.showRadar = i % 2 == 0;
            Advance(studio);
        }

        // Which goes first changes from pair to pair, so that neither always follows the other.
        var pairs = new (Block With, Block Without)[Pairs];
        for (var i = 0; i < Pairs; i++)
        {
            var first = Time(studio, map: i % 2 == 0);
            var second = Time(studio, map: i % 2 != 0);
            pairs[i] = i % 2 == 0 ? (first, second) : (second, first);
        }
        if (pairs[^1].With.Cameras == pairs[^1].Without.Cameras)
            throw new InvalidOperationException("The minimap did not come and go.");

        var added = Array.ConvertAll(pairs, pair => Added(pair.With.Milliseconds, pair.Without.Milliseconds));
        yield return ("minimap.added.percent", Figures.Percentile(added, 0.5));
        yield return ("minimap.added.percent.q1", Figures.Percentile(added, 0.25));
        yield return ("minimap.added.percent.q3", Figures.Percentile(added, 0.75));
        yield return ("minimap.frame.ms", Figures.Percentile(Array.ConvertAll(pairs, pair => pair.With.Milliseconds), 0.5));
        yield return ("minimap.off.frame.ms", Figures.Percentile(Array.ConvertAll(pairs, pair => pair.Without.Milliseconds), 0.5));
    }

    private static double Added(double with, double without) => 100 * (with / without - 1);

    /// <summary>A block's frames, each on average.</summary>
    private static Block Time(Studio studio, bool map)
    {
        GameStatus.showRadar = map;
        Advance(studio);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < TimedFrames; i++)
            Advance(studio);
        return new Block(Stopwatch.GetElapsedTime(start).TotalMilliseconds / TimedFrames, World.Current.Rendering.Cameras.Count);
    }

    private static void Advance(Studio studio)
    {
        World.Current.Step(1f / 60f);
        studio.Draw();
    }

    private readonly record struct Block(double Milliseconds, int Cameras);
}
