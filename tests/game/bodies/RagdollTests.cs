/*
 * Poses a ragdoll from a frame of a clip, optionally strikes it, and lets physics run until all
 * its limbs sleep. The limbs must then lie near the ground and still sit in their sockets.
 */
namespace Vantrel.Tests;

public sealed class RagdollTests
{
    [Theory]
    [InlineData("human", "humanoid", "Run", 0)]
    [InlineData("human", "humanoid", "RifleStand", 400)]
    [InlineData("human", "humanoid", "DeathFront", 0)]
    [InlineData("human", "humanoid", "DeathBack", 0)]
    [InlineData("human", "humanoid", "DeathLeft", 0)]
    [InlineData("creature", "creature", "Run", 150)]
    [InlineData("creature", "creature", "DeathLeft", 0)]
    public void A_ragdoll_falls_from_a_pose_and_comes_to_rest_in_one_piece(string body, string clips, string pose, float blow)
    {
        using var world = TestWorld.With($$"""
            Ground: { position: [0, -1, 0], components: { BoxVolume: { size: [60, 2, 60] } } }
            Corpse:
              extends: bodies/{{body}}-ragdoll
              components: { ClipPlayer: { clip: "models/characters/{{clips}}-clips.glb#{{pose}}", playOnStart: false } }
            """);
        var player = world.Get<ClipPlayer>("Corpse");
        // The pose must be set before sockets and hips are read, since both serve as references
        // for the checks below.
        player.Sample(player.clip, player.clip!.Length * 0.99f);
        var limbs = world["Corpse"].GetAllBelow<PhysicsBody>().ToArray();
        var sockets = limbs.Select(limb => limb.Transform.LocalPosition).ToArray();
        var hips = limbs[0].Transform.Position;
        // The direction has length 1, so the blow is the full impulse. At 0 the body simply drops.
        limbs[1].AddImpulse(new Vector3(0.6f, 0.8f, 0) * blow);

        world.StepUntil(() => limbs.All(limb => limb.IsAsleep), 8);

        Assert.All(limbs, limb => Assert.InRange(limb.Transform.Position.Y, 0.02f, 0.55f));
        // The first limb, the hips, is skipped because it travels freely. The others may turn at
        // their joints but not drift 5 cm from them.
        Assert.All(limbs.Zip(sockets).Skip(1), pair => Assert.InRange(Vector3.Distance(pair.First.Transform.LocalPosition, pair.Second), 0,
            0.05f));
        // A death clip ends lying down, so its ragdoll should hardly shift.
        if (pose.StartsWith("Death", StringComparison.Ordinal))
            Assert.InRange(Vector3.Distance(hips, limbs[0].Transform.Position), 0, 0.25f);
    }
}
