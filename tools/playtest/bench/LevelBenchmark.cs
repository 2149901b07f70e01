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

    private readonly List<Frame> frames = new(2 * PlayFrames);
    private int fullCollections;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        for (var run = 0; run < Runs.Length || frames.Count < PlayFrames; run++)
            Play(Runs[run % Runs.Length]);

        var fight = frames.Chunk(FightFrames).MaxBy(stretch => stretch.Sum(frame => frame.Fighters))!;
        yield return ("level.fight.fighters", fight.Max(frame => frame.Fighters));
        yield return ("level.frame.p99.ms", Figures.Percentile([.. fight.Select(frame => frame.Milliseconds)], 0.99));
        yield return ("play.minutes", frames.Count / (60.0 * FramesASecond));
        yield return ("play.frame.median.ms", Figures.Percentile([.. frames.Select(frame => frame.Milliseconds)], 0.5));
        yield return ("play.frame.p99.ms", Figures.Percentile([.. frames.Select(frame => frame.Milliseconds)], 0.99));
        yield return ("play.frame.longest.ms", frames.Max(frame => frame.Milliseconds));
        yield return ("play.calls.p99", Figures.Percentile([.. frames.Select(frame => (double)frame.DrawCalls)], 0.99));
        yield return ("play.calls.most", frames.Max(frame => frame.DrawCalls));
        yield return ("play.full.collections", fullCollections);
    }

    private static int CountFighters() => Find.All<AIAnimation>().Count(body => body.aim);

    private void Play(string run)
    {
        using var timed = new TimedSession(run, DefaultQuality, paints: false);
        var (session, collections, fighters) = (timed.Session, GC.CollectionCount(GC.MaxGeneration), 0);
        session.Stepped += () =>
        {
            var before = collections;
            collections = GC.CollectionCount(GC.MaxGeneration);
            if (!Bot.IsSettled)
            {
                // Fades take their real time, which work in the background counts on.
                Thread.Sleep(1000 / FramesASecond);
                return;
            }
            fullCollections += collections - before;
            fighters = frames.Count % FramesASecond == 0 ? CountFighters() : fighters;
            frames.Add(new Frame(timed.FrameMilliseconds, timed.Renderer.DrawCalls, fighters));
        };
        new Playthrough(session, new Bot(session)).Play(run);
    }

    private readonly record struct Frame(double Milliseconds, int DrawCalls, int Fighters);
}
