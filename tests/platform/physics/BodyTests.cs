/*
 * Checks how PhysicsBody answers to forces, collisions, teleporting, sleep and bad input by
 * running a real simulation. The helpers that build crates, floors and walkers come from Rig and
 * take no world, so a test must create its TestWorld before calling them. Where exact numbers
 * matter the frame is set to one physics step, so that Step advances the simulation once;
 * elsewhere tests wait for a state such as sleep and allow some tolerance.
 */
using static Vantrel.Tests.Rig;

namespace Vantrel.Tests;

public sealed class BodyTests
{
    [Fact]
    public void Forces_act_through_one_step_and_impulses_at_once()
    {
        using var world = new TestWorld { FrameSeconds = Clock.PhysicsStep };
        var crate = Crate(Vector3.Zero);
        // A unit cube of mass 6 has a moment of inertia of 6 / 6 = 1, so torque turns directly
        // into spin.
        crate.Mass = 6;
        crate.UsesGravity = false;
        crate.angularDrag = 0;

        crate.AddForce(Vector3.Right * 300);
        crate.AddTorque(Vector3.Up * 100);
        // Forces are only stored until the next step, so nothing has moved yet.
        Near(Vector3.Zero, crate.Velocity);
        // With a step of 0.02 the force gives 300 / 6 * 0.02 = 1 and the torque 100 * 0.02 = 2.
        // The second pass sees the same values, which proves that both were used up by the first
        // step.
        for (var i = 0; i < 2; i++)
        {
            world.Step();
            Near(Vector3.Right, crate.Velocity);
            Near(Vector3.Up * 2, crate.AngularVelocity);
        }

        // The push cancels the velocity of 1. Acting 2 ahead of the centre, it also adds a spin of
        // -12 about the up axis, taking 2 to -10.
        crate.AddImpulse(Vector3.Left * 6, crate.CentreOfMass + Vector3.Forward * 2);
        Near(Vector3.Zero, crate.Velocity);
        Near(Vector3.Down * 10, crate.AngularVelocity);

        crate.maxAngularVelocity = 3;
        crate.drag = 1;
        crate.Velocity = Vector3.One;
        crate.Locks = BodyLocks.MoveX;
        world.StepSeconds(1);
        // A drag of 1 over one second leaves 1/e of the speed, the locked axis has none, and the
        // spin of -10 is cut to the limit of 3.
        Near(new Vector3(0, 1, 1) / MathF.E, crate.Velocity);
        Near(Vector3.Down * 3, crate.AngularVelocity);
    }

    [Theory]
    [InlineData(0.5f, 20)]
    [InlineData(3f, 10)]
    [InlineData(5.5f, 0)]
    public void An_explosion_pushes_less_with_distance_and_lifts(float distance, float speed)
    {
        using var world = new TestWorld { FrameSeconds = Clock.PhysicsStep };
        var crate = Crate(Vector3.Right * distance);
        crate.UsesGravity = false;

        crate.AddExplosionForce(1000, Vector3.Zero, radius: 5, lift: 3);
        world.Step();

        // Strength falls off with the distance to the crate's surface, half a unit nearer than its
        // centre: at 3 the surface is 2.5 away, half the radius, so half of the full speed of 20.
        // The lift bends the direction, as if the blast came from 3 below, without adding speed.
        Near(new Vector3(distance, 3, 0).Normalized * speed, crate.Velocity);
    }

    [Fact]
    public void A_body_is_drawn_smoothly_between_steps_and_can_be_teleported_or_frozen()
    {
        using var world = new TestWorld { FrameSeconds = 1 / 144f };
        var crate = Crate(Vector3.Zero);
        (crate.UsesGravity, crate.Velocity) = (false, Vector3.Right * 14.4f);
        world.Step(10);
        for (var i = 0; i < 20; i++)
        {
            // At 144 frames a second a speed of 14.4 means 0.1 a frame. Frames are shorter than
            // physics steps, so without blending some would show no movement and others a jump.
            var before = crate.Transform.Position;
            world.Step();
            Near(before + Vector3.Right * 0.1f, crate.Transform.Position, 0.001f);
        }

        crate.Transform.Position = Vector3.Up * 50;
        world.StepSeconds(1);
        // Writing the transform moves the body but keeps its velocity, so it travels on from the
        // new place. The tolerance is about one physics step of travel.
        Near(new(14.4f, 50, 0), crate.Position, 0.3f);

        (crate.IsKinematic, crate.UsesGravity) = (true, true);
        var frozen = crate.Transform.Position;
        world.StepSeconds(1);
        Assert.Equal(frozen, crate.Transform.Position);
        crate.IsKinematic = false;
        world.StepSeconds(1);
        // One second of falling gives just gravity's speed, so the old sideways velocity did not
        // survive being frozen.
        Near(Physics.Gravity, crate.Velocity, 0.25f);
    }

    /// <summary>
    /// Each shape reaches 0.1 below its centre, so one resting height serves them all. The mesh
    /// case closes the components braces early and leaves its children open, for the closing braces
    /// of the scene text to finish.
    /// </summary>
    [Theory]
    [InlineData("BoxVolume: { size: [0.2, 0.2, 0.2] }")]
    [InlineData("SphereVolume: { radius: 0.1 }")]
    [InlineData("CapsuleVolume: { radius: 0.1, height: 0.6, axis: X }")]
    [InlineData("MeshVolume: {} }, scale: 0.2, children: { Look: { components: { MeshVisual: { shape: Cube } } }")]
    public void A_fast_body_lands_on_a_thin_floor_sleeps_and_falls_when_the_floor_gives_way(string shape)
    {
        using var world = TestWorld.With($$"""Body: { position: [1, 9, 1], components: { PhysicsBody: {}, {{shape}} } }""");
        // At a speed of 80 the body covers 1.6 in a step of 0.02, 800 times the floor's thickness,
        // so checking just the end positions would miss the floor.
        var floor = Block(Vector3.Zero, new(50, 0.002f, 50), mesh: true);
        var body = world.Get<PhysicsBody>("Body");

        body.Velocity = Vector3.Down * 80;
        world.StepUntil(() => body.IsAsleep);
        Assert.Equal(0.1f, body.Position.Y, 0.015f);

        // The body is asleep, so the change must also wake it.
        floor.IsTrigger = true;
        world.StepUntil(() => body.Position.Y < -1, 1);
    }

    [Fact]
    public void A_crate_slides_over_mesh_seams_without_tripping_and_a_capsule_shoves_it()
    {
        using var world = new TestWorld();
        for (var z = 0; z < 20; z++)
            Block(new(0, -0.5f, z), new(8, 1, 1), mesh: true);
        var crate = Crate(Vector3.Up / 2);
        world.StepSeconds(0.5f);

        crate.Velocity = Vector3.Forward * 10;
        world.StepUntil(() => crate.IsAsleep);
        // Sliding distance is speed squared over twice friction times gravity: 100 / (2 * 0.6 *
        // 9.81) = 8.5. Tripping on a seam would shorten it.
        Near(new(0, 0.5f, 100 / (2 * 0.6f * 9.81f)), crate.Position, 0.5f);

        var rest = crate.Position;
        // The capsule's axis stands 0.1 behind the crate's near face and is never told to move, so
        // overlap alone does the pushing.
        Walker(rest + new Vector3(0, -0.5f, -0.6f));
        world.StepSeconds(1);
        Assert.InRange(crate.Position.Z - rest.Z, 0.15f, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_sides_hear_of_a_collision_with_its_points_and_speed(bool ontoABody)
    {
        using var world = new TestWorld();
        var floor = Floor();
        var below = (ontoABody ? Crate(Vector3.Up * 1.5f, size: 3).Owner : floor.Owner).Add<Witness>();
        world.StepSeconds(2);
        // Forgets what was heard while things settled, so that just the second crate's landing
        // counts.
        below.Heard.Clear();
        var top = ontoABody ? 3 : 0;
        var crate = Crate(Vector3.Up * (top + 0.9f));
        var above = crate.Owner.Add<Witness>();

        world.StepUntil(() => crate.IsAsleep);
        world.StepSeconds(1);

        // One begin and no end, even after the crate has slept for a second: falling asleep does
        // not count as parting.
        Assert.Equal(["begin " + below.Name], above.Heard);
        Assert.Equal(["begin Crate"], below.Heard);
        Assert.True(above.Stays > 20);
        // The crate's underside starts 0.4 above the surface, so it lands at the root of 2 * 9.81
        // * 0.4, which is 2.8.
        Near(Vector3.Up * 2.8f, above.StruckWith, 0.25f);
        Near(-above.StruckWith, below.StruckWith);
        Assert.Equal(4, above.Points.Length);
        // Multiplying by up keeps the height alone: the contact's height plus 1 for a normal that
        // points straight up.
        Assert.All(above.Points, point => Near(new(0, top + 1, 0), (point.Point + point.Normal) * Vector3.Up, 0.07f));
        Assert.All(below.Points, point => Near(Vector3.Down, point.Normal));

        // Ignoring the pair must end a contact that is already resting, wake the crate and let it
        // drop through.
        Physics.Ignore(crate.Get<Collider>(), below.Get<Collider>());
        world.StepSeconds(0.4f);
        Assert.Equal("end " + below.Name, above.Heard[^1]);
        Assert.True(crate.Position.Y < top);
    }

    [Fact]
    public void Numbers_that_are_not_finite_are_refused_by_name_and_the_world_goes_on()
    {
        using var world = new TestWorld { ExpectsErrors = true };
        Floor();
        var crate = Crate(Vector3.Up);
        var walker = Walker(Vector3.Right * 5);
        var bad = new Vector3(float.NaN, 0, float.PositiveInfinity);
        Action[] mistakes =
        [
            () => crate.Position = bad, () => crate.Velocity = bad, () => crate.AddForce(bad), () => crate.AddImpulse(Vector3.One, bad),
            () => crate.AddTorque(bad), () => crate.AddExplosionForce(float.NaN, Vector3.Zero, 5), () => crate.Mass = float.NaN,
            () => crate.Get<BoxVolume>()!.Size = bad, () => walker.Move(bad), () => walker.Height = float.PositiveInfinity,
        ];

        // Each mistake must log a single error that starts with the object's name, without
        // throwing. The steps in between would spread a bad number that had slipped in.
        Assert.All(mistakes, mistake =>
        {
            mistake();
            world.Step(2);
            Assert.Matches("^(Crate|Walker)", Assert.Single(world.TakeErrors()));
        });
        world.StepUntil(() => crate.IsAsleep);
        // Coming to rest at the usual height shows that the refused values left no trace.
        Near(Vector3.Up / 2, crate.Position, 0.02f);
    }

    [Fact]
    public void Anything_may_be_changed_at_any_time_without_breaking_the_simulation()
    {
        using var world = Hills(bumps: 2);
        var random = new Random(9);
        var things = new SceneObject[24];
        SceneObject Any() => things[random.Next(things.Length)];
        SceneObject Make()
        {
            var made = At("Thing", random.Within(3) + Vector3.Up * 9);
            made.Add<MeshVisual>().shape = random.GetItems(Enum.GetValues<MeshShape>(), 1)[0];
            // These are references to the add methods, not calls, so a thing gets the one collider
            // that is picked.
            Func<Collider>[] shapes =
                [made.Add<BoxVolume>, made.Add<SphereVolume>, made.Add<CapsuleVolume>, made.Add<MeshVolume>, made.Add<CapsuleController>];
            shapes[random.Next(shapes.Length)]();
            made.Add<PhysicsBody>();
            made.Add<Witness>();
            return made;
        }
        // The parent change first checks that the new parent is not inside the thing itself, which
        // would make a loop.
        Action<SceneObject, PhysicsBody, Collider>[] changes =
        [
            (thing, _, _) => thing.Active ^= true,
            (thing, _, _) => thing.Destroy(),
            (thing, _, _) => thing.Layer = random.Next(16),
            (thing, _, _) => thing.Transform.LocalScale = Vector3.Round(random.Within(2)),
            (thing, _, _) =>
                thing.Transform.Parent = Any() is var other && !other.Transform.IsWithin(thing.Transform) ? other.Transform : null,
            (thing, _, _) => thing.Add<SwingJoint>(),
            (thing, _, _) => thing.Get<CapsuleController>()?.Move(random.Within(2)),
            (thing, _, _) => At("Wheel", thing.Transform.Position + random.Within(1), parent: thing.Transform).Add<Wheel>().spring = 50,
            (_, body, _) => body.IsKinematic ^= true,
            (_, body, _) => body.Enabled ^= true,
            (_, body, _) => body.Locks = (BodyLocks)random.Next(64),
            (_, body, _) => body.Position = random.Within(3) + Vector3.Up * 8,
            (_, body, _) => body.AddImpulse(random.Within(20), body.Position),
            (_, _, collider) => collider.IsTrigger ^= true,
            (_, _, collider) => collider.Enabled ^= true,
            (_, _, collider) => Physics.Ignore(collider, Any().Get<Collider>(), random.Next(2) == 0),
        ];

        for (var i = 0; i < 3000; i++)
        {
            // Replaces whatever has been destroyed, so the picked thing still has the body and
            // collider that the changes take for granted.
            for (var slot = 0; slot < things.Length; slot++)
                things[slot] = things[slot].Exists() ? things[slot] : Make();
            var thing = Any();
            changes[random.Next(changes.Length)](thing, thing.Get<PhysicsBody>()!, thing.Get<Collider>()!);
            // The endless sphere gathers the colliders the queries know of; one already destroyed
            // must be gone even before the next step.
            Assert.All(Casts.OverlapSphere(Vector3.Zero, float.PositiveInfinity), collider => Assert.True(collider.IsLive));
            // Every other round runs no frame, so two changes can pile up before the simulation
            // sees them.
            world.Step(i % 2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sleeping_body_wakes_when_a_collider_that_meets_it_is_moved_into_it(bool fromApart)
    {
        using var world = new TestWorld();
        var crate = Crate(Vector3.Zero);
        crate.UsesGravity = false;
        var post = Block(new(5, 0, 0), Vector3.One);
        post.Owner.Layer = Layers.Index(fromApart ? "Eye" : "Default");
        world.StepUntil(() => crate.IsAsleep);

        // Two unit cubes 0.8 apart overlap by 0.2.
        post.Transform.Position = new(0.8f, 0, 0);
        Casts.Ray(new(0, 5, 9), Vector3.Down, out _); // files it as moved while it is still on its first layer
        post.Owner.Layer = Layers.Index("Default");
        world.Step();
        Assert.False(crate.IsAsleep);
    }

    [Fact]
    public void The_same_start_gives_the_same_heap()
    {
        static Vector3[] Heap()
        {
            using var world = Hills(bumps: 3);
            var random = new Random(2);
            // The array forces the crates into being now; a lazy sequence would create them after
            // the simulated seconds, and again on each reading.
            var crates = Enumerable.Range(0, 40).Select(i => Crate(random.Within(1) + Vector3.Up * (10 + i))).ToArray();
            world.StepSeconds(5);
            Assert.All(crates, crate =>
                Assert.True(crate.Position.Y > world.Get<Landscape>("Land").HeightAt(crate.Position.X, crate.Position.Z)));
            return [.. crates.Select(crate => crate.Position)];
        }

        // The comparison has no tolerance, so any dependence on unordered collections or on state
        // left by the first world would show.
        Assert.Equal(Heap(), Heap());
    }
}
