/*
 * Checks when spawners bring their members, where they place them, how they count them and when
 * they let them go. Scene text from Group or Wave puts a spawner named Den 20 m in front of the
 * player, and Go moves the player to bring it in or out of range or view. The tests then compare
 * the spawner's list of members with the level's counters, read through Alive. Spawners work by
 * polling, so a change needs some seconds, or a wait for a condition, before its effect can be
 * checked.
 */
using Quelbrand;
using static Vantrel.Tests.Cast;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class SpawnerTests
{
    /// <summary>
    /// Brings the limit within easy reach: at z = -80 the player is 100 m from Den, beyond 60, and
    /// at 0 he is 20 m away.
    /// </summary>
    private const string ShortSighted = "disableRange: 60, enableMinRange: 10";

    /// <summary>
    /// A boss is counted among the enemies as well, so a lone chief gives (1, 0, 1).
    /// </summary>
    private static (int Enemies, int Friends, int Bosses) Alive =>
        (LevelStatus.enemyAliveCount, LevelStatus.friendAliveCount, LevelStatus.bossAliveCount);

    /// <summary>
    /// The numbers are pairs of x and z. Around Den at (0, 20) the ring has a radius of 5 m and
    /// starts at positive x; the grid starts on Den itself, with two in a row and 5 m between them,
    /// and repeats the one foe.
    /// </summary>
    [Theory]
    [InlineData("foe, foe, foe, foe", "", new[] { 5, 20, 0, 25, -5, 20, 0, 15 })]
    [InlineData("foe", "spawnInGrid: true, gridX: 2", new[] { 0, 20, 5, 20, 0, 25, 5, 25 })]
    public void A_group_stands_in_a_ring_or_a_grid(string members, string record, int[] places)
    {
        using var world = Start(Group(members, record: record), out var den);
        Assert.Equal(places,
            den.arr.SelectMany(one => new[] { one.Transform.Position.X, one.Transform.Position.Z }).Select(Maths.RoundToInt));
        Assert.Equal((4, 0, 0), Alive);
    }

    [Theory]
    [InlineData("PlayerHasFirstKey")]
    [InlineData("PlayerUsedThirdKey")]
    [InlineData("ItemFound")]
    [InlineData("SpecificTime, timeFrom: 0.8, timeTo: 0.2")]
    [InlineData("AllCases, aiZone: 2")]
    public void A_spawner_waits_for_its_condition(string condition)
    {
        using var world = Start(Group("pal", $"respawnType: {condition}"), out var den);
        Assert.Empty(den.arr);

        // All the conditions are met together, because each case waits for just one of them. The
        // span from 0.8 to 0.2 runs past the end of the day, so 0.9 lies within it.
        Hero.hasFirstKey = true;
        Hero.thirdKeyUsed = true;
        GameStatus.itemsFound = 1;
        LevelStatus.aiZone = 2;
        LevelStatus.skySystem!.SetTime(0.9f);
        world.StepUntil(() => Alive == (0, 1, 0), 2f);
    }

    [Fact]
    public void A_group_comes_only_when_the_cap_has_room_for_all_of_it()
    {
        // Two of the three would fit under this cap, but the group must not come in part.
        using var world = Start(Group("foe, foe, foe") + "Level: { components: { LevelStatus: { maxEnemiesOnLevel: 2 } } }", out var den);
        Assert.Empty(den.arr);
        Level.maxEnemiesOnLevel = 3;
        world.StepUntil(() => den.arr.Count == 3, 2f);
    }

    /// <summary>
    /// The player stands at the origin and looks along positive z. A respawnPoint is refused at 4 m
    /// as too near and at 210 m as too far. An invSpawnPoint must not be seen: 30 m ahead is
    /// refused, while 30 m behind and 160 m ahead are accepted.
    /// </summary>
    [Theory]
    [InlineData("respawnPoint: [P]", 4, false)]
    [InlineData("respawnPoint: [P]", 8, true)]
    [InlineData("invSpawnPoint: [P]", 30, false)]
    [InlineData("invSpawnPoint: [P]", -30, true)]
    [InlineData("invSpawnPoint: [P]", 160, true)]
    [InlineData("respawnPoint: [P]", 210, false)]
    public void Points_are_chosen_by_distance_and_by_view(string points, int z, bool isUsed)
    {
        using var world = Start($$"""
            Den: { components: { EnemyRespawn: { randomEnemy: [{ enemyPrefab: [foe], {{points}} }] } } }
            P: { position: [0, 0, {{z}}] }
            """, out var den);
        Assert.Equal(isUsed, den.arr.Count == 1);
    }

    [Theory]
    [InlineData("oneTimeEveryDay: false", false, false)]
    [InlineData("oneTimeEveryDay: false, oneTimeRespawn: false", true, true)]
    [InlineData("oneTimeEveryDay: true", false, true)]
    public void A_spent_spawner_returns_at_the_next_visit_or_day_or_never(string settings, bool atNextVisit, bool onNextDay)
    {
        using var world = Start(Group("foe", settings), out var den);
        Kill(den.arr);
        // Going 80 m away and back makes one visit. The day is raised only after that, so the two
        // ways of returning are told apart.
        world.Go(-60);
        world.Go(0);
        Assert.Equal(atNextVisit, den.arr.Count == 1);
        LevelStatus.skySystem!.day++;
        world.StepSeconds(3f);
        Assert.Equal(onNextDay, den.arr.Count == 1);
    }

    [Fact]
    public void Members_rest_while_far_away_and_each_is_counted_in_and_out_once()
    {
        // The thing has no CharacterDamage and counts as an enemy through prefabRecognition, which
        // makes three enemies, one of them a boss.
        using var world = Start(Group("foe, chief, thing", $"prefabRecognition: Enemy, {ShortSighted}"), out var den);
        var chief = den.arr[1];
        // The second round shows that resting and waking do not let the counters drift.
        for (var visit = 0; visit < 2; visit++)
        {
            world.Go(-80);
            Assert.Equal((0, 0, 0), Alive);
            Assert.All(den.arr, member => Assert.False(member.Active));
            world.Go(0);
            Assert.Equal((3, 0, 1), Alive);
        }

        // The poll drops the dying boss before its death is reported.
        chief.Get<CharacterDamage>()!.regenerateHealth = false;
        chief.Get<CharacterDamage>()!.hitPoints = 0f;
        world.StepUntil(() => den.arr.Count == 2);
        // By now the poll has already taken the boss off the counts, so neither of these late
        // reports may lower them again.
        den.Send("RemoveEnemy", chief);
        den.Send("RemoveEnemy", chief);
        Assert.Equal((2, 0, 0), Alive);

        // The member vanishes without any report, so only the poll can notice it. Switching the
        // spawner off then has to take the last one off the count.
        den.arr[1].Destroy();
        world.StepUntil(() => Alive == (1, 0, 0));
        den.Owner.Active = false;
        Assert.Equal((0, 0, 0), Alive);
    }

    [Fact]
    public void A_pooled_member_left_behind_on_a_new_day_is_retired_once()
    {
        // The Pool object keeps a cache for foe, so the member is a pooled one.
        using var world =
            Start(Group("foe", ShortSighted) + "Pool: { components: { Spawner: { caches: [{ prefab: foe }] } } }", out var den);
        LevelStatus.skySystem!.day++;
        world.Go(-80);
        // Several more polls pass over the retired member, so counting it again would raise
        // destroyedEnemies above 1.
        world.StepSeconds(3f);
        Assert.Equal((1, 0), (den.destroyedEnemies, den.arr.Count));
    }

    [Fact]
    public void A_restart_rolls_again_after_a_failed_chance()
    {
        using var world = Start(Group("foe", "inRangeProbability: 0"), out var den);
        Assert.Empty(den.arr);
        // The chance is raised first, so that the roll brought on by the restart is bound to
        // succeed.
        den.rules.inRangeProbability = 1f;
        den.Send("RestartRespawn");
        world.StepUntil(() => den.arr.Count == 1, 2f);
    }

    [Fact]
    public void A_group_cut_short_by_its_own_boss_does_not_come_again()
    {
        // The chief comes first and his presence stops the foe, so the group stays at one. The
        // four seconds after that must not bring a second chief.
        using var world = Start(Group("chief, foe", "doNotSpawnIfBossAlive: true"), out _);
        world.StepSeconds(4f);
        Assert.Equal((1, 0, 1), Alive);
    }

    [Fact]
    public void A_device_short_of_memory_lets_a_far_group_go_and_brings_back_its_survivors()
    {
        using var world = Start(Group("foe, foe, foe", ShortSighted), out var den);
        GameStatus.lowMemory = true;
        Kill(den.arr[..1]);
        world.Go(-80);
        // With low memory the members are dropped from the list and not just put to rest. The
        // spawner still has to remember that one of three had died, so two come back.
        Assert.Empty(den.arr);
        world.Go(0);
        Assert.Equal((2, 0, 0), Alive);
    }

    [Fact]
    public void A_restart_is_refused_while_a_recruit_would_be_lost()
    {
        using var world = Start(Group("characters/recruit"), out var den);
        var recruit = den.arr[0];
        recruit.Get<FriendlyAI>()!.isRecruit = true;
        den.Send("RestartRespawn");
        // The very same recruit must still be there; a replacement of the same kind would fail.
        Assert.Equal([recruit], den.arr);
    }

    [Fact]
    public void Settings_that_are_switched_on_reach_each_kind_of_agent()
    {
        // Attack range, water level and burst time each come with a switch that is on. The
        // shootRange of 1 has none here and must not reach the soldier, while weaponIndex is
        // passed on without one.
        const string Settings = "prefabRecognition: Neutral, setAttackRange: true, attackRange: 7, setWaterLevel: true, waterLevel: -2, "
            + "setBurstTimeMax: true, burstTimeMax: 9, weaponIndex: 0, shootRange: 1, caveCitizen: true";
        // The list of members keeps this order, so the indices below pick out one kind of agent
        // each.
        const string Members = "characters/soldier, characters/friend, creatures/prowler, machines/car, machines/sentry-gun, thing";
        using var world = Start(Group(Members, Settings, "waypointsGroupName: [Camp]"), out var den);
        var soldier = den.arr[0].Get<EnemyAI>()!;
        var friend = den.arr[1].Get<FriendlyAI>()!;
        var creature = den.arr[2].Get<AnimalAI>()!;
        var (car, sentry) = (den.arr[3].Get<VehicleAI>()!, den.arr[4].Get<SentryGun>()!);

        Assert.All([soldier.attackRange, friend.attackRange, creature.attackRange, car.attackRange, sentry.attackRange], r =>
            Assert.Equal(7f, r));
        Assert.All([soldier.waypointsGroupName, friend.waypointsGroupName, creature.waypointsGroupName, car.waypointsGroupName],
            name => Assert.Equal("Camp", name));
        Assert.Equal((9f, 9f, true), (soldier.burstTimeMax, sentry.burstTimeMax, creature.caveCitizen));
        Assert.NotEqual(1f, soldier.shootRange);
        // The thing has none of the agent components, so it shows the settings that are sent as
        // messages, and their order.
        Assert.Equal(["SetWaterLevel -2", "SelectWeapon 0"], den.arr[5].Get<Inbox>()!.Mail);
    }

    [Theory]
    [InlineData("[]", "Ridge")]
    [InlineData("[Camp]", "Camp")]
    public void Members_and_adopted_crew_keep_their_own_group_when_the_spawner_lists_none(string groups, string expected)
    {
        // This soldier brings a group of its own, so an empty list must leave Ridge in place and
        // [Camp] must replace it.
        var files = Files.Append(("templates/ridge.yaml", "extends: characters/soldier\ncomponents: { EnemyAI: { waypointsGroupName: Ridge } }"));
        using var world = Playing(Group("ridge", record: $"waypointsGroupName: {groups}") + "Stray: { extends: ridge, position: [30, 0, 30] }",
            [.. files]);
        world.StepSeconds(1.2f);
        var den = world.Get<EnemyRespawn>("Den");
        // Stray was placed by hand and joins only now, so the rule has to hold for adopted members
        // as well as spawned ones.
        den.Send("AddEnemy", world["Stray"]);
        Assert.Equal([expected, expected], new[] { den.arr[0], world["Stray"] }.Select(member => member.Get<EnemyAI>()!.waypointsGroupName));
    }

    [Fact]
    public void A_wave_quickens_keeps_its_members_apart_and_pauses_at_the_cap()
    {
        // The wave wants four members under a cap of three. The short updateInterval lets the poll
        // add little to the times measured below.
        using var world =
            Playing(Wave("minNumberOfEnemies: 4, maxNumberOfEnemies: 4, startRateEnemies: 3, respawnRate: 2", "updateInterval: 0.05")
            + "Level: { components: { LevelStatus: { maxEnemiesOnLevel: 3 } } }", Files);
        var den = world.Get<EnemyMassRespawn>("Den");
        var times = new float[3];
        for (var i = 0; i < times.Length; i++)
        {
            // The count passes i when member i + 1 arrives, so the three times give two gaps, of 4
            // s and then 2 s.
            world.StepUntil(() => den.respawnedEnemies > i);
            times[i] = Clock.Now;
        }
        Assert.Equal(4f, times[1] - times[0], 0.15f);
        Assert.Equal(2f, times[2] - times[1], 0.15f);
        Assert.Equal(3, den.arr.DistinctBy(member => member.Transform.Position).Count());

        world.StepSeconds(5f);
        // The fourth is held back by the cap, so the wave is unfinished until a death makes room
        // for it.
        Assert.False(den.IsComplete);
        Kill(den.arr[..1]);
        world.StepUntil(() => den.IsComplete && !den.wasOutside);
    }

    [Fact]
    public void The_scenario_wakes_hostages_and_hunters_then_zombies_and_ends_with_its_last_quest()
    {
        // Makes three spawners at x = 0, 9 and 18 under a parent that is switched off, so none of
        // them runs until the scenario wakes it.
        var dormant = string.Join(", ", "ABC".Select((name, i) => $$"""
            {{name}}: { position: [{{i * 9}}, 0, -30],
              components: { EnemyMassRespawn: { randomEnemy: [{ enemyPrefab: [pal], invSpawnPoint: [.] }] } } }
            """));
        using var world = Playing($$"""
            Dormant: { active: false, children: { {{dormant}} } }
            Scenario:
              components:
                HostagesHuntersZombies:
                  { respawnsRoot: Dormant, respawnsToReuse: [A, B, C], hostagesNumber: 1, hunterPrefabs: [foe], zombiesPrefabs: [chief],
                    maxQuestIndex: 3 }
            """, Files);
        Game.levels[0].quests = [new(), new(), new(), new()];
        // One quest before the scenario's turn, so two seconds must pass without a spawner waking.
        GameStatus.currQuestIndex = 1;
        world.StepSeconds(2f);
        Assert.Empty(Find.All<EnemyMassRespawn>());

        GameStatus.currQuestIndex = 2;
        // One of the three spawners brings the hostage, a pal, and the other two a foe each.
        world.StepUntil(() => Alive == (2, 1, 0));
        Assert.Equal(["A", "B", "C"], Find.All<EnemyMassRespawn>().Select(spawner => spawner.Name).Order());

        GameStatus.currQuestIndex = 3;
        world.Step();
        // At the last quest all three spawners, the hostage's included, must have changed over to
        // the zombies' template.
        Assert.Equal(3, Find.All<EnemyMassRespawn>().Count(spawner => spawner.randomEnemy[0].enemyPrefab[0].Name == "chief"));

        Game.levels[0].quests[3].questState = QuestState.Done;
        world.Step(2);
        Assert.Equal(((0, 0, 0), 0), (Alive, Find.All<EnemyMassRespawn>().Length));
    }

    [Fact]
    public void Street_traffic_appears_only_in_view_and_rests_early_once_out_of_it()
    {
        using var world = Start(Group("foe", "streetTrafficMode: true, enableMinRange: 30, aiZone: 2"), out var den);
        // From z = 40 Den lies 20 m behind the player, so even the right zone must not bring the
        // foe.
        world.Go(40);
        LevelStatus.aiZone = 2;
        world.StepSeconds(2f);
        Assert.Empty(den.arr);

        // From 0 and -40 Den is in front, at 20 m and 60 m. From 70 it is only 50 m away but
        // behind, so the foe rests although it is nearer than before.
        foreach (var (z, alive) in new[] { (0, 1), (-40, 1), (70, 0) })
        {
            world.Go(z);
            Assert.Equal((alive, 0, 0), Alive);
        }
    }

    [Fact]
    public void Spawners_whose_templates_are_gone_spawn_nothing()
    {
        const string Spring = "Spring: { active: false, components: { PickupRespawn: { enemyPrefab: [thing] } } }";
        // The zone and the inactive Spring hold the three spawners back until their lists have
        // been emptied.
        using var world = Playing(Wave("", "aiZone: 2") + Group("foe", "aiZone: 2").Replace("Den:", "Camp:") + Spring, Files);
        world.Get<EnemyMassRespawn>("Den").randomEnemy[0].enemyPrefab = [];
        world.Get<EnemyRespawn>("Camp").randomEnemy[0].enemyPrefab = [];
        world.Get<PickupRespawn>("Spring").enemyPrefab = [];
        (world["Spring"].Active, LevelStatus.aiZone) = (true, 2);
        world.StepSeconds(3f);
        // Both foe and thing carry an Inbox, so this one search covers the members of all three
        // spawners.
        Assert.Empty(Find.All<Inbox>());
    }

    /// <summary>
    /// The wait lets the spawner make its first poll, so tests can read its members at once. The
    /// objects must contain an EnemyRespawn named Den.
    /// </summary>
    private static TestWorld Start(string objects, out EnemyRespawn den)
    {
        var world = Playing(objects, Files);
        world.StepSeconds(1.2f);
        den = world.Get<EnemyRespawn>("Den");
        return world;
    }
}
