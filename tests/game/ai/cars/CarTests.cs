/*
 * Drives cars through live levels and judges them by where they get to, how fast they move and
 * what their wheels, gun, crew and eye do. Most tests build the level with Encounter, where the
 * car is "It" and the player stands at the origin, then step the world until a condition holds.
 * The time limits are part of the demand, since a car must act soon enough as well as correctly.
 * The pool test spawns its car itself, because it needs the same object twice.
 */
using Quelbrand;
using static Vantrel.Tests.Encounter;

namespace Vantrel.Tests;

public class CarTests
{
    private const string Car = "machines/car";
    /// <summary>
    /// With turns the car south, so from here it faces the player at the origin, 100 metres away.
    /// </summary>
    private const string FarOff = "0, 0.2, 100";

    [Fact]
    public void It_laps_a_hill_round_a_hut_on_its_wheels()
    {
        using var world = GameWorld.Launch("levels: [{ level: Menagerie }]").Enter("Menagerie");
        var car = world["Car"].Transform;
        // The corners are awaited in driving order, each with its own 25 seconds, so the car has
        // to go round the loop and end at RoadA.
        foreach (var corner in (string[])["RoadB", "RoadC", "RoadD", "RoadA"])
        {
            world.StepUntil(() => Vector3.Distance(car.Position, world.Place(corner)) < 6, 25);
            // Up.Y is the cosine of the car's tilt, so 0.9 allows a lean of about 26 degrees.
            Assert.True(car.Up.Y > 0.9f);
        }
    }

    [Theory]
    [InlineData("None")]
    [InlineData("Internal")]
    [InlineData("AStar")]
    public void It_turns_round_for_a_goal_behind_it_and_waits_there(string mode)
    {
        // A lies 40 metres behind the car, which starts at z 100 facing south. Its pause of 30
        // seconds outlasts the test, so setting off for B, 96 metres further on, would be wrong.
        var route = Waypoint("A", "4, 0, 140", "Cars", 30, "B") + Waypoint("B", "100, 0, 140", "Cars", 0);
        using var world = With(Car, FarOff, $"VehicleAI: {{ usePathfinding: {mode} }}, PathFollower: {{}}", route);

        // A second dispatcher would steer for the next waypoint while the first waits.
        var brain = world.Get<VehicleAI>("It");
        brain.Enabled = false;
        brain.Enabled = true;

        world.StepUntil(() => world.Gap("A") < 5, 15);
        // Forward.Z began at -1, so a value near 1 shows that the car turned round and did not
        // just reverse to A.
        Assert.True(world["It"].Transform.Forward.Z > 0.8f);
        world.StepSeconds(4);
        Assert.True(Speed(world) < 0.05f && world.Gap("A") < 5);
        Assert.True(brain.direction.Length() < 10);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(0.15f, false)]
    public void It_backs_off_from_a_wall_but_drives_over_a_kerb(float height, bool backs)
    {
        // The block's centre is at half its height, so it rests on the floor. It stands across the
        // straight way from z 100 to the waypoint at z 70.
        var scenery = Block($"0, {height / 2}, 88", $"40, {height}, 1") + Waypoint("A", "0, 0, 70", "Cars", 30);
        using var world = With(Car, FarOff, "VehicleAI: { usePathfinding: None }", scenery);
        var wheel = world.Get<Wheel>("It/WheelCollider");
        // Negative torque means reversing. At the wall the wait ends as soon as that is seen; at
        // the kerb it must run its full 6 seconds without it, by which time the car has to be past
        // z 88.
        Assert.Equal(backs, world.TryStepUntil(() => wheel.MotorTorque < 0, 6));
        Assert.Equal(backs, world.Place().Z > 88);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(-50, 0)]
    public void It_is_set_upright_only_when_it_rolls_too_far(float roll, float after)
    {
        using var world = With(Car, FarOff);
        // Dropped from height 10, the car is still clear of the floor after three steps, so the
        // ground cannot have changed its roll.
        world["It"].Transform.SetPose(new Vector3(0, 10, 100), Quaternion.Euler(0, 0, roll));
        world.Step(3);
        // AngleDelta makes a reading just below 360 count as close to 0.
        Assert.Equal(after, Maths.AngleDelta(0, world["It"].Transform.Angles.Z), 1f);
    }

    [Fact]
    public void It_drives_up_stops_and_shoots_without_losing_its_engine_to_its_voice()
    {
        // Removing the voice's own source checks that speech does not then take over the source
        // that plays the engine's hum.
        using var world = With(Car, "0, 0.2, 42", "SoundSource#voice: remove");
        var engine = world.Get<SoundSource>("It");
        var hum = engine.Clip;
        world.StepUntil(() => Speed(world) > 6);
        Assert.True(engine.IsPlaying && engine.Pitch > 1.3f);
        Assert.Equal(hum, engine.Clip);

        // Both must hold in the same step: a car that shoots only while moving would not pass.
        world.StepUntil(() => Speed(world) < 0.05f && Harm > 0);
        Assert.InRange(world.Gap(), 10, 16);
    }

    [Fact]
    public void An_allys_alert_reaches_it_through_its_detached_eye()
    {
        using var world = With(Car, "0, 0.2, 55", others: "Scout: { extends: creatures/prowler, position: [10, 0, 28], rotation: 180 }");
        world.StepUntil(() => world.Place().Z < 50, 5);
    }

    [Fact]
    public void A_burning_car_loses_its_engine_gun_and_crew_and_leaves_a_wreck()
    {
        using var world = With(Car, "0, 0.2, 30");
        var car = world["It"];
        var gun = car.GetBelow<UniversalGun>()!;
        world.Wound(600);
        // The count is taken straight after the wound, so any shot in the next two seconds would
        // show as a difference.
        var rounds = gun.bulletsLeft;
        world.StepSeconds(2);
        Assert.Equal(2, Find.All<EnemyAI>().Length);
        Assert.All(car.GetAllBelow<Wheel>(), wheel => Assert.Equal(0, wheel.MotorTorque));
        Assert.Equal(rounds, gun.bulletsLeft);

        world.StepUntil(() => !car.Exists());
        // The eye is detached from the car and does not vanish with it by itself; the search
        // includes inactive objects so that one merely switched off is found too.
        Assert.Null(Find.Named("CarEye", includeInactive: true));
        Assert.NotNull(Find.Named("car-wreck"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Its_eye_goes_and_comes_back_with_it(bool blownUp)
    {
        using var world = With(Car, FarOff);
        if (blownUp)
            world.Get<SimpleCar>("It").Detonate();
        world["It"].Active = false;
        world.Step();
        Assert.Null(Find.FirstTagged(Sides.Enemy));

        // The car is moved while switched off, so the eye has to come back at x 50 and not at 0,
        // where it was before.
        world["It"].Transform.Position = new Vector3(50, 0.2f, 100);
        world["It"].Active = true;
        Assert.Equal(50, Find.FirstTagged(Sides.Enemy)!.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_friendly_car_waits_near_the_player_until_left_well_behind()
    {
        using var world = With("machines/escort-car", "0, 0.2, 30");
        world.StepUntil(() => world.Gap() < 10 && Speed(world) < 0.05f);
        var parked = world.Place();
        // 15 metres is more than the gap of 10 at which the car parked, yet must not draw it
        // along; the 30 metres further down must.
        world.PutPlayer(parked.Flat + Vector3.Back * 15);
        world.StepSeconds(3);
        Assert.Equal(parked.Z, world.Place().Z, 0.1f);

        world.PutPlayer(parked.Flat + Vector3.Back * 30);
        world.StepUntil(() => world.Gap() < 10);
    }

    [Fact]
    public void A_timid_car_turns_tail()
    {
        using var world = With(Car, "5, 0.2, 25", "VehicleAI: { fleeProbability: 1 }");
        world.StepUntil(() => world.Gap() > 55, 12);
    }

    [Fact]
    public void With_no_route_of_its_own_it_panics_to_anybodys_waypoint()
    {
        // The threat is 10 metres behind the car and the only waypoint placed here is 30 metres
        // ahead, in a group that the car was not given.
        using var world = With(Car, FarOff, others: "Threat: { position: [0, 0, 110] }\n" + Waypoint("Away", "5, 0, 70", "Shared", 0));
        world["It"].Send("DangerEnemy", world["Threat"].Transform);
        world.StepUntil(() => world.Gap("Away") < 6, 10);
    }

    private static float Speed(TestWorld world) => world.Get<PhysicsBody>("It").Velocity.Length();
    [Fact]
    public void A_wreck_taken_from_the_pool_again_drives_and_its_turret_fires()
    {
        // With a cache of one, the second spawn has to hand out the wrecked car again, which
        // Assert.Same confirms.
        using var world = Among("Pool: { components: { Spawner: { caches: [{ prefab: machines/car, cacheSize: 1 }] } } }");
        var template = world.World.Content.Load<Template>(Car)!;
        var car = Spawner.Spawn(template, new Vector3(0, 0.2f, 30), Rotations.Euler(0, 180, 0));
        world.StepSeconds(0.5f);
        car.Send("ApplyDamage", new DamageInfo(10_000f, Vector3.Forward, DamageType.Bullet, false, Sides.PlayerEye));
        // A pooled car is switched off and not destroyed, so the wait is on Active where other
        // tests use Exists.
        world.StepUntil(() => !car.Active, 3);

        // Away from its own wreck and blast.
        Assert.Same(car, Spawner.Spawn(template, new Vector3(20, 0.2f, 30), Rotations.Euler(0, 180, 0)));
        var (wheel, gun) = (car.GetBelow<Wheel>()!, car.Transform.Descendant("Turret")!.Owner.GetBelow<UniversalGun>()!);
        var (full, driven) = (gun.bulletsLeft, false);
        // The |= remembers that the wheel was once driven, because the car may already have
        // stopped when its gun first fires.
        world.StepUntil(() => (driven |= wheel.MotorTorque != 0) && gun.bulletsLeft < full, 10);
    }
}
