namespace Quelbrand;

public sealed partial class GameStatus
{
    private const string ResumeLevelKey = "resumeLevelIndex";
    private const string ResumeQuestKey = "resumeQuestIndex";
    private const string ResumeStateKey = "resumeQuestState";
    private const string ResumeNumberKey = "resumeQuestNumber";
    private const string ResumeTaskKey = "resumeLevelTask";
    private const string NewGameKey = "newGameCounter";
    private const string EndlessKey = "endlessCounter";

    /// <summary>Reads which levels and quests are done.</summary>
    public void GetLevelsQuests()
    {
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].levelDone = KeyValueStore.GetInt(levels[i].level) != 0;
            for (var q = 0; q < levels[i].quests.Length; q++)
            {
                levels[i].quests[q].Place(i, q);
                levels[i].quests[q].ReadProgress();
            }
        }
    }

    /// <summary>Reads the resume pointer of the quest campaign.</summary>
    public void GetCurrLevelsQuests()
    {
        if (arcadeMode)
            return;
        resumeLevelIndex = KeyValueStore.GetInt(ResumeLevelKey, resumeLevelIndex);
        resumeQuestIndex = KeyValueStore.GetInt(ResumeQuestKey, resumeQuestIndex);
        resumeQuestState = KeyValueStore.GetInt(ResumeStateKey, resumeQuestState);
        resumeQuestNumber = KeyValueStore.GetInt(ResumeNumberKey, resumeQuestNumber);
        if ((resumeLevelIndex, resumeQuestIndex) == (0, -1) || QuestAt(resumeLevelIndex, resumeQuestIndex) is not null)
        {
            currLevelTask = KeyValueStore.GetString(ResumeTaskKey, currLevelTask);
            return;
        }
        Log.Warn($"The saved quest {resumeQuestIndex} of level {resumeLevelIndex} does not exist, so there is nothing to resume.");
        ClearResumePointer();
    }

    /// <summary>The accounting at a level's end: totals, progress, and the slot that the next level starts from.</summary>
    public void GetScore(Player? player)
    {
        resume = false;
        if (player.Exists())
        {
            AddLevelToTotals();
            currQuestIndex = -1;
            snapshot.StoreCounts();
        }

        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i].level == currLevel)
                FinishLevel(i, player);
            else if (levels[i].level == nextLevel)
                SetKeys(player, $"{i}");
        }

        if (nextLevel == gameOverLevel)
            KeyValueStore.SetInt(EndlessKey, ++endlessCounter);
        if (arcadeMode)
            SaveStates();
    }

    /// <summary>Stamps everything that was used up since the last save.</summary>
    public void SaveStates()
    {
        KeyValueStore.SetInt(NewGameKey, newGameCounter);
        foreach (var key in counterStates)
            KeyValueStore.SetInt(key, this.PlaythroughStamp);
        foreach (var key in saveStates)
            KeyValueStore.SetInt(key, this.ProgressStamp);
        counterStates.Clear();
        saveStates.Clear();
    }

    /// <summary>Saves the run and tells whether it did. With <paramref name="check"/>, a save that is further on is left alone.</summary>
    public bool SetCurrKeys(bool check)
    {
        var (player, menu) = (LevelStatus.player, LevelStatus.pauseMenu);
        if (arcadeMode || LevelStatus.IsPlayerDead || (menu.Exists() && menu.gameOver) || CurrentQuest is not { } quest)
            return false;
        if (check && !MayReplaceResumePoint(quest))
            return false;

        if (!endless)
            MoveResumePointerTo(quest);
        SetKeys(player, endless ? SaveSlot.Endless : SaveSlot.Resume);
        if (resumeGame || !check)
            SaveStates();
        return true;
    }

    public void DeleteQuests(Player? player, int i)
    {
        for (var quest = 0; quest < levels[i].quests.Length; quest++)
        {
            levels[i].quests[quest].DeleteProgress();
            DeleteKeys(player, SaveSlot.QuestStart(i, quest));
        }
    }

    /// <summary>Deletes the campaign's progress. The endless run, the counters and the options stay.</summary>
    public void DeleteSaved()
    {
        var player = Find.First<Player>();
        string[] keys =
        [
            PlayerSnapshot.WeaponCountKey, PlayerSnapshot.ItemCountKey,
            ResumeLevelKey, ResumeQuestKey, ResumeStateKey, ResumeNumberKey, ResumeTaskKey,
        ];
        foreach (var key in keys)
            KeyValueStore.Delete(key);
        DeleteKeys(player, SaveSlot.Resume);
        for (var i = 0; i < levels.Length; i++)
        {
            KeyValueStore.Delete(levels[i].level);
            DeleteKeys(player, $"{i}");
            DeleteQuests(player, i);
        }
    }

    /// <summary>Whether a quest of this level is as far on as the stored resume point, or that point is the level's very end.</summary>
    internal bool HasReachedResumePoint(Quests quest)
    {
        var marksLevelEnd = currLevelIndex == resumeLevelIndex && resumeQuestNumber == levels[currLevelIndex].quests.Length
            && resumeQuestState == (int)QuestState.Done;
        return marksLevelEnd || quest.number > resumeQuestNumber
            || (quest.number == resumeQuestNumber && quest.questState == QuestState.Done);
    }

    private static void AddLevelToTotals()
    {
        enemiesLeftAlive = enemiesOnLevel - enemiesKilled;
        BankLevelTime();
        totalEnemies += enemiesOnLevel;
        totalEnemiesKilled += enemiesKilled;
        totalEnemiesLeftAlive += enemiesLeftAlive;
        totalBossesKilled += bossesKilled;
        totalItems += itemsOnLevel;
        totalItemsFound += itemsFound;
        totalPlayerDeaths += playerDeaths;
        totalGameTime += levelTime;
        totalScore += levelScore;
    }

    /// <summary>Adds the time played since the level began, or since it was last banked, to the level's time.</summary>
    private static void BankLevelTime()
    {
        levelTime += Clock.Now - timeOnLevelStart;
        timeOnLevelStart = Clock.Now;
    }

    private void FinishLevel(int index, Player? player)
    {
        // Whatever was won beyond this level belongs to an earlier attempt.
        foreach (var later in levels.Skip(index + 1))
        {
            if (later.levelDone)
                KeyValueStore.SetInt(later.level, 0);
            later.levelDone = false;
            foreach (var quest in later.quests)
                quest.StoreProgress(QuestState.NotActivated, 0);
        }

        levels[index].levelDone = true;
        KeyValueStore.SetInt(levels[index].level, KeyValueStore.GetInt(levels[index].level) + 1);
        if (index == levels.Length - 1)
            SetKeys(player, SaveSlot.Endless);
    }

    private bool MayReplaceResumePoint(Quests quest)
    {
        // Quests are numbered anew in each level, so the numbers say nothing once the level is another.
        if (currLevelIndex != resumeLevelIndex)
            return currLevelIndex > resumeLevelIndex;
        return !(currQuestIndex == resumeQuestIndex && quest.IsRunning) && HasReachedResumePoint(quest);
    }

    private void MoveResumePointerTo(Quests quest)
    {
        KeyValueStore.SetInt(ResumeLevelKey, resumeLevelIndex = currLevelIndex);
        KeyValueStore.SetInt(ResumeQuestKey, resumeQuestIndex = currQuestIndex);
        KeyValueStore.SetInt(ResumeStateKey, resumeQuestState = (int)quest.questState);
        KeyValueStore.SetInt(ResumeNumberKey, resumeQuestNumber = quest.number);
        KeyValueStore.SetString(ResumeTaskKey, currLevelTask);
    }

    private void ClearResumePointer()
    {
        resumeLevelIndex = 0;
        resumeQuestIndex = -1;
        resumeQuestState = 0;
        resumeQuestNumber = 0;
    }
}
