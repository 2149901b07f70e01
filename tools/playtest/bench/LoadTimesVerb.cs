/*
 * Launches a session, loads one level in it and prints two bare numbers, a line each, so their
 * order alone tells the launch from the load.
 */
using System.CommandLine;
using System.Diagnostics;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Prints the milliseconds from the process's start to the main menu, then those of a level's load between its fades.</summary>
internal sealed class LoadTimesVerb : IVerb
{
    public const string Name = "load-times";

    public Command Describe()
    {
        var level = new Argument<string>("level");
        var variant = new Argument<string>("variant") { Arity = ArgumentArity.ZeroOrOne };
        var command = new Command(Name, "Time a launch and a level's load.") { level, variant };
        command.Hidden = true;
        command.SetAction(result => Measure(result.GetValue(level)!, result.GetValue(variant)));
        return command;
    }

    private static void Measure(string level, string? variant)
    {
        using var process = Process.GetCurrentProcess();
        using var session = new Session(Launch.Options() with { Variant = variant }, viewer: null);
        // The session's constructor has returned by now, so its work is included, as is the
        // runtime's own start before any of this code ran.
        Console.WriteLine((int)(DateTime.Now - process.StartTime).TotalMilliseconds);

        GameStatus.instance!.LoadLevelWithProgress(level, null);
        // The clock starts only when this flag is up, so the wait before it is not counted.
        session.Await(() => GameStatus.isLoaded, "the load");
        var watch = Stopwatch.StartNew();
        // The flag must have dropped again, the world must have nothing left to load, and the
        // active scene must bear the level's exact name; the name alone would not show that
        // loading is over.
        session.Await(() => Scenes.Active.Name == level && !GameStatus.isLoaded && !session.World.IsLoading, level);
        Console.WriteLine(watch.ElapsedMilliseconds);
    }
}
