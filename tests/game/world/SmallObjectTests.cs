using Quelbrand;

namespace Vantrel.Tests;

public sealed class SmallObjectTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(-1, 0, 0)]
    public void A_timer_leaves_its_effect_on_the_ground_when_told_and_runs_again_in_each_pooled_life(float shift, int early, int atEnd)
    {
        using var world = GameWorld.Bare(Range.Pool("timed"), Range.TemplateFile("stain", "tag: Thing"), Range.TemplateFile("timed",
            $"components: {{ TimedObjectDestructor: {{ timeOut: 2, effect: stain, effectOrigin: ., effectShiftTime: {shift} }} }}"));
        for (var life = 0; life < 2; life++)
        {
            var timed = world.Spawn("timed", new(0, 3, 0));
            world.StepSeconds(1.8f);
            Assert.Equal((true, life * atEnd + early), (timed.Active, Range.Count("stain")));
            world.StepSeconds(0.3f);
            Assert.Equal((false, (life + 1) * atEnd), (timed.Active, Range.Count("stain")));
        }
        Assert.All(Find.Tagged("Thing").ToArray(), stain => Assert.Equal(0, stain.Transform.Position.Y, 0.001f));
    }

    [Fact]
    public void A_timer_added_to_a_pooled_copy_is_gone_in_its_next_life()
    {
        using var world = GameWorld.Bare(Range.Pool("thing"), Range.TemplateFile("thing", "tag: Thing"));
        var thing = world.Spawn("thing", Vector3.Zero);
        TimedObjectDestructor.AddTo(thing, 1);
        world.StepUntil(() => !thing.Active, 1.1f);
        world.Spawn("thing", Vector3.Zero);
        world.StepSeconds(2);
        Assert.True(thing.Active);
    }

    [Fact]
    public void Debris_sinks_through_the_ground_before_it_goes_and_is_loose_again_in_its_next_life()
    {
        const string Plank = "props/wrecks/plank-piece";
        using var world = GameWorld.Bare(Range.Pool(Plank));
        var plank = world.Spawn(Plank, Vector3.Zero);
        world.StepUntil(() => plank.Transform.Position.Y < -0.3f);
        world.StepUntil(() => !plank.Active, 1);

        world.Spawn(Plank, new(0, 3, 0));
        world.StepUntil(() => plank.Transform.Position.Y < 1, 1);
    }

    [Fact]
    public void A_jump_pad_throws_the_player()
    {
        using var world = GameWorld.Playing("Pad: { extends: props/jump-pad, position: [0, 0, 3] }");
        world.Hold(Key.W);
        world.StepUntil(() => GameWorld.Hero.Transform.Position.Y > 5, 4);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(", PhysicsBody: { isKinematic: true }", false)]
    public void A_barrier_is_hopped_unless_it_has_a_body(string body, bool passes)
    {
        using var world = GameWorld.Bare($$"""
            Fence: { tag: Barrier, position: [0, 1, 2], components: { BoxVolume: { size: [8, 2, 0.2] }{{body}} } }
            Ghost: { components: { CapsuleController: { centre: [0, 1.1, 0] }, BarrierTeleporter: {} } }
            """);
        var ghost = world.Get<CapsuleController>("Ghost");
        ghost.Move(new(0, 0, 3));
        world.StepSeconds(0.3f);
        Assert.Equal((passes, true), (ghost.Transform.Position.Z > 2, ghost.Enabled));
    }

    [Fact]
    public void Volumes_answer_only_to_whom_they_are_for()
    {
        using var world = GameWorld.Playing("""
            Level: { components: { LevelStatus: { navmeshCollider: Net } } }
            Net: { active: false }
            Prize: { active: false }
            Friend: { tag: Friend, position: [-9, 1, 0], components: { CapsuleController: {}, Witness: {} } }
            Ball: { position: [-9, 1, 9], components: { CapsuleController: {}, Witness: {} } }
            Zone:
              layer: Volume
              position: [10, 0, 0]
              components:
                BoxVolume: { size: [6, 6, 6], isTrigger: true }
                NavmeshColliderTrigger: {}
                ActivateObjectOnTriggerEnter: { objectToActivate: Prize, bagsWeaponIndex: 2 }
                DestroyObjectByName: { nameToDestroy: Ball }
                DangerSender: { enemyTransform: . }
            """);
        var (friend, ball) = (world.Get<Witness>("Friend"), world.Get<Witness>("Ball"));
        (friend.Transform.Position, ball.Transform.Position) = (new(12, 1, 2), new(8, 1, 2));
        world.Step(4);
        Assert.Equal((1, 0), (friend.Heard.Count, ball.Heard.Count));
        Assert.Equal((true, false, false), (friend.Exists(), ball.Exists(), world["Net"].Active));

        world.PutPlayer(new(10, 0, 0));
        Assert.Equal((true, false), (world["Net"].Active, world["Prize"].Active));
        world.PutPlayer(Vector3.Zero);
        Assert.False(world["Net"].Active);
        GameStatus.itemsFound = 1;
        world.PutPlayer(new(10, 0, 0));
        Assert.True(world["Prize"].Active);
    }

    [Fact]
    public void A_random_character_keeps_its_look_while_a_random_activator_draws_anew()
    {
        using var world = TestWorld.With("""
            Extra:
              components: { RandomCharacter: { tops: [A, B, C] }, RandomActivator: { objects: [X, Y, Z] } }
              children: { A: {}, B: {}, C: {}, X: {}, Y: {}, Z: {} }
            """);
        var extra = world["Extra"];
        var looks = Enumerable.Range(0, 30).Select(_ =>
        {
            extra.Active = false;
            extra.Active = true;
            return string.Concat(extra.Transform.Children.ToArray().Where(part => part.Owner.Active).Select(part => part.Name));
        }).ToHashSet();
        Assert.Equal([looks.First()[0] + "X", looks.First()[0] + "Y", looks.First()[0] + "Z"], looks.Order());
    }
}
