namespace Vantrel.Playtest;

/// <summary>What a patrolling creature and a patrolling car each add to a frame, against a soldier on the same route.</summary>
internal sealed class BeastBenchmark : IBenchmark
{
    private const int Crowd = 20;
    private const int Rounds = 3;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        string?[] templates = [null, "characters/soldier", "creatures/prowler", "creatures/dog", "machines/car"];

        // The best of several rounds, taken in turns, so that a busy machine slows all alike.
        var frames = Enumerable.Range(0, Rounds).Select(_ => Array.ConvertAll(templates, FrameMilliseconds)).ToArray();
        double Best(int kind) => frames.Min(round => round[kind]);
        double Microseconds(int kind) => (Best(kind) - Best(0)) * 1000 / Crowd;

        yield return ("beast.soldier.us", Microseconds(1));
        yield return ("beast.animator.ratio", Microseconds(2) / Microseconds(1));
        yield return ("beast.clips.ratio", Microseconds(3) / Microseconds(1));
        yield return ("beast.car.ratio", Microseconds(4) / Microseconds(1));
    }

    private static double FrameMilliseconds(string? template)
    {
        using var host = new HeadlessHost(Launch.Options(("scenes/Parade.yaml", Level(template))));
        host.LoadScene("StartMenu");
        host.LoadScene("Parade");
        host.StepSeconds(2);
        var milliseconds = Meter.Milliseconds(() => host.Step(), 30);
        return host.TakeErrors() is [var error, ..] ? throw new InvalidOperationException(error) : milliseconds;
    }

    /// <summary>Each has a lane of its own, out of the player's sight, to go up and down.</summary>
    private static string Level(string? template) => """
        include: [kits/level]
        objects:
          Floor: { position: [0, -0.5, 0], components: { BoxVolume: { size: [500, 1, 500] } } }

        """ + string.Concat(Enumerable.Range(0, template is null ? 0 : Crowd).Select(lane => Lane(template!, lane, x: lane * 20 - 200)));

    private static string Lane(string template, int lane, int x)
    {
        var group = template.StartsWith("machines", StringComparison.Ordinal) ? "Cars" : "Shared";
        string Waypoint(string name, string next, int z) =>
            $"  {name}{lane}: {{ position: [{x}, 0, {z}], components: {{ AutoWayPoint: "
            + $"{{ groupName: {group}, pauseTime: 0, nextWaypoint: {next}{lane} }} }} }}\n";
        return $"  Walker{lane}: {{ extends: {template}, position: [{x}, 0.2, 100] }}\n"
            + Waypoint("Near", "Far", 100) + Waypoint("Far", "Near", 220);
    }
}
