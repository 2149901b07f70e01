/*
 * Offers the damage command, which runs the content cases and then the store cases, and exits with
 * 1 if either finds a fault or a case hangs.
 */
using System.CommandLine;

namespace Vantrel.Playtest;

/// <summary>Starts the game on damaged content and on damaged stores.</summary>
internal sealed class DamageVerb : IVerb
{
    /// <summary>A case that takes longer than this has hung.</summary>
    private static readonly TimeSpan LongestCase = TimeSpan.FromSeconds(90);

    public Command Describe()
    {
        var times = new Option<int>("--times") { Description = "How many of each.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
        var only = new Option<string>("--only") { Description = "Damage just the one kind." }.AcceptOnlyFromAmong("content", "stores");
        var command = new Command("damage", "Load randomly damaged content and stores.") { times, seed, only };
        command.SetAction(result => Run(result.GetValue(times), result.GetValue(seed), result.GetValue(only)));
        return command;
    }

    private static int Run(int times, int seed, string? only)
    {
        var current = "";
        // Without a due time the timer stays idle until Begin starts it, and each new case winds
        // it up again. It ends the whole process, because a hung case would never return control
        // to this method.
        using var watchdog = new Timer(_ =>
        {
            Console.WriteLine($"{current}: hangs");
            Environment.Exit(1);
        });
        void Begin(string name)
        {
            current = name;
            watchdog.Change(LongestCase, Timeout.InfiniteTimeSpan);
        }

        // Each kind gets its own generator from the same seed, so --only repeats the same cases as
        // a full run.
        var faults = (only == "stores" ? 0 : DamagedContent.Try(times, new Random(seed), Begin))
            + (only == "content" ? 0 : DamagedStores.Try(times, new Random(seed), Begin));
        return faults == 0 ? 0 : 1;
    }
}
