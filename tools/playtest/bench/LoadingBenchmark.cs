namespace Vantrel.Playtest;

/// <summary>Launching and loading in a window. Each level gets a fresh process, in which nothing is cached or compiled yet.</summary>
internal sealed class LoadingBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure() =>
        Figures.Highest(Launch.Levels.SelectMany(level => Figures.FromFreshProcess(FirstMomentsVerb.Name, level))).OrderBy(figure => figure.Name);
}
