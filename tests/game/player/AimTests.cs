/*
 * Checks where guns point, when they fire, and how the hands and head follow. Most tests launch a
 * playing world, give the player a weapon with Take, hold keys and step, then measure with ray
 * casts, with Pull, which counts rounds spent, or with FarthestOffGrip, which watches the left
 * hand frame by frame. Dummy and IsHurt supply a target and tell whether it was hit. The last two
 * tests need no player and run the head and arm solvers on bare bones with exact expected values.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class AimTests
{
    private const int Rifle = 3, Grenade = 8;
    private const float DummyHealth = 1000;

    private static TPSAnimation Body => Hero.tpsAnim!;

    private static UniversalGun Gun => Hero.CurrentGun!;

    /// <summary>
    /// Measures from the grip point on the gun to the wrist of the first arm. It needs a gun that
    /// has a grip point, so callers check for one where the weapon may lack it.
    /// </summary>
    private static float LeftHandOffGrip => Vector3.Distance(Gun.leftArmPos!.Position, Hero.armIK!.arms[0].wrist!.Position);

    [Theory]
    [InlineData(2, 0f, Key.None)]
    [InlineData(Rifle, 40f, Key.None)]
    [InlineData(Rifle, -55f, Key.C)]
    [InlineData(Rifle, 10f, Key.V)]
    [InlineData(Rifle, 10f, Key.Z)]
    [InlineData(6, 5f, Key.D)]
    public void The_muzzle_points_at_what_is_under_the_crosshair_with_the_left_hand_on_the_gun(int slot, float pitch, Key key)
    {
        // The wall is large enough for both rays to meet it at the steep pitches, and near enough
        // that a gun merely parallel to the view would miss the crosshair's point by more than the
        // tolerance.
        using var world = Playing("Wall: { position: [0, 0, 9], components: { BoxVolume: { size: [100, 100, 1] } } }");
        Take(world, slot);
        (Body.inputX, Body.inputY) = (20, pitch);
        world.Hold("Zoom");
        world.Hold(key);
        world.StepSeconds(1.5f);

        // One ray runs from the camera and one from the gun, and both must end at the same spot on
        // the wall. Comparing end points rather than directions allows for the gun sitting beside
        // the camera.
        Assert.True(Casts.Ray(Hero.camTransform.Position, Hero.camTransform.Forward, out var seen, layers: LayerSet.Of(0)));
        Assert.True(Casts.Ray(Gun.Transform.Position, Gun.Transform.Forward, out var struck, layers: LayerSet.Of(0)));
        // Sideways movement with D gets 0.1 of slack, the other poses only 0.01.
        Assert.InRange(Vector3.Distance(seen.Point, struck.Point), 0, key == Key.D ? 0.1f : 0.01f);
        if (Gun.leftArmPos.Exists())
            Assert.InRange(LeftHandOffGrip, 0, 0.02f);
    }

    [Theory]
    [InlineData(Key.W, Key.None, false)]
    [InlineData(Key.W, Key.Keypad6, false)]
    [InlineData(Key.W, Key.LeftShift, false)]
    [InlineData(Key.W, Key.C, false)]
    [InlineData(Key.W, Key.F, false)]
    [InlineData(Key.W, Key.Space, false)]
    [InlineData(Key.A, Key.None, false)]
    [InlineData(Key.S, Key.Keypad6, true)]
    [InlineData(Key.W, Key.V, false)]
    [InlineData(Key.W, Key.Keypad8, false)]
    public void The_left_hand_keeps_to_the_rifle_however_the_player_runs(Key way, Key also, bool raised)
    {
        using var world = Playing();
        Take(world, Rifle);
        if (raised)
            world.Hold("Zoom");
        world.Hold(way);
        world.Hold(also);
        world.StepSeconds(1);
        // Measuring begins after a second of running, so the start of the movement is left out and
        // the steady run is judged.
        Assert.InRange(FarthestOffGrip(world, seconds: 2), 0, 0.01f);
    }

    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.Keypad6)]
    public void The_left_hand_stays_on_the_rifle_as_it_is_lowered_on_the_run(Key turn)
    {
        using var world = Playing();
        Take(world, Rifle);
        world.Hold("Zoom");
        world.Hold(Key.W);
        world.Hold(turn);
        world.StepSeconds(1);

        // Measuring starts at the moment of release, so the whole lowering of the gun is covered.
        world.Release("Zoom");
        Assert.InRange(FarthestOffGrip(world, seconds: 2), 0, 0.01f);
    }

    [Fact]
    public void The_left_hand_leaves_the_rifle_for_a_reload_on_the_run_and_takes_it_again_after()
    {
        using var world = Playing();
        Take(world, Rifle, rounds: 10);
        Gun.clips = 2;
        world.Hold("Zoom");
        world.Hold(Key.W);
        world.StepSeconds(1);

        world.Press("Reload");
        // The hand has to be seen leaving the grip first. Otherwise the final check would also
        // pass if the reload never moved it.
        world.StepUntil(() => LeftHandOffGrip > 0.1f, 0.5f);
        world.StepUntil(() => !Body.reloading, 3);
        world.StepSeconds(0.5f);
        Assert.Equal(30, Gun.bulletsLeft);
        Assert.InRange(FarthestOffGrip(world, seconds: 1), 0, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_pull_only_raises_the_gun_unless_the_game_fires_without_aiming(bool noAimMode)
    {
        using var world = Playing();
        Game.autoAim.noAimMode = noAimMode;
        Take(world, Rifle);
        // Without noAimMode the first pull spends nothing and only brings the gun up. With it,
        // rounds leave at once. Either way the gun is then raised, and the second pull fires 3 to
        // 7 rounds in its half second.
        Assert.Equal((noAimMode, true), (Pull(world) > 0, Body.aim));
        Assert.InRange(Pull(world), 3, 7);

        // Standing still keeps the gun raised, while moving lowers it almost at once. W stays held
        // for the rest of the test, so the last check shows that iron sights keep it up on the
        // move.
        world.StepSeconds(3);
        Assert.True(Body.aim);
        world.Hold(Key.W);
        world.StepUntil(() => !Body.aim, 0.1f);
        world.StepSeconds(1);
        world.Press("IronSight");
        world.StepSeconds(3);
        Assert.True(Body.aim && TPSCamera.ironSight);
    }

    [Fact]
    public void A_wall_in_the_face_stops_the_gun_and_the_sight_until_the_player_turns_away()
    {
        using var world = Playing("Wall: { position: [0, 0, 2], components: { BoxVolume: { size: [10, 10, 1] } } }");
        Take(world, Rifle);
        world.Press("IronSight");
        // The wall is 1 thick around z 2, so its face is at 1.5 and only 0.4 in front of the
        // player.
        world.PutPlayer(Vector3.Forward * 1.1f);
        Assert.Equal((0, false), (Pull(world), TPSCamera.ironSight));

        // Turning round must bring the sight back by itself, as IronSight is not pressed again.
        Body.inputX = 180;
        world.StepSeconds(1);
        Assert.True(TPSCamera.ironSight && Pull(world) > 0);
    }

    [Theory]
    [InlineData(Rifle, 0.6f, 0.4f, 50f, Key.None)]
    [InlineData(2, 0.7f, 1.3f, 0f, Key.None)]
    [InlineData(Rifle, 0.6f, 0.3f, 68f, Key.V)]
    public void What_is_nearer_than_the_muzzle_is_hit(int slot, float away, float height, float pitch, Key view)
    {
        // A sphere of radius 0.2 at 0.6 reaches from 0.4 to 0.8 ahead, close enough for the muzzle
        // to be past it. A shot traced only from the muzzle onward would miss.
        using var world = Playing(Dummy("HitBox", new(0, height, away), radius: 0.2f));
        Take(world, slot);
        world.Press(view);
        // Zoom raises the gun beforehand, so the pull below fires instead of only raising it.
        world.Hold("Zoom");
        Body.inputY = pitch;
        world.StepSeconds(1);
        Pull(world);
        Assert.True(IsHurt(world));
    }

    [Theory]
    [InlineData(true, 36f)]
    [InlineData(false, 55f)]
    public void Bare_hands_punch_and_in_the_other_mode_kick(bool punches, float damage)
    {
        using var world = Playing(Dummy("Enemy", new(0, 1.1f, 1), radius: 0.35f));
        Hero.SelectWeapon(0, selectPrimary: true, holster: false);
        // BurstMode switches bare hands from punching to kicking. From 1000 hit points, a punch
        // leaves 964 and a kick 945.
        if (!punches)
            world.Press("BurstMode");
        world.Hold("Fire1");
        world.StepUntil(() => IsHurt(world), 2);
        Assert.Equal(DummyHealth - damage, world.Get<DamageReceiver>("Dummy").hitPoints);
    }

    [Fact]
    public void A_grenade_leaves_at_the_moment_of_the_throw()
    {
        using var world = Playing();
        Take(world, Grenade, rounds: 1);
        // Kept in a local because the player's current gun may change once the only grenade is
        // gone.
        var pouch = Gun;
        world.Press("Fire1");
        world.StepSeconds(0.25f);
        // A quarter of a second into the throw the grenade is still in hand, and it must leave
        // within the next 0.3 seconds.
        Assert.Equal(1, pouch.bulletsLeft);
        world.StepUntil(() => pouch.bulletsLeft == 0, 0.3f);
    }

    /// <summary>
    /// The chain takes 0.6 of the bearing, scaled by effect: 60 degrees gives 36, or 18 at half
    /// effect. A bearing of -170 would give -102, so the limit holds it at -80. The bend is shared
    /// evenly, so the neck carries half of what the head shows.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f, 36f)]
    [InlineData(-170f, 1f, -80f)]
    [InlineData(60f, 0.5f, 18f)]
    public void A_chain_takes_its_share_of_the_turn_within_its_limit(float bearing, float effect, float bend)
    {
        using var world = TestWorld.With("""
            Body:
              components:
                HeadLookController: { overrideAnimation: true, segments: [{ firstTransform: Neck, lastTransform: Head }] }
              children: { Neck: { position: [0, 1.5, 0], children: { Head: {} } } }
            """);
        var look = world.Get<HeadLookController>("Body");
        (look.target, look.segments[0].effect) = (Quaternion.Euler(0, bearing, 0) * new Vector3(0, 1.5f, 10), effect);
        world.StepSeconds(3);
        Assert.Equal(bend, Maths.AngleDelta(0, world["Head"].Transform.Angles.Y), 0.1f);
        Assert.Equal(bend / 2, Maths.AngleDelta(0, world["Neck"].Transform.Angles.Y), 0.1f);
    }

    /// <summary>
    /// The bones are 0.4 and 0.3 long, so the wrist can be 0.1 to 0.7 from the shoulder. A grip at
    /// 0.4 is reached exactly, one at 5 stretches the arm to 0.7, and one at 0.01 folds it to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(5f, 0.7f)]
    [InlineData(0.01f, 0.1f)]
    public void An_arm_gets_as_near_to_its_grip_as_its_bones_allow(float away, float reach)
    {
        using var world = TestWorld.With("""
            Shoulder:
              components:
                ArmIK: { useUpdate: true, arms: [{ shoulder: ., elbow: Elbow, wrist: Wrist, aimWeapon: /Handle, adjustment: 1 }] }
              children: { Elbow: { position: [0, -0.4, 0], children: { Wrist: { position: [0, 0, 0.3] } } } }
            Handle: { position: [0, 0, 0.5] }
            """);
        // Has length 1 (0.36 + 0.64), so multiplying it by a distance gives a point exactly that
        // far from the shoulder at the origin.
        var way = new Vector3(0.6f, 0, 0.8f);
        world["Handle"].Transform.Position = way * away;
        world.Step();
        Assert.InRange(Vector3.Distance(world["Wrist"].Transform.Position, way * reach), 0, 0.02f);
        // The elbow starts below the shoulder and must not flip above it while bending.
        Assert.True(world["Elbow"].Transform.Position.Y <= 0);
    }

    /// <summary>
    /// Formatted with the invariant culture, because a decimal comma would split one coordinate
    /// into two list entries.
    /// </summary>
    internal static string Dummy(string layer, Vector3 at, float radius) => FormattableString.Invariant($$"""
        Dummy:
          layer: {{layer}}
          position: [{{at.X}}, {{at.Y}}, {{at.Z}}]
          components: { SphereVolume: { radius: {{radius}} }, DamageReceiver: { hitPoints: {{DummyHealth}} } }
        """);

    internal static bool IsHurt(TestWorld world) => world.Get<DamageReceiver>("Dummy").hitPoints < DummyHealth;

    /// <summary>
    /// The rounds are set before the weapon is selected, and the half second afterwards lets the
    /// change finish, so callers can use Gun and the keys straight away.
    /// </summary>
    private static void Take(TestWorld world, int slot, int rounds = 30)
    {
        Hero.ActivateWeapon(slot, has: true, activated: false);
        Hero.weapons[slot].weapon!.bulletsLeft = rounds;
        Hero.SelectWeapon(slot, selectPrimary: true, holster: false);
        world.StepSeconds(0.5f);
    }

    /// <summary>How far the left hand gets from the gun's grip in any frame of the next <paramref name="seconds"/>.</summary>
    private static float FarthestOffGrip(TestWorld world, float seconds)
    {
        var farthest = 0f;
        for (var waited = 0f; waited < seconds; waited += world.FrameSeconds)
        {
            // Steps before measuring, so the hand is judged after that frame's animation. Keeping
            // the maximum means a single bad frame is enough to fail.
            world.Step();
            farthest = MathF.Max(farthest, LeftHandOffGrip);
        }
        return farthest;
    }

    /// <summary>Holds the trigger for half a second, and counts the rounds spent.</summary>
    private static int Pull(TestWorld world)
    {
        var before = Gun.bulletsLeft;
        world.Hold("Fire1");
        world.StepSeconds(0.5f);
        // Released and stepped twice so that the next pull counts as a new press.
        world.Release("Fire1");
        world.Step(2);
        return before - Gun.bulletsLeft;
    }
}
