/*
 * Checks CapsuleController against steps, slopes, seams, walls and other capsules. Most tests move
 * it through Walk, which adds a small downward push to each stride and fails as soon as the
 * capsule leaves the ground; tests about falling or reported contacts call Move directly.
 * OnBoxesAndMeshes repeats a test with box and with mesh colliders, each time in a fresh world,
 * because the geometry helpers build into a world they are not handed.
 */
using static Vantrel.Tests.Rig;

namespace Vantrel.Tests;

public sealed class CapsuleTests
{
    private static readonly Vector3 Sink = new(0, -0.003f, 0);

    /// <summary>
    /// The step limit lies between 0.29 and 0.33. The tiny paces show that a step is climbed even
    /// when a stride barely reaches over it, and the pace of 0.6 that a long stride does not carry
    /// the capsule up one that is too high.
    /// </summary>
    [Theory]
    [InlineData(1, 0.29f, 0.05f, true)]
    [InlineData(1, 0.29f, 0.005f, true)]
    [InlineData(1, 0.33f, 0.05f, false)]
    [InlineData(1, 0.33f, 0.6f, false)]
    [InlineData(8, 0.2f, 0.1f, true)]
    [InlineData(8, 0.28f, 0.02f, true)]
    public void It_climbs_steps_up_to_its_limit_and_no_higher(int steps, float rise, float pace, bool climbs) => OnBoxesAndMeshes(mesh =>
    {
        Floor(mesh);
        Stairs(steps, rise, 0.3f, mesh);
        var walker = Walker(Vector3.Zero);

        // The number of strides makes the distance 6 at any pace, for instance 120 strides of
        // 0.05.
        Walk(walker, Vector3.Forward * pace, (int)(6 / pace));

        Assert.Equal(climbs ? steps * rise : 0, walker.Transform.Position.Y, 0.01f);
        Assert.InRange(walker.Transform.Position.Z, climbs ? 5.5f : 0.5f, climbs ? 6.01f : 0.7f);
    });

    [Theory]
    [InlineData(20, true)]
    [InlineData(44, true)]
    [InlineData(47, false)]
    [InlineData(70, false)]
    public void It_walks_up_and_down_slopes_within_its_limit_without_slipping(float degrees, bool climbs) => OnBoxesAndMeshes(mesh =>
    {
        Floor(mesh);
        Ramp(degrees, mesh);
        var walker = Walker(new(0, 0, -1));

        Walk(walker, new(0.02f, 0, 0.1f), 100);
        var top = walker.Transform.Position;
        // Standing still on the slope under the downward push alone must not let the capsule creep
        // down.
        Walk(walker, Vector3.Zero, 100);

        Near(top, walker.Transform.Position, 0.002f);
        // A hundred strides of 0.02 sideways make 2, also where the slope is too steep: being
        // stopped ahead must not stop the sideways part.
        Assert.Equal(2, top.X, 0.1f);
        // Ten forward from z = -1 gives 9, so climbing costs no horizontal distance.
        Assert.True(climbs ? top.Z > 8.9f : top.Y < 0.02f, $"{top}");
        // Eleven back from z = 9 ends at -2, clear of the ramp.
        Walk(walker, Vector3.Back * 0.1f, 110);
        Assert.Equal(0, walker.Transform.Position.Y, 0.01f);
    });

    [Fact]
    public void It_glides_over_the_seams_of_floors_and_walls_and_comes_back_out_of_a_corner() => OnBoxesAndMeshes(mesh =>
    {
        for (var z = 0; z < 30; z++)
        {
            Block(new(0, -0.5f, z), new(8, 1, 1), mesh: mesh);
            Block(new(1.5f, 1, z), new(1, 2, 1), mesh: mesh);
        }
        // The turned block closes in on the wall and makes the narrowing corner that the second
        // walk runs into.
        Block(new(0, 1, 24), new(1, 2, 12), Quaternion.Euler(0, 25, 0), mesh);
        var walker = Walker(Vector3.Zero);

        Walk(walker, new(0.1f, 0, 0.1f), 150);
        // Pressed against the wall's face at x = 1, the capsule still makes the full 15 forward,
        // so no seam has held it up.
        Near(new(0.62f, 0, 15), walker.Transform.Position, 0.02f);
        Assert.Equal(CapsuleSides.Below | CapsuleSides.Beside, walker.Touched);

        Walk(walker, new(0.1f, 0, 0.1f), 150);
        var corner = walker.Transform.Position;
        Walk(walker, new(0.1f, 0, 0.1f), 3);
        // Pushing on into the corner must not make it jitter or squeeze through.
        Near(corner, walker.Transform.Position, 0.002f);
        Walk(walker, Vector3.Back * 0.1f, 10);
        Near(corner + Vector3.Back, walker.Transform.Position);
    });

    [Fact]
    public void A_long_random_walk_with_huge_strides_never_ends_in_or_beyond_a_wall() => OnBoxesAndMeshes(mesh =>
    {
        var random = new Random(5);
        foreach (var axis in new[] { Vector3.Right, Vector3.Up, Vector3.Forward })
        {
            // Along its own axis each wall is 17 - 16.98 = 0.02 thick, and 17 across, so the six
            // close off a box reaching 8 each way.
            Block(axis * 8, new Vector3(17) - axis * 16.98f, mesh: mesh);
            Block(axis * -8, new Vector3(17) - axis * 16.98f, mesh: mesh);
        }
        for (var i = 0; i < 50; i++)
            Block(random.Within(8) with { Y = -8 + random.NextSingle() * 4 }, random.Within(1.2f) + new Vector3(1.3f),
                Quaternion.Euler(random.Within(180)), mesh);
        var walker = Walker(new(0, 3, 0));
        var travelled = 0f;

        for (var i = 0; i < 20_000; i++)
        {
            var before = walker.Transform.Position;
            // Every seventh stride may be up to 4, about 200 times a wall's thickness, so a move
            // that tested just its end would pass through.
            walker.Move(random.Within(i % 7 == 0 ? 4 : 0.5f) + Vector3.Down * 0.2f);
            var (feet, piece) = (walker.Transform.Position, walker.Piece);
            travelled += Vector3.Distance(before, feet);
            Assert.True(Vector3.LessThanAll(Vector3.Abs(feet), new Vector3(8)), $"Outside at {feet} in move {i}.");
            // Switched off for the query, or the capsule would find itself. The radius is widened
            // by half the skin, so coming that close to a wall also fails.
            walker.Enabled = false;
            Assert.False(Casts.AnyInCapsule(piece.A, piece.B, piece.Radius + walker.skinWidth / 2), $"Inside at {feet} in move {i}.");
            walker.Enabled = true;
        }

        // Guards against passing by being stuck: 5000 over 20,000 moves is an average of 0.25
        // each.
        Assert.True(travelled > 5000, $"{travelled}");
    });

    [Fact]
    public void It_keeps_to_hilly_ground()
    {
        using var world = Hills(bumps: 2);
        var land = world.Get<Landscape>("Land");
        // Starts 0.4 below the surface, so the first stride must already lift it out, as Walk
        // demands ground contact.
        var walker = Walker(new(-100, land.HeightAt(-100, -70)!.Value - 0.4f, -70));

        Walk(walker, new(0.1f, 0, 0.07f), 2000);

        var end = walker.Transform.Position;
        // Two thousand strides make 200 by 140, from (-100, -70) to (100, 70), with nothing lost
        // to the hills.
        Near(new(100, land.HeightAt(end.X, end.Z)!.Value, 70), end, 0.3f);
    }

    [Fact]
    public void It_reports_what_it_touches_however_small_the_move_and_fits_where_its_height_lets_it()
    {
        using var world = new TestWorld();
        var floor = Floor();
        Block(new(0, 1.8f, 5), new(4, 1, 4));
        var walker = Walker(new(0, 1, 0));
        var witness = walker.Owner.Add<Witness>();

        Assert.Equal(CapsuleSides.Below, walker.Move(Vector3.Down * 5));
        Assert.Equal((floor, Vector3.Down), (witness.Bumps.Single().Collider, witness.Bumps[0].MoveDirection));
        Near(Vector3.Zero, witness.Bumps[0].Point);
        // Contact is reported for the latest move: a millionth upwards already counts as touching
        // nothing.
        Assert.Equal(CapsuleSides.None, walker.Move(Vector3.Up * 1e-6f));
        Assert.Equal(CapsuleSides.Below, walker.Move(Vector3.Down * 1e-6f));

        Walk(walker, Vector3.Forward * 5, 1);
        // The block's underside is at 1.3, too low for the full height, so the capsule stops at
        // the face at z = 3.
        Assert.InRange(walker.Transform.Position.Z, 2.5f, 2.7f);
        (walker.Height, walker.Centre) = (0.9f, new(0, 0.45f + walker.skinWidth, 0));
        Walk(walker, Vector3.Forward * 2, 1);
        Assert.Equal(CapsuleSides.Above, walker.Move(Vector3.Up));
        // Under the block, 1.3 less the height of 0.9 leaves 0.4, and the skin above and below
        // takes the remaining 0.16.
        Assert.Equal(0.24f, walker.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void It_slips_off_a_steep_face_and_recovers_from_an_overlap_only_when_asked()
    {
        using var world = new TestWorld();
        Floor();
        Ramp(65, mesh: false);
        var walker = Walker(new(0, 6, 1.5f));
        for (var i = 0; i < 200 && !walker.IsGrounded; i++)
            walker.Move(Vector3.Down * 0.1f);
        // The loop stops at the first grounded move, so ending at height 0 proves that the steep
        // face never counted as ground.
        Assert.Equal(0, walker.Transform.Position.Y, 0.01f);

        (walker.overlapRecovery, walker.Transform.Position) = (false, new(0, -0.2f, -5));
        walker.Move(Sink);
        // Without recovery the capsule stays sunk, but the floor still keeps it from going deeper.
        Assert.Equal(-0.2f, walker.Transform.Position.Y, 0.001f);
        walker.overlapRecovery = true;
        walker.Move(Sink);
        Near(new(0, 0, -5), walker.Transform.Position);
    }

    [Fact]
    public void Another_capsule_blocks_it_unless_ignored_disabled_or_not_detecting()
    {
        using var world = new TestWorld();
        Floor();
        var (walker, other) = (Walker(Vector3.Zero), Walker(new(0, 0, 2)));
        // A collider carried by the walker sits in its path and must not block it.
        At("Gun", new(0, 1, 0.4f), parent: walker.Transform).Add<BoxVolume>();
        bool Passes()
        {
            walker.Transform.Position = Vector3.Zero;
            Walk(walker, Vector3.Forward * 0.1f, 40);
            // Forty strides make 4, which is reached only if the capsule standing at 2 does not
            // stop it.
            return walker.Transform.Position.Z > 3.9f;
        }

        Assert.False(Passes());
        Physics.Ignore(walker, other);
        Assert.True(Passes());
        // Undone with the two swapped, since ignoring holds for the pair and not for one
        // direction.
        Physics.Ignore(other, walker, false);
        Assert.False(Passes());
        other.DetectsCollisions = false;
        Assert.True(Passes());
        // A capsule that does not detect collisions lets others through but can still be hit by a
        // ray.
        Assert.True(Casts.Ray(new(-2, 1, 2), Vector3.Right, out _));
        (other.DetectsCollisions, other.Enabled) = (true, false);
        Assert.True(Passes());
    }

    [Fact]
    public void Who_passes_through_whom_stays_as_told_through_undoing_and_destruction()
    {
        using var world = new TestWorld();
        var random = new Random(5);
        var colliders = Enumerable.Range(0, 40).Select(i => (Collider)At($"C{i}", new(i, 0, 0)).Add<SphereVolume>()).ToList();
        // A plain record of what should hold, with each pair in both orders, against which the
        // physics is checked.
        var told = new HashSet<(Collider, Collider)>();
        for (var i = 0; i < 3000; i++)
        {
            var (a, b) = (colliders[random.Next(colliders.Count)], colliders[random.Next(colliders.Count)]);
            // Twenty times in all a collider is destroyed, and its pairs are dropped from the
            // record so that nothing it was told can linger on another.
            if (i % 150 == 149)
            {
                a.Owner.Destroy();
                world.Step();
                colliders.Remove(a);
                told.RemoveWhere(pair => pair.Item1 == a || pair.Item2 == a);
                continue;
            }

            var ignore = random.Next(3) > 0;
            Physics.Ignore(a, b, ignore);
            // A collider told to ignore itself records nothing, so the physics must go on
            // answering no for it.
            foreach (var pair in a == b ? [] : new[] { (a, b), (b, a) })
                _ = ignore ? told.Add(pair) : told.Remove(pair);
            // Told as (a, b) but asked as (b, a), so the order must not matter.
            Assert.Equal(told.Contains((b, a)), Physics.IsIgnored(b, a));
        }

        Assert.All(colliders.SelectMany(a => colliders.Select(b => (a, b))), pair =>
            Assert.Equal(told.Contains(pair), Physics.IsIgnored(pair.a, pair.b)));
    }

    /// <summary>Walks as a motor does, with a frame's worth of gravity, and must stay on the ground all the way.</summary>
    private static void Walk(CapsuleController walker, Vector3 stride, int strides)
    {
        for (var i = 0; i < strides; i++)
        {
            walker.Move(stride + Sink);
            Assert.True(walker.IsGrounded, $"In the air at {walker.Transform.Position}.");
        }
    }

    private static void OnBoxesAndMeshes(Action<bool> test)
    {
        foreach (var mesh in new[] { false, true })
        {
            using var world = new TestWorld();
            test(mesh);
        }
    }
}
