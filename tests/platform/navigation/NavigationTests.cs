/*
 * Checks PathPlanner in small worlds written as scene text: the shared Yard plus whatever walls,
 * ramps or land a test appends. Some tests place the planner, set a destination and read the
 * corners, remaining distance and partial flag. Others go through Walk, which drives the real
 * capsule along the steering points and so proves that the route can be walked. The planner does
 * not move the capsule, so Walk copies the position back after each stride.
 */
namespace Vantrel.Tests;

public class NavigationTests
{
    /// <summary>
    /// The floor's top is at height 0 and it reaches 30 out from the centre. The text ends with a
    /// line break so that more objects can be appended, and Walker must stay after Floor because
    /// one test cuts the text at that name to drop the floor.
    /// </summary>
    private const string Yard = """
        Floor: { position: [0, -0.5, 0], components: { BoxVolume: { size: [60, 1, 60] } } }
        Walker:
          position: [0, 0.1, -10]
          components:
            PathPlanner: {}
            CapsuleController: { radius: 0.3, height: 1.7, centre: [0, 0.85, 0], skinWidth: 0.04 }

        """;

    private static readonly Vector3 Beyond = new(0, 0, 10);

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0, 12)]
    [InlineData(25, 3)]
    [InlineData(45, 12)]
    [InlineData(70, 20)]
    public void A_route_round_a_wall_is_within_five_percent_of_the_shortest(float yaw, float halfWidth)
    {
        const float Radius = 0.4f, HalfDepth = 0.25f, Distance = 10;
        using var world = TestWorld.With(Yard + Box("Wall", 0, 1.5f, 0, halfWidth * 2, 3, HalfDepth * 2, yaw));
        var planner = world.Get<PathPlanner>("Walker");
        // Wall and route turn together, so the expected length does not depend on yaw; only the
        // angle to the world's axes changes.
        var across = Quaternion.Euler(0, yaw, 0) * Vector3.Forward * Distance;
        planner.Position = -across;

        Assert.True(planner.SetDestination(across));

        // Half the route runs straight to the wall's end, widened by the radius, then along half
        // its depth. For a half width of 12 that is the length of (12.4, 9.75), 15.77, plus 0.25,
        // so 32.05 in all.
        var shortest = 2 * (new Vector2(halfWidth + Radius, Distance - HalfDepth).Length() + HalfDepth);
        Assert.InRange(planner.RemainingDistance, shortest * 0.99f, shortest * 1.05f);
        Assert.False(planner.IsPathPartial);
    }

    [Theory]
    [InlineData(-20, -18, 18, -20, true)]
    [InlineData(3, 3, 25, 22, true)]
    [InlineData(-25, 9, 25, 4, true)]
    [InlineData(-20, -20, 20, 20, false)]
    [InlineData(-20, 5, 20, 8, false)]
    [InlineData(12, -12, 2, 2, false)]
    public void A_goal_in_sight_is_one_straight_leg_away_and_one_behind_a_pillar_is_not(
        float fromX, float fromZ, float toX, float toZ, bool inSight)
    {
        using var world = TestWorld.With(
            Yard + Box("Middle", 0, 1, 0, 2, 2, 2) + Box("West", -8, 1, 6, 3, 2, 1) + Box("East", 7, 1, -5, 1, 2, 4, yaw: 30));
        var planner = world.Get<PathPlanner>("Walker");
        var (from, to) = (new Vector3(fromX, 0, fromZ), new Vector3(toX, 0, toZ));
        planner.Position = from;

        Assert.True(planner.SetDestination(to));

        // Two corners are just the start and the goal. The blocked cases aim through a pillar:
        // from (12, -12) to (2, 2) the midpoint is (7, -5), the centre of East.
        Assert.Equal(inSight, planner.Corners.Length == 2);
        Assert.InRange(planner.RemainingDistance, Vector3.Distance(from, to) - 0.01f, Vector3.Distance(from, to) * (inSight ? 1.001f : 1.2f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_capsule_can_walk_every_route_through_clutter_on_rough_ground(int seed)
    {
        // One seeded sequence gives the boxes first and the goals afterwards, so an added or
        // reordered draw changes the whole case for that seed.
        var dice = new Random(seed);
        float Between(float low, float high) => float.Lerp(low, high, dice.NextSingle());
        var clutter = string.Concat(Enumerable.Range(0, 70).Select(i =>
            $"Box{i}: {{ onGround: [{Between(-28, 28)}, {Between(-28, 28)}], rotation: {Between(0, 180)}, " +
            $"components: {{ BoxVolume: {{ size: [{Between(0.2f, 7)}, {Between(0.2f, 5)}, {Between(0.2f, 2)}] }} }} }}\n"));
        // Cutting the text at Walker leaves out the flat floor, so the generated land is the
        // ground.
        using var world = TestWorld.With(Yard[Yard.IndexOf("Walker", StringComparison.Ordinal)..] + clutter + $$"""
            Land:
              components:
                TerrainVolume: {}
                Landscape:
                  size: [64, 64]
                  cellSize: 2
                  seaFloor: 0
                  seed: {{seed}}
                  shapes:
                    - { kind: hill, at: [12, 14], radius: 3, blend: 10, height: 7, bumps: 2, ragged: 3 }
                    - { kind: hole, at: [-12, 10], size: [8, 8] }
            """);
        var planner = world.Get<PathPlanner>("Walker");
        // Yard's start height suits a floor at 0, so on this land the capsule starts just above
        // the planner's own position instead.
        planner.Transform.Position = planner.Position + Vector3.Up * 0.1f;

        // Trips are chained, as Walk starts wherever the capsule last stopped. A random goal may
        // be out of reach; the capsule must then still reach the end of the route it was given.
        for (var trip = 0; trip < 25; trip++)
            Walk(world, new Vector3(Between(-30, 30), 1, Between(-30, 30)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(27)]
    [InlineData(45)]
    public void A_doorway_is_found_at_any_angle_by_a_walker_but_not_by_a_car(float yaw)
    {
        // The inner ends lie at -0.65 and 0.65, leaving a gap of 1.3: enough for a radius of 0.4,
        // which needs 0.8, but not for 1.2, which needs 2.4. The outer ends lie 50.65 out, past
        // the floor's corners at 42.4, so no angle opens a way round. The extra spaces keep both
        // boxes indented as children of Gate.
        using var world = TestWorld.With(Yard + $"Gate:\n  rotation: {yaw}\n  children:\n    "
            + Box("Left", -25.65f, 1.5f, 0, 50, 3, 0.3f) + "    " + Box("Right", 25.65f, 1.5f, 0, 50, 3, 0.3f));
        var planner = world.Get<PathPlanner>("Walker");

        planner.radius = 1.2f;
        planner.SetDestination(Beyond);
        Assert.True(planner.IsPathPartial);

        planner.radius = 0.4f;
        Assert.Equal(0, Vector3.Distance(Beyond, Walk(world, Beyond)), 0.6f);
    }

    /// <summary>
    /// The barriers are 70 wide on a floor of 60, so there is no way round. Boxes centred at height
    /// 0 show half their height: 0.5 leaves a step of 0.25, which passes, and 0.8 one of 0.4, which
    /// does not. Overhead, the undersides are at 1.9 and 1.6. The obstacle bars the way though it
    /// is just 0.1 high.
    /// </summary>
    [Theory]
    [InlineData("position: [0, 0, 0], components: { BoxVolume: { size: [70, 0.5, 2] } }", true)]
    [InlineData("position: [0, 0, 0], components: { BoxVolume: { size: [70, 0.8, 2] } }", false)]
    [InlineData("position: [0, 2.4, 0], components: { BoxVolume: { size: [70, 1, 2] } }", true)]
    [InlineData("position: [0, 2.1, 0], components: { BoxVolume: { size: [70, 1, 2] } }", false)]
    [InlineData("components: { BoxVolume: { size: [70, 6, 2], isTrigger: true } }", true)]
    [InlineData("components: { BoxVolume: { size: [70, 6, 2] }, PhysicsBody: { isKinematic: true } }", true)]
    [InlineData("components: { PathIgnored: {} }, children: { Leaf: { components: { BoxVolume: { size: [70, 6, 2] } } } }", true)]
    [InlineData("components: { PathObstacle: { size: [70, 0.1, 2] } }", false)]
    public void Steps_headroom_and_the_kind_of_collider_decide_what_bars_the_way(string barrier, bool passable)
    {
        using var world = TestWorld.With(Yard + $"Barrier: {{ {barrier} }}");
        var planner = world.Get<PathPlanner>("Walker");

        // A destination that can only be approached is still accepted; the partial flag tells the
        // difference.
        Assert.True(planner.SetDestination(Beyond));

        Assert.Equal(!passable, planner.IsPathPartial);
        // A barred route ends about half a unit before the barrier's face at z = -1.
        Assert.Equal(passable ? Beyond.Z : -1.5f, planner.Corners[^1].Z, 0.3f);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void Only_a_slope_within_the_limit_is_climbed(float degrees, bool climbed)
    {
        using var world = TestWorld.With(
            Yard + $"Ramp: {{ rotation: [{-degrees}, 0, 0], components: {{ BoxVolume: {{ size: [4, 0.1, 16] }} }} }}");
        // The goal is 7 up a ramp that reaches 8 from its middle. At 40 degrees that is a height
        // of 4.5, well over the 3 asked for.
        var goal = Quaternion.Euler(-degrees, 0, 0) * Vector3.Forward * 7;

        Assert.Equal(climbed, Walk(world, goal).Y > 3);
    }

    [Fact]
    public void Storeys_above_one_another_are_joined_by_their_stairs()
    {
        // Step i has its top at 0.2 + 0.2 * i, so the last one reaches 3, level with the upper
        // floor, and ends at x = 5, where that floor begins.
        var stairs = string.Concat(Enumerable.Range(0, 15).Select(i =>
            Box($"Step{i}", 9.35f - 0.3f * i, 0.1f + 0.2f * i, 4, 0.3f, 0.2f, 1.5f)));
        using var world = TestWorld.With(Yard + Box("Upstairs", 0, 2.9f, 0, 10, 0.2f, 10) + stairs);

        // A goal belongs to the storey beneath it, not the nearest: 1.6 is closer to the upper
        // floor at 3 than to the ground, yet the walk ends on the ground.
        Assert.Equal(0, Walk(world, new Vector3(0, 1.6f, 0)).Y, 0.1f);
        Assert.Equal(3, Walk(world, new Vector3(0, 4.6f, 0)).Y, 0.1f);
        Assert.Equal(0, Walk(world, Vector3.Zero).Y, 0.1f);
    }

    [Fact]
    public void A_route_in_hand_follows_obstacles_removed_walls_and_added_scenes()
    {
        using var world = TestWorld.With(
            Yard + "Jet: { rotation: 30, components: { PathObstacle: { size: [12, 2, 1], enabled: false } } }\n"
                + Box("Gate", 0, 1, 20, 70, 2, 1),
            TestWorld.SceneFile("Pier", Box("Pier", 0, -0.5f, 50, 4, 1, 40)));
        var planner = world.Get<PathPlanner>("Walker");
        var jet = world.Get<PathObstacle>("Jet");
        // The destination is set just once; the later lengths come from the planner following the
        // changes. The gate's face at 19.5 stops the first route near z = 19, which is 29 from the
        // start at -10.
        planner.SetDestination(new Vector3(0, 0, 60));
        Assert.Equal(29, planner.RemainingDistance, 0.3f);

        jet.Enabled = true;
        Assert.InRange(planner.RemainingDistance, 30.5f, 33);
        jet.Enabled = false;
        world["Gate"].Active = false;
        world.StepSeconds(1);
        // With the gate gone, the route runs to about half a unit from the floor's edge at z = 30.
        Assert.Equal(39.5f, planner.RemainingDistance, 0.3f);

        world.LoadScene("Pier", additive: true);
        // The pier joins the floor at z = 30 and carries on past the goal at 60, so the route is
        // complete and straight.
        Assert.Equal(70, planner.RemainingDistance, 0.01f);
        Assert.False(planner.IsPathPartial);
        Scenes.Unload("Pier");
        world.StepUntil(() => planner.IsPathPartial, 0.3f);
    }

    [Fact]
    public void A_body_that_is_thrown_off_its_route_is_not_sent_back_to_an_old_corner()
    {
        using var world = TestWorld.With(Yard + Box("Wall", 0, 1, 0, 20, 2, 1));
        var planner = world.Get<PathPlanner>("Walker");
        planner.SetDestination(Beyond);
        Assert.InRange(MathF.Abs(planner.SteeringPoint.X), 10, 11);

        // This spot is beyond the wall, so the corner at the wall's end must be dropped for a
        // straight leg to the goal.
        planner.Position = new Vector3(0, 0, 5);

        Assert.Equal([planner.Position, Beyond], planner.Corners.ToArray());
    }

    [Fact]
    public void Nothing_is_baked_until_somebody_asks_and_questions_without_a_route_are_harmless()
    {
        using var world = TestWorld.With(Yard);
        var planner = world.Get<PathPlanner>("Walker");
        // This lies outside the floor, so there is no mesh to stand on once one is baked.
        var here = planner.Position = new Vector3(90, 0, 0);
        Assert.Equal((here, 0f, false), (planner.SteeringPoint, planner.RemainingDistance, planner.HasPath));
        Assert.Empty(world.World.Navigation.Meshes);

        Assert.False(planner.IsOnMesh || planner.SetDestination(Beyond));
        // Without a route the steering point falls back to the goal itself, even though the
        // destination was refused.
        Assert.Equal(Beyond, planner.SteeringPoint);
        Assert.True(planner.Corners.IsEmpty);

        planner.Enabled = false;
        Assert.False(planner.SetDestination(Beyond) || planner.HasPath || planner.IsOnMesh);
        planner.Enabled = true;
        // Enabling again takes the place from the object, set down on the floor, and forgets the
        // position given above.
        Assert.Equal(new Vector3(0, 0, -10), planner.Position);

        Assert.False(planner.SetDestination(new Vector3(float.NaN)));
        Assert.StartsWith("Walker", Assert.Single(world.TakeErrors()), StringComparison.Ordinal);
    }

    private static string Box(string name, float x, float y, float z, float width, float height, float depth, float yaw = 0) =>
        $"{name}: {{ position: [{x}, {y}, {z}], rotation: {yaw}, "
        + $"components: {{ BoxVolume: {{ size: [{width}, {height}, {depth}] }} }} }}\n";

    /// <summary>Steers the capsule along a route, fails if that takes much longer than it should, and tells where it ended.</summary>
    private static Vector3 Walk(TestWorld world, Vector3 goal)
    {
        const float Stride = 0.06f;
        var (planner, capsule) = (world.Get<PathPlanner>("Walker"), world.Get<CapsuleController>("Walker"));
        var start = planner.Position = capsule.Transform.Position;
        Assert.True(planner.SetDestination(goal));
        // The allowance is half as long again as the route, plus 1: a route of 20 allows 31, or
        // about 516 strides. A capsule caught on something uses it up and fails, rather than
        // looping for ever.
        for (var left = planner.RemainingDistance * 1.5f + 1; planner.RemainingDistance >= planner.stoppingDistance; left -= Stride)
        {
            Assert.True(left > 0, $"From {start} to {goal}: stuck at {planner.Position}, heading for {planner.SteeringPoint}.");
            capsule.Move((planner.SteeringPoint - planner.Position).Flat.Normalized * Stride);
            // Pushing down twice as far as the stride goes forward keeps the capsule on the ground
            // down slopes and steps.
            capsule.Move(Vector3.Down * Stride * 2);
            planner.Position = capsule.Transform.Position;
        }

        return capsule.Transform.Position;
    }
}
