/*
 * Drives the hero with keys and touches through small scenes and measures how he moves: gaits,
 * footsteps, crouching, jumps, falls, ladders, a pushed crate and idling. Most tests build their
 * own world, hold W, step until a position or state is reached and compare distances, speeds or
 * heights. Place and Body read the current hero, so they are valid only while such a world is
 * running. Keys stay down until released, and the ladder tests rely on that from one stage to the
 * next.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class LocomotionTests
{
    private static Vector3 Place => Hero.t.Position;

    private static TPSAnimation Body => Hero.tpsAnim!;

    [Theory]
    [InlineData(5.2f, 0f, Key.W)]
    [InlineData(5.2f, 135f, Key.S, Key.D)]
    [InlineData(1.9f, 0f, Key.W, Key.LeftShift)]
    [InlineData(2f, 0f, Key.W, Key.C)]
    [InlineData(4f, -90f, Key.A, Key.MouseRight)]
    [InlineData(3.4f, 180f, Key.S, Key.V)]
    public void Each_gait_goes_its_way_at_its_speed_whatever_the_frame_rate(float speed, float bearing, params Key[] keys)
    {
        foreach (var rate in (int[])[30, 60, 144])
        {
            using var world = Playing();
            world.FrameSeconds = 1f / rate;
            // Looking 40 degrees off the world's axis shows that the keys work from his view and
            // not from the world's directions.
            Body.inputX = 40;
            Array.ForEach(keys, world.Hold);
            // He gets up to speed first, so the two seconds measured below hold only the steady
            // gait.
            world.StepSeconds(1.5f);
            var from = Place;
            world.StepSeconds(2);
            Assert.Equal(speed, Vector3.Distance(from, Place) / 2, 0.06f);
            Assert.Equal(0, Maths.AngleDelta(Quaternion.Look(Place - from).Angles.Y, 40 + bearing), 1f);
        }
    }

    [Fact]
    public void A_runner_keeps_a_foot_planted_sounds_each_step_and_stands_when_the_stride_does()
    {
        using var world = Playing("Player: { components: { StepCounter: {} } }");
        world.Hold(Key.W);
        // The start of the run is left out, and the count is zeroed after it, so the ten steps
        // belong to an even stride.
        world.StepSeconds(1);
        var counter = Hero.Get<StepCounter>()!;
        var foot = Body.leftFoot!;
        var slowest = float.PositiveInfinity;
        counter.steps = 0;
        // The count of ten depends on the world's default frame length, since the run is measured
        // in 192 frames and not in seconds.
        for (var frame = 0; frame < 192; frame++)
        {
            var was = foot.Position;
            world.Step();
            slowest = MathF.Min(slowest, Vector3.Distance(was, foot.Position) / world.FrameSeconds);
        }
        Assert.Equal(10, counter.steps);
        // Somewhere in the stride the left foot must almost stand still over the ground while the
        // body runs on; a sliding foot would never drop below 0.3.
        Assert.InRange(slowest, 0, 0.3f);

        // The legs wind down with the body: neither glides on while the other stands.
        var (from, stride) = (Place, Hero.Get<StateAnimator>()!);
        world.Release(Key.W);
        world.StepUntil(() => Hero.cm!.controllerVelocity.Length() < 0.001f, 0.5f);
        Assert.InRange(Vector3.Distance(from, Place), 0.4f, 0.9f);
        Assert.InRange(stride.GetNumber("vertical"), 0, 0.03f);
    }

    [Fact]
    public void The_touch_stick_runs_and_the_gait_button_makes_it_walk()
    {
        using var world = Playing();
        world.Input.HasTouchScreen = true;
        GameStatus.onScreenControls = true;
        GameStatus.alternateControls = false;
        LevelStatus.buttonController!.ShowControls();
        world.Step(2);
        var middle = Body.tpsMovement.movementJoystick!.gui!.Box.ScreenBox.Centre;
        // The finger lands on the middle of the stick and is then drawn outwards, so the push
        // counts from where it first touched. It stays down for the walk as well.
        foreach (var push in (float[])[0, 20, 200])
        {
            world.Input.Touch(1, middle + Vector2.UnitY * push);
            world.StepSeconds(0.5f);
        }
        Assert.Equal(5.2f, Hero.cm!.controllerVelocity.Z, 0.1f);
        LevelStatus.buttonController.WalkRun();
        world.StepSeconds(1);
        Assert.Equal(1.9f, Hero.cm.controllerVelocity.Z, 0.1f);
    }

    [Fact]
    public void A_low_roof_holds_the_crouch_and_forbids_a_jump()
    {
        // The roof is 0.2 thick around a height of 1.6, so its underside is at 1.5, too low for
        // the standing height of 1.8. It reaches from Z 2 to Z 6.
        using var world = Playing("Roof: { position: [0, 1.6, 4], components: { BoxVolume: { size: [4, 0.2, 4] } } }");
        world.Hold(Key.W);
        world.StepSeconds(1.5f);
        Assert.InRange(Place.Z, 1, 2);

        world.Press("Crouch");
        world.StepUntil(() => Place.Z > 3);
        // Under the roof the second press asks him to stand and the jump asks him to leave the
        // ground; both must be refused.
        world.Press("Crouch");
        world.Press("Jump");
        Assert.True(Body.crouch && !Body.tpsJumping.jump);

        // Beyond Z 6 the roof has ended, and the same press now brings him to full height.
        world.StepUntil(() => Place.Z > 7);
        world.Press("Crouch");
        Assert.Equal((1.8f, 1.4f), (Hero.controller!.Height, Hero.playerTransform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(30, false, 1.1f)]
    [InlineData(144, false, 1.1f)]
    [InlineData(60, true, 2.2f)]
    public void A_running_jump_keeps_its_pace_and_reaches_its_height(int rate, bool drugged, float height)
    {
        using var world = Playing();
        world.FrameSeconds = 1f / rate;
        world.Hold(Key.W);
        world.StepSeconds(1);
        // Set just before the jump: drugs double the height from 1.1 to 2.2, but the pace over the
        // ground stays at 5.2.
        Hero.usingDrugs = drugged;
        world.Press("Jump");
        // Upward speed turning negative marks the top of the jump, where the height is read.
        world.StepUntil(() => Hero.cm!.controllerVelocity.Y < 0);
        Assert.Equal(height, Place.Y, 0.12f);
        Assert.Equal(5.2f, Hero.cm!.controllerVelocity.Z, 0.1f);
        world.StepUntil(() => Body.groundedWeight);
        // The raised height lasts only for the jump; after landing the base value is 1.1 again.
        Assert.Equal(1.1f, Hero.cm.jumping.baseHeight);
    }

    [Theory]
    [InlineData(4.9f, false, 100)]
    [InlineData(9.5f, false, 50)]
    [InlineData(12f, true, 100)]
    public void A_long_fall_hurts_unless_a_pad_threw_the_player(float height, bool fromPad, float left)
    {
        using var world = Playing("Player: { components: { Player: { playerHealth: { regenerateHealth: false } } } }");
        if (fromPad)
            Hero.Send("SuperJump", height);
        else
            Hero.t.Position = Vector3.Up * height;
        // He has to be seen high up and off the ground first, or the grounded state from the start
        // could end the next wait at once.
        world.StepUntil(() => Place.Y > height - 1 && !Body.groundedWeight);
        world.StepUntil(() => Body.groundedWeight);
        Assert.Equal(left, Hero.playerHealth.hitPoints, 1f);
    }

    [Theory]
    [InlineData("ladder", 5f, false)]
    [InlineData("ladder-short", 2.5f, true)]
    public void A_ladder_is_left_by_a_jump_or_climbed_to_the_floor_above_and_down_again_with_the_rifle_on_the_back(string ladder, float floor, bool firstPerson)
    {
        // Invariant formatting writes 2.5 with a point under any culture, as the scene text needs.
        // The block is 10 high around floor minus 5, so its top lies exactly at floor, and its
        // near face is at Z 2.1, just behind the ladder.
        using var world = Playing(FormattableString.Invariant($$"""
            Ladder: { extends: places/{{ladder}}, position: [0, 0, 2], rotation: 180 }
            Block: { position: [0, {{floor - 5}}, 12.1], components: { BoxVolume: { size: [20, 10, 20] } } }
            """));
        Hero.tpsCam!.startThirdPerson = !firstPerson;
        Hero.ActivateWeapon(3, has: true, activated: false);
        Hero.SelectWeapon(3, selectPrimary: false, holster: false);
        var (rifle, back) = (Hero.HeldModel!, Hero.weapons[3].weaponOnBack!);
        // Remembered so that the rifle can be shown to come back whole after the climb.
        var shown = ShownParts(rifle);
        world.Hold(Key.W);
        world.StepUntil(() => Place.Y > 1);
        Assert.True(Hero.cm!.ladderClimbing && TPSAnimation.busy);
        Assert.True(shown > 0 && ShownParts(rifle) == 0 && back.Active);

        world.Release(Key.W);
        world.Hold(Key.S);
        world.Press("Jump");
        // S and the jump take him off the ladder partway up, and he must be back on the ground
        // before the second climb begins.
        world.StepUntil(() => Body.groundedWeight && Place.Y < 0.01f);
        world.Release(Key.S);
        world.Hold(Key.W);
        world.StepUntil(() => Place.Z > 4, 15);
        Assert.Equal(floor, Place.Y, 0.02f);
        Assert.False(TPSAnimation.busy);
        Assert.True(ShownParts(rifle) == shown && !back.Active);

        // W is still down, so turning about walks him back over the edge and onto the ladder from
        // above.
        Body.inputX = 180;
        world.StepUntil(() => Hero.cm.ladderClimbing, 4);
        Assert.InRange(Place.Y, floor - 0.6f, floor);
        // The limit grows with the height: 2.7 for the floor at 5 and 1.45 for the one at 2.5.
        world.StepUntil(() => Place.Y < 0.1f, floor / 2 + 0.2f);
        // He must arrive close to the ladder's foot, and the wait after it shows that he walks
        // away from there with W still held.
        Assert.InRange(Vector3.Distance(Place.Flat, new(0, 0, 1.55f)), 0, 0.05f);
        world.StepUntil(() => Place.Z < -5, 3);
    }

    [Theory]
    [InlineData(3, Key.Digit2, 3)]
    [InlineData(3, Key.Digit4, 3)]
    [InlineData(2, Key.Digit3, -1)]
    public void A_weapon_changed_on_a_ladder_leaves_the_one_put_away_on_the_back(int held, Key next, int onBack)
    {
        using var world = Playing("""
            Ladder: { extends: places/ladder, position: [0, 0, 2], rotation: 180 }
            Block: { position: [0, 0, 12.1], components: { BoxVolume: { size: [20, 10, 20] } } }
            """);
        Hero.ActivateWeapon(3, has: true, activated: false);
        Hero.ActivateWeapon(4, has: true, activated: false);
        Hero.SelectWeapon(held, selectPrimary: false, holster: false);
        world.Hold(Key.W);
        world.StepUntil(() => Place.Y > 1);
        world.Press(next);
        world.StepUntil(() => Place.Z > 4, 15);
        world.StepSeconds(1);

        Assert.True(ShownParts(Hero.HeldModel!) > 0);
        Assert.Equal(onBack, Array.FindIndex(Hero.weapons, slot => slot.weaponOnBack.Exists() && slot.weaponOnBack.Active));
    }

    /// <summary>
    /// Counts enabled visuals, so 0 means the model is hidden even though its objects still exist.
    /// </summary>
    private static int ShownParts(SceneObject model) => model.GetAllBelow<Visual>().Count(visual => visual.Enabled);

    [Fact]
    public void A_crate_is_pushed_along_for_as_long_as_the_player_leans_on_it()
    {
        using var world = Playing("Crate: { extends: props/crate, position: [0, 0, 1] }");
        world.Hold(Key.W);
        world.StepSeconds(3);
        // The crate starts at Z 1. Reaching 3 proves it was pushed, and 16 is about as far as a
        // runner gets in 3 seconds at 5.2, so it must not shoot ahead.
        Assert.InRange(world["Crate"].Transform.Position.Z, 3, 16);
    }

    [Fact]
    public void Left_standing_the_player_fidgets_until_moved()
    {
        using var world = Playing();
        world.StepSeconds(9);
        Assert.False(Body.waiting);
        // The fidget begins between 9 and 11 seconds of standing, and the short limit on the walk
        // below makes it give way at once.
        world.StepUntil(() => Body.avatar.IsInState(0, "Idle"), 2);
        world.Hold(Key.W);
        world.StepUntil(() => Place.Z > 1, 0.6f);
    }

    /// <summary>
    /// Hung on the player by the runner test's scene text; each OnFootStrike call counts as one
    /// step.
    /// </summary>
    private sealed class StepCounter : Component
    {
        public int steps;

        public void OnFootStrike() => steps++;
    }
}
