/*
 * Checks that jointed bodies hold together and respect their bend limits. YAML templates build the
 * limbs: a leg extends a limb and hangs a second limb below it as a shin, and the ragdoll uses the
 * leg for its arms as well. One test throws the whole figure down stairs and inspects it at rest;
 * the other pushes a single limb against its stops. Both read the angle through BendOf.
 */
using static Vantrel.Tests.Rig;

namespace Vantrel.Tests;

public sealed class JointTests
{
    /// <summary>
    /// The pair is a template's path and text, which TestWorld.With takes after the scene. The
    /// capsule reaches from the object's origin down to -0.42, so the joint sits at the limb's
    /// upper end.
    /// </summary>
    private static readonly (string, string) Limb = ("templates/limb.yaml", """
        layer: Ragdoll
        components:
          PhysicsBody: { mass: 5, maxDepenetrationVelocity: 0 }
          CapsuleVolume: { radius: 0.07, height: 0.42, centre: [0, -0.21, 0] }
          SwingJoint: { bend: [-90, 20], spread: 35, projection: true }
        """);

    /// <summary>
    /// The shin starts at -0.42, where the upper capsule ends, and overrides only the values it
    /// names.
    /// </summary>
    private static readonly (string, string) Leg = ("templates/leg.yaml", """
        extends: limb
        children:
          Shin: { extends: limb, position: [0, -0.42, 0], components: { PhysicsBody: { mass: 3 },
            SwingJoint: { bend: [0, 120], spread: 0, twist: 0 } } }
        """);

    private const string Ragdoll = """
        Hips:
          layer: Ragdoll
          position: [0, 4, 4]
          components: { PhysicsBody: { mass: 12 }, BoxVolume: { size: [0.32, 0.2, 0.2] } }
          children:
            LeftLeg: { extends: leg, position: [-0.1, -0.1, 0] }
            RightLeg: { extends: leg, position: [0.1, -0.1, 0] }
            Chest:
              layer: Ragdoll
              position: [0, 0.1, 0]
              components: { PhysicsBody: { mass: 18 }, BoxVolume: { size: [0.36, 0.45, 0.22], centre: [0, 0.22, 0] },
                SwingJoint: { axis: [0, 1, 0] } }
              children:
                LeftArm: { extends: leg, position: [-0.26, 0.42, 0], scale: 0.75 }
                RightArm: { extends: leg, position: [0.26, 0.42, 0], scale: 0.75 }
                Head:
                  layer: Ragdoll
                  position: [0, 0.48, 0]
                  components: { PhysicsBody: { mass: 5 }, SphereVolume: { radius: 0.11, centre: [0, 0.12, 0] },
                    SwingJoint: { axis: [0, 1, 0] } }
        """;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_ragdoll_thrown_down_stairs_comes_to_rest_in_one_piece(int seed, bool mesh)
    {
        using var world = TestWorld.With(Ragdoll, Limb, Leg);
        Floor(mesh);
        Stairs(12, 0.2f, 0.3f, mesh);
        var bodies = world["Hips"].GetAllBelow<PhysicsBody>();
        // Taken before the first step, as the places where the joints have to keep the parts.
        var sockets = bodies.Select(body => body.Transform.LocalPosition).ToArray();
        var random = new Random(seed);

        // The throw grows with the seed: seed 4 adds up to 16 per axis to the push back down the
        // stairs.
        foreach (var body in bodies)
            body.Velocity = Vector3.Back * 2 + random.Within(4 * seed);
        world.StepUntil(() => bodies.All(body => body.IsAsleep), 12);

        // Index 0 is skipped: the hips have no joint, so nothing holds their local position.
        for (var i = 1; i < bodies.Length; i++)
            Near(sockets[i], bodies[i].Transform.LocalPosition, 0.03f);
        // A line from 3 above each centre of mass to 0.03 below it must be free of layer 0, where
        // floor and stairs are, so a part that sank in or fell through is caught.
        Assert.All(bodies, body =>
            Assert.False(Casts.Line(body.CentreOfMass + Vector3.Up * 3, body.CentreOfMass + Vector3.Down * 0.03f, out _, new LayerSet(1))));
        // The knee's limits are 0 to 120, with 6 degrees of give.
        Assert.All(bodies.Where(body => body.Name == "Shin"), shin => Assert.InRange(BendOf(shin.Transform), -6, 126));
    }

    [Theory]
    [InlineData(35, 1, 20)]
    [InlineData(35, -1, -90)]
    [InlineData(0, 1, 20)]
    [InlineData(0, -1, -90)]
    public void Limits_count_from_the_pose_of_creation_even_when_the_limb_is_posed_afterwards(float spread, float push, float limit)
    {
        using var world = TestWorld.With($$"""
            Post:
              rotation: 70
              components: { PhysicsBody: { isKinematic: true } }
              children:
                Limb: { extends: limb, components: { PhysicsBody: { isKinematic: true, usesGravity: false },
                  SwingJoint: { spread: {{spread}}, twist: 0 } } }
            """, Limb);
        var limb = world.Get<PhysicsBody>("Post/Limb");
        // Posed after creation, while still kinematic. Were the limits counted from here, the limb
        // would stop at -60 + 20 = -40 or -60 - 90 = -150 and not at 20 or -90.
        limb.Transform.LocalAngles = new(-60, 0, 0);
        limb.IsKinematic = false;

        for (var i = 0; i < 150; i++)
        {
            // With gravity off, this torque alone drives the limb and presses it against its stop.
            limb.AddLocalTorque(Vector3.Right * push * 2);
            world.Step();
        }

        Assert.Equal(limit, BendOf(limb.Transform), 3f);
        Near(Vector3.Zero, limb.Transform.Position);
    }

    /// <summary>
    /// Measures from the parent's down direction about its x axis. It uses the local rotation, so
    /// the parent's own turn doesn't count.
    /// </summary>
    private static float BendOf(Transform limb) => Maths.SignedAngle(Vector3.Down, limb.LocalRotation * Vector3.Down, Vector3.Right);
}
