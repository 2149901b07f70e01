using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>Launching and loading in a window. Each level gets a fresh process, in which nothing is cached or compiled yet.</summary>
internal sealed class LoadingBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure() =>
        Figures.Highest(Launch.Levels.SelectMany(MeasureAfresh)).OrderBy(figure => figure.Name);

    private static (string Name, double Value)[] MeasureAfresh(string level) =>
        Figures.FromFreshProcess(FirstMomentsVerb.Name, level, $"{Stopwatch.GetTimestamp()}");
}
