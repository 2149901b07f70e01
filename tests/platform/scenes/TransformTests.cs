/*
 * Follows scale through a chain of three transforms, Crane, Arm and Hook, and through a change of
 * parent. The steps build on one another, so each expected value depends on the scales set before
 * it.
 */
namespace Vantrel.Tests;

public class TransformTests
{
    [Fact]
    public void A_scale_above_reaches_every_pose_below_until_it_is_one_again_and_a_child_taken_away_keeps_its_size()
    {
        using var world = TestWorld.With("""
            Crane:
              position: [0, 1, 0]
              scale: 2
              children: { Arm: { position: [1, 0, 0], children: { Hook: { position: [0, 0, 1] } } } }
            Ground: {}
            """);
        var (crane, arm, hook) = (world["Crane"].Transform, world["Crane/Arm"].Transform, world["Crane/Arm/Hook"].Transform);
        // Hook is at (0, 1, 0) + 2 * (1, 0, 0) + 2 * (0, 0, 1) = (2, 1, 2).
        Assert.Equal((new Vector3(2, 1, 2), new Vector3(2), Vector3.One), (hook.Position, hook.Scale, hook.LocalScale));

        arm.LocalScale = new Vector3(1, 1, 3);
        // Only z grows: 2 * 3 * 1 = 6.
        Assert.Equal((new Vector3(2, 1, 6), new Vector3(2, 2, 6)), (hook.Position, hook.Scale));
        crane.LocalScale = Vector3.One;
        world.Step();
        Assert.Equal((new Vector3(1, 1, 3), new Vector3(1, 1, 3)), (hook.Position, hook.Scale));
        arm.LocalScale = Vector3.One;
        Assert.Equal((new Vector3(1, 1, 1), Vector3.One, Vector3.One), (hook.Position, hook.Scale, arm.Scale));

        crane.LocalScale = new Vector3(4);
        hook.SetParent(world["Ground"].Transform, keepWorldPose: true);
        // Ground has no scale of its own, so Hook must take the 4 into its local scale to keep its
        // size.
        Assert.Equal((new Vector3(4, 1, 4), new Vector3(4), new Vector3(4)), (hook.Position, hook.Scale, hook.LocalScale));
        Assert.Empty(arm.Children.ToArray());
        hook.SetParent(arm, keepWorldPose: true);
        // Under the scaled parent again, the local scale falls back to 4 / 4 = 1.
        Assert.Equal((new Vector3(4, 1, 4), new Vector3(4), Vector3.One), (hook.Position, hook.Scale, hook.LocalScale));
        Assert.Equal([hook], arm.Children.ToArray());
    }
}
