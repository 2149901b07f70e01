using System.Diagnostics;

namespace Vantrel.Playtest;

/// <summary>Measurements as lines of "name value".</summary>
internal static class Figures
{
    public static void Print(IEnumerable<(string Name, double Value)> figures)
    {
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name} {value:0.###}");
    }

    /// <summary>Starts the tool again with some arguments, and reads what it prints.</summary>
    public static (string Name, double Value)[] FromFreshProcess(params string[] arguments) => FromFreshProcess(null, arguments);

    /// <summary>Likewise, with some variables added to its environment.</summary>
    public static (string Name, double Value)[] FromFreshProcess(IReadOnlyDictionary<string, string>? environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        return child.ExitCode == 0
            ? [.. lines.Select(line => line.Split(' ')).Select(words => (words[0], double.Parse(words[1])))]
            : throw new IOException($"\"{string.Join(' ', arguments)}\" could not be measured.");
    }

    /// <summary>The value that a share of the others do not exceed.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt((int)((values.Count - 1) * share));

    /// <summary>The highest of each name.</summary>
    public static IEnumerable<(string Name, double Value)> Highest(IEnumerable<(string Name, double Value)> figures) =>
        figures.GroupBy(figure => figure.Name).Select(alike => alike.MaxBy(figure => figure.Value));
}
