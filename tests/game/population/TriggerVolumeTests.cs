/*
 * Checks the ready-made trigger templates in a running world: switches worked by gesture or
 * button, zones that tell visitors apart, and the refuge that frees hostages. The scenes are
 * written inline, and the result is mostly read from the level score, to which each payment adds.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class TriggerVolumeTests
{
    /// <summary>
    /// Written without outer braces so that it can be spliced into a components map beside other
    /// entries. With oneTimeUse off, repeated firings show up in the score.
    /// </summary>
    private const string Pays = "Trigger: { actionType: AddLevelScore, audioNewVolume: 1, oneTimeUse: false }";

    [Theory]
    [InlineData("SingleTap", new[] { 0.05f }, 1)]
    [InlineData("DoubleTap", new[] { 0.05f }, 0)]
    [InlineData("DoubleTap", new[] { 0.05f, 0.05f }, 1)]
    [InlineData("DoubleTap", new[] { 0.6f, 0.05f }, 0)]
    [InlineData("LongTap", new[] { 0.2f }, 0)]
    [InlineData("LongTap", new[] { 1f }, 1)]
    public void A_switch_answers_its_gesture(string gesture, float[] presses, int firings)
    {
        using var world = Playing($$"""
            Switch: { extends: triggers/switch, position: [1, 1.4, 2],
              components: { {{Pays}}, TouchToTrigger: { touchToTriggerType: {{gesture}} } } }
            """);
        world.StepSeconds(1.1f);
        var point = Camera.Main!.WorldToScreen(world["Switch/Handle"].Transform.Position).AsVector2();
        // Start and end are the same point, so each swipe is a press held still. At 60 frames a
        // second, 0.05 seconds is 3 frames and 0.6 is 36, too long to be the first half of a
        // double tap.
        foreach (var seconds in presses)
            world.Swipe(point, point, (int)(seconds * 60));
        Assert.Equal(firings, GameStatus.levelScore);
    }

    [Fact]
    public void A_switch_is_worked_by_the_button_from_near_by_and_fires_what_is_below_it()
    {
        using var world = Playing($$"""
            Switch: { extends: triggers/switch, position: [0, 1.4, 3.5],
              children: { Pay: { extends: triggers/then, components: { {{Pays}} } } } }
            """);
        // The switch stands at 3.5: a press from 0 is too far away, and one from 2 pays. The third
        // press, from the same spot, must add nothing, although Pay itself is not limited to one
        // use.
        foreach (var (z, paid) in new[] { (0f, 0), (2f, 1), (2f, 1) })
        {
            world.Go(z);
            world.Press("Action");
            Assert.Equal(paid, GameStatus.levelScore);
        }
    }

    [Theory]
    [InlineData("passage", "", 2)]
    [InlineData("arrival", "DesuredAITrigger: { respawnPath: Den }", 1)]
    public void Volumes_tell_who_enters(string template, string settings, int firings)
    {
        using var world = Playing(Cast.Group("characters/soldier", "setAttackRange: true, attackRange: 0") + $$"""
            Stranger: { extends: characters/soldier, position: [90, 0, 90] }
            Zone: { extends: triggers/{{template}}, position: [-90, 0, 0], components: { {{Pays}}, {{settings}} } }
            """);
        world.StepSeconds(1.5f);
        // The visitors enter one after another, 2 units apart around the zone's centre at -90,
        // with four frames each to be noticed. The score tells how many of the three were
        // accepted, not which.
        foreach (var (i, visitor) in new[] { world["Stranger"], world.Get<EnemyRespawn>("Den").arr[0], Hero.Owner }.Index())
        {
            visitor.Transform.Position = new Vector3(-92 + 2 * i, 0, 0);
            world.Step(4);
        }
        Assert.Equal(firings, GameStatus.levelScore);
    }

    [Fact]
    public void A_hostage_who_follows_the_player_into_a_refuge_is_freed_and_paid_for_once()
    {
        using var world = Playing("""
            Hostage: { extends: characters/hostage, position: [0, 0, 4], rotation: 180 }
            Guard: { extends: characters/friend, position: [3, 0, 4], rotation: 180 }
            Refuge: { extends: triggers/refuge, position: [0, 0, -14], scale: [3, 1, 1],
              components: { SaveCitizen: { moveCitizenThroughBarrier: true } } }
            """);
        var hostage = world.Get<FriendlyAI>("Hostage");
        // The hostage must have noticed the player before the player moves, or it would not
        // follow. The refuge at -14 then lies on the way to -22.
        world.StepUntil(() => hostage.playerDetected);
        world.PutPlayer(new Vector3(0, 0, -22));
        world.StepUntil(() => GameStatus.levelScore > 0, 20f);
        // The payment comes while the hostage is lifted over the barrier, hence the height above 3
        // at this moment and near the ground five seconds later.
        Assert.True(hostage.Transform.Position.Y > 3f);

        world.StepSeconds(5f);
        // A score still at 250 shows that neither the rest of the lift nor the guard beside the
        // hostage brought a second payment.
        Assert.Equal((250, 2f, "Shared"), (GameStatus.levelScore, hostage.playerLostDistance, hostage.waypointsGroupName));
        Assert.True(hostage.Transform.Position.Y < 0.5f);
    }

    [Fact]
    public void A_refuge_goes_on_working_after_a_hostage_is_lost_in_the_lift()
    {
        using var world = Playing("""
            One: { extends: characters/hostage, position: [0, 0, 4], rotation: 180 }
            Two: { extends: characters/hostage, position: [2, 0, 4], rotation: 180 }
            Refuge: { extends: triggers/refuge, position: [0, 0, -10], components: { SaveCitizen: { moveCitizenThroughBarrier: true } } }
            """);
        foreach (var hostage in Find.All<FriendlyAI>())
        {
            world.StepUntil(() => hostage.playerDetected);
            hostage.Transform.Position = world["Refuge"].Transform.Position;
            world.Step(4);
            // Destroyed 4 frames after arriving, while being lifted. The second hostage must still
            // be served, so two payments of 250 make 500.
            hostage.Owner.Destroy();
            world.StepSeconds(0.3f);
        }
        Assert.Equal(500, GameStatus.levelScore);
    }
}
