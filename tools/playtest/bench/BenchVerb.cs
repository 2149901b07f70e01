/*
 * Picks the benchmark groups whose names start with the argument and prints their figures,
 * measuring a lone match in this process and handing several to child runs of this same command.
 */
using System.CommandLine;

namespace Vantrel.Playtest;

internal sealed class BenchVerb : IVerb
{
    private const string Name = "bench";

    public Command Describe()
    {
        var only = new Argument<string>("group") { Description = "Only the groups whose name starts so.", DefaultValueFactory = _ => "" };
        var command = new Command(Name, "Measure the game and print one \"name value\" a line. Needs a display.") { only };
        command.SetAction(result => Studio.Run(() => Measure(result.GetValue(only)!)));
        return command;
    }

    /// <summary>Each group gets a process of its own, so that none inherits another's heap or compiled code.</summary>
    private static bool Measure(string only)
    {
        var groups = Discovery.All<IBenchmark>()
            .Where(group => NameOf(group).StartsWith(only, StringComparison.OrdinalIgnoreCase)).ToArray();
        if (groups.Length == 0)
            Console.Error.WriteLine($"The groups are {string.Join(", ", Discovery.All<IBenchmark>().Select(NameOf))}.");
        // With "l", both level and loading match, so both go to children, and the child given
        // "level" measures it itself. The child filters by prefix too, so a group's name must not
        // begin another's, or the child would find several and start children again. Figures are
        // pulled lazily: a child starts once those before it are printed.
        Figures.Print(groups is [var single] ? single.Measure()
            : groups.SelectMany(group => Figures.FromFreshProcess(Name, NameOf(group))));
        return groups.Length > 0;
    }

    private static string NameOf(IBenchmark group) => group.GetType().Name.Replace("Benchmark", "").ToLowerInvariant();
}
