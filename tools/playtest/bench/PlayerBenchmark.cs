/*
 * Loads the small level below, holds down W and the right mouse button, and measures allocation
 * and time of the frames that follow.
 */
namespace Vantrel.Playtest;

/// <summary>A level that holds nothing but a player with its HUD, who walks and aims.</summary>
internal sealed class PlayerBenchmark : IBenchmark
{
    /// <summary>
    /// The floor is vast, so that the player is still on it after all the measured walking.
    /// </summary>
    private const string Level = """
        include: [kits/level]
        objects:
          Floor: { position: [0, -0.5, 0], components: { BoxVolume: { size: [100000, 1, 100000] } } }
        """;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new HeadlessHost(Launch.Options(("scenes/Walk.yaml", Level)));
        host.LoadScene("StartMenu");
        host.LoadScene("Walk");
        host.World.Input.SetKey(Key.W, true);
        host.World.Input.SetKey(Key.MouseRight, true);
        // Leaves the start of the scene out of the figures.
        host.StepSeconds(5);
        void Frame() => host.Step();

        yield return ("player.frame.alloc.bytes", Meter.Bytes(Frame, 300));
        yield return ("player.frame.ms", Meter.Milliseconds(Frame, 100));
    }
}
