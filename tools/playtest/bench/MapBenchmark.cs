using System.Diagnostics;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>What the minimap adds to a frame that is stepped and drawn at the lowest quality.</summary>
internal sealed class MapBenchmark : IBenchmark
{
    private const int Rounds = 41;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var studio = new Studio(new Shot { Scene = "Level01", Seconds = 3f, Weapon = 3, Quality = 0, Width = 960, Height = 540 });

        // Frames with and without it take turns, so that the machine's other work weighs on both.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (With: Frame(studio, map: true), Without: Frame(studio, map: false))).ToArray();
        if (rounds[^1].With.Cameras == rounds[^1].Without.Cameras)
            throw new InvalidOperationException("The minimap did not come and go.");
        yield return ("minimap.added.percent",
            Figures.Percentile([.. rounds.Select(round => 100 * (round.With.Milliseconds / round.Without.Milliseconds - 1))], 0.5));
    }

    private static (double Milliseconds, int Cameras) Frame(Studio studio, bool map)
    {
        GameStatus.showRadar = map;

        // The switch itself costs the driver something.
        Advance(studio);
        var start = Stopwatch.GetTimestamp();
        Advance(studio);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, World.Current.Rendering.Cameras.Count);
    }

    private static void Advance(Studio studio)
    {
        World.Current.Step(1f / 60f);
        studio.Draw();
    }
}
