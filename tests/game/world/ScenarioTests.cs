/*
 * Plays through longer pieces of the game: sleeping, the ending, a siege, a group goal, and toys
 * that turn into balls and back. Worlds come either from a plain level or from InQuest, which also
 * starts a quest and waits for its scene. The tests place the player or the camera, wait for
 * visible turning points with StepUntil, and then compare shared state such as LevelStatus, Game
 * and Hero. Several waits depend on the one before, so they cannot be reordered.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class ScenarioTests
{
    private const string Bed = "Bed: { extends: world/bed, position: [10, 0, 0], rotation: 90 }";

    private static MobileSkySystem Sky => LevelStatus.skySystem!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_night_in_bed_heals_saves_and_ends_in_the_morning_in_the_same_view(bool thirdPerson)
    {
        using var world = InQuest(Bed);
        Game.Run(Game.QuestCompleted());
        // Time is a fraction of a day: 0.95 is 22:48, late enough to sleep.
        Sky.SetTime(0.95f);
        Hero.playerHealth.hitPoints = 30;
        Hero.playerHealth.infected = true;
        Hero.tpsCam!.startThirdPerson = thirdPerson;
        world.PutPlayer(new Vector3(10, 0, 2.1f));
        world.StepSeconds(1.1f);
        world.Press("Action");
        world.Step(5);
        world.Screen.Click("Ok");

        // The three waits follow the night in order: player and HUD vanish, the clock shows 07:59,
        // and the view may be switched again. Only after the last are the results settled.
        world.StepUntil(() => Hero.hidePlayer && Player.HudHidden);
        world.StepUntil(() => world.Screen.Sees("07:59"));
        world.StepUntil(() => Hero.tpsCam.switchViews);
        Assert.Equal((2, 100f, false), (Sky.day, Hero.playerHealth.hitPoints, Hero.playerHealth.infected));
        Assert.Equal((false, false, thirdPerson), (Hero.hidePlayer, Player.HudHidden, Hero.tpsCam.startThirdPerson));
        // The key is found by its ending, since its beginning is not fixed here. The saved 0.334
        // is about 08:01, with a tolerance of roughly three minutes.
        Assert.Contains(
            KeyValueStore.Keys,
            key => key.EndsWith("time", StringComparison.Ordinal) && MathF.Abs(KeyValueStore.GetFloat(key) - 0.334f) < 0.002f);
        // The marker and the fade must not outlast the night.
        Assert.False(world["Marker"].Active || Find.Named("fade").Exists());
    }

    /// <summary>
    /// By day no dialog opens at all. In a fight the refusal appears even with useDialog false, and
    /// only an empty list of texts silences it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, "", null)]
    [InlineData(0.9f, true, "", "You cannot sleep with enemies nearby")]
    [InlineData(0.9f, true, "useDialog: false", "You cannot sleep with enemies nearby")]
    [InlineData(0.9f, true, "useDialog: false, enemyText: []", null)]
    public void Nobody_sleeps_by_day_or_in_a_fight(float time, bool fight, string settings, string? refusal)
    {
        using var world = Playing($"Bed: {{ extends: world/bed, position: [10, 0, 0], components: {{ GoSleep: {{ {settings} }} }} }}");
        Sky.SetTime(time);
        Stage.SetFight(fight);
        world.PutPlayer(new Vector3(11.15f, 0, 0));
        Assert.True(refusal is null ? !LevelStatus.pauseMenu!.showDialog : world.Screen.Sees(refusal));
        world.Press("Action");
        world.StepSeconds(3);
        // Whatever was shown, the action key must not start the night: the player stays visible
        // and the day does not advance.
        Assert.False(Hero.hidePlayer || Sky.day > 1);
    }

    [Fact]
    public void Pausing_does_not_cut_the_ending_short()
    {
        using var world = InQuest(inQuest: "Ending: { extends: world/ending, position: [10, 0, 0], rotation: 90 }");
        world.Get<FinalSceneScript>("Ending").playerCameraFrame = null;
        world.PutPlayer(new Vector3(10, 0, 0));
        world.Press("Cancel");
        // These are frames, not seconds: they run while the clock stands still, and the ending
        // must not take the halted scene for a finished one.
        world.Step(30);
        Assert.Equal((0f, QuestState.Activated), (Clock.Scale, Game.CurrentQuest!.questState));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ending_plays_completes_its_quest_once_whether_music_or_camera_ends_first_and_gives_the_view_back(bool cameraFirst)
    {
        using var world = InQuest(inQuest: "Ending: { extends: world/ending, position: [10, 0, 0], rotation: 90 }");
        var (script, music) = (world.Get<FinalSceneScript>("Ending"), world.Get<SoundSource>("Ending"));
        Hero.playerHealth.hitPoints = 30;
        GameStatus.questScore = 100;
        script.endlessAiZone = 3;
        // The same flag also picks the starting view, so both views are covered without further
        // rows.
        Hero.tpsCam!.startThirdPerson = cameraFirst;
        world.PutPlayer(new Vector3(10, 0, 0));
        // Slow motion is the sign that the ending has begun. The music must keep a pitch of 1 in
        // spite of it.
        world.StepUntil(() => Clock.Scale < 0.5f);
        Assert.Equal((100f, 4, true, 1f), (Hero.playerHealth.hitPoints, Hero.currentWeapon, Player.HudHidden, music.Pitch));
        // While it plays, the ending forces the first-person view and forbids switching.
        Assert.False(Hero.tpsCam.startThirdPerson || Hero.tpsCam.switchViews);

        world.StepUntil(() => LevelStatus.currCamera == script.afterfadeCamera, 20);
        Assert.True(world["After"].Active && !world["Before"].Active && Maths.Near(Hero.Transform.Position, script.endlessPos!.Position));
        if (!cameraFirst)
            music.Time = music.Clip!.Length - Level.levelCompleteTime - 1;
        world.StepUntil(() => Game.CurrentQuest!.questState == QuestState.Done, cameraFirst ? 25 : 2);

        // A further minute gives the slower of the two endings time to arrive. A second completion
        // would show as a count of 2 or a score of 200.
        world.StepSeconds(60);
        Assert.Equal((1, 100, 3, 1f), (Game.completedQuestsCounter, GameStatus.levelScore, LevelStatus.aiZone, Clock.Scale));
        // The camera must outlive the quest's scene, which is unloaded by now.
        Assert.True(script.afterfadeCamera.Exists() && Scenes.Named("Errand") is null);
        // The view from before the ending comes back, and switching is allowed again.
        Assert.Equal((cameraFirst, true), (Hero.tpsCam.startThirdPerson, Hero.tpsCam.switchViews));
    }

    /// <summary>Reached at its mark without passing its start, the ending never took the view and leaves it as it was.</summary>
    [Fact]
    public void An_ending_that_never_took_the_view_leaves_it_as_chosen()
    {
        using var world = InQuest(inQuest: "Ending: { extends: world/ending, position: [10, 0, 0], rotation: 90 }");
        var script = world.Get<FinalSceneScript>("Ending");
        Hero.tpsCam!.startThirdPerson = false;
        world.PutPlayer(script.Transform.Descendant("Mark")!.Position);
        // Reaching the after-fade camera proves that the ending did run, so the unchanged view is
        // not just the result of nothing happening.
        world.StepUntil(() => LevelStatus.currCamera == script.afterfadeCamera, 20);
        world.StepUntil(() => Game.CurrentQuest!.questState == QuestState.Done, 25);
        Assert.Equal((false, true), (Hero.tpsCam.startThirdPerson, Hero.tpsCam.switchViews));
    }

    [Fact]
    public void A_siege_holds_the_zone_while_the_player_is_there_until_it_is_called_off()
    {
        using var world = Stage.With("""
            North: {}
            South: {}
            Base:
              extends: world/siege
              position: [200, 0, 0]
              components: { BaseSeige: { maxLevelEnemies: 9, randomObjects: [North, South] } }
            """);
        var siege = world.Get<BaseSeige>("Base");
        (int, int) From(float place)
        {
            world.LookFrom(place);
            return (LevelStatus.aiZone, Level.maxEnemiesOnLevel);
        }

        // At 0.995, shortly before midnight, the siege has not begun even at the base; at 0.04,
        // about 00:58, it has.
        Sky.time = 0.995f;
        Assert.Equal([(1, 0), (1, 0)], [From(0), From(200)]);
        Sky.time = 0.04f;
        // Zone 2 and the cap of 9 hold only while the camera is at the base. Leaving restores 1
        // and 0, and coming back sets them again.
        Assert.Equal([(2, 9), (1, 0), (2, 9)], [From(200), From(0), From(200)]);
        // Unequal states mean that exactly one of the two random objects was chosen.
        Assert.True(world["North"].Active != world["South"].Active && world["Alarm"].Active);

        Sky.SetTime(0.5f);
        siege.Send("StopAttack");
        Assert.Equal((1, 0), From(200));
        Assert.False(world["North"].Active || world["South"].Active || world["Alarm"].Active);
        // After being called off at noon, the siege's time lies 0.0125 to 0.0251 of a day later,
        // which is 18 to 36 minutes.
        Assert.InRange(siege.time, 0.5125f, 0.5251f);
    }

    [Fact]
    public void The_goal_is_reached_when_the_whole_group_has_come_and_is_low_enough()
    {
        // The herd is in the level and the goal in the quest's scene, so the path has to be found
        // across scenes. "Nowhere" matches nothing and must not block the goal.
        using var world = InQuest(
            """
            Herd:
              extends: spawners/group
              position: [30, 0, 0]
              components: { EnemyRespawn: { randomEnemy: { 0: { enemyPrefab: [creatures/dog] } } } }
            """,
            "Pit: { position: [0, -1, 0], components: { AllEnemiesBelowLevel: { respawnPaths: [Nowhere, Herd] } } }");
        world.StepUntil(() => Find.First<AnimalAI>().Exists());
        world.StepSeconds(1);
        // The dogs have come but stand above the pit's height of -1, so the quest must still be
        // open.
        Assert.True(Game.IsAnyQuestActive());
        // Raising the pit to 3 puts the group below it without moving an animal.
        world["Pit"].Transform.Position = new Vector3(0, 3, 0);
        world.StepUntil(() => Game.completedQuestsCounter == 1, 1);
    }

    [Fact]
    public void A_shot_from_the_toy_gun_hatches_near_where_it_falls()
    {
        using var world = Playing();
        Hero.weapons[9].hasWeapon = true;
        Hero.SelectWeapon(9, selectPrimary: true, holster: false);
        // The weapon needs time to come up before it can fire.
        world.StepSeconds(2);
        world.Hold("Fire1");
        world.StepUntil(() => Find.First<BulletToAI>().Exists(), 3);
        // Fire is released once a ball is in the air, so that the wait is for hatching and not for
        // more shots.
        world.Release("Fire1");
        world.StepUntil(() => Find.First<AIToBullet>().Exists(), 8);
        // The distance is measured from the world's origin. At least 3 shows that the ball flew
        // before it hatched.
        Assert.InRange(Find.First<AIToBullet>()!.Transform.Position.Length(), 3, 35);
    }

    [Fact]
    public void Pooled_toys_and_balls_turn_into_each_other_again_and_again_under_the_friend_cap()
    {
        // Each pool holds one object, so the rounds must reuse what earlier ones put back. The cap
        // of one friend would block the next toy if a count were not returned.
        using var world = Playing("""
            Level: { components: { LevelStatus: { maxFriendsOnLevel: 1 } } }
            Pool: { components: { Spawner: { caches: [{ prefab: world/toy, cacheSize: 1 }, { prefab: world/toy-ball, cacheSize: 1 }] } } }
            Ball: { extends: world/toy-ball, position: [10, 0.2, 0] }
            """);
        Hero.weapons[9].hasWeapon = true;
        Stage.SetFight(true);
        for (var round = 0; round < 3; round++)
        {
            world.StepUntil(() => Find.First<AIToBullet>().Exists(), 5);
            var toy = Find.First<AIToBullet>()!;
            // A toy counts as one friend at scale 0.55, a ball as none at scale 1. If the scale
            // were not reset on reuse, it would shrink further, to about 0.3 in the second round.
            Assert.Equal((1, 0.55f), (LevelStatus.friendAliveCount, toy.Transform.LocalScale.X));

            // A distance of 100 makes the toy count as near enough to the player to turn back into
            // a ball at once.
            toy.minDistToPlayer = 100;
            world.StepUntil(() => !toy.Owner.Active, 2);
            var ball = Find.First<BulletToAI>()!;
            Assert.Equal((0, 1f), (LevelStatus.friendAliveCount, ball.Transform.LocalScale.X));
            // The ball returns to the first one's place, so that each round starts alike.
            ball.Transform.Position = new Vector3(10, 0.2f, 0);
        }
    }

    [Fact]
    public void Toys_and_balls_can_be_pooled_and_used_in_a_level_without_a_player()
    {
        using var world = Bare(Range.Pool("world/toy") + "Ball: { extends: world/toy-ball, position: [10, 0.2, 0] }");
        var toy = world.Spawn("world/toy", Vector3.Zero);
        // The toy is switched on by hand, so its update has to cope with there being no player.
        // Both objects must remain as they are.
        toy.Get<AIToBullet>()!.on = true;
        world.StepSeconds(3);
        Assert.True(toy.Active && world["Ball"].Active);
    }

    [Fact]
    public void A_killed_toy_gives_its_place_to_a_waiting_ball()
    {
        // Second stays inactive until First has hatched, which settles who takes the only place.
        using var world = Playing("""
            Level: { components: { LevelStatus: { maxFriendsOnLevel: 1 } } }
            First: { extends: world/toy-ball, position: [10, 0.2, 0] }
            Second: { extends: world/toy-ball, position: [-10, 0.2, 0], active: false }
            """);
        world.StepUntil(() => Find.First<AIToBullet>().Exists(), 5);
        var (toy, second) = (Find.First<AIToBullet>()!, world["Second"]);
        second.Active = true;
        // Three seconds are enough for a ball to hatch if it could, so its survival shows that the
        // cap holds it back.
        world.StepSeconds(3);
        Assert.True(second.Exists());

        toy.Send("ApplyDamage", new DamageInfo(1000, Vector3.UnitZ, DamageType.Bullet, heavyDamage: false, null));
        world.StepUntil(() => !second.Exists());
        // The dead toy is taken off and the new one added. A total of 2 or 0 would mean that one
        // of these steps was missed or done twice.
        Assert.Equal(1, LevelStatus.friendAliveCount);
    }

    /// <summary>A level of the quest campaign, in which the quest "Errand" has begun.</summary>
    private static TestWorld InQuest(string inLevel = "", string inQuest = "Nothing: {}")
    {
        // The level is entered before the quest is activated, and the quest's scene must be loaded
        // before the world is returned, because the tests look up its objects by name straight
        // away.
        var world = Launch(
            "arcadeMode: false\nlevels: [{ level: Isle, quests: [{ level: Errand }] }]",
            LevelFile("Isle", inLevel),
            TestWorld.SceneFile("Errand", inQuest)).Enter("Isle");
        Game.Run(Game.QuestActivated(0, null));
        world.StepUntil(() => Scenes.Named("Errand") is not null);
        return world.Await("Isle");
    }
}
