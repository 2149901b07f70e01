/*
 * Puts whole soldiers, hunters and other characters into small levels and checks what their bodies
 * do when steered, shot, stunned, dropped, armed or posed. Every test builds its own world from
 * scene text and moves time on by stepping it, so between two steps it can check what a message
 * did at once. Hits and stuns go in as messages through the SoldierYard helpers, and results are
 * read from clips, tags, positions and hit points. Removing EnemyAI from a person leaves the
 * steering to the test alone.
 */
using Quelbrand;
using static Vantrel.Tests.SoldierYard;

namespace Vantrel.Tests;

public class SoldierBodyTests
{
    [Theory]
    [InlineData("soldier", 1.6f)]
    [InlineData("soldier", 3)]
    [InlineData("hunter", 1.6f)]
    [InlineData("hunter", 3)]
    [InlineData("scout", 4.8f)]
    public void A_planted_foot_does_not_slide(string kind, float speed)
    {
        // Yaw 0 faces the walker north, the way it is then sent, so it walks straight ahead
        // without turning first.
        using var world = WithoutPlayer(Person("Walker", kind, 0, 0, "EnemyAI: remove", yaw: 0));
        var body = world.Get<AIAnimation>("Walker");
        body.MoveTowards(Vector3.Forward);
        body.SetSpeed(speed);
        world.StepSeconds(1);
        Assert.Equal(speed, body.Body.VelocityMagnitude, 0.05f);

        var foot = body.aiNoLocomotion.leftFoot!;
        var planted = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            var before = foot.Position;
            world.Step();
            // Counts a frame as planted when the foot moves over the ground at under a tenth of
            // the body's speed, for example below 0.16 m/s at 1.6. A foot dragged along with the
            // body would move at the full speed and never count.
            planted += (foot.Position - before).Flat.Length() / world.FrameSeconds < 0.1f * speed ? 1 : 0;
        }
        Assert.True(planted > 12, $"The foot stood still in {planted} frames.");
    }

    [Theory]
    [InlineData(0, 1, 10, "HitFront")]
    [InlineData(0, -1, 10, "HitBack")]
    [InlineData(-1, 0, 10, "HitLeft")]
    [InlineData(1, 0, 40, "StaggerRight")]
    [InlineData(0, 1, 500, "DeathFront")]
    public void A_hit_plays_the_clip_of_its_side_and_weight(float x, float z, float damage, string clip)
    {
        // The direction is the way the shot travels, and the hunter faces south. A shot towards +z
        // therefore meets its front, and one towards -x comes from the east, which is on its left.
        using var world = WithoutPlayer(Person("Hunter", "hunter", 0, 0));
        var body = world.Get<AIAnimation>("Hunter").Body;
        world.Hit("Hunter", damage, direction: new Vector3(x, 0, z));
        Assert.True(body.Clips!.IsPlaying(clip));
        Assert.True(body.Busy && !body.Motor!.canControl);
        // A reaction ends when Busy clears. After a death the body itself goes away while still
        // busy, so vanished clips end the wait as well.
        world.StepUntil(() => !body.Busy || !body.Clips.Exists(), 1.2f);
    }

    [Fact]
    public void The_dead_leave_a_ragdoll_and_drop_their_gun()
    {
        using var world = WithoutPlayer(Person("Guard", "soldier", 0, 0));
        var guard = world["Guard"];
        world.Hit("Guard", 500);
        // No step lies between the blow and this check: the eye must lose its Enemy tag within the
        // hit itself.
        Assert.Equal("Flesh", world.Eye("Guard").Tag);
        world.StepUntil(() => !guard.Exists(), 2);
        world.StepSeconds(2);
        // Both are looked up after the guard has gone, so the gun and the ragdoll must outlive it,
        // and after two seconds both must lie near the ground.
        Assert.InRange(world["/Weapon"].Transform.Position.Y, -0.05f, 0.3f);
        Assert.InRange(world["Hips"].Transform.Position.Y, 0, 0.4f);
    }

    [Fact]
    public void A_stun_freezes_it_and_hides_it_from_its_foes_for_a_time()
    {
        // The far waypoint gives the guard somewhere to walk, so that standing still can be put
        // down to the stun.
        using var world = WithoutPlayer(Person("Guard", "soldier", 0, 0), Waypoint("Far", 0, -50));
        world.StepSeconds(1);
        world.Stun("Guard", 2);
        // The guard gets 0.3 s to come to a halt before its place is noted. The watch then runs to
        // 1.8 s of the 2 s stun, and the recovery may take until 3.3 s.
        world.StepSeconds(0.3f);
        var place = world.Place("Guard");
        world.Holds(() => world.Eye("Guard").Tag == "Flesh" && world.Apart("Guard", place) < 0.01f, 1.5f);
        world.StepUntil(() => world.Eye("Guard").Tag == "Enemy" && world.Apart("Guard", place) > 0.5f, 1.5f);
    }

    [Theory]
    [InlineData("Reloading")]
    [InlineData("MagicDamage")]
    public void What_ends_during_its_death_does_not_revive_it(string message)
    {
        using var world = WithoutPlayer(Person("Guard", "soldier", 0, 0));
        var body = world.Get<AIAnimation>("Guard").Body;
        // The 0.3 s reload or stun starts before the killing hit, so it runs out during the 0.8 s
        // watch. Its end must not free the motor or give the eye its tag back.
        world["Guard"].Send(message, 0.3f);
        world.Hit("Guard", 500);
        world.Holds(() => body.Busy && !body.Motor!.canControl && world.Eye("Guard").Tag == "Flesh", 0.8f);
    }

    [Theory]
    [InlineData(4.5f, 100)]
    [InlineData(7.5f, 50)]
    [InlineData(11, 0)]
    public void A_fall_hurts_by_its_height(float height, float left)
    {
        using var world = WithoutPlayer(Person("Guard", "soldier", 0, 0));
        var health = world.Get<CharacterDamage>("Guard");
        health.Transform.Position = new Vector3(0, height, 0);
        world.StepSeconds(1.5f);
        Assert.Equal(left, health.hitPoints, 2f);
    }

    [Fact]
    public void A_body_used_again_does_not_finish_its_last_fall()
    {
        using var world = WithoutPlayer(Person("Guard", "soldier", 0, 0));
        var guard = world["Guard"];
        guard.Transform.Position = new Vector3(0, 60, 0);
        // After one second of a 60 m drop the guard is still in the air. If the fall were
        // remembered across the switch off and on, landing at zero would cost all its health, as
        // 11 m already does.
        world.StepSeconds(1);
        guard.Active = false;
        guard.Transform.Position = Vector3.Zero;
        guard.Active = true;
        world.StepSeconds(1);
        Assert.Equal(100, guard.Get<CharacterDamage>()!.hitPoints);
    }

    [Fact]
    public void A_clip_body_idles_and_dances_each_to_the_end_of_its_clips()
    {
        using var world = WithoutPlayer(Person("Hunter", "hunter", 0, 0));
        var clips = world.Get<ClipPlayer>("Hunter");
        world.StepUntil(() => clips["idleAnimation0"]!.Time > 2, 8);

        world["Hunter"].Send("Dance", true);
        // The clip may not exist yet. Comparing a null time gives false, so the wait just goes on.
        world.StepUntil(() => clips["DanceSway"]?.Time > 1.5f, 2);
        Assert.False(clips.IsPlaying("idleAnimation0"));
        world.StepUntil(() => clips["DancePoint"]?.Time > 1.5f, 3);

        world["Hunter"].Send("Dance", false);
        world.StepSeconds(0.5f);
        Assert.False(clips.IsPlaying("DanceSway") || clips.IsPlaying("DancePoint"));
    }

    [Fact]
    public void A_set_of_reactions_with_a_side_missing_is_not_used()
    {
        // Only the left side is emptied and the shot still comes from the front, yet the whole set
        // must be dropped: a light hit of 5 then plays a stagger, where a full set plays HitFront.
        using var world = WithoutPlayer(Person("Hunter", "hunter", 0, 0, "AIAnimation: { aiDamage: { impactLeft: [] } }"));
        world.Hit("Hunter", 5);
        Assert.True(world.Get<ClipPlayer>("Hunter").IsPlaying("StaggerFront"));
    }

    [Fact]
    public void A_random_weapon_is_drawn_once_and_no_weapon_shows_none()
    {
        using var world = TestWorld.With("Man: { components: { AIWeapons: { weapons: [A, B, C] } }, children: { A: {}, B: {}, C: {} } }");
        var set = world.Get<AIWeapons>("Man");
        set.SelectWeapon(-1);
        Assert.DoesNotContain(set.weapons, weapon => weapon.Active);

        // From here the index passed in no longer decides. The loop asks for 0, 1 and 2 in turn,
        // so a fresh draw or an obeyed index would show up as another weapon.
        set.selectRandomWeapon = true;
        set.SelectWeapon(0);
        var drawn = Assert.Single(set.weapons, weapon => weapon.Active);
        for (var i = 0; i < 10; i++)
            set.SelectWeapon(i % 3);
        Assert.Same(drawn, Assert.Single(set.weapons, weapon => weapon.Active));
    }

    [Fact]
    public void A_gun_is_kept_on_its_target_only_while_its_owner_is_out_of_view()
    {
        // At z = 15 the guard is in the player's view and faces east, so its gun misses him by far
        // more than 20 degrees. At z = -15 it is behind him, and the gun must swing to within 3.
        using var world = WithPlayer(Person("Guard", "soldier", 0, 15, "EnemyAI: remove", yaw: 90));
        var aimer = world["Guard"].GetBelow<AimOffscreen>()!;
        var holder = aimer.aimObject!;
        float Miss() => Maths.Angle(holder.Forward, PlayerEye.Position - holder.Position);
        aimer.target = PlayerEye;
        world.Holds(() => Miss() > 20, 0.2f);
        world["Guard"].Transform.Position = new Vector3(0, 0, -15);
        world.StepUntil(() => Miss() < 3, 0.2f);
        world["Guard"].Transform.Position = new Vector3(0, 0, 15);
        world.StepUntil(() => Miss() > 20, 0.2f);
    }

    [Fact]
    public void A_sequence_of_poses_plays_once_and_the_last_stays()
    {
        using var world = TestWorld.With("""
            Man:
              extends: characters/shopkeeper
              components:
                AnimatorPoseSelector: remove
                AnimatorPosesSelector: { poses: [{ poseIndex: 2 }, { poseIndex: 3, poseTime: 2 }, { poseIndex: 1 }] }
            """);
        var animator = world.Get<StateAnimator>("Man");
        // Half a second in, the samples fall in the middle of each second: 0.5 shows pose 2, 1.5
        // and 2.5 show pose 3 with its two seconds, and from 3.5 on pose 1 stays.
        world.StepSeconds(0.5f);
        foreach (var pose in (int[])[2, 3, 3, 1, 1, 1])
        {
            Assert.Equal(pose, animator.GetInteger("pose"));
            world.StepSeconds(1);
        }
    }
}
