/*
 * Hurts, kills, drowns and respawns a character in a level with the real player, and checks
 * messages, score, ragdoll and reuse. Level spawns the victim from a pool and names Camp as its
 * respawn point. Camp then hears RemoveEnemy when the victim is gone for good. Witness components
 * on both record what they are sent, and GameStatus holds the shared kill and score counts. Tests
 * that depend on the player's place move him with PutPlayer.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class CharacterDamageTests
{
    /// <summary>
    /// Lies away from the origin, where Camp and the player are, so that a return to Camp can be
    /// told from staying put.
    /// </summary>
    private static readonly Vector3 Post = new(10, 0, 10);

    /// <summary>
    /// The limit for a heavy hit lies just above 30 points: 30 of 100 is light, 31 is heavy. A blow
    /// of 6 is heavy too when it leaves 29 of 35.
    /// </summary>
    [Theory]
    [InlineData(100, 30, false)]
    [InlineData(100, 31, true)]
    [InlineData(35, 6, true)]
    public void A_hit_is_heavy_when_it_takes_much_or_leaves_little(float health, float damage, bool heavy)
    {
        using var world = Level($"hitPoints: {health}", out var victim);
        Assert.Equal(heavy, victim.Hurt(damage, attacker: world["Camp"].Transform).heavyDamage);
        Assert.Equal(health - damage, victim.hitPoints);
        // The whole list is compared, so a further message or another order fails as well.
        Assert.Equal(["DamageEnemy", "PlayDamageAnim"], victim.Get<Witness>()!.Heard);
    }

    [Fact]
    public void Harmless_magic_only_enchants()
    {
        using var world = Level("", out var victim);
        victim.Hurt(0, DamageType.Magic, world["Camp"].Transform);
        Assert.Equal(["MagicDamage"], victim.Get<Witness>()!.Heard);
    }

    [Theory]
    [InlineData(DamageType.Bullet, false)]
    [InlineData(DamageType.Explosion, true)]
    public void A_death_is_booked_once_and_ends_in_a_ragdoll_that_lies_as_the_body_stood(DamageType kind, bool atOnce)
    {
        using var world = Level("score: 25, isBoss: true, deathTime: 1", out var victim);
        var arm = victim.Transform.Descendant("LeftUpperArm")!;
        // Bends the arm out of the pose in which the model is built. Without this, a ragdoll that
        // ignored the body's pose could still have its elbow in the right place.
        arm.LocalRotation = Rotations.Euler(-80, 0, 0);
        var elbow = victim.Transform.Descendant("LeftForearm")!.Position;
        victim.Hurt(100, kind);
        // The second blow strikes a character already dead. It must add nothing to the kills, the
        // boss count, the score or Camp's messages.
        victim.Hurt(100, kind);
        // An explosion leaves the ragdoll within the hit. A bullet leaves it after the death time
        // of 1 s, which the wait below allows for.
        Assert.Equal(atOnce, Range.Count("human-ragdoll") == 1);

        world.StepUntil(() => Range.Count("human-ragdoll") == 1, 1.1f);
        Assert.True(Vector3.Distance(elbow, world["human-ragdoll"].Transform.Descendant("LeftForearm")!.Position) < 0.02f);
        Assert.Equal((1, 1, 25), (GameStatus.enemiesKilled, GameStatus.bossesKilled, GameStatus.levelScore));
        Assert.Equal(["RemoveEnemy"], world.Get<Witness>("Camp").Heard);

        // The push sets the ragdoll moving, after which one decal must appear and go on growing.
        world["human-ragdoll"].Transform.Descendant("Chest")!.Get<PhysicsBody>()!.AddImpulse(new(0, 0, 100));
        world.StepUntil(() => GameStatus.projectors == 1);
        var pool = Find.First<Decal>()!;
        world.StepUntil(() => pool.size > 0.5f);
    }

    [Fact]
    public void A_character_with_lives_comes_back_once_the_player_leaves_the_checkpoint_and_scores_at_each_death()
    {
        using var world = Level("respawn: true, lives: 2, respawnTime: 1, score: 10", out var victim);
        victim.Send("Detonate");
        // Three seconds are well past the respawn time of 1 s, yet the victim stays dead because
        // the player stands at Camp. Camp has heard nothing, as a life is left.
        world.StepSeconds(3);
        Assert.True(victim.isDead);
        Assert.Empty(world.Get<Witness>("Camp").Heard);

        world.PutPlayer(new(5, 0, 0));
        // Moving the player 5 m away brings the victim back whole, at Camp instead of at its post.
        Assert.Equal((false, 100, Vector3.Zero), (victim.isDead, victim.hitPoints, victim.Transform.Position));
        Assert.True(victim.Get<CapsuleController>()!.Enabled && victim.GetBelow<SkinnedVisual>().Exists());

        // This death uses up the last life: the score reaches 2 x 10, the object is switched off,
        // and now Camp is told.
        victim.Send("Detonate");
        Assert.Equal((20, false), (GameStatus.levelScore, victim.Owner.Active));
        Assert.Equal(["RemoveEnemy"], world.Get<Witness>("Camp").Heard);
    }

    [Fact]
    public void A_dissolved_character_leaves_no_ragdoll_and_comes_out_of_the_pool_whole()
    {
        using var world = Level("respawn: true, lives: 1", out var victim);
        var skin = victim.GetBelow<SkinnedVisual>()!;
        // Dissolving changes the skin's materials, so they are noted first and must be back when
        // the pool hands out the same object again.
        var materials = skin.Materials;
        victim.Hurt(100, DamageType.Annihilation);
        world.StepSeconds(0.6f);
        Assert.InRange(skin.Material!.progress, 0.45f, 0.55f);
        world.StepUntil(() => !victim.Owner.Active, 1);
        Assert.Equal(0, Range.Count("human-ragdoll"));

        Assert.Same(victim.Owner, world.Spawn("victim", Post));
        Assert.Equal((false, 100, 1), (victim.isDead, victim.hitPoints, victim.lives));
        Assert.Equal(materials, skin.Materials);
        Assert.True(victim.Get<CapsuleController>() is { Enabled: true, DetectsCollisions: true });
    }

    [Fact]
    public void Under_water_a_character_heals_while_its_breath_lasts_and_then_drowns()
    {
        using var world = Level("hitPoints: 10, maxUnderwaterTime: 3", out var victim);
        victim.Transform.Position = new(0, -1100, 0);
        world.StepSeconds(3);
        // From 10 to 16 points in three seconds is a gain of 2 a second while the breath lasts.
        Assert.Equal(16, victim.hitPoints, 0.2f);
        world.StepSeconds(3);
        // Without breath the 16 points must last three more seconds but run out by 3.4.
        Assert.False(victim.isDead);
        world.StepUntil(() => victim.isDead, 0.4f);
    }

    [Theory]
    [InlineData("InstantDeathCollider: {}", "Detonate", "RemoveEnemy")]
    [InlineData("DestroyOnTriggerEnterByTag: { tagToDestroy: Flesh, destroyAI: true, actionMessageObject: Camp }",
        "", "RemoveEnemy Action")]
    public void A_deadly_volume_takes_a_character_once_however_many_colliders_it_has(string volume, string victimHears, string campHears)
    {
        using var world = Level("isRagdoll: false, deathTime: 1, score: 5", out var victim, $$"""
            Pit:
              position: [-20, 0, 0]
              components: { BoxVolume: { size: [5, 5, 5], isTrigger: true }, PhysicsBody: { isKinematic: true }, {{volume}} }
            """);
        // A second collider beside the capsule lets the volume be touched more than once, while
        // score and messages must show one death.
        victim.Owner.Add<SphereVolume>();
        victim.Transform.Position = new(-20, 0, 0);
        world.StepSeconds(0.5f);

        Assert.Equal(5, GameStatus.levelScore);
        // Other messages to the victim are left out, but Camp's list is compared whole and in
        // order.
        Assert.Equal(victimHears, string.Join(' ', victim.Get<Witness>()!.Heard.Where(message => message == "Detonate")));
        Assert.Equal(campHears, string.Join(' ', world.Get<Witness>("Camp").Heard));
    }

    [Fact]
    public void The_kill_volume_kills_the_player_hurries_debris_and_removes_loose_things()
    {
        using var world = GameWorld.Playing("""
            Pit: { extends: places/kill-volume, position: [20, 2.6, 0], scale: 5 }
            Barrel: { extends: props/barrel, position: [21, 0, 1] }
            Plank:
              extends: props/wrecks/plank-piece
              position: [19, 1, 1]
              components: { TimedObjectDestructor: { timeOut: 60, moveEffect: false } }
            """);
        Assert.Equal((0, 1), (Range.Count("Barrel"), Range.Count("Plank")));
        // The plank was set to last 60 seconds, so going within 3.1 shows that the volume has
        // shortened its time.
        world.StepUntil(() => Range.Count("Plank") == 0, 3.1f);
        world.PutPlayer(new(20, 0, 0));
        Assert.Equal((true, 1), (GameWorld.Hero.isDead, GameStatus.playerDeaths));
    }

    /// <summary>
    /// The pool comes first in the scene, and the victim is taken from it by Spawn, as in a second
    /// life. SetRespawn has to follow the spawn, since it is sent to the spawned object.
    /// </summary>
    private static TestWorld Level(string fields, out CharacterDamage victim, string objects = "")
    {
        objects = Range.Pool("victim") + "Camp: { components: { Witness: {} } }\n" + objects;
        var world = GameWorld.Playing(objects, Range.TemplateFile("victim", $$"""
            extends: bodies/human
            layer: Enemy
            components:
              CapsuleController: { centre: [0, 0.95, 0], radius: 0.3, height: 1.8 }
              CharacterDamage: { deadReplacement: bodies/human-ragdoll, {{fields}} }
              Witness: {}
            """));
        victim = world.Spawn("victim", Post).Get<CharacterDamage>()!;
        victim.Send("SetRespawn", world["Camp"]);
        return world;
    }
}
