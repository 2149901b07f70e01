/*
 * Checks what happens to things that break or explode: a crewed truck, blasts, barrels, crates and
 * machines that block a route. The tests build a small world from scene text, deal damage through
 * Range.Hurt, a spawned blast or a bullet, step time, then count named objects or read the hits a
 * Witness noted. The truck tests share Depot, which defines the templates, and Truck, which spawns
 * one. Pools hold a single copy here, so a second spawn shows whether state from the earlier life
 * was cleared.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class DestructibleTests
{
    [Fact]
    public void A_broken_truck_loses_its_crew_then_blows_up_once_and_comes_out_of_the_pool_whole()
    {
        using var world = Depot();
        // The crew and bangs of the first life stay in the world, so the expected counts build up:
        // the crew goes from 0 to 2 in life 1 and from 2 to 4 in life 2.
        for (var life = 1; life <= 2; life++)
        {
            var truck = Truck(world);
            truck.Hurt(92);
            world.StepSeconds(2.9f);
            Assert.Equal(2 * life - 2, Range.Count("crewman"));
            world.StepSeconds(7);
            // At 9.9 s after the hit the crew is out but this life's bang is still missing; 0.2 s
            // later it has come. The two checks pin the explosion between 9.9 and 10.1 s.
            Assert.Equal((2 * life, life - 1), (Range.Count("crewman"), Range.Count("bang")));

            world.StepSeconds(0.2f);
            Assert.Equal((2 * life, life, life), (Range.Count("crewman"), Range.Count("bang"), GameStatus.enemiesKilled));
        }
        // Only the first three messages are compared, which are those of the first life: one for
        // each crewman, then one for the truck.
        Assert.Equal(["AddEnemy", "AddEnemy", "RemoveEnemy"], world.Get<Witness>("Camp").Heard[..3]);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    public void One_great_blow_throws_out_the_crew_that_the_level_has_room_for_and_scatters_the_wreck(int limit, int crew)
    {
        using var world = Depot();
        (GameWorld.Level.maxEnemiesOnLevel, LevelStatus.enemyAliveCount) = (limit, 1);
        // One enemy is already alive. A limit of 1 therefore leaves no room for crew, while a
        // limit of 0 means no limit and lets both out.
        Truck(world).Hurt(100);

        Assert.Equal((crew, 1), (Range.Count("crewman"), Range.Count("bang")));
        Assert.Null(world["Door"].Transform.Parent);
        // The expected place is the truck's (0, 0, 5) plus its Cab's (1, 0, 0); the wreck template
        // gives its own Cab no position.
        Assert.Equal(new Vector3(1, 0, 5), world["Cab"].Transform.Position);
        Assert.Equal("Engine", world["Smoke"].Transform.Parent!.Name);
    }

    [Fact]
    public void A_dissolved_truck_leaves_nothing_and_blows_up_as_usual_in_its_next_life()
    {
        using var world = Depot();
        var truck = Truck(world);
        // Read before the hit, because dissolving swaps the material and the next life must have
        // this one back.
        var paint = truck.Get<MeshVisual>()!.Material;
        truck.Hurt(100, DamageType.Annihilation);
        world.StepUntil(() => !truck.Active, 2.1f);
        Assert.Equal(0, Range.Count("bang") + Range.Count("wreck"));

        Assert.Same(paint, Truck(world).Get<MeshVisual>()!.Material);
        // The old reference still works: the pool of one has just handed the same object out
        // again.
        truck.Hurt(100);
        Assert.Equal(1, Range.Count("bang"));
    }

    [Theory]
    [InlineData("BlastDamage", 2, 125)]
    [InlineData("BlastDamageCheckVisibility", 1, 7.5f)]
    public void A_blast_falls_off_with_distance_and_acts_again_for_whoever_reuses_it(string kind, int hitsInTheOpen, float behindWall)
    {
        using var world = GameWorld.Bare(Range.Pool("blast") + Range.Slab("Wall", "Concrete", 1) + """
            Open:
              layer: Prop
              position: [0, 1, -3]
              components: { BoxVolume: {}, Witness: {}, PhysicsBody: { mass: 20, usesGravity: false } }
              children: { Limb: { layer: Prop, components: { BoxVolume: {} } } }
            Covered: { layer: Prop, position: [0, 1, 3], components: { BoxVolume: {}, Witness: {} } }
            """, Range.TemplateFile("blast", $"components: {{ {kind}: {{}} }}"));
        var (open, covered) = (world.Get<Witness>("Open").Hits, world.Get<Witness>("Covered").Hits);
        world.Spawn("blast", new(0, 1, 0)).Send("FromWhom", world["Wall"].Transform);
        world.Step(5);
        // Open has a second volume on its Limb. BlastDamage reports a hit for both volumes, the
        // variant that checks visibility reports one for the whole body.
        Assert.Equal(hitsInTheOpen, open.Count);
        Assert.Equal(125, open[0].damage, 1f);
        Assert.Equal(behindWall, Assert.Single(covered).damage, 1f);
        Assert.True(world.Get<PhysicsBody>("Open").Velocity is { Y: > 0.5f, Z: < -0.5f });

        world.Spawn("blast", new(0, 1, 0));
        world.Step(5);
        // The second blast is sent no FromWhom, so its hit must carry null and not the Wall left
        // over from the first use.
        Assert.Equal([world["Wall"].Transform, null], covered.Select(hit => hit.fromWhom));
    }

    [Fact]
    public void A_barrel_that_is_shot_sets_off_its_neighbour_and_breaks_a_crate_and_in_time_nothing_is_left()
    {
        using var world = GameWorld.Playing("""
            First: { extends: props/barrel-explosive, position: [0, 0, 20] }
            Second: { extends: props/barrel-explosive, position: [3, 0, 20] }
            Box: { extends: props/crate, position: [7, 0, 20] }
            """);
        world.Spawn("projectiles/rifle-bullet", new(0, 0.5f, 5));
        world.StepUntil(() => Range.Count("Plank") == 5, 4);
        // Barrels and crates are gone as damage receivers, yet none of them counts as a killed
        // enemy.
        Assert.Equal((0, 0), (Find.All<DamageReceiver>().Length, GameStatus.enemiesKilled));
        world.StepUntil(() => Range.Count("Plank") + Range.Count("Scrap") == 0, 14);
    }

    [Theory]
    [InlineData("fuel-tank")]
    [InlineData("generator")]
    public void Routes_go_round_a_machine_until_it_is_blown_up(string machine)
    {
        using var world = GameWorld.Bare($$"""
            Machine: { extends: props/{{machine}}, position: [0, 0, 8] }
            Walker: { components: { PathPlanner: {} } }
            """);
        var planner = world.Get<PathPlanner>("Walker");
        planner.SetDestination(new Vector3(0, 0, 16));
        // The straight way from the origin to the goal is 16, so anything above 16.1 proves a
        // detour round the machine at z 8.
        Assert.InRange(planner.RemainingDistance, 16.1f, 25);

        world["Machine"].Hurt(1000);
        world.StepSeconds(1.5f);
        Assert.Equal(16, planner.RemainingDistance, 0.02f);
    }

    private static SceneObject Truck(TestWorld world)
    {
        var truck = world.Spawn("truck", new(0, 0, 5));
        truck.Send("SetRespawn", world["Camp"]);
        return truck;
    }

    /// <summary>
    /// There are two crew prefabs but one spawn point, so both crewmen have to come out although
    /// the points run short.
    /// </summary>
    private static TestWorld Depot() => GameWorld.Bare(Range.Pool("truck") + "Camp: { components: { Witness: {} } }",
        Range.TemplateFile("bang", "tag: Thing"),
        Range.TemplateFile("crewman", "tag: Enemy"),
        Range.TemplateFile("wreck", """
            children:
              Cab: { children: { Door: {} } }
              Engine: { children: { Smoke: { extends: effects/parts/smoke } } }
            """),
        Range.TemplateFile("truck", """
            components:
              MeshVisual: { shape: cube }
              Annihilate: { replaceMat: materials/dissolve }
              DamageReceiver: { explosion: bang, deadReplacement: wreck, crewPrefabs: [crewman, crewman], crewSpawnPoints: [[2, 0, 0]] }
            children:
              Cab: { position: [1, 0, 0] }
            """));
}
