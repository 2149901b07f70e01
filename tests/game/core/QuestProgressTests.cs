/*
 * Runs small one-level campaigns and checks what the static Game state and the KeyValueStore hold
 * after quests are activated or completed. Start launches each world with the same data folder, so
 * a second Start within one test reads what the first world stored. The quest calls return
 * routines that Game.Run starts, and the world has to be stepped before their results are checked.
 * Dispose removes the folder once the test has closed its worlds.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

/// <summary>How the quest campaign counts and stores its quests, across launches of one store.</summary>
public sealed class QuestProgressTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-progress").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_quest_offered_before_it_was_played_counts_from_nought()
    {
        using var world = Start("[{ level: Q0 }, { level: Q1, questDone: true }]");
        // Set before Enter so that the level comes in with the second quest selected, in a fresh
        // game rather than a resumed one.
        Game.resume = false;
        GameStatus.currLevelIndex = 0;
        GameStatus.currQuestIndex = 1;
        world.Enter("Isle");
        Assert.Equal(0, Game.completedQuestsCounter);

        Game.Run(Game.QuestCompleted());
        world.Step(2);
        Assert.Equal((3, 1), (KeyValueStore.GetInt("Q1"), KeyValueStore.GetInt("Q1number")));
    }

    [Fact]
    public void Quests_without_a_scene_keep_their_progress_apart()
    {
        const string Quests = "[{ level: '' }, { level: '' }, { level: Q0 }]";
        using (var world = Start(Quests).Enter("Isle"))
        {
            Game.Run(Game.QuestActivated(0, null));
            world.Step(2);
            Game.Run(Game.QuestCompleted());
            world.Step(2);
        }

        // The block above has closed the first world, so these states can only have come from the
        // store.
        using var again = Start(Quests);
        Assert.Equal([QuestState.Done, QuestState.NotActivated, QuestState.NotActivated], Game.levels[0].quests.Select(q => q.questState));
        Assert.Equal(0, KeyValueStore.GetInt("number"));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(6f)]
    public void The_task_of_a_quest_that_the_level_starts_is_shown_after_its_delay(float delay)
    {
        using var world = Start($"[{{ level: Q0, questTask: Find the well, showTaskDelay: {delay} }}]", "runFirstQuestOnStart: true, ")
            .Enter("Isle");
        // With a delay of 2, the task is still missing at 1.5 seconds and shown at 2.5.
        world.StepSeconds(delay - 0.5f);
        Assert.Equal("", GameStatus.currLevelTask);
        world.StepSeconds(1f);
        Assert.Equal("Find the well", GameStatus.currLevelTask);
    }

    private TestWorld Start(string quests, string level = "")
    {
        var files = TestWorld.Options(
            LevelFile("Isle", "Level: { components: { LevelStatus: { needToCompleteQuests: true } } }"),
            TestWorld.SceneFile("Q0", "Stage: {}"), TestWorld.SceneFile("Q1", "Stage: {}"));
        return Launch(files with { DataFolder = folder }, $"arcadeMode: false\nlevels: [{{ level: Isle, {level}quests: {quests} }}]");
    }
}
