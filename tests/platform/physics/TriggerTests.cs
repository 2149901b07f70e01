/*
 * Checks which objects hear of a trigger being entered, occupied and left, and how often. Tests
 * change one thing, step the world so that physics can notice, and compare the exact list of calls
 * a Witness has heard. Where a test has a local Expect, that function does the three steps and
 * then empties the list, so its calls form a chain in which each starts from the state the last
 * one left.
 */
using static Vantrel.Tests.Rig;

namespace Vantrel.Tests;

public sealed class TriggerTests
{
    /// <summary>
    /// The rows marked false are a collider without a body, which meets a zone that has none
    /// either, and a controller that has detection turned off.
    /// </summary>
    [Theory]
    [InlineData("CapsuleController: {}", true)]
    [InlineData("BoxVolume: {}, PhysicsBody: { isKinematic: true }", true)]
    [InlineData("SphereVolume: {}, PhysicsBody: { usesGravity: false }", true)]
    [InlineData("SphereVolume: { isTrigger: true }, PhysicsBody: { isKinematic: true }", true)]
    [InlineData("MeshVisual: { shape: Cube }, MeshVolume: {}, PhysicsBody: { isKinematic: true }", true)]
    [InlineData("BoxVolume: {}", false)]
    [InlineData("CapsuleController: { detectsCollisions: false }", false)]
    public void Both_sides_hear_once_of_whatever_moves_through_a_trigger(string components, bool noticed)
    {
        // The zone's Witness is disabled and still expected to hear its calls.
        using var world = TestWorld.With($$"""
            Zone: { components: { BoxVolume: { isTrigger: true, size: [4, 4, 4] }, Witness: { enabled: false } } }
            Visitor: { position: [10, 0, 0], components: { {{components}}, Witness: {} } }
            """);
        var (zone, visitor) = (world.Get<Witness>("Zone"), world.Get<Witness>("Visitor"));
        // Makes one frame equal one physics step, without which the count of stays below would not
        // be exact.
        world.FrameSeconds = Clock.PhysicsStep;

        visitor.Transform.Position = Vector3.One;
        // The first step brings the enter and the other ten a stay each, hence the 10 expected on
        // both sides.
        world.Step(11);
        visitor.Transform.Position = Vector3.Up * 10;
        world.Step(2);

        Assert.Equal(noticed ? ["enter Visitor", "exit Visitor"] : [], zone.Heard);
        Assert.Equal(noticed ? ["enter Zone", "exit Zone"] : [], visitor.Heard);
        Assert.Equal(noticed ? (10, 10) : (0, 0), (zone.Stays, visitor.Stays));
    }

    [Fact]
    public void A_volume_notices_a_sleeping_body_when_it_appears_moves_or_stops_ignoring_it()
    {
        using var world = new TestWorld();
        Floor();
        var crate = Crate(Vector3.Up / 2);
        world.StepUntil(() => crate.IsAsleep);
        var zone = At("Zone", Vector3.Up).Add<SphereVolume>();
        zone.IsTrigger = true;
        // Holds the Witness's own list, so clearing it in Expect resets what the next call
        // compares.
        var heard = zone.Owner.Add<Witness>().Heard;
        void Expect(Action change, params string[] calls)
        {
            change();
            world.Step(3);
            Assert.Equal(calls, heard);
            heard.Clear();
        }

        // Nothing changes here: the zone was just added around the top of a crate already asleep,
        // and must find it without waking help.
        Expect(() => { }, "enter Crate");
        Expect(() => zone.Transform.Position = Vector3.Up * 5, "exit Crate");
        Expect(() => zone.Transform.Position = Vector3.Up, "enter Crate");
        Expect(() => Physics.Ignore(zone, crate.Get<Collider>()), "exit Crate");
        Expect(() => Physics.Ignore(zone, crate.Get<Collider>(), false), "enter Crate");
        // Layer Eye does not meet the crate's layer, so the change counts as leaving.
        Expect(() => zone.Owner.Layer = Layers.Index("Eye"), "exit Crate");
        Expect(() => zone.Owner.Layer = 0, "enter Crate");
        // Switching the zone off brings no exit, yet switching it on again brings a new enter.
        Expect(() => zone.Owner.Active = false);
        Expect(() => zone.Owner.Active = true, "enter Crate");
        // A destroyed body leaves without a call, and ignoring its collider afterwards must
        // neither throw nor be heard.
        Expect(() => crate.Owner.Destroy());
        Expect(() => Physics.Ignore(zone, crate.Get<Collider>()));
    }

    [Fact]
    public void A_body_hears_what_the_colliders_on_its_bones_enter()
    {
        using var world = TestWorld.With("""
            Post: { position: [0, 0, 2], components: { CapsuleVolume: {} } }
            Fighter:
              rotation: 90
              components: { PhysicsBody: { isKinematic: true }, BoxVolume: { size: [1, 1, 2] }, Witness: {} }
              children:
                Fist: { position: [0, 0, 1.2], components: { SphereVolume: { isTrigger: true }, Witness: {} } }
            """);

        // The fist swings round to z = 1.2 and reaches 1.7, into the post, which begins at 1.5.
        // The fighter's own box ends at 1, so both calls can only come from the fist.
        world["Fighter"].Transform.Rotation = Quaternion.Identity;
        world.Step(3);

        Assert.Equal(["enter Post"], world.Get<Witness>("Fighter").Heard);
        Assert.Equal(["enter Post"], world.Get<Witness>("Fighter/Fist").Heard);
    }

    [Fact]
    public void A_collider_is_heard_arriving_as_it_becomes_a_trigger_or_detects_again_and_leaving_as_it_stops()
    {
        using var world = TestWorld.With("""
            Zone: { components: { BoxVolume: { size: [4, 4, 4] }, Witness: {} } }
            Walker: { components: { CapsuleController: {} } }
            """);
        var (zone, walker) = (world.Get<BoxVolume>("Zone"), world.Get<CapsuleController>("Walker"));
        var heard = world.Get<Witness>("Zone").Heard;
        // Takes the full list of calls expected, so passing none asserts silence.
        void Expect(Action change, params string[] calls)
        {
            change();
            world.Step(3);
            Assert.Equal(calls, heard);
            heard.Clear();
        }

        // The zone is still solid here, so the walker standing inside it must raise no trigger
        // call.
        Expect(() => { });
        Expect(() => zone.IsTrigger = true, "enter Walker");
        Expect(() => walker.DetectsCollisions = false, "exit Walker");
        Expect(() => walker.DetectsCollisions = true, "enter Walker");
        Expect(() => zone.IsTrigger = false, "exit Walker");
    }
}
