/*
 * Runs the named playthroughs one after another and stops at the first that fails. For each, the
 * routes are checked in a headless host before a session is opened and a bot plays it through.
 * Saves go to a temporary folder that outlives the single runs, while the names of activated
 * component types gather across them. Only when every run has passed are the types that none of
 * them activated listed.
 */
using System.CommandLine;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Has the bot play the game.</summary>
internal sealed class PlayVerb : IVerb
{
    private readonly Argument<string[]> runs = new("runs")
    {
        Description = "Any of arcade, quest, endless and proving, or the name of one arcade level or quest.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<int> seed = new("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
    private readonly Option<bool> window = new("--window") { Description = "Show the run." };
    private readonly Option<bool> verbose = new("--verbose", "-v") { Description = "Print each order as it is begun." };
    private readonly Option<string> pictures = new("--pictures") { Description = "A folder for pictures of the run and of its failure." };
    private readonly Option<float> every =
        new("--every") { Description = "Seconds between those pictures.", DefaultValueFactory = _ => 20f };

    /// <summary>
    /// Names of component types seen active, added to by each run as it ends and subtracted from
    /// all known types in the final report.
    /// </summary>
    private readonly HashSet<string> activated = [];

    public Command Describe()
    {
        var command = new Command("play", "Have the bot play from the main menu to the end.")
        {
            runs, seed, window, verbose, pictures, every,
        };
        command.SetAction(result => Studio.Run(() => PlayAll(result)));
        return command;
    }

    private bool PlayAll(ParseResult result)
    {
        var stores = Directory.CreateTempSubdirectory("vantrel-play");
        try
        {
            var (live, folder) = (result.GetValue(window), result.GetValue(pictures));
            // Declared inside the try, so it is disposed before the stores are deleted.
            using var viewer = live || folder is not null ? new Viewer(live, folder, result.GetValue(every)) : null;
            if (!result.GetValue(runs)!.All(run => Play(run, stores.FullName, viewer, result)))
                return false;
        }
        finally
        {
            stores.Delete(recursive: true);
        }

        var idle = Launch.ComponentTypes.Select(type => type.Name).Except(activated);
        Console.WriteLine($"Never active: {string.Join(", ", idle.Order().DefaultIfEmpty("none"))}");
        return true;
    }

    /// <summary>A name in a route that matches nothing would pass as gone, and so as reached: such a route is refused at once.</summary>
    private static void CheckRoutes(string? variant)
    {
        using var host = new HeadlessHost(Launch.Options() with { Variant = variant });
        // The host's errors are taken last, so they include what it logged while the names were
        // being checked.
        string[] errors = [.. new RouteNames(host.World.Content).Errors(variant, new ContentFolder(Launch.Options())), .. host.TakeErrors()];
        if (errors.Length > 0)
            throw new BotFailure(string.Join('\n', errors.Distinct()));
    }

    private bool Play(string run, string stores, Viewer? viewer, ParseResult result)
    {
        var variant = Playthrough.VariantFor(run);
        // The data folder goes by variant first: "quest endless" gives both runs the folder
        // "quest", so the endless run can start from the campaign's saves instead of playing it
        // again. "arcade" has no variant and gets a folder of its own name.
        var options = Launch.Options() with
        {
            Variant = variant,
            DataFolder = Path.Combine(stores, variant ?? run),
            Seed = result.GetValue(seed),
        };
        // Stays null when the route check fails; the handlers below then have no game state to
        // report.
        Session? session = null;
        try
        {
            CheckRoutes(variant);
            session = new Session(options, viewer);
            var bot = new Bot(session) { Narrate = result.GetValue(verbose) ? Console.WriteLine : null };
            new Playthrough(session, bot) { Report = Console.WriteLine }.Play(run);
            Console.WriteLine($"{run}: passed after {session.Elapsed:0} s of play");
            return true;
        }
        catch (BotFailure failure)
        {
            // Picture and state are taken here because the finally block disposes the session.
            // Exceptions other than BotFailure are not caught and end the whole command.
            viewer?.Photograph("failure");
            Console.Error.WriteLine($"{run}: {failure.Message}");
            if (session is not null)
                Console.Error.WriteLine(
                    $"  after {session.Elapsed:0} s, {Bot.Status()}\n  on screen: {string.Join(" | ", session.Screen.Texts)}");
            foreach (var character in session is not null && result.GetValue(verbose) ? Find.All<CharacterDamage>() : [])
                Console.Error.WriteLine($"  {character.Name} at {character.Transform.Position:0.0}, health {character.hitPoints:0}");
            return false;
        }
        finally
        {
            session?.Dispose();
            activated.UnionWith(session?.Activated ?? []);
        }
    }
}
