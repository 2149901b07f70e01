/*
 * Plays the levels in turn with the bot and turns the recorded frames into figures for the whole
 * play and for its largest fight. Play adds to the frame and scene lists from a handler that runs
 * after a session's steps, and leaves out those in which the bot is not settled. Measure keeps
 * playing until there is enough, and only then does LargestFight search the lists. The lists are
 * not cleared between runs, so the figures cover them all together.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>The bot's play at the default quality, with every frame submitted to a driver that draws nothing.</summary>
internal sealed class LevelBenchmark : IBenchmark
{
    private const int DefaultQuality = 4;
    private const int FramesASecond = 60;
    private const int FightFrames = 20 * FramesASecond;
    private const int PlayFrames = 10 * 60 * FramesASecond;

    private static readonly string[] Runs = ["Level01", "Level02", "Level03", "Siege"];

    /// <summary>
    /// Room for 72000 frames up front, so that the list need not grow and copy itself amid the
    /// measured play until it passes that.
    /// </summary>
    private readonly List<Frame> frames = new(2 * PlayFrames);
    private readonly List<string> scenes = [];
    private int fullCollections;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using (var watch = new RuntimeWatch())
        {
            // Every level is played at least once; if those give fewer than 36000 frames, the
            // fifth run is Level01 again, and so on.
            for (var run = 0; run < Runs.Length || frames.Count < PlayFrames; run++)
                Play(Runs[run % Runs.Length], watch);
            watch.Counts = false;
            yield return ("play.large.mb", watch.LargeMegabytes);
            foreach (var line in watch.Describe())
                Console.Error.WriteLine(line);
        }

        var fight = LargestFight();
        var hostiles = fight.Max(frame => frame.Hostiles);
        Console.Error.WriteLine($"The largest fight: {hostiles} hostiles engaging the player at once, in {scenes[fight.Max(f => f.Scene)]}.");
        yield return ("level.fight.hostiles", hostiles);
        // Of the 1200 frames in a fight this takes the one at index 1187 in ascending order, which
        // leaves 12 above it.
        yield return ("level.frame.p99.ms", Figures.Percentile([.. fight.Select(frame => frame.Milliseconds)], 0.99));
        yield return ("play.minutes", frames.Count / (60.0 * FramesASecond));
        yield return ("play.frame.median.ms", Figures.Percentile([.. frames.Select(frame => frame.Milliseconds)], 0.5));
        yield return ("play.frame.p99.ms", Figures.Percentile([.. frames.Select(frame => frame.Milliseconds)], 0.99));
        yield return ("play.frame.longest.ms", frames.Max(frame => frame.Milliseconds));
        yield return ("play.calls.p99", Figures.Percentile([.. frames.Select(frame => (double)frame.DrawCalls)], 0.99));
        yield return ("play.calls.most", frames.Max(frame => frame.DrawCalls));
        yield return ("play.full.collections", fullCollections);
    }

    /// <summary>Soldiers of the other side that have the player in sight as their foe.</summary>
    private static int CountHostiles() => LevelStatus.player is { } player && player.Exists()
        ? Find.All<EnemyAI>().Count(enemy => enemy.Mind.IsEngaged && enemy.target!.Root == player.Transform.Root)
        : 0;

    /// <summary>The stretch, within one scene, with the most hostiles at once, and of those the one with most of them throughout.</summary>
    private ArraySegment<Frame> LargestFight()
    {
        var all = frames.ToArray();
        // Candidates start a second apart, on the frames where hostiles are counted afresh: 3000
        // frames give 31 starts, from 0 to 1800. Scene numbers never fall from one frame to the
        // next, so equal ones at both ends prove that the whole stretch lies in one scene.
        var starts = Enumerable.Range(0, Math.Max(all.Length - FightFrames, 0) / FramesASecond + 1).Select(second => second * FramesASecond)
            .Where(start => all[start].Scene == all[Math.Min(start + FightFrames, all.Length) - 1].Scene);
        var best = starts.MaxBy(start =>
        {
            var stretch = new ArraySegment<Frame>(all, start, Math.Min(FightFrames, all.Length - start));
            // Tuples compare by their first item, then the second: a peak of 5 beats a peak of 4
            // whatever the sums.
            return (stretch.Max(frame => frame.Hostiles), stretch.Sum(frame => frame.Hostiles));
        });
        return new ArraySegment<Frame>(all, best, Math.Min(FightFrames, all.Length - best));
    }

    private void Play(string run, RuntimeWatch watch)
    {
        using var timed = new TimedSession(run, DefaultQuality, paints: false);
        var session = timed.Session;
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var hostiles = 0;
        session.Stepped += () =>
        {
            var before = collections;
            // Brought up to date on unsettled steps too, so that their collections are dropped and
            // not charged to the next recorded frame: if the count goes from 7 to 9 in a fade and
            // then to 10, only 1 is added.
            collections = GC.CollectionCount(GC.MaxGeneration);
            watch.Counts = Bot.IsSettled;
            if (!Bot.IsSettled)
            {
                // Fades take their real time, which work in the background counts on.
                Thread.Sleep(1000 / FramesASecond);
                return;
            }
            fullCollections += collections - before;
            // Counted on every sixtieth recorded frame, and carried over to those between.
            hostiles = frames.Count % FramesASecond == 0 ? CountHostiles() : hostiles;
            // A new entry marks a change of scene, so a level played again later gets another
            // number. It must come before the frame is added, which refers to the last entry.
            if (scenes.Count == 0 || scenes[^1] != Scenes.Active.Name)
                scenes.Add(Scenes.Active.Name);
            frames.Add(new Frame(timed.FrameMilliseconds, timed.Renderer.DrawCalls, hostiles, scenes.Count - 1));
        };
        new Playthrough(session, new Bot(session)).Play(run);
    }

    private readonly record struct Frame(double Milliseconds, int DrawCalls, int Hostiles, int Scene);
}
