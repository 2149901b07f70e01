namespace Quelbrand;

public sealed partial class GameStatus
{
    /// <summary>Seconds of silence between the music and the jingle.</summary>
    private const float JingleDelay = 1f;

    private bool AreMandatoryQuestsDone => mandatoryQuests > 0 && mandatoryCompleted >= mandatoryQuests;

    public bool IsAnyQuestActive() => CurrentLevel is { } level && Array.Exists(level.quests, quest => quest.IsRunning);

    /// <summary>Whether a scene is that of one of the current level's quests.</summary>
    public bool IsQuestScene(Scene? scene) => CurrentLevel is { } level && Array.Exists(level.quests, quest => quest.level == scene?.Name);

    /// <summary>Starts a quest of the current level; <paramref name="questToActivate"/> is active for as long as it runs.</summary>
    public Steps QuestActivated(int index, SceneObject? questToActivate)
    {
        if (CurrentLevel is not { } level || QuestAt(currLevelIndex, index) is not { } quest)
            yield break;
        if (Clock.SinceLevelLoad == 0f && level.additionalLevel != "")
        {
            while (!isLoaded)
                yield return Wait.Frame;
        }

        // A run resumed after the goals were met still has the quest to hand in.
        var handIn = IsResuming && index == currQuestIndex && quest.questState == QuestState.Completed;
        if (index != currQuestIndex && (index > 0 || !level.runFirstQuestOnStart))
            SetKeys(LevelStatus.player, SaveSlot.QuestStart(currLevelIndex, index));
        currQuestIndex = index;
        LevelStatus.questToDestroy = questToActivate;
        (quest.questState, quest.number) = (handIn ? QuestState.Completed : QuestState.Activated, completedQuestsCounter + 1);
        questScore = 0;
        ShowTask(quest.questTask, unread: true, quest.showTaskDelay);
        SetCurrKeys(check: true);

        yield return Run(LoadQuestAdditive(index));
        questToActivate.Switch(true);
    }

    /// <summary>Finishes the current quest: reward, save, and the next quest if it follows by itself.</summary>
    public Steps QuestCompleted()
    {
        // Taken before the wait: a player who never gets up loads another run, and that one has completed nothing.
        var controller = LevelStatus.instance;
        while (LevelStatus.IsPlayerDead)
            yield return Wait.Frame;
        if (!controller.Exists() || CurrentLevel is not { } level || CurrentQuest is not { } quest)
            yield break;

        if (controller.currPlayer.Exists())
        {
            yield return Run(controller.LoadAdditionalLevel(currAddLevel));
            currAddLevel = "";
            controller.ReturnToMainPlayer();
        }
        RecordCompletion(level, quest);
        TidyAfter(quest, controller);

        if (quest.activateNext && QuestAt(currLevelIndex, currQuestIndex + 1) is { level: not "" })
            Run(QuestActivated(currQuestIndex + 1, null));
    }

    public Steps QuestCompletedMusic()
    {
        var music = Find.First<BackgroundMusic>();
        var jingle = questCompletedSound;
        if (music.Exists() && jingle.Exists())
        {
            music.pause = true;
            yield return Wait.Seconds(JingleDelay);
        }
        LevelStatus.Play2DAudio(jingle, 1f);

        // After the level's last quest the music stays silent.
        if (LevelStatus.questsCompleted)
            yield break;
        if (!endless)
            LevelStatus.Announce("Quest completed");
        if (!music.Exists() || !jingle.Exists())
            yield break;
        yield return Wait.Seconds(jingle.Length);
        music.pause = false;
    }

    private void ShowTask(string task, bool unread, float delay)
    {
        if (LevelStatus.buttonController.Exists())
            Run(LevelStatus.buttonController.SetNewTask(task, unread, delay));
    }

    private void RecordCompletion(Levels level, Quests quest)
    {
        levelScore += questScore;
        questScore = 0;
        quest.StoreProgress(QuestState.Done, ++completedQuestsCounter);
        ShowTask(level.levelTask, unread: false, 0f);

        // What an earlier attempt achieved beyond this point starts over.
        foreach (var other in level.quests.Where(other => other.StoredNumber > completedQuestsCounter))
            other.StoreProgress(QuestState.NotActivated, 0);
        this.ForgetAbandonedAttempt();

        resume = false;
        SetCurrKeys(check: false);
    }

    private void TidyAfter(Quests quest, LevelStatus controller)
    {
        controller.negativeScore.negativeScoreNeeded = controller.negativeScore.currNegativeScoreNeeded;
        if (quest.level != "")
            Scenes.Unload(quest.level);

        if (quest.isMandatory)
            mandatoryCompleted++;
        if (quest.isMandatory && AreMandatoryQuestsDone)
        {
            LevelStatus.questsCompleted = true;
            currentLevelName = controller.levelNameToShow;
        }
        LevelStatus.questToDestroy.Switch(false);
        LevelStatus.questToDestroy = null;

        Run(QuestCompletedMusic());
        if (LevelStatus.player.Exists() && LevelStatus.player.recruitFriend.Exists())
            LevelStatus.player.recruitFriend.ReleaseFriends();
    }
}
