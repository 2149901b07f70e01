using System.CommandLine;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Has the bot play the game.</summary>
internal sealed class PlayVerb : IVerb
{
    /// <summary>Seconds for which each proving scene runs.</summary>
    private const float ProvingTime = 12f;

    private readonly Argument<string[]> runs = new("runs")
    {
        Description = "Any of arcade, quest, endless and proving, or the name of one arcade level or quest.",
        Arity = ArgumentArity.OneOrMore,
    };

    private readonly Option<int> seed = new("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
    private readonly Option<bool> window = new("--window") { Description = "Show the run." };
    private readonly Option<bool> verbose = new("--verbose", "-v") { Description = "Print each order as it is begun." };
    private readonly Option<string> pictures = new("--pictures") { Description = "A folder for pictures of the run and of its failure." };
    private readonly Option<float> every = new("--every") { Description = "Seconds between those pictures.", DefaultValueFactory = _ => 20f };

    public Command Describe()
    {
        var command = new Command("play", "Have the bot play from the main menu to the end.") { runs, seed, window, verbose, pictures, every };
        command.SetAction(result => Studio.Run(() => PlayAll(result)));
        return command;
    }

    private static void TourProvingGround(Session session, Bot bot)
    {
        foreach (var scene in session.World.Content.Folder.List("scenes/proving").Select(Path.GetFileNameWithoutExtension).ToList())
        {
            session.Relaunch();
            Visit(session, scene!);
            bot.IsNursed = true;
            if (session.World.Content.Folder.Document($"routes/{scene}.yaml") is not null)
                bot.Follow(Route.Of(scene!).orders, () => Scenes.Active.Name != scene);
            else
                session.Step(ProvingTime);
        }
    }

    /// <summary>A short cut for work on one level or quest: straight in, with what the player starts the game with.</summary>
    private static void Rehearse(Session session, Bot bot, string scene)
    {
        var game = GameStatus.instance!;
        var level = Array.Find(game.levels, level => level.quests.Any(quest => quest.level == scene));
        Visit(session, level?.level ?? scene);
        bot.IsNursed = true;
        var quest = level?.quests.First(quest => quest.level == scene);
        if (quest is { questState: QuestState.NotActivated })
        {
            game.Run(game.QuestActivated(Array.IndexOf(level!.quests, quest), null));
            session.Await(() => Bot.IsSettled, "the quest's scene");
        }
        bool IsOver() => quest is null ? Scenes.Active.Name != scene : quest.questState == QuestState.Done;
        bot.Follow(Route.Of(scene).orders, IsOver);
        bot.HoldUntil(IsOver, 60f);
    }

    private static void Visit(Session session, string scene)
    {
        GameStatus.instance!.LoadLevelWithProgress(scene, null);
        session.Await(() => Scenes.Active.Name == scene && Bot.IsSettled, scene);
    }

    private static string? VariantFor(string run) =>
        run is "quest" or "endless" || new ContentFolder(Launch.Options()).ScenePath(run)?.StartsWith("scenes/quest/", StringComparison.Ordinal) == true
            ? "quest"
            : null;

    private bool PlayAll(ParseResult result)
    {
        var stores = Directory.CreateTempSubdirectory("vantrel-play");
        try
        {
            var (live, folder) = (result.GetValue(window), result.GetValue(pictures));
            using var viewer = live || folder is not null ? new Viewer(live, folder, result.GetValue(every)) : null;
            if (!result.GetValue(runs)!.All(run => Play(run, stores.FullName, viewer, result)))
                return false;
        }
        finally
        {
            stores.Delete(recursive: true);
        }

        var idle = Launch.ComponentTypes.Select(type => type.Name).Except(Session.Activated);
        Console.WriteLine($"Never active: {string.Join(", ", idle.Order().DefaultIfEmpty("none"))}");
        return true;
    }

    private bool Play(string run, string stores, Viewer? viewer, ParseResult result)
    {
        var variant = VariantFor(run);
        var options = Launch.Options() with { Variant = variant, DataFolder = Path.Combine(stores, variant ?? run), Seed = result.GetValue(seed) };
        Session? session = null;
        try
        {
            session = new Session(options, viewer);
            var bot = new Bot(session) { Narrate = result.GetValue(verbose) ? Console.WriteLine : null };
            Action play = run switch
            {
                "arcade" or "quest" => new Playthrough(session, bot).PlayCampaign,
                "endless" => new Playthrough(session, bot).PlayEndless,
                "proving" => () => TourProvingGround(session, bot),
                _ => () => Rehearse(session, bot, run),
            };
            play();
            Console.WriteLine($"{run}: passed after {session.Elapsed:0} s of play");
            return true;
        }
        catch (BotFailure failure)
        {
            viewer?.Photograph("failure");
            Console.Error.WriteLine($"{run}: {failure.Message}");
            if (session is not null)
                Console.Error.WriteLine($"  after {session.Elapsed:0} s, {Bot.Status()}\n  on screen: {string.Join(" | ", session.Screen.Texts)}");
            return false;
        }
        finally
        {
            session?.Dispose();
        }
    }
}
