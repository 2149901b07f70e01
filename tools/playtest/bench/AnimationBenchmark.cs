/*
 * Measures the time and the allocation of the animator's OnAnimation on a single posed body.
 * Measure is an iterator, so its host lives until the caller has finished enumerating.
 */
namespace Vantrel.Playtest;

/// <summary>The player's body running at a slant with a rifle up, and reloading it: blends on three layers.</summary>
internal sealed class AnimationBenchmark : IBenchmark
{
    private const string Scene = """
        objects:
          Body:
            model: models/characters/player.glb
            components: { StateAnimator: { graph: animators/player, applyRootMotion: true } }
        """;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new HeadlessHost(Launch.Options(("scenes/Posing.yaml", Scene)));
        host.LoadScene("Posing");
        var animator = Find.First<StateAnimator>()!;
        animator.SetInteger("animationTypeIndex", 3);
        animator.SetNumber("aimed", 1f);
        animator.SetNumber("vertical", 0.75f);
        animator.SetNumber("horizontal", 0.25f);
        animator.SetFlag("reload", true);
        host.StepSeconds(0.5f);
        // Checked before any timing, so that a scene or graph that failed stops the benchmark and
        // does not yield a meaningless figure.
        if (host.TakeErrors() is [var error, ..])
            throw new InvalidOperationException(error);

        // The factor of 1000 turns milliseconds into the microseconds of the name: 0.05 becomes
        // 50.
        yield return ("anim.pose.us", Meter.Milliseconds(animator.OnAnimation, 1000) * 1000);
        yield return ("anim.pose.alloc.bytes", Meter.Bytes(animator.OnAnimation, 1000));
    }
}
