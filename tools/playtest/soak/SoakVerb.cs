using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Plays both campaigns, whole and in pieces, with mischief mixed in, and watches the invariants.</summary>
internal sealed class SoakVerb : IVerb
{
    /// <summary>Seconds after which an episode ends, wherever it has got to.</summary>
    private const double LongestEpisode = 420;

    public Command Describe()
    {
        var minutes = new Option<float>("--minutes") { Description = "Minutes of play.", DefaultValueFactory = _ => 10f };
        var seed = new Option<int>("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
        var only = new Option<int?>("--episode") { Description = "Replay just this episode of the seed." };
        var command = new Command("soak", "Play with random interruptions and check every frame.") { minutes, seed, only };
        command.SetAction(result => Soak(result.GetValue(minutes) * 60.0, result.GetValue(seed), result.GetValue(only)));
        return command;
    }

    private static int Soak(double seconds, int seed, int? only)
    {
        var routes = new ContentFolder(Launch.Options()).List("routes").Select(path => Path.GetFileNameWithoutExtension(path));
        string[] runs = ["arcade", "quest", .. routes];
        var states = new StringBuilder();
        var (played, faults) = (0.0, 0);
        for (var episode = only ?? 0; played < seconds && episode <= (only ?? episode); episode++)
        {
            var chance = new Random(seed * 10_007 + episode);
            var run = runs[chance.Next(runs.Length)];
            var (elapsed, state, fault) = PlayEpisode(run, chance, Math.Min(LongestEpisode, seconds - played));
            Console.WriteLine($"episode {episode}: {run}, {elapsed:0} s{(fault is null ? "" : $"\n{fault}")}");
            (played, faults) = (played + elapsed, faults + (fault is null ? 0 : 1));
            states.Append(state);
        }
        Console.WriteLine($"{played / 60:0.0} minutes, {faults} faults");
        Console.WriteLine($"hash {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(states.ToString())))[..16]}");
        return faults == 0 ? 0 : 1;
    }

    private static (double Elapsed, string State, string? Fault) PlayEpisode(string run, Random chance, double seconds)
    {
        var store = Directory.CreateTempSubdirectory("vantrel-soak");
        try
        {
            var options = Launch.Options() with { Variant = Playthrough.VariantFor(run), DataFolder = store.FullName, Seed = chance.Next(1 << 30) };
            using var session = new Session(options, null);
            var fault = Endure(session, run, chance, seconds);
            return (session.Elapsed, StateOfWorld(), fault);
        }
        finally
        {
            store.Delete(recursive: true);
        }
    }

    /// <summary>Gives the fault that ended the episode, if one did.</summary>
    private static string? Endure(Session session, string run, Random chance, double seconds)
    {
        var (bot, mischief) = (new Bot(session), new Mischief(session, chance));
        session.Stepped += new Invariants(session).Check;
        session.Stepped += mischief.Consider;
        session.Stepped += () =>
        {
            if (session.Elapsed >= seconds)
                throw new BotFailure("The time is up.");
        };

        for (var attempt = 0; attempt < 3 && session.Elapsed < seconds; attempt++)
        {
            try
            {
                if (attempt == 0)
                    new Playthrough(session, bot).Play(run);
                else
                    CarryOn(session, bot);
                return null;
            }
            catch (GameFault fault)
            {
                return $"{fault.Message}\n  {Bot.Status()}";
            }
            catch (BotFailure)
            {
                // Losing the way, or the game, is what mischief is for.
            }
        }
        return null;
    }

    /// <summary>Plays on from wherever a load, a restart or a lost route has left the game.</summary>
    private static void CarryOn(Session session, Bot bot)
    {
        session.Step(3f);
        var game = GameStatus.instance!;
        var scene = Scenes.Active;
        var route = game.IsAnyQuestActive() ? game.CurrentQuest!.level : scene.Name;
        bot.Follow(Route.Of(route).orders, () => Scenes.Active != scene);
    }

    private static string StateOfWorld()
    {
        var bodies = Find.All<CapsuleController>().Select(body => $"{body.Name}{body.Transform.Position:R}");
        var store = KeyValueStore.Keys.Order(StringComparer.Ordinal).Select(key => $"{key}={World.Current.Store.Get(key)}");
        return string.Join(';', [Bot.Status(), .. bodies, .. store]);
    }
}
