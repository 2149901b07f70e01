/*
 * Plays small levels written as text to check how a level is won, lost, interrupted or left.
 * LevelWith puts the rules under test into a LevelStatus beside an exit, a gate, a goal and a
 * camera; tests that need other scenery call Playing themselves. A test then changes the state of
 * the game, hero or level and steps the world until a text, an object or a scene shows the
 * outcome.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public class LevelRulesTests
{
    /// <summary>
    /// The exit, the lock and the portal all have their volumes round this place, and the origin
    /// lies outside them, so moving between the two enters and leaves a volume.
    /// </summary>
    private static readonly Vector3 AtExit = new(20, 0, 0);

    /// <summary>
    /// The rules land inside a braced mapping on a single line, so line breaks in them are turned
    /// into spaces first.
    /// </summary>
    private static TestWorld LevelWith(string rules) => Playing($$"""
        Level: { components: { LevelStatus: { {{rules.ReplaceLineEndings(" ")}} } } }
        Exit: { position: [20, 1, 0], components: { BoxVolume: { isTrigger: true, size: [2, 2, 2] }, LevelCompleted: {} } }
        Gate: {}
        Gateway: {}
        Goal: {}
        Target: {}
        Watcher: { position: [0, 9, 0], tag: MainCamera, components: { Camera: {} } }
        """);

    [Fact]
    public void Skipping_the_closing_shot_while_paused_does_not_turn_a_won_level_into_a_lost_game()
    {
        using var world = LevelWith("levelCompleteCamera: Watcher");
        // The closing shot has to be running before the pause, and the key goes down while paused.
        // The five frames let the paused game react to it before Continue is clicked.
        Level.Run(Level.LevelCompleted());
        LevelStatus.pauseMenu!.PauseGame();
        world.World.Input.SetKey(KeyNames.Find("return"), true);
        world.Step(5);
        world.Screen.Click("Continue");
        world.Await("Score");
    }

    [Fact]
    public void The_exit_names_the_first_unmet_condition_until_all_are_met()
    {
        using var world = LevelWith("""
            needToKillAllEnemies: true, needToFindAllItems: true, needToOpenAllDoors: true, needToCompleteQuests: true,
            needToDestroyObjects: true, enemiesOnLevel: 2, itemsNeeded: 1, objectsToDestroy: [Target], exitGateway: Gateway, levelGoal: Goal
            """);
        (string Text, Action Meet)[] conditions =
        [
            ("Not all enemies were killed yet", () => GameStatus.enemiesKilled = 3),
            ("Not all items were found yet", () => GameStatus.itemsFound = 1),
            ("Not all doors were opened yet", () => Hero.firstKeyUsed = Hero.secondKeyUsed = Hero.thirdKeyUsed = true),
            ("Not all quests were completed yet", () => LevelStatus.questsCompleted = true),
            ("Not all required objects were destroyed yet", () => world["Target"].Destroy()),
        ];
        foreach (var (text, meet) in conditions)
        {
            world.PutPlayer(AtExit);
            world.StepUntil(() => world.Screen.Sees(text));
            Assert.False(world["Goal"].Active);
            meet();
            // Takes the player out of the volume, so that the next pass enters it anew and gets a
            // fresh message.
            world.PutPlayer(Vector3.Zero);
        }
        // The player is back at the origin here, so the goal appears and the gateway goes without
        // another visit to the exit.
        Assert.True(world["Goal"].Active && !world["Gateway"].Active);
        world.PutPlayer(AtExit);
        world.Await("Score");
        Assert.True(world.Screen.Sees("Total Enemies Killed: 3"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_gate_opens_at_exactly_its_count_under_a_camera_that_a_key_cuts_short(int kills, bool opens)
    {
        // The item stays unfound, so the gate is seen to depend on the kills alone. Its camera
        // would hold for 60 seconds, and only about one passes before the key is pressed, so the
        // key must be what ends it.
        using var world = LevelWith("""
            needToFindAllItems: true, itemsNeeded: 1, enemiesOnLevel: 2,
            gate: { gateType: AllEnemiesKilled, gateObject: Gate, gateCamera: Watcher, gateTime: 60 }
            """);
        var own = LevelStatus.currCamera;
        GameStatus.enemiesKilled = kills;
        world.StepSeconds(1f);
        Assert.Equal((opens, opens), (!world["Gate"].Active, LevelStatus.currCamera == world["Watcher"].Transform));
        world.Press("Action");
        world.Step();
        // Holds for both rows: with three kills the view never left the player's own camera.
        Assert.Same(own, LevelStatus.currCamera);
    }

    [Fact]
    public void Reaching_the_score_completes_the_level_once_and_the_run_ends_with_a_high_score()
    {
        using var world = LevelWith("scoreNeeded: 100, useLevelGoal: false");
        Level.LevelScore(100, true);
        // Comes after the level is already won. If it counted, the total would be 105, and a
        // second completion would show in the number stored under the scene's name.
        Level.LevelScore(5, true);
        world.Await("Score");
        Assert.Equal((100, 1), (GameStatus.totalScore, KeyValueStore.GetInt(TestWorld.SceneName)));

        world.Press(Key.Space);
        world.Await("GameOver");
        Assert.True(world.Screen.Sees("Your New High Score: 100"));
        world.Press(Key.Space);
        world.Await("StartMenu");
        Assert.Equal((100, 1), (KeyValueStore.GetInt("rec"), KeyValueStore.GetInt("endlessCounter")));
    }

    [Fact]
    public void Going_on_from_the_score_and_the_game_over_takes_their_panels_away_with_their_lines()
    {
        using var world = LevelWith("scoreNeeded: 100, useLevelGoal: false");
        Level.LevelScore(100, true);
        foreach (var (page, line, next) in new[]
            { ("Score", "Total Score: 100", "GameOver"), ("GameOver", "Your New High Score: 100", "StartMenu") })
        {
            world.Await(page);
            // The picture is noted before the key is pressed, since the page takes its panel away
            // afterwards.
            var panel = world["Page/Panel"].Get<HudImage>()!.picture!;
            Assert.True(world.Screen.Sees(panel) && world.Screen.Sees(line), page);
            world.Press(Key.Space);
            // The page's scene must still be the active one, which shows that the panel and the
            // line went by the key and not with the scene.
            Assert.True(Scenes.Active.Name == page && !world.Screen.Sees(panel) && !world.Screen.Sees(line), page);
            world.Await(next);
        }
    }

    [Fact]
    public void The_game_is_lost_only_beyond_the_negative_limit()
    {
        using var world = LevelWith("negativeScore: { negativeScoreNeeded: -2 }");
        // Exactly at the limit of -2 the game goes on, even after ten seconds; the next point lost
        // makes -3 and ends it.
        Level.LevelScore(-2, true);
        world.StepSeconds(10f);
        Assert.False(LevelStatus.pauseMenu!.gameOver);
        Level.LevelScore(-1, true);
        world.StepUntil(() => LevelStatus.pauseMenu.gameOver);
    }

    /// <summary>
    /// Both intros last two seconds: the camera by introTime, the film because its one frame at 0.5
    /// frames per second takes that long. The checks fall at 1.5 and 2.1 seconds, just either side
    /// of the end.
    /// </summary>
    [Theory]
    [InlineData("introType: IntroCamera, introCamera: Watcher, introTime: 2")]
    [InlineData("introType: IntroMovie, vplayer: Screen")]
    public void An_intro_runs_its_time_and_gives_the_player_back(string intro)
    {
        using var world = Playing($$"""
            Level: { components: { LevelStatus: { intro: { hidePlayer: true, {{intro}} } } } }
            Watcher: { active: false, components: { Camera: {} } }
            Screen: { components: { MoviePlayer: { frames: [pictures/gui/fades/day.png], framesPerSecond: 0.5, playOnActivation: false } } }
            """);
        world.StepSeconds(1.5f);
        Assert.True(LevelStatus.introIsPlaying && Hero.hidePlayer);
        world.StepSeconds(0.6f);
        Assert.False(LevelStatus.introIsPlaying || Hero.hidePlayer || LevelStatus.pauseMenu!.hideGUI);
        Assert.Same(Hero.camTransform, LevelStatus.currCamera);
    }

    [Fact]
    public void A_key_door_asks_for_its_card_and_then_opens()
    {
        using var world = Playing("""
            Door: {}
            Lock:
              position: [20, 1, 0]
              components: { BoxVolume: { isTrigger: true }, KeyOpensDoor: { keyType: SecondKey, doorObject: Door, hideDoorOnAction: true } }
            """);
        world.PutPlayer(AtExit);
        world.StepUntil(() => world.Screen.Sees("Yellow access card required"));
        // The card is handed over while the player is away, so the door opens on a new entry into
        // the volume.
        world.PutPlayer(Vector3.Zero);
        Hero.hasSecondKey = true;
        world.PutPlayer(AtExit);
        world.StepUntil(() => !world["Door"].Active, 1f);
        Assert.True(Hero.secondKeyUsed);
    }

    [Fact]
    public void Standing_in_the_ground_volume_when_the_level_is_left_is_not_carried_into_the_next()
    {
        using var world = Playing(
            "Ground: { components: { BoxVolume: { isTrigger: true, size: [4, 4, 4] }, NavmeshColliderTrigger: {} } }",
            TestWorld.SceneFile("Plain", "Level: { components: { LevelStatus: {} } }"));
        // The player starts inside the volume, which covers the origin. The flag is static and
        // outlives the scene, so it stays set unless changing level clears it.
        world.StepUntil(() => LevelStatus.isPlayerInsideGroundTrigger);
        Game.LoadLevelWithProgress("Plain", null);
        world.Await("Plain");
        Assert.False(LevelStatus.isPlayerInsideGroundTrigger);
    }

    [Fact]
    public void A_portal_moves_the_player_into_another_scene_and_its_surroundings()
    {
        using var world = Playing(
            """
            Arrival: { position: [-50, 0, 0], rotation: 90 }
            Route: { active: false }
            Portal:
              position: [20, 1, 0]
              components:
                BoxVolume: { isTrigger: true }
                Portal:
                  pathsToActivate: [Route]
                  destinations: [{ levelToLoad: Cave, teleportPos: [Arrival], aiZone: 3, caves: true, waterLevel: -7 }]
            """,
            TestWorld.SceneFile("Cave", "Stalactite: { components: { AdditionalLevelStatus: { levelNameToShow: The Deep } } }"));
        world.PutPlayer(AtExit);
        // Leaves time for the whole passage, as the last check wants the player visible and in
        // control again.
        world.StepSeconds(2f);
        Assert.Equal(-50f, Hero.Transform.Position.X, 0.1f);
        Assert.Equal(90f, Hero.Transform.Angles.Y, 1f);
        // The zone, caves and water level come from the destination, while the name comes from the
        // AdditionalLevelStatus in the scene that was entered.
        Assert.Equal((new ZoneContext(3, false, true, -7f), "The Deep"), (ZoneContext.Current, GameStatus.currentLevelName));
        Assert.True(world["Route"].Active && !Hero.hidePlayer && !Hero.tpsAnim!.cantControl);
    }
}
