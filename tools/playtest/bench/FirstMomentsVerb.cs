using System.CommandLine;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Times what a process does only once: its launch, its first level's load, its first shot and its first explosion.</summary>
internal sealed class FirstMomentsVerb : IVerb
{
    public const string Name = "first-moments";

    private const int RifleSlot = 3;
    private const int WatchedFrames = 30;
    private const float BlastDistance = 14f;

    public Command Describe()
    {
        var level = new Argument<string>("level");
        var started = new Argument<long>("started") { Description = "The stopwatch's timestamp when this process was asked for." };
        var command = new Command(Name, "Time a launch and the start of a level.") { level, started };
        command.Hidden = true;
        command.SetAction(result => Figures.Print(Measure(result.GetValue(level)!, result.GetValue(started))));
        return command;
    }

    private static IEnumerable<(string Name, double Value)> Measure(string level, long started)
    {
        using var timed = new TimedSession(level, quality: 0, paints: true);
        yield return ("launch.ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        var (wall, processor) = timed.Load(level);
        yield return ($"load.{level}.ms", wall);
        yield return ($"load.{level}.processor.ms", processor);

        var (session, player) = (timed.Session, Arm(timed.Session));
        yield return ("machine.swing", MachineSwing());
        var quiet = Watch(timed);
        yield return ("lowest.frame.ms", Figures.Percentile(quiet.Select(frame => frame.Whole).ToArray(), 0.5));
        foreach (var figure in Hitches("first.quiet", quiet))
            yield return figure;
        foreach (var figure in Hitches("first.shot", timed, () => session.Hands.Hold("Fire1")))
            yield return figure;
        session.Hands.Relax();
        if (!player.GetAllBelow<UniversalGun>().Any(gun => gun.m_LastFrameShot > 0))
            throw new BotFailure($"No shot was fired in {level}.");
        var blast = session.World.Content.Load<Template>("explosions/grenade")!;
        var place = player.Transform.Position + player.Transform.Forward * BlastDistance;
        foreach (var figure in Hitches("first.explosion", timed, () => session.Stepping += Explode))
            yield return figure;

        void Explode()
        {
            session.Stepping -= Explode;
            blast.Instantiate(place, Quaternion.Identity);
        }
    }

    private static Player Arm(Session session)
    {
        session.Await(() => Bot.IsSettled, "the fade's end");
        LevelStatus.introDuration = 0f;
        session.Step(0.5f);
        var player = Find.First<Player>()!;
        player.ActivateWeapon(RifleSlot, has: true, activated: false);
        player.SelectWeapon(RifleSlot, selectPrimary: false, holster: false);
        session.Step(0.5f);
        return player;
    }

    /// <summary>
    /// By how much the longest frame after an event exceeds the usual one: the whole frame, the simulation's share alone, and the
    /// drawing's on the thread that hands the renderer its work, where a driver compiles what it meets for the first time. The
    /// software renderer draws as it is handed each batch, and its time swamps ours, so the two shares are taken in processor time,
    /// which the other programs on a busy machine leave alone.
    /// </summary>
    private static IEnumerable<(string Name, double Value)> Hitches(string moment, TimedSession timed, Action start)
    {
        start();
        return Hitches(moment, Watch(timed));
    }

    /// <summary>The same of frames already watched: those with no event give the spread that the machine alone brings.</summary>
    private static IEnumerable<(string Name, double Value)> Hitches(string moment, Frame[] frames)
    {
        yield return ($"{moment}.hitch.ms", Hitch([.. frames.Select(frame => frame.Whole)]));
        yield return ($"{moment}.step.hitch.ms", Hitch([.. frames.Select(frame => frame.Step)]));
        yield return ($"{moment}.draw.hitch.ms", Hitch([.. frames.Select(frame => frame.Draw)]));
    }

    private static double Hitch(double[] frames) => frames.Max() - Figures.Percentile(frames, 0.5);

    /// <summary>
    /// By how much the longest of as many runs of one fixed computation as the frames watched, which reads memory far beyond the
    /// processor's own caches as a frame's drawing does, exceeds their median, as a share of it, in this thread's processor time.
    /// The work never changes, so this is what the machine alone does to a frame: its neighbours and the host under it.
    /// </summary>
    private static double MachineSwing()
    {
        var values = new int[1 << 22];
        for (var i = 0; i < values.Length; i++)
            values[i] = i * 40503;
        var times = new double[WatchedFrames];
        var sum = Sum(values);
        foreach (ref var time in times.AsSpan())
        {
            var start = ThreadClock.Milliseconds;
            sum += Sum(values);
            time = ThreadClock.Milliseconds - start;
        }
        GC.KeepAlive(sum);
        var median = Figures.Percentile(times, 0.5);
        return (times.Max() - median) / median;
    }

    /// <summary>Strides through all of the values, so that nearly every read misses the caches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Sum(int[] values)
    {
        var (sum, mask) = (0, values.Length - 1);
        for (var i = 0; i < values.Length; i++)
            sum += values[(i * 17) & mask];
        return sum;
    }

    private static Frame[] Watch(TimedSession timed)
    {
        var frames = new Frame[WatchedFrames];
        foreach (ref var frame in frames.AsSpan())
        {
            timed.Session.Step();
            frame = new Frame(timed.FrameMilliseconds, timed.StepMilliseconds, timed.DrawMilliseconds);
        }
        return frames;
    }

    private readonly record struct Frame(double Whole, double Step, double Draw);
}
