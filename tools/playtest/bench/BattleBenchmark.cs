using System.Diagnostics;
using System.Text;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Two armies that face each other in the open and fight. Nobody dies, so that the load stays the same.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Ranks = 3;
    private const float Spacing = 3, Gap = 24;

    /// <summary>
    /// Frames before the timing. A frame of 60 soldiers takes twice as long in the first seconds of a fight as after some 1,500
    /// frames, while the runtime recompiles the code at its best; timed after half a second, it took from 0.8 to 2.9 ms.
    /// </summary>
    private const int SettlingFrames = 1500;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var small = Fight(60);
        var large = Fight(240);
        yield return ("battle60.frame.ms", small.Milliseconds);
        yield return ("battle60.processor.ms", small.Processor);
        yield return ("battle60.alloc.bytes", small.Bytes);
        yield return ("battle60.aiming.share", small.Aiming);
        yield return ("battle60.memory.read.ns", small.Read);
        yield return ("battle240.frame.ms", large.Milliseconds);
        yield return ("battle240.processor.ms", large.Processor);
        yield return ("battle240.aiming.share", large.Aiming);
        yield return ("battle240.memory.read.ns", large.Read);
        // The same work for each soldier would make it 4.
        yield return ("battle.scaling", large.Milliseconds / small.Milliseconds);
        // The same in the processor time of the thread that steps the fight, which the machine's other programs do not inflate by
        // taking the processors; they still take the cache that the soldiers are read from.
        yield return ("battle.processor.scaling", large.Processor / small.Processor);
    }

    /// <summary>A fight of so many soldiers, five seconds in.</summary>
    public static HeadlessHost Begin(int agents)
    {
        var host = new HeadlessHost(Launch.Options(("scenes/Battle.yaml", Field(agents / 2))));
        host.LoadScene("StartMenu");
        host.LoadScene("Battle");
        host.StepSeconds(5);
        // A field that failed to load would time an empty world, and read as the fastest fight of all.
        var fighting = Find.All<AIAnimation>().Length;
        if (fighting != agents)
        {
            host.Dispose();
            throw new BotFailure($"The battle has {fighting} soldiers fighting, not {agents}.");
        }
        return host;
    }

    private static (double Milliseconds, double Processor, double Bytes, double Aiming, double Read) Fight(int agents)
    {
        using var host = Begin(agents);
        void Frame() => host.Step();

        var bytes = Meter.Bytes(Frame, 300);
        var (milliseconds, processor) = Meter.Timings(Frame, 40, SettlingFrames);
        return (milliseconds, processor, bytes, Find.All<AIAnimation>().Count(body => body.aim) / (double)agents, RandomRead(agents));
    }

    /// <summary>
    /// The nanoseconds that one read takes, in a random order, each read's place given by the last, from as much memory as the
    /// fight's soldiers hold (some 70 KB each), as just after its timing: whether the machine's cache holds them. On a virtual
    /// machine that shares its cache with others, the reads from the 4 MB of 60 soldiers took from 32 to 132 ns from run to run.
    /// </summary>
    private static double RandomRead(int agents)
    {
        const int Reads = 1 << 21;
        var places = agents * (70 << 10) / sizeof(int);
        var next = new int[places];
        for (var i = 0; i < places; i++)
            next[i] = i;
        // One cycle through every place, so that the walk never falls into a small loop that the cache would hold.
        var chance = new Random(1);
        for (var i = places - 1; i > 0; i--)
        {
            var j = chance.Next(i);
            (next[i], next[j]) = (next[j], next[i]);
        }
        var place = 0;
        for (var i = 0; i < Reads; i++)
            place = next[place];
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Reads; i++)
            place = next[place];
        var nanoseconds = Stopwatch.GetElapsedTime(start).TotalNanoseconds / Reads;
        return place >= 0 ? nanoseconds : 0;
    }

    private static string Field(int side)
    {
        var scene = new StringBuilder("""
            include: [kits/level]
            objects:
              Floor: { tag: Dirt, position: [0, -0.5, 0], components: { BoxVolume: { size: [300, 1, 300] } } }
              Player: { position: [0, 0, -100] }

            """);
        foreach (var (kind, north) in new[] { ("soldier", 1), ("friend", -1) })
        {
            for (var i = 0; i < side; i++)
            {
                var (x, z) = ((i - side / 2) * Spacing / Ranks, north * (Gap / 2 + i % Ranks * Spacing));
                scene.AppendLine($"  {kind}#{i}: {{ extends: characters/{kind}, position: [{x}, 0, {z}], rotation: {90 + 90 * north},");
                scene.AppendLine("    components: { CharacterDamage: { maximumHitPoints: 1000000, hitPoints: 1000000 } } }");
            }
        }
        return scene.ToString();
    }
}
