using System.Diagnostics;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>What the minimap adds to a frame that is stepped and drawn, and how long a level's map takes to paint.</summary>
internal sealed class MapBenchmark : IBenchmark
{
    private const int Rounds = 60;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        foreach (var (name, quality) in new[] { ("lowest", 0), ("default", 4) })
        {
            using var studio = new Studio(new Shot { Scene = "Bazaar", Seconds = 3f, Quality = quality });

            // They take turns, so that whatever else the machine is doing weighs on both.
            var turns =
                Enumerable.Range(0, Rounds).Select(_ => (With: Frame(studio, map: true), Without: Frame(studio, map: false))).ToArray();
            yield return ($"minimap.{name}.added.percent",
                100 * (turns.Select(turn => turn.With / turn.Without).Order().ElementAt(Rounds / 2) - 1));
            if (quality == 0)
                yield return ("map.paint.ms", Meter.Milliseconds(() => new Chart(LayerSet.All).Outdoors().PixelAt(0, 0), 1));
        }
    }

    private static double Frame(Studio studio, bool map)
    {
        GameStatus.showRadar = map;
        var start = Stopwatch.GetTimestamp();
        World.Current.Step(1f / 60f);
        studio.Draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
