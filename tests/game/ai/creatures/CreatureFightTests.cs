/*
 * Plays out fights between a creature and the player: stalking, leaping, casting, retreating,
 * calling the pack, fleeing, and friends that follow and defend. Each test places the creature at
 * a chosen distance with Encounter, changes a few of its settings, and follows it through its
 * state flags, speed and position. Harm can be compared exactly because Encounter gives the player
 * a huge store of hit points and stops their regeneration.
 */
using Quelbrand;
using static Vantrel.Tests.Encounter;

namespace Vantrel.Tests;

public class CreatureFightTests
{
    private const string Prowler = "creatures/prowler";

    [Fact]
    public void A_prowler_stalks_then_sprints_and_leaps_with_one_bite_a_leap()
    {
        using var world = With(Prowler, "2, 0, 29");
        var prowler = world.Get<AnimalAI>("It");
        world.StepSeconds(1);
        // Still far from the player, the prowler must walk; once within 12 metres it must be at
        // its running speed.
        Assert.Equal(prowler.animalMovement.walkSpeed, prowler.velocityMagnitude, 0.1f);
        world.StepUntil(() => world.Gap() < 12);
        Assert.Equal(prowler.animalMovement.runSpeed, prowler.velocityMagnitude, 0.1f);

        // The height tells a real leap from an attack flag that is set while the prowler stands on
        // the floor.
        world.StepUntil(() => prowler.attack && world.Place().Y > 0.3f);
        world.StepUntil(() => !prowler.attack, 1);
        // A leap that bit twice would double the harm, so it is compared with the damage of a
        // single strike.
        Assert.Equal(world.Get<Strike>("It/Bite").damage, Harm);
    }

    [Fact]
    public void A_leap_waits_for_a_motor_that_runs_only_in_physics_steps()
    {
        using var world = With(Prowler, "0, 0, 6", "CharacterMotor: { useFixedUpdate: true }");
        // At 500 frames a second many frames can pass between two physics steps. A jump that was
        // asked for in one frame and dropped in the next would never reach the motor.
        world.FrameSeconds = 1f / 500;
        world.StepUntil(() => world.Get<AnimalAI>("It").attack);
        world.StepUntil(() => world.Place().Y > 0.3f, 0.5f);
    }

    [Fact]
    public void A_chaser_walks_up_to_a_player_who_stands_and_runs_after_one_who_runs()
    {
        // The prowler faces south with the player 15 metres to its north, so it needs sight behind
        // it to notice him.
        using var world = With(Prowler, "0, 0, -15", "AnimalAI: { chaseMode: true, backSightRange: 30 }");
        var prowler = world.Get<AnimalAI>("It");
        world.StepSeconds(2);
        Assert.Equal(prowler.animalMovement.walkSpeed, prowler.velocityMagnitude, 0.1f);
        world.Hold(Key.W);
        world.StepUntil(() => prowler.velocityMagnitude > prowler.animalMovement.runSpeed - 0.1f, 3);
    }

    [Fact]
    public void It_goes_round_a_wall_to_where_it_last_saw_the_player()
    {
        // The wall covers x 10 to 30 at z 3. The straight line from the prowler's start to the
        // player's hiding place at x 22 crosses it near x 19, so the prowler has to go round.
        using var world = With(Prowler, "5, 0, 20", others: Block("20, 2, 3", "20, 4, 1"));
        // The player must be seen before he moves, or there would be no last known place to go to.
        world.StepUntil(() => world.Get<AnimalAI>("It").wasDetected);
        world.PutPlayer(new Vector3(22, 0, 0));
        world.StepUntil(() => Harm > 0, 12);
    }

    [Theory]
    [InlineData(Prowler)]
    [InlineData("creatures/hexer")]
    [InlineData("creatures/zombie")]
    public void Pausing_in_the_middle_of_a_fight_harms_nothing(string template)
    {
        using var world = With(template, "0, 0, 12");
        world.StepSeconds(1);
        // Frames now take no time, so a division by the elapsed time could make a position
        // infinite or not a number. The check on Finite at the end would show that.
        Clock.Scale = 0;
        world.Step(10);
        Clock.Scale = 1;
        world.StepUntil(() => Harm > 0);
        Assert.True(world.Place().Finite);
    }

    [Fact]
    public void A_hexer_casts_from_afar_and_again_after_being_switched_off_in_mid_spell()
    {
        using var world = With("creatures/hexer", "0, 0, 28");
        var hexer = world.Get<AnimalAI>("It");
        world.StepUntil(() => hexer.distAttack);
        // Switching off in mid spell must clear distAttack. The wait for harm then shows that
        // casting starts afresh, and the gap that it was done from a distance.
        world["It"].Active = false;
        world["It"].Active = true;
        Assert.False(hexer.distAttack);

        world.StepUntil(() => Harm > 0);
        Assert.True(world.Gap() > 10);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skirmisher_backs_off_or_turns_away(bool backwards)
    {
        var settings = $"onlyRetreat: true, barkInterval: 100, retreatDistance: 6, retreatBackwards: {(backwards ? "true" : "false")}";
        using var world = With(Prowler, "0, 0, 6", $"AnimalAI: {{ {settings} }}");
        world.StepUntil(() => world.Gap() < 3);
        world.StepUntil(() => world.Gap() > 4, 2);
        // The creature is north of the player, so -1 means that it still faces him while it backs
        // off and 1 that it has turned away.
        Assert.Equal(backwards ? -1 : 1, world["It"].Transform.Forward.Z, 0.2f);
        Assert.Equal(0, Harm);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_growl_brings_those_of_the_pack_that_listen(bool listens)
    {
        // The mate stands 22 metres behind the prowler. Coming nearer than z 45 within 4 seconds
        // counts as answering, and a mate that does not listen must stay beyond that.
        var mate = $"Mate: {{ extends: {Prowler}, position: [0, 0, 50] }}";
        using var world = With(Prowler, "0, 0, 28", others: mate);
        world.Get<AnimalAI>("Mate").receiveEnemies = listens;
        world.StepSeconds(4);
        Assert.Equal(listens, world.Place("Mate").Z < 45);
    }

    [Theory]
    [InlineData("fleeProbability: 1", false)]
    [InlineData("fleeOnDamage: true, shootEnemies: false", true)]
    public void A_timid_creature_runs_from_a_sight_or_from_a_hit(string settings, bool needsHit)
    {
        // Near lies where the creature starts, so only the waypoints of the other group, at 60 and
        // 90, lead it away from the player.
        var waypoints = Waypoint("Near", "0, 0, 8", "Shared", 100) + Waypoint("Far", "0, 0, 60", "Refuge", 100)
            + Waypoint("Farther", "5, 0, 90", "Refuge", 100);
        using var world = With(Prowler, "0, 0, 8", $"AnimalAI: {{ {settings} }}", waypoints);
        // In this case the creature does not attack on sight, so the wound is what starts its
        // flight.
        if (needsHit)
            world.Wound(5);
        world.StepUntil(() => world.Gap() > 25, 8);
        Assert.Equal(0, Harm);
    }

    [Fact]
    public void A_passive_creature_stays_at_its_post_while_it_watches_a_foe()
    {
        using var world = With(Prowler, "0, 0, 20", "AnimalAI: { shootEnemies: false }");
        // Put 5 metres behind its post at z 20, it must walk back, but then stay beyond z 21 for 3
        // seconds and not go on towards the player.
        world["It"].Transform.Position = new Vector3(0, 0, 25);
        world.StepUntil(() => world.Place().Z < 22);
        world.Holds(() => world.Place().Z > 21, 3);
    }

    [Theory]
    [InlineData("creatures/dog")]
    [InlineData("creatures/toy")]
    public void A_friend_comes_to_heel_lags_a_little_and_defends_the_player(string template)
    {
        // The foe stays inactive until the following has been tested, so that the friend has
        // nothing to fight before then.
        var foe = $"Foe: {{ extends: {Prowler}, active: false, position: [0, 0, -30] }}";
        using var world = With(template, "0, 0, 15", others: foe);
        var friend = world.Get<AnimalAI>("It");
        world.StepSeconds(5);
        var heel = world.Place();
        Assert.InRange(world.Gap(), 1, friend.minDistanceToPlayer);

        world.PutPlayer(Vector3.Back * 1.5f);
        world.StepSeconds(1);
        // A move of 1.5 metres must not stir the friend at all; one of 12 must bring it back
        // within its distance.
        Assert.Equal(heel.Z, world.Place().Z, 0.01f);
        world.PutPlayer(Vector3.Back * 12);
        world.StepUntil(() => world.Gap() < friend.minDistanceToPlayer);

        world["Foe"].Active = true;
        var health = world.Get<CharacterDamage>("Foe");
        world.StepUntil(() => health.hitPoints < health.maximumHitPoints - 15, 15);
    }

    [Fact]
    public void A_friend_that_may_not_follow_stops_on_seeing_the_player()
    {
        var route = Waypoint("Far", "10, 0, -90", "Shared", 0);
        // The way to the waypoint at z -90 leads past the player at 10 metres, so a dog that did
        // not stop would walk on and fail the check on its place.
        using var world = With("creatures/dog", "10, 0, 58", "AnimalAI: { moveTowardsEnemies: false }", route);
        world.StepUntil(() => world.Get<AnimalAI>("It").playerDetected);
        var place = world.Place();
        world.StepSeconds(3);
        Assert.True(Vector3.Distance(place, world.Place()) < 0.5f);
    }
}
