/*
 * Story actions: the end of the game or level, quests, tasks, money and the player's state. Each
 * checks that the object it needs exists and otherwise skips that step. Longer sequences are run
 * on the trigger without being waited for, so Action can finish before they do. Some actions set
 * used themselves, which spends the trigger even without oneTimeUse.
 */
namespace Quelbrand;

internal sealed partial class TriggerActions
{
    private void RunOnLevel(Func<LevelStatus, Steps> sequence)
    {
        if (Level.Exists())
            trigger.Run(sequence(Level));
    }

    private void LoseGame()
    {
        LevelStatus.Announce(Text);
        if (LevelStatus.pauseMenu.Exists())
            trigger.Run(LevelStatus.pauseMenu.GameOver(delay: true));
    }

    private void CompleteLevel()
    {
        trigger.used = true;
        if (LevelStatus.player.Exists())
            LevelStatus.player.LevelCompleted();
    }

    /// <summary>
    /// Without a target the radar's own is cleared.
    /// </summary>
    private void SetObjective() => Find.First<Radar>()?.target = Target.Exists() ? Target.Transform : null;

    private void StartQuest()
    {
        // Returning before used is set lets a reusable trigger try again once no quest is active.
        if (!GameStatus.instance.Exists() || GameStatus.instance.IsAnyQuestActive())
            return;
        trigger.used = true;
        trigger.Run(GameStatus.instance.QuestActivated(Rounded, Target));
    }

    private void FinishQuest()
    {
        // Only the running quest with this action's number can be finished; otherwise the trigger
        // is not marked as used here.
        if (!GameStatus.instance.Exists() || GameStatus.currQuestIndex != Rounded
            || GameStatus.instance.CurrentQuest is not { IsRunning: true })
            return;
        trigger.used = true;
        // Set before QuestCompleted starts, so that the sequence can already find it.
        if (Target.Exists())
            LevelStatus.questToDestroy = Target;
        trigger.Run(GameStatus.instance.QuestCompleted());
    }

    private void PlayQuestMusic()
    {
        if (GameStatus.instance.Exists())
            trigger.Run(GameStatus.instance.QuestCompletedMusic());
    }

    private void SetNewTask() => SetTask(Text, isNews: true, trigger.actionDelay);

    private void RestoreTask()
    {
        var game = GameStatus.instance;
        // An active quest's task goes before the level's. If the chosen one is null, the task
        // shown stays as it is.
        if (game.Exists() && (game.IsAnyQuestActive() ? game.CurrentQuest?.questTask : game.CurrentLevel?.levelTask) is { } task)
            SetTask(task, isNews: false, delay: 0f);
    }

    private void SetTask(string task, bool isNews, float delay)
    {
        if (LevelStatus.buttonController.Exists())
            trigger.Run(LevelStatus.buttonController.SetNewTask(task, isNews, delay));
    }

    private void Pay()
    {
        if (Text != "")
            LevelStatus.Announce(Text);
        // The score shows its own notice only when no text was announced, so the player gets one
        // message, not two.
        if (Level.Exists())
            Level.LevelScore(Rounded, showScoreInfo: Text == "");
    }

    private void SetHunger(bool hungers)
    {
        trigger.used = true;
        if (LevelStatus.player.Exists())
            LevelStatus.player.playerHealth.hungerDamage = hungers;
    }

    private void SetSquadSize()
    {
        if (LevelStatus.player.Exists() && LevelStatus.player.recruitFriend.Exists())
            LevelStatus.player.recruitFriend.recruits = Rounded;
    }
}
