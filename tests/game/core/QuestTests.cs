/*
 * Plays quests from giver to reward in the level Isle and checks their states, saves, scenes,
 * music and player. The constructor launches a world and enters Isle, so a test starts inside the
 * level, and Play then brings in a quest by its index. Resume stands for a relaunch: it closes the
 * world, starts another on the same folder and enters Isle with the saved indices. Game,
 * GameStatus, LevelStatus and Hero are shared static state, so a reference taken before Resume
 * belongs to the world that was closed.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class QuestTests : IDisposable
{
    /// <summary>
    /// The order matters, because tests name quests by index: Hunt is 0, Stroll 1 and Swap 2 in
    /// Isle, while Encore is 0 in Beyond. A quest inserted between them would shift those numbers.
    /// </summary>
    private const string Settings = """
        arcadeMode: false
        levels:
          - level: Isle
            additionalLevel: Village
            quests:
              - { level: Hunt, isMandatory: true }
              - { level: Stroll, isMandatory: true, activateNext: true }
              - { level: Swap, isMandatory: true, additionalLevel: Mine }
          - { level: Beyond, quests: [{ level: Encore }] }
        """;

    /// <summary>
    /// These match the trigger volumes set up in Start: the Giver stands at x 20 and Stroll's
    /// finish at x -20, so putting the player there sets them off.
    /// </summary>
    private static readonly Vector3 AtGiver = new(20, 0, 0), AtFinish = new(-20, 0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-quests").FullName;
    private TestWorld world;

    public QuestTests() => world = Start().Enter("Isle");

    public void Dispose()
    {
        // The world has the folder as its data folder, so it is closed before the folder is
        // deleted.
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("health", "You need at least 50 hitpoints to start the quest")]
    [InlineData("infection", "You are infected! Heal yourself to start the quest")]
    [InlineData("night", "Return here between 18:00 and 06:00")]
    [InlineData("squad", "You need 2 recruits to start the quest")]
    public void The_giver_says_what_is_lacking(string lack, string text)
    {
        var giver = world.Get<Quest>("Giver");
        Hero.playerHealth.hitPoints = lack == "health" ? 20f : 100f;
        Hero.playerHealth.infected = lack == "infection";
        giver.requiredRecruits = lack == "squad" ? 2 : 0;
        // Times are fractions of a day, so 0.5 is noon. The night case allows 0.75 to 0.25, which
        // is 18:00 to 06:00 across midnight, and noon falls outside it.
        LevelStatus.skySystem!.SetTime(0.5f);
        if (lack == "night")
            (giver.requiredMinTime, giver.requiredMaxTime) = (0.75f, 0.25f);

        world.PutPlayer(AtGiver);
        world.StepUntil(() => world.Screen.Sees(text));
        Assert.False(Game.IsAnyQuestActive());
    }

    [Fact]
    public void A_quest_counts_from_its_start_is_handed_in_and_pays_once()
    {
        // Twelve kills before the quest must not count. Hunt asks for 5, so a total of 16 is only
        // 4 since the start and leaves it active, while 17 completes it.
        GameStatus.enemiesKilled = 12;
        world.PutPlayer(AtGiver);
        // Moving off the giver makes the later return a new entry into its trigger, which is what
        // hands the quest in.
        world.Await("Isle").PutPlayer(Vector3.Zero);
        GameStatus.enemiesKilled = 16;
        world.StepSeconds(1f);
        Assert.Equal(QuestState.Activated, Game.CurrentQuest!.questState);
        GameStatus.enemiesKilled = 17;
        world.StepUntil(() => Game.CurrentQuest.questState == QuestState.Completed, 1f);

        world.PutPlayer(AtGiver);
        world.Await("Isle");
        Assert.Equal((300, 3, 1), (GameStatus.levelScore, KeyValueStore.GetInt("Hunt"), KeyValueStore.GetInt("Huntnumber")));
        Assert.False(Find.Named("Giver").Exists() || Scenes.Named("Hunt") is not null);

        // Completing again must leave the score at 300, since the reward has already been paid.
        Game.Run(Game.QuestCompleted());
        Assert.Equal(300, GameStatus.levelScore);
    }

    [Fact]
    public void A_quest_saved_with_its_goals_met_comes_back_ready_to_hand_in()
    {
        world.PutPlayer(AtGiver);
        world.Await("Isle").PutPlayer(Vector3.Zero);
        GameStatus.enemiesKilled += 5;
        world.StepUntil(() => Game.CurrentQuest!.questState == QuestState.Completed, 1f);
        // Saves without the check that can refuse, so the relaunch below finds Hunt with its goals
        // met but not yet handed in.
        Assert.True(Game.SetCurrKeys(check: false));

        Resume();
        world.StepUntil(() => LevelStatus.questStatus.Exists());
        world.Step(2);
        Assert.Equal((QuestState.Completed, true), (Game.CurrentQuest!.questState, LevelStatus.questStatus!.questGoal!.ActiveInScene));
        world.PutPlayer(AtGiver);
        world.Await("Isle");
        Assert.Equal(3, KeyValueStore.GetInt("Hunt"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jingle_silences_the_music_and_after_the_last_mandatory_quest_the_music_stays_silent(bool isLast)
    {
        var music = Find.First<BackgroundMusic>()!;
        Play(0);
        // Leaves the count one short of the total, so the completion below is the last mandatory
        // one.
        if (isLast)
            Game.mandatoryCompleted = Game.mandatoryQuests - 1;
        Game.Run(Game.QuestCompleted());
        Assert.True(music.pause);

        world.StepSeconds(1.5f);
        Assert.Equal((!isLast, isLast), (world.Screen.Sees("Quest completed"), LevelStatus.questsCompleted));
        // Together with the 1.5 seconds above, this runs past the end of the jingle, when the
        // music comes back unless the level's quests are all done.
        world.StepSeconds(Game.questCompletedSound!.Length);
        Assert.Equal(isLast, music.pause);
    }

    [Fact]
    public void A_giver_that_leaves_at_once_still_brings_its_quest_in()
    {
        var (giver, camp) = (world.Get<Quest>("Giver"), SceneObject.Create("Camp"));
        camp.Active = false;
        // The giver is gone by the time the camp is active, so bringing the camp in must not
        // depend on the giver living on.
        giver.finishQuest = false;
        giver.questToActivate = camp;
        world.PutPlayer(AtGiver);
        world.StepUntil(() => camp.Active);
        Assert.False(giver.Exists());
    }

    [Fact]
    public void A_second_character_plays_a_quest_across_a_relaunch_and_the_finished_level_stays_open()
    {
        Play(0);
        Game.Run(Game.QuestCompleted());
        Play(1);
        // An unusual number of lives marks the first character, so that the check after Swap shows
        // its own state came back.
        Hero.playerHealth.lives = 8;
        // Reaching the finish of Stroll, which has activateNext set, brings in Swap, and Swap
        // hands control to Second.
        world.PutPlayer(AtFinish);
        world.StepUntil(() => Hero.Name == "Second");

        Resume();
        world.StepUntil(() => Hero.Name == "Second");
        // The zone 5 and the area Mine come from Swap's alternatePlayer settings. The area to go
        // back to, Village, is kept beside them and must survive the relaunch, because completing
        // the quest restores it along with zone 1.
        Assert.Equal(("Mine", "Village", 5), (GameStatus.addLevel, GameStatus.currAddLevel, LevelStatus.aiZone));
        Game.Run(Game.QuestCompleted());
        world.Await("Isle");
        Assert.Equal(("Village", 1, 8), (GameStatus.addLevel, LevelStatus.aiZone, Hero.playerHealth.lives));
        Assert.Equal(AtFinish.X, Hero.Transform.Position.X, 0.5f);

        Resume();
        Assert.True(LevelStatus.questsCompleted);
        Game.GetScore(Hero);
        world.Enter("Beyond");
        // The player must start Beyond at its own position and not at x -20, where the save from
        // Isle had left him.
        Assert.Equal(0f, Hero.Transform.Position.X, 0.5f);
        Play(0);
        // Beyond is level 1 in the settings, so starting its quest has to move the resume point
        // there.
        Assert.Equal(1, KeyValueStore.GetInt("resumeLevelIndex"));
    }

    [Fact]
    public void A_loaded_game_counts_the_level_time_on_from_its_save()
    {
        Play(0);
        world.StepSeconds(20f);
        Game.Run(Game.QuestCompleted());
        Resume();
        world.StepSeconds(5f);
        Game.Run(Game.QuestCompleted());
        Resume();
        // The 20 seconds before the first save and the 5 after it make at least 25. The room up to
        // 30 covers the frames spent waiting for scenes. A clock restarted on loading would give
        // far less.
        Assert.InRange(GameStatus.levelTime, 25f, 30f);
    }

    [Fact]
    public void Replaying_an_earlier_quest_leaves_the_later_save_until_it_is_finished()
    {
        Play(0);
        Game.Run(Game.QuestCompleted());
        Play(1);
        GameStatus.currQuestIndex = 0;
        world.Enter("Isle");
        // With the check on, a save for quest 0 is refused while the store already points at quest
        // 1. Only finishing the earlier quest, below, moves the resume point back.
        Assert.False(Game.SetCurrKeys(check: true));
        Assert.Equal(1, KeyValueStore.GetInt("resumeQuestIndex"));
        Game.Run(Game.QuestCompleted());
        Assert.Equal(0, KeyValueStore.GetInt("resumeQuestIndex"));
    }

    [Fact]
    public void A_quest_finished_in_a_lost_game_is_not_handed_in_by_the_game_loaded_next()
    {
        Play(0);
        // With a single life left, the fatal fall loses the game. The completion sent afterwards
        // must not carry over into the game that Enter loads.
        Hero.playerHealth.lives = 1;
        Hero.Run(Hero.Die(DamageInfo.Fatal(DamageType.Fall)));
        Game.Send(nameof(GameStatus.QuestCompleted));
        world.Enter("Isle");
        Assert.Equal(0, KeyValueStore.GetInt("Hunt"));
    }

    [Fact]
    public void A_quest_that_comes_in_behind_the_pause_menu_leaves_the_menu_usable()
    {
        var menu = LevelStatus.pauseMenu!;
        Game.Run(Game.QuestActivated(2, null));
        // Pausing straight after the activation is started, with no step between, makes the quest
        // and its second player arrive while the menu is open.
        menu.PauseGame();
        world.StepUntil(() => Level.currPlayer.Exists());
        world.Step(3);
        Assert.Equal((true, true, true), (world.Screen.Sees("Continue"), Pointer.Visible, menu.hideGUI));
        world.Screen.Click("Continue");
        // Continue has to undo the whole pause, with time at normal speed, the pointer hidden and
        // the GUI back, even though the player changed meanwhile.
        Assert.Equal((1f, false, false), (Clock.Scale, Pointer.Visible, menu.hideGUI));
    }

    [Fact]
    public void Leaving_an_area_uses_up_nothing_in_it_and_brings_nothing_back()
    {
        // Vase is used up before the area is left and Lamp is not. Unloading Village also removes
        // both objects, and that removal must not be recorded as use, so after the trip through
        // Mine only Lamp is back.
        world["Vase"].Destroy();
        foreach (var scene in new[] { "Mine", "Village" })
        {
            Level.Run(Level.LoadAdditionalLevel(scene));
            world.Await("Isle").Step(3);
        }
        Assert.Equal((false, true), (Find.Named("Vase").Exists(), Find.Named("Lamp").Exists()));
    }

    /// <summary>
    /// Launches without entering a level, which lets Resume set the indices first. The folder is
    /// the same on each call, so the store carries over.
    /// </summary>
    private TestWorld Start()
    {
        var files = TestWorld.Options(
            LevelFile("Isle", """
                Level: { components: { LevelStatus: { needToCompleteQuests: true, alternatePlayer: Second } } }
                Second: { extends: characters/player, active: false }
                Giver: { position: [20, 1, 0], components: { BoxVolume: { isTrigger: true }, Quest: {} } }
                """),
            LevelFile("Beyond"),
            TestWorld.SceneFile("Village", """
                Vase: { components: { SaveLoadState: { placedOnAddLevel: true } } }
                Lamp: { components: { SaveLoadState: { placedOnAddLevel: true } } }
                """),
            TestWorld.SceneFile("Mine", "Cart: {}"),
            TestWorld.SceneFile("Encore", "Stage: {}"),
            TestWorld.SceneFile("Hunt", """
                Quest:
                  components:
                    QuestStatus:
                      { needToKillAllEnemies: true, questEnemies: 5, questCompletionReward: 300, useQuestGoal: true, questGoal: Flag }
                Flag: { active: false }
                """),
            TestWorld.SceneFile(
                "Stroll", "Quest: { position: [-20, 1, 0], components: { BoxVolume: { isTrigger: true }, QuestStatus: {} } }"),
            TestWorld.SceneFile("Swap", """
                Quest:
                  position: [0, 0, 50]
                  components:
                    QuestStatus:
                      alternatePlayer: { useAlternatePlayer: true, position: ., additionalLevel: Mine, aiZone: 5, waterLevel: -9 }
                """));
        return Launch(files with { DataFolder = folder }, Settings);
    }

    /// <summary>
    /// Waits for the active scene by name rather than for Isle, because it is also used in Beyond.
    /// The two extra frames let the arriving quest start up.
    /// </summary>
    private void Play(int quest)
    {
        Game.Run(Game.QuestActivated(quest, null));
        world.Await(Scenes.Active.Name).Step(2);
    }

    /// <summary>
    /// The order counts: the old world is closed before the new one opens the same folder, and the
    /// saved indices can be copied only after Start and must be in place before Enter.
    /// </summary>
    private void Resume()
    {
        world.Dispose();
        world = Start();
        Game.resume = true;
        GameStatus.currLevelIndex = Game.resumeLevelIndex;
        GameStatus.currQuestIndex = Game.resumeQuestIndex;
        world.Enter("Isle");
    }
}
