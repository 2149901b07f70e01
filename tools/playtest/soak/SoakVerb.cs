/*
 * Runs episodes one after another until enough time has been played, and returns 1 if any found a
 * fault. Each episode gets its own Random, derived from the seed and its number, so that one can
 * be replayed alone with --episode. The two tallies are shared by all episodes and printed at the
 * end, with a hash over the final states by which two runs can be compared.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Text;

namespace Vantrel.Playtest;

/// <summary>Plays both campaigns in pieces, with mischief mixed in, and watches the invariants.</summary>
internal sealed class SoakVerb : IVerb
{
    /// <summary>Seconds of play after which an episode ends, wherever it has got to.</summary>
    private const double LongestEpisode = 360;

    public Command Describe()
    {
        var minutes = new Option<float>("--minutes") { Description = "Minutes of play.", DefaultValueFactory = _ => 10f };
        var seed = new Option<int>("--seed") { Description = "Decides all chance.", DefaultValueFactory = _ => 1 };
        var only = new Option<int?>("--episode") { Description = "Replay just this episode of the seed." };
        var command = new Command("soak", "Play with random interruptions and check every frame.") { minutes, seed, only };
        command.SetAction(result => Soak(result.GetValue(minutes) * 60.0, result.GetValue(seed), result.GetValue(only)));
        return command;
    }

    // Hashed, because generators with neighbouring seeds begin alike.
    private static Random ChanceOf(int seed, int episode) => new(BitConverter.ToInt32(Hash($"{seed}/{episode}")));

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    private static int Soak(double seconds, int seed, int? only)
    {
        var reached = new Tally();
        var interrupted = new Tally();
        var states = new StringBuilder();
        var (played, faults) = (0.0, 0);
        // Without --episode the second test compares number with itself and passes; with --episode
        // 3 the loop runs 3 and stops.
        for (var number = only ?? 0; played < seconds && number <= (only ?? number); number++)
        {
            // The length depends on --minutes: 10 give 150 s an episode, 24 or more the full 360.
            // A replay needs the same minutes to end at the same point.
            var episode = new Episode(ChanceOf(seed, number), reached, interrupted);

            // Even a short soak has room for a few episodes.
            episode.Play(Math.Min(LongestEpisode, seconds / 4));
            Console.WriteLine($"episode {number}: {episode.Played:0} s in {string.Join(", ", episode.Chapters)}");
            if (episode.Fault is not null)
                Console.WriteLine(episode.Fault);
            // Counts at least 1 s, so that episodes that fail before any play still bring the loop
            // to its end.
            played += Math.Max(episode.Played, 1);
            faults += episode.Fault is null ? 0 : 1;
            states.Append(episode.FinalState);
        }
        Console.WriteLine($"reached: {reached}");
        Console.WriteLine($"mischief during: {interrupted}");
        Console.WriteLine($"{played / 60:0.0} minutes, {faults} faults");
        Console.WriteLine($"hash {Convert.ToHexStringLower(Hash(states.ToString()))[..16]}");
        return faults == 0 ? 0 : 1;
    }
}
