/*
 * Starts, saves, restarts and leaves runs, and decides when a save is allowed. CheckPlayer keeps
 * its verdict in playerOK, which OnQuit and the main page's save buttons read, while AbandonRun
 * asks PlayerOK directly. A new game, an endless war and an entry of the load list all end in
 * Load, which passes the scene to Game and unpauses. Game.resume, Game.endless and the current
 * quest index are set before that call.
 */
namespace Quelbrand;

// Starting, saving and leaving a run.
public sealed partial class PauseMenu
{
    private const float LeastSavedHealth = 10;
    private const float LeastSavedHealthInfected = 20;

    private bool playerOK;

    /// <summary>The player is in a state that a save would not turn into a trap.</summary>
    public bool PlayerOK()
    {
        var player = LevelStatus.player;
        if (!player.Exists())
            return false;
        var isFalling = player.tpsAnim.Exists() && player.tpsAnim.tpsJumping.fallingTimer >= player.tpsAnim.tpsJumping.fallTimeThreshold;
        var leastHealth = player.playerHealth.infected ? LeastSavedHealthInfected : LeastSavedHealth;
        // The health limit is strict: at exactly 10 points, or 20 when infected, the answer is no.
        return player.playerHealth.hitPoints > leastHealth && !isFalling && !player.underWater;
    }

    /// <summary>Decides whether saving is offered: only between quests, and not behind the stored resume point.</summary>
    public void CheckPlayer() => playerOK =
        !isMainMenu && GameStatus.instance.Exists() && Game.resumeGame && !Game.arcadeMode
        && !LevelStatus.IsPlayerDead && !gameOver && IsAtSavePoint() && PlayerOK();

    protected override void OnQuit()
    {
        CheckPlayer();
        if (playerOK)
            AutoSave();
    }

    private static bool IsAtSavePoint()
    {
        var (level, index) = (GameStatus.currLevelIndex, GameStatus.currQuestIndex);
        if (Game.QuestAt(level, index) is not { } quest || level < Game.resumeLevelIndex || index < Game.resumeQuestIndex)
            return false;
        // An endless run skips the resume point test, but its quest must not be running either.
        return !quest.IsRunning && (Game.endless || Game.HasReachedResumePoint(quest));
    }

    private static void AutoSave()
    {
        if (GameStatus.autoSave && (Game.resumeGame || Game.endless))
            Game.SetCurrKeys(!Game.endless);
    }

    private void SaveGame()
    {
        // Changes is read after SetCurrKeys, so the number given to TellOfSave covers this save.
        if (Game.SetCurrKeys(!Game.endless) && LevelStatus.player.Exists())
            Run(TellOfSave(KeyValueStore.Changes));
        UnPauseGame();
    }

    // The store reaches the disk a moment later, and a full disk refuses it: the player hears which.
    private static Steps TellOfSave(long save)
    {
        // With save 12 and Written 11 this waits. It ends at 12, or sooner if the store is
        // failing, so Written is compared again below to choose the message.
        while (KeyValueStore.Written < save && !KeyValueStore.IsFailing)
            yield return Wait.Frame;
        if (LevelStatus.player.Exists())
            LevelStatus.player.InfoText(KeyValueStore.Written >= save ? "Game Saved" : "Game Not Saved");
    }

    private void StartNewGame()
    {
        // The quest index -1 below means that no quest is chosen, as NoQuest does on the load
        // page.
        Game.resume = Game.endless = false;
        (GameStatus.currLevelIndex, GameStatus.currQuestIndex) = (0, -1);
        if (Game.levels is [var first, ..])
            Load(first);
    }

    private void RestartLevel()
    {
        // From here CheckPlayer refuses, so quitting during the load does not save.
        gameOver = true;
        Game.LoadLevelWithProgress(Scenes.Active.Name, GameStatus.currTexture);
        UnPauseGame();
    }

    private void StartEndlessWar()
    {
        if (Game.levels is not [.., var last])
            return;
        // This must precede the change of Game.endless, because AutoSave reads that flag to save
        // the run being left.
        AbandonRun();
        (Game.resume, Game.endless) = (false, true);
        GameStatus.currQuestIndex = last.quests.Length - 1;
        Load(last);
    }

    private void LeaveForMainMenu()
    {
        AbandonRun();
        var picture = Look.usePauseTexture ? Look.alternateBackground : Look.fadeTexture;
        if (picture.Exists())
            LevelLoadFade.FadeAndLoadLevel(Game.mainMenuLevel, picture, Look.fadePrefab, Look.fadeTime);
        else
            LevelLoadFade.FadeAndLoadLevel(Game.mainMenuLevel, Look.fadeColor, Look.fadePrefab, Look.fadeTime);
        UnPauseGame();
    }

    // The save comes first: nothing is saved once the game is over.
    private void AbandonRun()
    {
        if (!isMainMenu && PlayerOK())
            AutoSave();
        gameOver = true;
    }

    private void Load(Levels level)
    {
        Game.LoadLevelWithProgress(level.level, Dice.Pick(level.loadFadeTexture));
        UnPauseGame();
    }
}
