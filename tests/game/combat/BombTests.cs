/*
 * Lets the real player arm and defuse bombs, and breaks the work off in various ways. Site hangs
 * the bomb under a Host 3.2 m north of him. A press of Action makes him walk there and work by
 * himself, with moved set on the way and deactivate at work. The outcome is read from the bomb's
 * type, the info text and the messages that the Host's Witness has heard, where DelayedDetonate
 * stands for the explosion.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class BombTests
{
    [Fact]
    public void The_player_walks_up_and_arms_a_spot_which_blows_up_its_host_after_the_countdown()
    {
        using var world = Site("props/bomb-spot", out var bomb);
        world.Press("Action");
        // An armed spot turns into a bomb to be defused, so the change of type marks the start of
        // the countdown.
        world.StepUntil(() => bomb.bombType == BombType.DeactivateBomb);
        Assert.InRange(Vector3.Distance(GameWorld.Hero.Transform.Position, bomb.Transform.Position), 1, 1.6f);

        // At 9.9 s the bomb must still be silent with less than a second on display. Two seconds
        // later the host must have heard exactly one detonation.
        world.StepSeconds(9.9f);
        Assert.Empty(Heard(world));
        Assert.StartsWith("Time to detonate: 0.", Info);
        world.StepSeconds(2);
        Assert.Equal(["DelayedDetonate"], Heard(world));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defused_bomb_goes_or_becomes_a_spot(bool oneTimeUse)
    {
        using var world = Site("props/bomb", out var bomb, $"timeToDetonate: 8, oneTimeUse: {(oneTimeUse ? "true" : "false")}");
        world.Press("Action");
        world.StepUntil(() => Info == "Bomb deactivated");
        // This wait is as long as the whole countdown, so a bomb that still ticked after being
        // defused would be heard.
        world.StepSeconds(8);
        Assert.Empty(Heard(world));
        // A bomb for one use is gone, and Exists keeps its type from being read. Otherwise it must
        // have turned back into a spot.
        Assert.Equal(!oneTimeUse, bomb.Exists() && bomb.bombType == BombType.ActivateBomb);
    }

    [Fact]
    public void A_bomb_that_goes_off_under_the_players_hands_is_never_defused()
    {
        // Three seconds are too few to walk up and finish, so the bomb goes off during the work.
        using var world = Site("props/bomb", out var bomb, "timeToDetonate: 3");
        world.Press("Action");
        world.StepUntil(() => Heard(world).Count == 1);
        world.Press("Action");
        Assert.False(world.TryStepUntil(() => Info == "Bomb deactivated" || !bomb.Exists(), 10));
    }

    [Fact]
    public void A_bomb_that_vanishes_while_the_player_walks_to_it_lets_him_go()
    {
        using var world = Site("props/bomb", out var bomb);
        // Walking to a bomb turns the head towards it, so the former target is noted first and
        // must be back afterwards.
        var gaze = GameWorld.Hero.headLookControl!.targetTransform;
        world.Press("Action");
        Assert.True(GameWorld.Hero.tpsAnim!.moved);

        // The charge is a child of the host and vanishes with it.
        world["Host"].Destroy();
        world.Step(2);
        Assert.False(GameWorld.Hero.tpsAnim.moved);
        Assert.Same(gaze, GameWorld.Hero.headLookControl.targetTransform);
    }

    [Theory]
    [InlineData("dies on the way")]
    [InlineData("dies at work")]
    [InlineData("is taken away at work")]
    public void A_player_who_leaves_a_bomb_unfinished_comes_back_armed_to_a_live_one_and_can_defuse_it(string what)
    {
        // Sixty seconds outlast all the waits below, which come to about 41 at most, so an
        // explosion cannot be blamed on the clock.
        using var world = Site("props/bomb", out var bomb, "timeToDetonate: 60");
        var (hero, body) = (GameWorld.Hero, GameWorld.Hero.tpsAnim!);
        world.Press("Action");
        world.StepUntil(() => what == "dies on the way" ? body.moved : body.deactivate, 3);
        world.StepSeconds(what == "dies on the way" ? 0.1f : 1);
        if (what == "is taken away at work")
            GameWorld.Level.TeleportPlayerWithControl(new(0, 0, -6));
        else
            hero.ApplyDamage(new DamageInfo(500, Vector3.UnitZ, DamageType.Bullet, heavyDamage: false, fromWhom: null));
        // After the teleport the player is not dead and this ends at once. After a death it waits
        // for him to come back.
        world.StepUntil(() => !hero.isDead, 20);
        world.StepSeconds(6);

        Assert.True(bomb.Exists() && bomb.bombType == BombType.DeactivateBomb);
        // Any of these left set would mean that he is still walking or working, in the rules or in
        // the animator.
        Assert.False(body.moved || body.deactivate || body.avatar.GetFlag("deactivateBomb"));
        Assert.Equal(2, hero.currentWeapon);
        world.PutPlayer(Vector3.Zero);
        world.Press("Action");
        world.StepUntil(() => Info == "Bomb deactivated", 10);
        Assert.Empty(Heard(world));
    }

    [Fact]
    public void Keys_pressed_in_a_pause_neither_start_work_on_a_bomb_nor_change_the_view_or_the_laser()
    {
        using var world = Site("props/bomb", out _, "timeToDetonate: 60");
        var (hero, beam) = (GameWorld.Hero, GameWorld.Hero.CurrentGun!.lasersight!.Get<LineVisual>()!);
        LevelStatus.pauseMenu!.PauseGame();
        world.Step(2);
        foreach (var button in (string[])["Action", "Camera", "IronSight"])
        {
            world.Press(button);
            world.Step(2);
        }
        world.Press(Key.N);
        world.Step(2);
        LevelStatus.pauseMenu.UnPauseGame();
        // Time runs again for a second, so that a key remembered from the pause would show its
        // effect.
        world.StepSeconds(1);
        Assert.False(hero.tpsAnim!.moved || hero.tpsAnim.deactivate || beam.Enabled || TPSCamera.ironSight);
        Assert.True(hero.tpsCam!.startThirdPerson);
    }

    [Fact]
    public void A_tripwire_behind_a_wall_cannot_be_defused_and_goes_off_when_crossed()
    {
        using var world = Site("props/tripwire", out _, objects: Range.Slab("Wall", "Concrete", 1.5f));
        world.Press("Action");
        Assert.False(GameWorld.Hero.tpsAnim!.moved);

        // This puts him beyond the host at z = 3.2, and the damage must follow within a second.
        world.PutPlayer(new(0, 0, 5));
        world.StepUntil(() => GameWorld.Hero.playerHealth.hitPoints < 90, 1);
    }

    private static string Info => GameWorld.Hero.playerGUI.infoTextGUI!.text;

    private static List<string> Heard(TestWorld world) => world.Get<Witness>("Host").Heard;

    /// <summary>
    /// The extra objects are put directly in front of the Host entry, so their text has to end with
    /// a line break.
    /// </summary>
    private static TestWorld Site(string template, out Bomb bomb, string fields = "", string objects = "")
    {
        var world = GameWorld.Playing(objects + $$"""
            Host:
              position: [0, 0.8, 3.2]
              components: { Witness: {} }
              children:
                Charge: { extends: {{template}}, components: { Bomb: { {{fields}} } } }
            """);
        world.StepSeconds(0.5f);
        bomb = world.Get<Bomb>("Host/Charge");
        return world;
    }
}
