/*
 * Covers hostile soldiers: what they see and hear, whom they choose, how they patrol, aim and
 * fire, and how they flee, search and come back to life. Scenes are composed as text from Person,
 * Waypoint and Wall, and most tests step the world until a condition holds or a limit passes.
 * Others question the soldier's Mind directly, without stepping, to check a single choice. Many
 * rows and distances come in pairs that bracket a threshold, so changing one usually means
 * checking its partner.
 */
using Quelbrand;
using static Vantrel.Tests.SoldierYard;

namespace Vantrel.Tests;

public class HostileSoldierTests
{
    /// <summary>
    /// Such a soldier still looks, turns and picks targets, which lets perception be tested without
    /// the player being killed.
    /// </summary>
    private const string Harmless = "EnemyAI: { shootEnemies: false }";

    /// <summary>
    /// A yaw of 180 faces the player and 0 faces away. The rows put the limit of sight between 30
    /// and 45 ahead and between 4 and 15 behind; the third repeats the first with a wall in the
    /// way.
    /// </summary>
    [Theory]
    [InlineData(30, 180, false, true)]
    [InlineData(45, 180, false, false)]
    [InlineData(30, 180, true, false)]
    [InlineData(15, 0, false, false)]
    [InlineData(4, 0, false, true)]
    public void A_soldier_sees_far_ahead_and_a_little_behind_but_not_through_walls(float z, float yaw, bool walled, bool sees)
    {
        using var world = WithPlayer(Person("Guard", "soldier", 0, z, Harmless, yaw), walled ? Wall : "");
        world.StepSeconds(0.5f);
        Assert.Equal(sees, world.Get<EnemyAI>("Guard").target == PlayerEye);
    }

    [Fact]
    public void Each_alert_sinks_in_a_second_after_it_was_heard_in_its_turn()
    {
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 0, "EnemyAI: { receiveEnemies: true, shootEnemies: false }"),
            "Far: { position: [0, 0, 200] }",
            "Farther: { position: [300, 0, 0] }");
        var (mind, far, farther) = (world.Get<EnemyAI>("Guard").Mind, world["Far"].Transform, world["Farther"].Transform);
        world.StepSeconds(0.5f);
        // Counted from this alert, the next is sent at 0.5 s. At 0.9 s there is no target yet, at
        // 1.1 s it is Far, and at 1.6 s, which is 1.1 s after the second alert, it is Farther. The
        // later alert neither replaces the earlier one nor restarts its delay.
        world["Guard"].Send("SetEnemy", far);
        world.StepSeconds(0.5f);
        world["Guard"].Send("SetEnemy", farther);
        world.StepSeconds(0.4f);
        Assert.Null(mind.Target);
        world.StepSeconds(0.2f);
        Assert.Same(far, mind.Target);
        world.StepSeconds(0.5f);
        Assert.Same(farther, mind.Target);
    }

    [Fact]
    public void A_wall_that_comes_between_them_hides_the_player_from_the_next_frame_on()
    {
        // The replacement makes the wall start inactive. It depends on the exact opening of the
        // Wall text: if that changes, nothing is replaced, the wall stands from the beginning and
        // the first wait fails.
        using var world = WithPlayer(Person("Guard", "soldier", 0, 20, Harmless), Wall.Replace("Wall: {", "Wall: { active: false,"));
        var mind = world.Get<EnemyAI>("Guard").Mind;
        world.StepUntil(() => mind.SeesTarget);
        world["Wall"].Active = true;
        world.Step();
        Assert.False(mind.SeesTarget);
        // FirstInSight must name the wall itself, which shows that sight was lost to it and not to
        // a turn of the head.
        Assert.Same(world["Wall"], ((ISoldier)world.Get<EnemyAI>("Guard")).Soldier.FirstInSight());
        world["Wall"].Active = false;
        world.Step();
        Assert.True(mind.SeesTarget);
    }

    [Fact]
    public void The_nearest_foe_in_sight_is_chosen_and_a_stunned_one_is_passed_over()
    {
        // From the guard, Behind is 7 away, Near is 10 and the player 20. Behind is the closest
        // but out of sight, so Near is the right choice.
        using var world = WithPlayer(
            Person("Guard", "soldier", 0, 20, Harmless), Person("Near", "hostage", 6, 12), Person("Behind", "hostage", 0, 27));
        var guard = world.Get<EnemyAI>("Guard");
        Assert.Same(world.Eye("Near"), guard.Mind.FindClosest());
        world.Stun("Near", 5);
        // With Near stunned and Behind gone, the player is what remains, although he is the
        // farthest of the three.
        world["Behind"].Active = false;
        Assert.Same(PlayerEye, guard.Mind.FindClosest());
    }

    /// <summary>
    /// Without planning the way must be clear; the two planning modes get the wall between the
    /// waypoints.
    /// </summary>
    [Theory]
    [InlineData("usePathfinding: None", false)]
    [InlineData("usePathfinding: Internal", true)]
    [InlineData("usePathfinding: AStar", true)]
    public void A_patrol_follows_its_waypoints_and_a_planned_one_goes_round_walls(string mode, bool walled)
    {
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 1, $"EnemyAI: {{ {mode} }}, PathFollower: {{}}"),
            Waypoint("South", 0, 0, "pauseTime: 1, nextWaypoint: North"),
            Waypoint("North", 0, 20, "pauseTime: 4, nextWaypoint: South"),
            walled ? Wall : "");
        world.StepUntil(() => world.Apart("Guard", world.Place("North")) < 2f, 22);
        world.StepSeconds(0.5f);
        var rest = world.Place("Guard");
        // The pause at North lasts about 4 s, so after the first half second the guard must stand
        // still for 2 more.
        world.Holds(() => world.Apart("Guard", rest) < 0.05f, 2);
        world.StepUntil(() => world.Apart("Guard", world.Place("South")) < 2f, 25);
    }

    /// <summary>
    /// In the first row the other soldier has a waypoint of his own beyond the guard and comes at
    /// him head on. In the second his group has no waypoint in the scene, so he stands in the way.
    /// </summary>
    [Theory]
    [InlineData("Other")]
    [InlineData("None")]
    public void A_patrol_gets_past_somebody_who_is_right_in_its_way(string othersGroup)
    {
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 20), Waypoint("South", 0, 0),
            Person("Other", "soldier", 0, 8, $"EnemyAI: {{ waypointsGroupName: {othersGroup} }}", yaw: 0),
            Waypoint("North", 0, 30, "groupName: Other"));
        world.StepUntil(() => world.Apart("Guard", Vector3.Zero) < 2.1f, 15);
    }

    [Theory]
    [InlineData("soldier")]
    [InlineData("soldier-pistol")]
    [InlineData("soldier-shotgun")]
    [InlineData("soldier-rocket")]
    [InlineData("soldier-melee")]
    [InlineData("hunter")]
    [InlineData("boss")]
    public void Alone_it_kills_a_player_who_stands_in_the_open_but_needs_many_seconds(string kind)
    {
        using var world = WithPlayer(Person("Foe", kind, 3, 18));
        // The two waits bound the fight from both sides: the player must outlast 7 s, yet be dead
        // within a further minute.
        world.Holds(() => HitPoints > 0, 7);
        world.StepUntil(() => HitPoints <= 0, 60);
    }

    [Theory]
    [InlineData("soldier")]
    [InlineData("hunter")]
    public void It_fires_standing_with_both_hands_on_a_gun_that_points_at_its_target(string kind)
    {
        // The box is 4 high and centred at height 2, so its top is at 4, where the foe stands. Its
        // small top gives him little room to walk, which suits a test of firing while standing.
        using var world = WithPlayer(
            "Ledge: { position: [9, 2, 16], components: { BoxVolume: { size: [3, 4, 3] } } }",
            $"Foe: {{ extends: characters/{kind}, position: [8.2, 4, 15.2], rotation: 160 }}");
        var body = world.Get<AIAnimation>("Foe");
        world.StepUntil(() => body.IsShooting);
        var muzzle = body.Gun!.Transform;
        Assert.InRange(Maths.Angle(muzzle.Forward, PlayerEye.Position - muzzle.Position), 0, 3);
        Assert.InRange(Vector3.Distance(body.Transform.Descendant("LeftHand")!.Position, body.Gun.leftArmPos!.Position), 0, 0.06f);
        Assert.InRange(body.Body.VelocityMagnitude, 0, 0.01f);
    }

    [Fact]
    public void Its_left_hand_lets_go_of_the_gun_between_bursts_and_takes_it_again_for_the_next()
    {
        using var world = WithPlayer(
            "Ledge: { position: [9, 2, 16], components: { BoxVolume: { size: [3, 4, 3] } } }",
            "Foe: { extends: characters/soldier, position: [8.2, 4, 15.2], rotation: 160 }");
        var body = world.Get<AIAnimation>("Foe");
        var hand = body.Transform.Descendant("LeftHand")!;
        // Measured afresh at each call, because hand and grip both move with the animation.
        float OffGrip() => Vector3.Distance(hand.Position, body.Gun!.leftArmPos!.Position);
        world.StepUntil(() => body.IsShooting);
        Assert.InRange(OffGrip(), 0, 0.001f);
        // Lowered, the hand keeps to its clip, a little off the grip; raised again, the arm puts it back.
        world.StepUntil(() => !body.aim, 20);
        world.Step(10);
        // The lower bound proves that the hand has left the grip, and the upper one that it stays
        // near the gun.
        Assert.InRange(OffGrip(), 0.01f, 0.5f);
        world.StepUntil(() => body.aim, 20);
        world.Step(10);
        Assert.InRange(OffGrip(), 0, 0.001f);
    }

    [Fact]
    public void It_holds_its_fire_while_a_comrade_stands_in_the_way()
    {
        const string Posted = "EnemyAI: { moveTowardsEnemies: false, searchForEnemies: false, moveOnRange: 0 }";
        // Front begins behind Rear, out of the line of fire, so that Rear can take aim at the
        // player first.
        using var world = WithPlayer(Person("Rear", "soldier", 0, 20, Posted), Person("Front", "soldier", 0, 30, Harmless));
        var rear = world.Get<AIAnimation>("Rear");
        world.StepUntil(() => rear.aim);
        world["Front"].Transform.Position = new Vector3(0, 0, 17);
        // With his brain switched off, Front cannot step out of the way and free the line.
        world.Get<EnemyAI>("Front").Enabled = false;
        world.Holds(() => !rear.IsShooting, 4);
    }

    /// <summary>It spares only its own side: cover in the way of its gun, though not of its eye, does not stop its bursts.</summary>
    [Fact]
    public void It_fires_on_while_cover_blocks_its_gun_though_not_its_eye()
    {
        const string Posted = "EnemyAI: { moveTowardsEnemies: false, searchForEnemies: false, moveOnRange: 0 }";
        using var world = WithPlayer(
            Person("Foe", "soldier", 0, 20, Posted), "Post: { active: false, components: { BoxVolume: { size: [0.2, 0.2, 0.2] } } }");
        var (brain, body) = (world.Get<EnemyAI>("Foe"), world.Get<AIAnimation>("Foe"));
        world.StepUntil(() => body.IsShooting);
        var muzzle = body.Gun!.Transform.Position;
        // The small box is set 1.5 in front of the muzzle on the line to the player's eye. The
        // soldier looks from another point, so his view can pass it.
        world["Post"].Transform.Position = muzzle + (PlayerEye.Position - muzzle).Normalized * 1.5f;
        world["Post"].Active = true;
        // The burst already under way has to end first; otherwise it would satisfy the next wait
        // without showing that a new one starts against the cover.
        world.StepUntil(() => !body.IsShooting);
        world.StepUntil(() => body.IsShooting && brain.Mind.SeesTarget && GunLineMeets(world["Post"]));

        bool GunLineMeets(SceneObject cover)
        {
            var from = body.Gun!.Transform.Position;
            // The ray uses the soldier's own range and layer mask, and is cast anew from the
            // muzzle on each check, since the gun moves.
            return Casts.Ray(from, PlayerEye.Position - from, out var hit, brain.attackRange, brain.lookFromLayerMask) && hit.Owner == cover;
        }
    }

    /// <summary>
    /// A call needs both a caller with a detection sound and a hearer who receives enemies; the
    /// last two rows each take away one of them.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("detectionSound: []", "", false)]
    [InlineData("", "receiveEnemies: false", false)]
    public void A_call_brings_a_comrade_who_sees_nothing(string caller, string hearer, bool comes)
    {
        // The caller sees the player but may not shoot, while the hearer stands behind the wall,
        // so a hearer who fires has been brought there by the call.
        using var world = WithPlayer(
            Wall,
            Person("Caller", "soldier", 20, 5, $"EnemyAI: {{ shootEnemies: false, {caller} }}", yaw: -90),
            Person("Hearer", "soldier", 0, 20, $"EnemyAI: {{ {hearer} }}"));
        Assert.Equal(comes, world.TryStepUntil(() => world.Get<AIAnimation>("Hearer").IsShooting, 12));
    }

    [Fact]
    public void Shot_from_behind_it_turns_on_the_attacker_and_gives_up_a_search_that_finds_nobody()
    {
        // The guard faces away at 20, too far to notice anyone behind him, so the hit must be what
        // alerts him. Equal limits fix the search at 3 s and keep chance out of it.
        using var world = WithPlayer(Person("Guard", "soldier", 0, 20, "EnemyAI: { searchTimeMin: 3, searchTimeMax: 3 }", yaw: 0));
        var guard = world.Get<EnemyAI>("Guard");
        world.Hit("Guard", 10, PlayerEye);
        world.StepUntil(() => guard.aiAnim!.IsShooting, 6);

        world.PutPlayer(new Vector3(150, 0, 0));
        // Both the target and the memory of having detected him must go; then the guard walks back
        // to his post.
        world.StepUntil(() => !guard.target.Exists() && !guard.wasDetected, 6);
        world.StepUntil(() => world.Apart("Guard", new Vector3(0, 0, 20)) < 2.1f, 20);
    }

    [Fact]
    public void It_backs_away_from_a_player_who_is_upon_it()
    {
        using var world = WithPlayer(Person("Guard", "soldier", 0, 1));
        world.StepUntil(() => world.Place("Guard").Z > 1.8f, 2);
        // Moving to a greater z while facing a lower one means that he retreats without turning
        // his back.
        Assert.True(world["Guard"].Transform.Forward.Z < -0.9f);
    }

    [Fact]
    public void Music_that_starts_while_it_backs_away_does_not_send_it_backwards_for_good()
    {
        using var world = WithPlayer(Person("Guard", "soldier", 0, 1));
        world["Guard"].Send("Dance", true);
        // He starts at 1, and a retreat that never ended would carry him past 4 within the 3 s.
        world.Holds(() => world.Place("Guard").Z < 4, 3);
    }

    [Fact]
    public void A_coward_runs_away_and_never_fires()
    {
        using var world = WithPlayer(Person("Guard", "soldier", 0, 10, "EnemyAI: { fleeProbability: 1 }"));
        world.Holds(() => !world.Get<AIAnimation>("Guard").aim, 5);
        // Going from 10 to beyond 20 shows a real flight, not just a refusal to fight.
        Assert.True(world.Place("Guard").Z > 20);
    }

    [Fact]
    public void In_a_panic_it_makes_for_the_waypoint_that_leads_away_from_the_danger()
    {
        // West lies past the threat and East on the other side. Both belong to another group, so
        // panic must look beyond the guard's own waypoints.
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 0), "Threat: { position: [-5, 0, 0] }",
            Waypoint("Home", 0, 0), Waypoint("West", -20, 0, "groupName: Other"), Waypoint("East", 20, 0, "groupName: Other"));
        world["Guard"].Send("DangerEnemy", world["Threat"].Transform);
        world.StepSeconds(0.7f);
        Assert.Same(world.Get<AutoWayPoint>("East"), world.Get<EnemyAI>("Guard").Mind.Waypoint);
        Assert.True(world.Place("Guard").X > 0.5f);
    }

    /// <summary>
    /// The refuge is used when both flags agree and refused when they differ, in which case he
    /// keeps to Home.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Refuge")]
    [InlineData(true, true, "Refuge")]
    [InlineData(true, false, "Home")]
    [InlineData(false, true, "Home")]
    public void It_flees_to_its_refuge_only_in_its_own_half_of_the_world(bool citizen, bool caves, string goal)
    {
        using var world = WithPlayer(
            Person("Guard", "soldier", 0, 100, "EnemyAI: { fleeWaypointsName: Hide }"), "Threat: { position: [-5, 0, 100] }",
            Waypoint("Home", 0, 100), Waypoint("Refuge", 20, 100, "groupName: Hide"));
        var guard = world.Get<EnemyAI>("Guard");
        (guard.caveCitizen, LevelStatus.skySystem!.caves) = (citizen, caves);
        guard.Send("DangerEnemy", world["Threat"].Transform);
        world.Step(3);
        Assert.Equal(goal, guard.Mind.Waypoint!.Name);
    }

    [Fact]
    public void Told_to_forget_it_stays_at_its_refuge_after_a_panic_until_told_to_remember()
    {
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 0, "EnemyAI: { fleeWaypointsName: Hide, minFleeTime: 1 }"), "Threat: { position: [-5, 0, 0] }",
            Waypoint("Home", 0, 0, "pauseTime: 1"), Waypoint("Refuge", 10, 0, "groupName: Hide, pauseTime: 1"));
        world["Guard"].Send("ForgetEnemy");
        world["Guard"].Send("DangerEnemy", world["Threat"].Transform);
        world.StepUntil(() => world.Place("Guard").X > 8);
        // Three seconds outlast both the minimum flight of 1 s and the pause of 1 s at the refuge,
        // so he would have started home by now had he not been told to forget.
        world.Holds(() => world.Place("Guard").X > 8, 3);
        world["Guard"].Send("RememberEnemy");
        world.StepUntil(() => world.Place("Guard").X < 2);
    }

    [Fact]
    public void A_drowning_soldier_picks_the_nearest_waypoint_above_the_water()
    {
        // With the water at 3, Sunk at height 1 is the nearer but lies below the surface. Dry and
        // Far are both above it, and Dry is closer.
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 0), Waypoint("Home", 0, 0), Waypoint("Sunk", 3, 0, y: 1),
            Waypoint("Dry", 9, 0, y: 4), Waypoint("Far", 30, 0, y: 4));
        var guard = world.Get<EnemyAI>("Guard");
        world.Get<CharacterDamage>("Guard").waterLevel = 3;
        guard.Danger();
        Assert.Same(world.Get<AutoWayPoint>("Dry"), guard.Mind.PickNextWaypoint(world.Get<AutoWayPoint>("Home")));
    }

    /// <summary>
    /// From 0, West at -20 leads towards a threat at -50, so he stays at Home; it leads away from
    /// one at 50, so he goes there.
    /// </summary>
    [Theory]
    [InlineData(-50, "Home")]
    [InlineData(50, "West")]
    public void A_frightened_soldier_whose_ways_all_lead_towards_the_threat_stays_put(float threat, string refuge)
    {
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 0), $"Threat: {{ position: [{threat}, 0, 0] }}",
            Waypoint("Home", 0, 0, "groupName: Other"), Waypoint("West", -20, 0, "groupName: Other"));
        var guard = world.Get<EnemyAI>("Guard");
        guard.Mind.Fear(world["Threat"].Transform);
        Assert.Same(world.Get<AutoWayPoint>(refuge), guard.Mind.PickNextWaypoint(world.Get<AutoWayPoint>("Home")));
    }

    [Fact]
    public void Coming_back_to_life_does_not_double_its_thinking()
    {
        // The waypoints are about 1 apart, so walking takes little time and the pauses set the
        // pace of the changes.
        using var world = WithoutPlayer(
            Person("Guard", "soldier", 0, 0, "CharacterDamage: { respawn: true, respawnTime: 0.2 }"),
            Waypoint("A", 0, 0, "pauseTime: 4, nextWaypoint: B"), Waypoint("B", 1, 0, "pauseTime: 4, nextWaypoint: C"),
            Waypoint("C", 0, 1, "pauseTime: 4, nextWaypoint: A"));
        // Both are fetched before the first death and used after the last, so respawning must keep
        // the same soldier.
        var (health, mind) = (world.Get<CharacterDamage>("Guard"), world.Get<EnemyAI>("Guard").Mind);
        for (var life = 0; life < 3; life++)
        {
            world.Hit("Guard", 1000);
            world.StepUntil(() => !health.isDead);
        }
        Assert.Equal("Enemy", world.Eye("Guard").Tag);

        // One dispatcher moves on once in each pause of 3 to 5 s.
        world.Step(2);
        var waypoint = mind.Waypoint;
        // A hold of 2.9 s stays just under the shortest pause, and 2.2 more reach 5.1, just over
        // the longest. A second dispatcher left from an earlier life would change the waypoint
        // inside one of the two holds.
        world.Holds(() => mind.Waypoint == waypoint, 2.9f);
        world.StepUntil(() => mind.Waypoint != waypoint, 2.2f);
        waypoint = mind.Waypoint;
        world.Holds(() => mind.Waypoint == waypoint, 2.9f);
    }

    /// <summary>
    /// The rows take away the gun, then whole components, then the contents of lists and the
    /// waypoint group; the guard must still close in from 20 to within 11.
    /// </summary>
    [Theory]
    [InlineData("AIWeapons: { weaponIndex: -1 }")]
    [InlineData("AIWeapons: remove, HeadLookController: remove, SoundSource: remove, StateAnimator: remove")]
    [InlineData("AIAnimation: { aiAnims: [] }, EnemyAI: { waypointsGroupName: '', detectionSound: [] }")]
    public void It_fights_on_without_a_gun_or_other_parts(string components)
    {
        using var world = WithPlayer(Person("Guard", "soldier", 0, 20, components));
        world.StepUntil(() => world.Apart("Guard", Vector3.Zero) < 11, 15);
        // At scale 0 no game time passes in a step, so a turn rate divided by that time would make
        // the rotation infinite or not a number.
        Clock.Scale = 0;
        world.Step(5);
        Assert.True(world["Guard"].Transform.Rotation.Finite);
    }
}
