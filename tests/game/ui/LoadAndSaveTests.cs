/*
 * Checks what the main menu offers to load and when a run can be saved, by working the menus of a
 * small game that MenuRig starts. The load tests put keys in KeyValueStore, relaunch so that the
 * game reads them, and look at the load page or at the scene it opens. The save tests enter the
 * first level, call AfterFirstQuest to fake a finished quest, and mostly look for the key
 * resumeQuestNumber. Direct changes to Game come after the launch or relaunch, which builds that
 * state anew.
 */
using Quelbrand;
using static Vantrel.Tests.MenuRig;

namespace Vantrel.Tests;

public class LoadAndSaveTests
{
    private const string QuestCampaign = "arcadeMode: false";

    /// <summary>
    /// Entries are pairs of a level's text and its button. With First and Second done, Third stands
    /// on top as the one to go on with and again in the list; with Third done too, nothing follows
    /// it and the current entry is gone.
    /// </summary>
    [Theory]
    [InlineData("First", "The second, Load")]
    [InlineData("First Second", "Third, Load current, The second, Load, Third, Load")]
    [InlineData("First Second Third", "The second, Load, Third, Load")]
    public void After_a_launch_the_load_page_offers_the_level_after_each_one_done(string done, string entries)
    {
        using var rig = new MenuRig();
        Assert.DoesNotContain("Load Game", rig.Buttons);
        foreach (var level in done.Split(' '))
            KeyValueStore.SetInt(level, 1);
        rig.Relaunch();

        rig.Screen.Click("Load Game");

        Assert.Equal($"Load Game, {entries}, Back", string.Join(", ", rig.Screen.Texts));
        // The text is matched whole, so this takes the first plain Load and not Load current,
        // which in the second row would lead to Third.
        rig.Screen.Click("Load");
        rig.AwaitScene("Second");
    }

    [Fact]
    public void Quests_are_listed_in_the_order_they_were_done_and_action_takes_the_resume_slot()
    {
        using var rig = new MenuRig(QuestCampaign);
        // Q3 has number 1 and Q1 number 2, so Q3 is listed first. Q2 is in state 1, not done, and
        // stays out despite its number 3.
        Store(("Q1", 3), ("Q1number", 2), ("Q3", 3), ("Q3number", 1), ("Q2", 1), ("Q2number", 3));
        Store(("resumeLevelIndex", 0), ("resumeQuestIndex", 0), ("resumeQuestState", 3), ("resumeQuestNumber", 2));
        rig.Relaunch();

        rig.Press("Action");
        Assert.Equal("Load Game, Q1, Load current, Q3, Load, Q1, Load, Back", string.Join(", ", rig.Screen.Texts));

        rig.Press("Action");
        Assert.Equal((true, 0, true), (Game.resume, GameStatus.currQuestIndex, GameStatus.fade));
    }

    /// <summary>A player who quits in the middle of the first quest, before any quest is done, can still go on with it.</summary>
    [Fact]
    public void The_first_quest_saved_unfinished_is_offered_after_a_launch()
    {
        using var rig = new MenuRig(QuestCampaign);
        Store(("resumeLevelIndex", 0), ("resumeQuestIndex", 0), ("resumeQuestState", 1), ("resumeQuestNumber", 1));
        rig.Relaunch();

        rig.Screen.Click("Load Game");
        rig.Screen.Click("Load current");

        rig.AwaitScene("First");
        Assert.Equal((0, QuestState.Activated), (GameStatus.currQuestIndex, Game.levels[0].quests[0].questState));
    }

    [Fact]
    public void A_resume_pointer_to_a_quest_that_no_longer_exists_is_not_offered()
    {
        using var rig = new MenuRig(QuestCampaign);
        Store(("Q1", 3), ("Q1number", 1));
        rig.Relaunch();
        (Game.resumeQuestIndex, Game.resumeQuestNumber) = (9, 1);

        rig.Screen.Click("Load Game");

        // First has three quests, so index 9 points at none: Load current is left out, while the
        // finished Q1 keeps its Load button.
        Assert.Equal(["Load", "Back"], rig.Buttons);
    }

    [Fact]
    public void Endless_war_needs_a_high_score_and_starts_on_the_last_level()
    {
        using var rig = new MenuRig(QuestCampaign);
        rig.Press("Jump");
        Assert.False(GameStatus.fade);
        Store(("rec", 500));
        rig.Relaunch();

        rig.Press("Jump");

        rig.AwaitScene("Third");
        Assert.True(Game.endless);
    }

    /// <summary>
    /// The rows with 11 and 10 hold the health limit from both sides. AfterFirstQuest gives the run
    /// number 1, so a saved number of 1 still allows a save and 2 forbids it.
    /// </summary>
    [Theory]
    [InlineData(100, false, false, QuestState.Done, 0, true)]
    [InlineData(11, false, false, QuestState.Done, 1, true)]
    [InlineData(10, false, false, QuestState.Done, 0, false)]
    [InlineData(20, true, false, QuestState.Done, 0, false)]
    [InlineData(100, false, true, QuestState.Done, 0, false)]
    [InlineData(100, false, false, QuestState.Activated, 0, false)]
    [InlineData(100, false, false, QuestState.Done, 2, false)]
    public void Saving_is_offered_between_quests_to_a_player_out_of_danger_who_is_not_behind_the_save(
        float health, bool infected, bool underWater, QuestState state, int savedNumber, bool isOffered)
    {
        using var rig = new MenuRig(QuestCampaign).InLevel();
        var player = AfterFirstQuest();
        player.playerHealth.hitPoints = health;
        player.playerHealth.infected = infected;
        player.underWater = underWater;
        (Game.levels[0].quests[0].questState, Game.resumeQuestNumber) = (state, savedNumber);

        rig.Press("Cancel");

        Assert.Equal(isOffered, rig.Buttons.Contains("Save Game"));
    }

    [Theory]
    [InlineData("Save Game", false, true)]
    [InlineData("Main Menu", true, true)]
    [InlineData("Main Menu", false, false)]
    [InlineData("quit", true, true)]
    [InlineData("quit", false, false)]
    public void The_run_is_saved_by_the_button_and_with_auto_save_by_leaving(string way, bool autoSave, bool isSaved)
    {
        using var rig = new MenuRig(QuestCampaign).InLevel();
        AfterFirstQuest().playerHealth.hitPoints = 77;
        GameStatus.autoSave = autoSave;

        rig.Press("Cancel");
        // To quit, nothing is clicked: Relaunch ends the running game, and the key is then looked
        // up in the store of the next one.
        if (way != "quit")
            rig.Screen.Click(way);
        rig.Relaunch();

        Assert.Equal(isSaved, KeyValueStore.Has("resumeQuestNumber"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_player_is_told_of_a_save_only_when_it_was_written(int savedNumber, bool isWritten)
    {
        using var rig = new MenuRig(QuestCampaign).InLevel();
        AfterFirstQuest().playerGUI.infoTextGUI = rig.World.Get<HudText>("Info");
        rig.Press("Cancel");
        // Set while the menu is already open, since a menu opened with number 2 would not show the
        // button. The click itself has to refuse the save.
        Game.resumeQuestNumber = savedNumber;

        rig.Screen.Click("Save Game");
        rig.AwaitDisk();

        Assert.Equal((isWritten, isWritten), (KeyValueStore.Has("resumeQuestNumber"), rig.Screen.Sees("Game Saved")));
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_is_told_as_not_saved_and_the_last_one_is_kept()
    {
        using var rig = new MenuRig(QuestCampaign).InLevel();
        AfterFirstQuest().playerGUI.infoTextGUI = rig.World.Get<HudText>("Info");
        // Earlier changes must reach the disk before the path is blocked, or their failure would
        // mix with that of the save.
        rig.AwaitDisk();
        rig.World.ExpectsErrors = true;
        Directory.CreateDirectory(Path.Combine(rig.Folder, "store.new.dat"));
        rig.Press("Cancel");

        rig.Screen.Click("Save Game");
        rig.AwaitDisk();

        Assert.Equal((false, true), (rig.Screen.Sees("Game Saved"), rig.Screen.Sees("Game Not Saved")));
        Assert.Contains("could not be saved", Assert.Single(rig.World.TakeErrors()));
        // Quitting tries the write once more and fails again. Just the inner world is ended here,
        // so that the second error can still be taken from the outer one.
        rig.World.World.Dispose();
        Assert.Contains("could not be saved", Assert.Single(rig.World.TakeErrors()));
        Directory.Delete(Path.Combine(rig.Folder, "store.new.dat"));
        rig.Relaunch();
        Assert.False(KeyValueStore.Has("resumeQuestNumber"));
    }

    /// <summary>
    /// Needs a level in play, as AddPlayer hands the player to LevelStatus. Quest number and
    /// counter both become 1, which the tests play off against resumeQuestNumber; a test that wants
    /// another quest state has to set it afterwards.
    /// </summary>
    private static Player AfterFirstQuest()
    {
        var quest = Game.levels[0].quests[GameStatus.currQuestIndex = 0];
        quest.questState = QuestState.Done;
        quest.number = 1;
        Game.completedQuestsCounter = 1;
        return AddPlayer();
    }

    private static void Store(params (string Key, int Value)[] entries)
    {
        foreach (var (key, value) in entries)
            KeyValueStore.SetInt(key, value);
    }
}
