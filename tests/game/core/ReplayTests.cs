/*
 * Plays the same short fight from a given seed and compares the name and pose of each visual at
 * the end. Equal seeds must give equal results, and another seed a different one, so input and
 * frame stepping are kept identical between runs.
 */
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class ReplayTests
{
    private const string Skirmish = """
        Rifleman: { extends: characters/soldier, position: [0, 0, 14], rotation: 180 }
        Flanker: { extends: characters/soldier-pistol, position: [9, 0, 12], rotation: 200 }
        Crate: { position: [0, 3, 4], rotation: [20, 0, 30], components: { BoxVolume: {}, PhysicsBody: {} } }
        """;

    [Fact]
    public void The_seed_and_the_input_decide_a_whole_fight()
    {
        var first = Fight(seed: 7);

        Assert.Equal(first, Fight(seed: 7));
        Assert.NotEqual(first, Fight(seed: 8));
    }

    private static (string Name, Matrix4x4 Pose)[] Fight(int seed)
    {
        var options = TestWorld.Options(LevelFile("Field", Skirmish)) with { Seed = seed };
        using var world = Launch(options, "levels: [{ level: Field }]").Enter("Field");
        world.Hold(Key.W);
        world.StepSeconds(1);
        world.Release(Key.W);
        world.Hold("Fire1");
        world.StepSeconds(6);
        // Exact matrices are compared without tolerance, so the smallest drift in movement,
        // animation or physics fails the test.
        return [.. Find.All<Visual>().Select(visual => (visual.Name, visual.Transform.Matrix))];
    }
}
