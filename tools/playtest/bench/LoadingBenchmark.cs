using System.Diagnostics;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Launching and loading, with no window. Each level gets a fresh process, in which nothing is cached or compiled yet.</summary>
internal sealed class LoadingBenchmark : IBenchmark
{
    private static readonly string?[] Campaigns = [null, "quest"];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var launches = new List<double>();
        foreach (var variant in Campaigns)
        {
            foreach (var level in LevelsOf(variant))
            {
                var (launch, load) = TimeAfresh(level, variant);
                launches.Add(launch);
                yield return ($"loading.{level}.ms", load);
            }
        }
        yield return ("loading.launch.ms", launches.Order().ElementAt(launches.Count / 2));
    }

    private static string[] LevelsOf(string? variant)
    {
        using var session = new Session(Launch.Options() with { Variant = variant }, viewer: null);
        return [.. GameStatus.instance!.levels.Select(level => level.level)];
    }

    private static (double Launch, double Load) TimeAfresh(string level, string? variant)
    {
        string?[] arguments = [typeof(Launch).Assembly.Location, LoadTimesVerb.Name, level, variant];
        using var child = Process.Start(new ProcessStartInfo("dotnet", arguments.OfType<string>()) { RedirectStandardOutput = true })!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        return child.ExitCode == 0 && lines is [var launch, var load]
            ? (int.Parse(launch), int.Parse(load))
            : throw new InvalidOperationException($"{level} could not be timed.");
    }
}
