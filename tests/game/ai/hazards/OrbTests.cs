/*
 * Tests a flying orb that unfolds to shoot, folds to move, and dies in a drawn-out display. The
 * tests read its unfolded flag together with the player's harm and the orb's position. Its death
 * is followed through timed stages, and a small listener component counts the messages that the
 * orb receives meanwhile. The last test kills a pooled orb and spawns it again, to show that
 * nothing of its death stays with it.
 */
using Quelbrand;
using static Vantrel.Tests.Encounter;

namespace Vantrel.Tests;

public class OrbTests
{
    private const string Orb = "machines/orb";

    [Fact]
    public void It_opens_shoots_closes_and_swoops_closer()
    {
        using var world = With(Orb, "12, 3, 14");
        var orb = world.Get<OrbController>("It");
        world.StepUntil(() => orb.unfolded && Harm > 0, 5);
        world.StepUntil(() => !orb.unfolded, 5);
        world.StepSeconds(3.5f);
        // It began about 18 metres away, so this range can be reached only by swooping in.
        Assert.InRange(world.Gap(), 2.5f, 7);
        Assert.InRange(world.Place().Y, 1.3f, 5.2f);
    }

    [Fact]
    public void It_folds_when_the_player_hides_and_flies_to_where_it_can_shoot_again()
    {
        // The block spans x 2.5 to 7.5 and is 4 high, so it hides a player at x 5 from an orb at x
        // 0.
        using var world = With(Orb, "0, 3, 20", others: Block("5, 2, 2", "5, 4, 0.5"));
        var orb = world.Get<OrbController>("It");
        world.StepUntil(() => orb.unfolded);
        world.PutPlayer(new Vector3(5, 0, 0));
        world.StepUntil(() => !orb.unfolded, 1.2f);
        // Harm is read once the orb has folded, so a later rise means that it found a new place to
        // shoot from.
        var harm = Harm;
        world.StepUntil(() => Harm > harm, 15);
    }

    [Fact]
    public void Another_orbs_shot_knocks_it_back_and_it_returns_to_its_place()
    {
        using var world = With(Orb, "0, 3, 150");
        // The ray points east, so the push shows as a growing X before the orb returns.
        world["It"].Send("OnHit", new RayAndHit(new Ray(Vector3.Zero, Vector3.Right), default));
        world.StepUntil(() => world.Place().X > 0.2f, 1);
        world.StepUntil(() => Vector3.Distance(world.Place(), new Vector3(0, 3, 150)) < 0.1f, 5);
    }

    [Fact]
    public void A_target_that_is_destroyed_is_forgotten()
    {
        using var world = With(Orb, "0, 3, 110", others: "Dog: { extends: creatures/dog, position: [0, 0, 85] }");
        var orb = world.Get<OrbController>("It");
        world.StepUntil(() => orb.unfolded);
        world["Dog"].Destroy();
        world.StepUntil(() => !orb.unfolded, 0.2f);
        // Two more seconds let the orb run on without its target, where a leftover reference to
        // the dog could still cause an error.
        world.StepSeconds(2);
    }

    [Fact]
    public void It_dies_once_sparking_spinning_whining_and_falling()
    {
        using var world = With(Orb, "0, 4, 100", "Tally: {}");
        var orb = world["It"];
        var body = world.Get<PhysicsBody>("It");
        var tally = world.Get<Tally>("It");
        // As its own player, the orb also gets the messages it sends to the player, so the Tally
        // on it can count them.
        world.Get<OrbController>("It").player = orb;
        world.Wound(1000);
        // A second call while the first is still running must not give another warning.
        orb.Send("DelayedDetonate");
        Assert.Equal(1, tally.Warnings);

        world.StepSeconds(1.4f);
        // Without gravity the orb still spins in the air at this point; 1.2 seconds later it must
        // have dropped from height 4 to below 2.
        Assert.True(!body.UsesGravity && body.AngularVelocity.Length() > 25);
        Assert.True(world.Get<SoundSource>("It").Pitch > 1.25f && orb.GetAllBelow<TimedObjectDestructor>().Length > 3);
        Assert.Equal(0.45f, orb.Transform.Descendant("Barrel")!.LocalPosition.Y, 0.01f);
        world.StepSeconds(1.2f);
        Assert.True(world.Place().Y < 2);
        Assert.InRange(tally.Shots, 8, 12);
        world.StepUntil(() => !orb.Exists(), 1);
    }

    [Fact]
    public void One_taken_from_the_pool_again_after_its_end_hovers_and_shoots()
    {
        using var world = Among($"Pool: {{ components: {{ Spawner: {{ caches: [{{ prefab: {Orb}, cacheSize: 1 }}] }} }} }}");
        var template = world.World.Content.Load<Template>(Orb)!;
        var orb = Spawner.Spawn(template, new Vector3(0, 3, 100), Quaternion.Identity);
        world.StepSeconds(0.5f);
        orb.Send("ApplyDamage", new DamageInfo(10_000f, Vector3.Forward, DamageType.Bullet, false, Sides.PlayerEye));
        world.StepUntil(() => !orb.Active, 5);

        Assert.Same(orb, Spawner.Spawn(template, new Vector3(12, 3, 14), Quaternion.Identity));
        // Spin, gravity or a folding state left over from its death would keep it from hovering in
        // the height range or from opening to shoot.
        world.StepUntil(() => orb.Get<OrbController>()!.unfolded && Harm > 0, 5);
        Assert.InRange(orb.Transform.Position.Y, 1.3f, 5.2f);
    }

    /// <summary>
    /// Its methods are reached by message name, so they must keep the names that the orb sends.
    /// </summary>
    private sealed class Tally : Component
    {
        public int Warnings { get; private set; }

        public int Shots { get; private set; }

        public void OnGonnaBlow() => Warnings++;

        public void Shoot() => Shots++;
    }
}
