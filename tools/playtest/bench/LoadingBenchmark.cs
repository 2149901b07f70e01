using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>
/// Launching and loading in a window. Each level gets a fresh process, in which nothing is cached or compiled yet but what the
/// driver keeps on disk between runs: its compiled shaders, which every run after the first finds ready. So each level is then
/// measured again in a process whose driver is given an empty folder of its own for them, as on a player's first run, and those
/// figures are named with ".cold" before their unit.
/// </summary>
internal sealed class LoadingBenchmark : IBenchmark
{
    /// <summary>Where the driver keeps its compiled shaders when told; its own default under the user's home is left alone.</summary>
    private const string ShaderCacheFolder = "MESA_SHADER_CACHE_DIR";

    public IEnumerable<(string Name, double Value)> Measure() =>
        Figures.Highest(Launch.Levels.SelectMany(level => MeasureAfresh(level).Concat(MeasureCold(level))))
            .OrderBy(figure => figure.Name);

    private static (string Name, double Value)[] MeasureAfresh(string level) =>
        Figures.FromFreshProcess(FirstMomentsVerb.Name, level, $"{Stopwatch.GetTimestamp()}");

    private static IEnumerable<(string Name, double Value)> MeasureCold(string level)
    {
        var empty = Directory.CreateTempSubdirectory("vantrel-shaders-");
        try
        {
            var environment = new Dictionary<string, string> { [ShaderCacheFolder] = empty.FullName };
            var figures = Figures.FromFreshProcess(environment, FirstMomentsVerb.Name, level, $"{Stopwatch.GetTimestamp()}");
            return [.. figures.Select(figure => (Cold(figure.Name), figure.Value))];
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    /// <summary>"load.Island.ms" becomes "load.Island.cold.ms".</summary>
    private static string Cold(string name) => name.EndsWith(".ms", StringComparison.Ordinal) ? $"{name[..^3]}.cold.ms" : $"{name}.cold";
}
