/*
 * Copies a small rig and then adds, removes and moves objects in the copy, checking that child
 * order and world positions hold. The children of Hips are compared by name, in order.
 */
namespace Vantrel.Tests;

public class TreeCopyTests
{
    [Fact]
    public void A_copied_tree_keeps_its_order_and_follows_moves_as_children_come_and_go()
    {
        using var world = TestWorld.With("""
            Rig:
              children:
                Hips:
                  position: [0, 1, 0]
                  children: { A: {}, B: {}, C: {}, D: { position: [1, 0, 0], children: { Hand: { position: [0, 0, 2] } } }, E: {} }
            """);

        var copy = world["Rig"].Copy(new Vector3(10, 0, 0), Quaternion.Identity);
        var hips = copy.Transform.Child("Hips")!;
        Assert.Equal("A B C D E", string.Join(' ', hips.Children.ToArray().Select(child => child.Name)));
        var hand = hips.Child("D/Hand")!;
        // The copy's place plus the offsets of Hips, D and Hand: (10 + 1, 1, 2).
        Assert.Equal(new Vector3(11, 1, 2), hand.Position);

        for (var i = 0; i < 5; i++)
            SceneObject.Create($"More{i}", hips);
        // Takes one child from the middle and one from the front; those left must close up without
        // changing order.
        hips.Child("C")!.Parent = null;
        hips.Child("A")!.Parent = null;
        Assert.Equal("B D E More0 More1 More2 More3 More4", string.Join(' ', hips.Children.ToArray().Select(child => child.Name)));

        // What is below the children that stay still follows a move.
        hips.LocalPosition = Vector3.Zero;
        // Hips drops by 1, so Hand goes from y 1 to 0, though D and Hand were not touched
        // themselves.
        Assert.Equal((new Vector3(11, 0, 2), new Vector3(10, 0, 0)), (hand.Position, hips.Child("More4")!.Position));
    }
}
