/*
 * Prepares the shared run state whenever the menu opens or a level starts. ResetGame clears the
 * whole run, while ResetScore clears only the level's statistics and then reads stored progress.
 * For a scene in the campaign table, ResetScore goes on through EnterLevel, CountQuests and
 * RestoreRun in that order, since each relies on the level and quest indices already being right.
 * RestoreRun picks the save slot and the quest to start from arcadeMode, resume, endless and
 * currQuestIndex, where -1 means that no quest has been started.
 */
namespace Quelbrand;

public sealed partial class GameStatus
{
    /// <summary>The current level's record; none when the index is not in the table.</summary>
    public Levels? CurrentLevel => LevelAt(currLevelIndex);

    /// <summary>The quest that was started last; none before the first.</summary>
    public Quests? CurrentQuest => QuestAt(currLevelIndex, currQuestIndex);

    /// <summary>
    /// Both flags are needed: resume alone still affects the quest count and the playthrough
    /// counter, but does not load the resume slot.
    /// </summary>
    private bool IsResuming => resumeGame && resume;

    /// <summary>Leaves the run behind; the main menu calls it when it opens.</summary>
    public void ResetGame()
    {
        addLevel = currAddLevel = currLevelTask = "";
        (currLevelIndex, currQuestIndex) = (0, -1);
        totalEnemies = totalEnemiesKilled = totalEnemiesLeftAlive = totalBossesKilled = 0;
        totalItems = totalItemsFound = totalPlayerDeaths = totalScore = 0;
        totalGameTime = 0f;
        endless = resume = false;
        completedQuestsCounter = mandatoryQuests = mandatoryCompleted = 0;
        // Must come before GetCurrLevelsQuests, which uses these fields as defaults for missing
        // keys; otherwise the last run's pointer would survive when nothing is stored.
        ClearResumePointer();
        ClearQueues();

        newGameCounter = KeyValueStore.GetInt(NewGameKey);
        ReadCounters();
        GetLevelsQuests();
        GetCurrLevelsQuests();
    }

    /// <summary>Starts a level: fresh statistics, and the save slot that this kind of run continues from.</summary>
    public void ResetScore(Player? player)
    {
        enemiesKilled = enemiesLeftAlive = bossesKilled = itemsFound = playerDeaths = 0;
        levelScore = negativeScore = projectors = 0;
        (timeOnLevelStart, levelTime) = (Clock.Now, 0f);
        ClearQueues();
        snapshot.Clear();
        GetLevelsQuests();
        GetCurrLevelsQuests();

        currLevel = Scenes.Active.Name;
        snapshot.CountSlots(player);
        // A scene outside the table, for which the index is -1, gets fresh statistics and
        // equipment but no quests or saved run.
        if (IndexOfLevel(currLevel) is >= 0 and var index)
        {
            EnterLevel(index);
            CountQuests(levels[index]);
            RestoreRun(levels[index], player);
        }
        // Comes after RestoreRun, which may have loaded a slot for this player.
        if (player.Exists())
            Equip(player);
    }

    /// <summary>A scene's place in the campaign table, or -1.</summary>
    public int IndexOfLevel(string scene) => Array.FindLastIndex(levels, level => level.level == scene);

    /// <summary>A quest's record; none when either index is not in the table.</summary>
    public Quests? QuestAt(int level, int quest) =>
        LevelAt(level) is { } found && quest >= 0 && quest < found.quests.Length ? found.quests[quest] : null;

    private static void Equip(Player player)
    {
        if (player.inventory.Length > 0)
            player.Run(player.SelectInventory());
        player.SelectWeapon(player.currentWeapon, false, false);
        player.weaponsCount = player.GetWeaponsCount();
        player.SendDown(player.flashlight ? "TurnOn" : "TurnOff");
        player.playerHealth.armorObject.Switch(player.playerHealth.hasArmor);
    }

    /// <summary>
    /// Out-of-range indices give null instead of throwing; EnterLevel relies on this when it asks
    /// for the level after the last.
    /// </summary>
    private Levels? LevelAt(int index) => index >= 0 && index < levels.Length ? levels[index] : null;

    private void ClearQueues()
    {
        counterStates.Clear();
        saveStates.Clear();
        pickups.Clear();
    }

    private void EnterLevel(int index)
    {
        currLevelIndex = index;
        currTexture = FadePictureOf(levels[index]);
        // GetCurrLevelsQuests may just have read the resume point's task, which is only right when
        // that point is being continued.
        if (!IsResuming)
            currLevelTask = endless ? "" : levels[index].levelTask;
        if (LevelStatus.buttonController.Exists())
            LevelStatus.buttonController.ShowTaskButton(currLevelTask != "");

        var next = LevelAt(index + 1);
        // After the last level comes the game-over scene, and GetScore recognises the end of the
        // campaign by this value.
        nextLevel = next?.level ?? gameOverLevel;
        nextTexture = FadePictureOf(next);

        var startsPlaythrough = arcadeMode ? index == 0 : !resume && currQuestIndex <= 0;
        // Counts from the stored value, which only SaveStates moves on. With 4 stored, a new
        // playthrough is 5, and starting over before a save gives 5 again, not 6.
        newGameCounter = KeyValueStore.GetInt(NewGameKey) + (startsPlaythrough ? 1 : 0);
    }

    /// <summary>
    /// Picks anew on each call, so the result is kept in currTexture or nextTexture rather than
    /// asked for twice.
    /// </summary>
    private Picture? FadePictureOf(Levels? level) =>
        level is { loadFadeTexture.Length: > 0 } ? Dice.Pick(level.loadFadeTexture) : mainMenu.fadeTexture;

    /// <summary>
    /// Quest numbers give the order of play, so the current quest's number tells how many came
    /// before it. Resuming at number 3 gives 3 completed quests if that one is Done and 2 if it is
    /// still running.
    /// </summary>
    private void CountQuests(Levels level)
    {
        // A quest offered in the load list before it was ever played is stored with number 0.
        if (resume)
            completedQuestsCounter = resumeGame && resumeQuestState == (int)QuestState.Done ? resumeQuestNumber : resumeQuestNumber - 1;
        else
            completedQuestsCounter = CurrentQuest is { } loaded ? loaded.number - 1 : 0;
        // Number 0 would otherwise give -1.
        completedQuestsCounter = Math.Max(completedQuestsCounter, 0);

        mandatoryQuests = mandatoryCompleted = 0;
        foreach (var quest in level.quests)
        {
            if (arcadeMode)
                (quest.questState, quest.number) = (QuestState.NotActivated, 0);
            else if (IsResuming && quest == CurrentQuest)
                (quest.questState, quest.number) = ((QuestState)resumeQuestState, resumeQuestNumber);
            if (!quest.isMandatory)
                continue;
            mandatoryQuests++;
            // A stored Done is not enough: with 2 quests completed, one finished as number 4 lies
            // beyond the point being played from and is not counted.
            if (quest.questState == QuestState.Done && quest.number <= completedQuestsCounter)
                mandatoryCompleted++;
        }
        LevelStatus.questsCompleted = AreMandatoryQuestsDone;
    }

    private void RestoreRun(Levels level, Player? player)
    {
        if (arcadeMode)
        {
            // The slot is named by the level's index, as GetScore writes it for the next level.
            // The first level starts without one.
            if (currLevelIndex > 0)
                GetKeys(player, $"{currLevelIndex}");
        }
        else if (IsResuming)
        {
            GetKeys(player, SaveSlot.Resume);
            // A quest that is already Done is not started again; only the slot is loaded.
            if ((QuestState)resumeQuestState is QuestState.Activated or QuestState.Completed)
                Run(QuestActivated(currQuestIndex, null));
        }
        else if (currQuestIndex == -1)
        {
            // No quest yet means no slot to load. This is tested before endless, so an endless run
            // without a quest also starts here.
            if (level.runFirstQuestOnStart)
                Run(QuestActivated(0, null));
        }
        else if (endless)
        {
            GetKeys(player, SaveSlot.Endless);
            Run(endlessModeLevel != "" ? LoadLevelAdditive(endlessModeLevel) : QuestActivated(currQuestIndex, null));
        }
        else
        {
            // Replays a chosen quest from the slot kept for its start.
            GetKeys(player, SaveSlot.QuestStart(currLevelIndex, currQuestIndex));
            Run(QuestActivated(currQuestIndex, null));
        }
    }
}
