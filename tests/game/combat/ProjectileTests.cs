/*
 * Checks bullets, grenades and the blood marks they leave. Range.Slab puts targets with a Witness
 * across the line of fire, and the tests spawn projectiles at Muzzle, step the world and compare
 * hits, damage and counts of effects. Where a Pool is set up, the same objects are used again,
 * which brings out state that was not reset between shots.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class ProjectileTests
{
    private const string Bullet = "projectiles/pistol-bullet";

    private static readonly Vector3 Muzzle = new(0, 1, 0);

    [Theory]
    [InlineData("Dirt", "impact-dirt", "hole-dirt")]
    [InlineData("Concrete", "impact-concrete", "hole-concrete")]
    [InlineData("Metal", "impact-metal", "hole-metal")]
    [InlineData("Wood", "impact-wood", "hole-wood")]
    [InlineData("Enemy", "impact-flesh", "blood-splat")]
    public void A_bullet_stops_at_a_thin_wall_behind_a_trigger_and_marks_it(string tag, string impact, string mark)
    {
        // The trigger Zone lies 0.1 in front of the Wall; it must neither stop the bullet nor
        // receive a hit.
        using var world = GameWorld.Bare(Range.Slab("Zone", "Thing", 9.9f, ", isTrigger: true") + Range.Slab("Wall", tag, 10));
        var bullet = world.Spawn(Bullet, Muzzle);
        world.StepSeconds(0.2f);

        Assert.Equal(28, Assert.Single(world.Get<Witness>("Wall").Hits).damage);
        Assert.Empty(world.Get<Witness>("Zone").Hits);
        Assert.Equal((1, 1, false), (Range.Count(impact), Range.Count(mark), bullet.Exists()));
    }

    [Fact]
    public void A_bullet_hits_each_pane_once_and_water_counts_towards_the_panes_it_can_pass()
    {
        // The panes stand at z 5.3, 7.6 and so on up to 19.1, behind the Pond at z 2. The water
        // uses up one passage, so the bullet reaches six panes and the seventh stays whole.
        var panes = string.Concat(Enumerable.Range(1, 7).Select(i => Range.Slab($"Pane{i}", "Glass", 3 + i * 2.3f)));
        using var world = GameWorld.Bare(Range.Slab("Pond", "Water", 2, ", isTrigger: true") + panes);
        world.Spawn(Bullet, Muzzle);
        world.StepSeconds(1);
        Assert.Equal([1, 1, 1, 1, 1, 1, 0], Enumerable.Range(1, 7).Select(i => world.Get<Witness>($"Pane{i}").Hits.Count));
    }

    [Fact]
    public void Half_the_grazing_hits_on_metal_fly_on_at_half_strength_and_a_reused_bullet_is_whole_again()
    {
        using var world = GameWorld.Bare(Range.Pool(Bullet) + Range.Slab("Wall", "Wood", 5)
            + "Plate: { tag: Metal, position: [0, 0.05, 2], components: { BoxVolume: { size: [4, 0.1, 4] }, Witness: {} } }");
        for (var shot = 0; shot < 100; shot++)
        {
            // At 20 degrees down from a height of 1, the bullet meets the top of the Plate, at
            // 0.1, about 0.9 / tan 20 = 2.5 ahead. Hits on the Wall come from those that fly on.
            world.Spawn(Bullet, Muzzle, pitch: 20);
            world.Step(5);
        }

        Assert.Equal(Enumerable.Repeat(28f, 100), world.Get<Witness>("Plate").Hits.Select(hit => hit.damage));
        // An even chance over 100 shots gives 50 on average with a standard deviation of 5, so 35
        // to 65 allows three deviations either way.
        Assert.InRange(world.Get<Witness>("Wall").Hits.Count, 35, 65);
        Assert.All(world.Get<Witness>("Wall").Hits, hit => Assert.Equal(14, hit.damage));
    }

    [Fact]
    public void A_grenade_that_lands_near_its_thrower_bounces_first_and_is_an_ordinary_grenade_next_time()
    {
        using var world = GameWorld.Bare(
            Range.Pool("projectiles/grenade") + Range.Slab("Wall", "Concrete", 3) + "Thrower: { position: [0, 1, 0] }");
        SceneObject Throw()
        {
            var grenade = world.Spawn("projectiles/grenade", Muzzle);
            grenade.Get<PhysicsBody>()!.Velocity = new(0, 0, 15);
            grenade.Send("FromWhom", world["Thrower"].Transform);
            world.StepSeconds(0.5f);
            return grenade;
        }

        var dud = Throw();
        Assert.Empty(Find.All<BlastDamageCheckVisibility>());
        Assert.InRange(dud.Transform.Position.Z, -3, 3);
        world.StepUntil(() => Find.All<BlastDamageCheckVisibility>().Length == 1, 2);

        // The thrower is now 23 from the Wall instead of 3, so the same pooled grenade must go off
        // on contact. The first blast still exists, which makes the count 2.
        world["Thrower"].Transform.Position = new(0, 1, -20);
        Assert.Same(dud, Throw());
        Assert.Equal((2, false, true), (Find.All<BlastDamageCheckVisibility>().Length, dud.Active, dud.Get<Collider>()!.IsTrigger));
    }

    [Fact]
    public void Blood_keeps_to_its_budget_and_gives_it_back_whether_it_fades_or_is_recycled()
    {
        using var world = GameWorld.Bare(Range.Pool("marks/blood-splat", 3) + Range.Slab("Body", "Flesh", 2));
        void Shoot(int shots)
        {
            for (var shot = 0; shot < shots; shot++)
            {
                world.Spawn(Bullet, Muzzle);
                world.Step(3);
            }
        }

        Shoot(10);
        // Ten shots leave three marks because the pool holds three. Later maxProjectors is the
        // tighter bound and leaves two.
        Assert.Equal(3, GameStatus.projectors);
        world.StepSeconds(21);
        // Fading must lower the shared count as well, or later blood would be refused.
        Assert.Equal((0, 0), (GameStatus.projectors, Range.Count("blood-splat")));

        GameWorld.Game.maxProjectors = 2;
        Shoot(10);
        Assert.Equal((2, 2), (GameStatus.projectors, Range.Count("blood-splat")));
    }
}
