/*
 * Tests what a creature's body does: idling, dancing, leaping, falling, reacting to hits, being
 * stunned, dying, respawning, fleeing water and making step sounds. A test usually sets off the
 * reaction itself, with a message or by writing a field, and then steps the world for a chosen
 * time. The outcome is read from hit points, the motor's control, the tag of the creature's eye or
 * Shows, which lets one test serve creatures with either kind of animation.
 */
using Quelbrand;
using static Vantrel.Tests.Encounter;

namespace Vantrel.Tests;

/// <summary>The prowler has an animator and the dog a clip player. Both stand too far off to notice the player.</summary>
public class CreatureBodyTests
{
    private const string Prowler = "creatures/prowler", Dog = "creatures/dog";
    private const string FarOff = "0, 0, 100";

    [Theory]
    [InlineData(Prowler, "Idle")]
    [InlineData(Dog, "IdleSniff", "IdleSit")]
    public void It_idles_dances_to_music_and_idles_again(string template, params string[] idles)
    {
        using var world = With(template, FarOff);
        bool Idles() => idles.Any(idle => Shows(world, 0, idle));
        world.StepUntil(Idles, 4);
        // A second look after one second rules out an idle that only flickered up.
        world.StepSeconds(1);
        Assert.True(Idles());

        world["It"].Send("Dance", true);
        world.StepSeconds(4);
        Assert.True(Shows(world, 0, "Dance"));

        world["It"].Send("Dance", false);
        // Two clips can play together during a blend, so the dance must have ended as well as an
        // idle begun.
        world.StepUntil(() => Idles() && !Shows(world, 0, "Dance"), 4);
    }

    [Fact]
    public void A_leaps_clip_starts_once_and_ends_on_landing()
    {
        using var world = With(Dog, FarOff);
        world.StepSeconds(0.5f);
        world.Get<CharacterMotor>("It").inputJump = true;
        world.StepSeconds(0.4f);
        // After 0.4 seconds a clip started once is about that far along; one restarted in each
        // frame would still be near 0.
        Assert.InRange(world.Get<ClipPlayer>("It")["Jump"]!.Time, 0.3f, 0.45f);
        world.StepUntil(() => !Shows(world, 1, "Jump"), 1);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(7.5f, 30)]
    public void A_fall_hurts_by_its_height(float height, float damage)
    {
        // Without regeneration the hit points still show the whole loss after two seconds: a fall
        // of 7.5 takes 30 of the 60, one of 4 takes nothing.
        using var world = With(Prowler, FarOff, "CharacterDamage: { regenerateHealth: false }");
        world["It"].Transform.Position += Vector3.Up * height;
        world.StepSeconds(2);
        Assert.Equal(60 - damage, world.Get<CharacterDamage>("It").hitPoints, 2f);
    }

    [Theory]
    [InlineData(Prowler, 5, "Hit")]
    [InlineData(Prowler, 25, "Stagger")]
    [InlineData(Dog, 5, "HitFront")]
    [InlineData(Dog, 60, "StaggerFront")]
    public void A_hit_holds_it_for_as_long_as_its_reaction(string template, float damage, string reaction)
    {
        using var world = With(template, FarOff);
        var motor = world.Get<CharacterMotor>("It");
        world.Wound(damage);
        world.StepSeconds(0.2f);
        Assert.True(Shows(world, 2, reaction));
        Assert.False(motor.canControl);
        // Control and the busy flag must both come back within the second; a creature that kept
        // either state would stay stuck after its reaction.
        world.StepUntil(() => motor.canControl && !world.Get<AnimalAI>("It").busy, 1);
    }

    [Fact]
    public void A_stunned_creature_is_no_target_and_bites_nobody_until_it_comes_round()
    {
        using var world = With(Prowler, "0, 0, 6");
        // Waiting for the leap to end as well as for harm keeps the rest of that bite from being
        // counted against the stun.
        world.StepUntil(() => Harm > 0 && !world.Get<AnimalAI>("It").attack);
        var harm = Harm;
        world["It"].Send("MagicDamage", 5f);
        // This stops just short of the 5 seconds of the stun, so the eye must still have the
        // neutral tag and the harm must be unchanged.
        world.StepSeconds(4.8f);
        Assert.Equal((Sides.Flesh, harm), (world["It/Eye"].Tag, Harm));
        world.StepUntil(() => world["It/Eye"].Tag == Sides.Enemy && Harm > harm, 4);
    }

    [Fact]
    public void A_stun_that_ends_while_it_dies_leaves_it_dead()
    {
        using var world = With(Dog, FarOff);
        var dog = world["It"];
        // The stun of 0.3 seconds runs out after the deadly hit but before the check at 0.5.
        // Coming round must not give the dying dog its enemy tag or its control back.
        dog.Send("MagicDamage", 0.3f);
        world.Wound(1000);
        world.StepSeconds(0.5f);
        Assert.Equal(Sides.Flesh, world["It/Eye"].Tag);
        Assert.False(world.Get<CharacterMotor>("It").canControl);
        world.StepUntil(() => !dog.Exists(), 2);
    }

    [Fact]
    public void After_a_respawn_it_has_its_side_back_and_one_mind_that_pauses_at_waypoints()
    {
        // A is 12 metres ahead and holds the creature for 20 seconds. The 8 seconds below are
        // enough to reach it but not to leave it, so heading for B, off to the east, would reveal
        // a mistake.
        var route = Waypoint("A", "0, 0, 8", "Shared", 20, "B") + Waypoint("B", "30, 0, 8", "Shared", 20, "A");
        using var world = With(Prowler, "0, 0, 20", "CharacterDamage: { respawn: true, respawnTime: 0.5 }", route);
        world.PutPlayer(Vector3.Back * 100);
        // The damage names no source, so it gives the creature nobody to go after.
        world["It"].Send("ApplyDamage", new DamageInfo(1000, Vector3.Forward, DamageType.Bullet, false, null));
        world.StepUntil(() => !world.Get<CharacterDamage>("It").isDead);
        Assert.Equal(Sides.Enemy, world["It/Eye"].Tag);

        world.StepSeconds(8);
        Assert.True(world.Gap("A") < 2.5f);

        // A second dispatcher would have turned it towards the next waypoint.
        Assert.True(world["It"].Transform.Forward.Z > 0.9f);
    }

    [Fact]
    public void A_drowning_creature_runs_for_the_nearest_waypoint_above_the_water()
    {
        // Sunk is only 6 metres away, but at height 0 it is below the water level of 0.2. Dry is
        // 20 metres away at height 1, so a choice by distance alone would fail.
        var route = Waypoint("Home", "0, 0, 100", "Shared", 100) + Waypoint("Sunk", "-6, 0, 100", "Other", 0)
            + Waypoint("Dry", "20, 1, 100", "Other", 0);
        using var world = With(Prowler, FarOff, others: route);
        world["It"].Send("SetWaterLevel", 0.2f);
        world.Step();
        world["It"].Send("Danger");
        world.StepUntil(() => world.Gap("Dry") < 3, 6);
    }

    [Fact]
    public void Step_sounds_play_only_while_it_walks()
    {
        // Walking and running share one clip, so Patters recognises the steps at either pace.
        const string Steps = "AnimalAI: { walkSounds: [sounds/body/wading-loop.wav], runSounds: [sounds/body/wading-loop.wav] }";
        using var world = With(Prowler, FarOff, Steps, Waypoint("A", "0, 0, 92", "Shared", 100));
        var source = world.Get<SoundSource>("It");
        bool Patters() => source.IsPlaying && source.Clip.Exists() && source.Clip.Path.Contains("wading");
        world.StepUntil(Patters, 1);
        world.StepUntil(() => world.Gap("A") < 2 && !Patters());
    }

    /// <summary>
    /// The animator's answer is final even when it is false, since ?? turns to the clip player only
    /// when there is no animator. The clip player ignores the layer.
    /// </summary>
    private static bool Shows(TestWorld world, int layer, string name) =>
        world["It"].Get<StateAnimator>()?.IsInState(layer, name) ?? world.Get<ClipPlayer>("It").IsPlaying(name);
}
