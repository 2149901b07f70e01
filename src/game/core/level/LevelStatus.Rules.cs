/*
 * Decides when a level's exit and gate open, and keeps its score, its caps and its fight state.
 * OnCreate looks up the scene's objects and resets the shared counts; OnStart then starts the
 * intro and the repeated Fight check. From there OnFrame either listens for a skipped cut-scene or
 * tests the goals, and starts UnlockLevelExit or OpenGate once they are met. Static state such as
 * the alive counts outlives a level, so it has to be set afresh for each one.
 */
namespace Quelbrand;

public sealed partial class LevelStatus
{
    private const float FirstFightCheck = 0.2f, FightCheckInterval = 0.5f;

    /// <summary>The exit is open, or never needed opening.</summary>
    private bool unlocked;

    private ClipPlayer? exitGatewayAnim, levelGoalAnim;

    /// <summary>Puts a text on the info line of whoever is being played.</summary>
    public static void Announce(string text)
    {
        if (player.Exists())
            player.InfoText(text);
    }

    /// <summary>Whether the level's cap on a side leaves room for some more.</summary>
    public static bool HasRoomFor(Recognition side, int newcomers = 1)
    {
        // Without a level controller there is no cap to apply.
        if (!instance.Exists())
            return true;
        var (cap, alive) = side switch
        {
            Recognition.Enemy => (instance.maxEnemiesOnLevel, enemyAliveCount),
            Recognition.Friend => (instance.maxFriendsOnLevel, friendAliveCount),
            _ => (0, 0),
        };
        // A cap below 1 means no limit, which also covers sides that have none. With a cap of 10
        // and 8 alive, 2 newcomers fit (10 <= 10) but 3 do not.
        return cap < 1 || alive + newcomers <= cap;
    }

    /// <summary>Pays money or, for a negative amount, counts towards the limit that loses the game.</summary>
    public void LevelScore(int score, bool showScoreInfo)
    {
        if (score > 0)
            Pay(score, showScoreInfo);
        else if (score < 0)
            Penalise(score, showScoreInfo);
    }

    /// <summary>
    /// An empty list counts as all destroyed.
    /// </summary>
    public bool CheckObjects() => Goals.AreGone(objectsToDestroy);

    /// <summary>The first of the exit's conditions that does not hold yet.</summary>
    internal Goal? UnmetGoal(Player? keyHolder)
    {
        // A total of zero is met from the start, since 0 < 0 is false.
        var anySurvive = GameStatus.enemiesKilled < GameStatus.enemiesOnLevel || GameStatus.bossesKilled < GameStatus.bossesOnLevel;
        if (needToKillAllEnemies && anySurvive)
            return Goal.Enemies;
        if (needToFindAllItems && GameStatus.itemsFound < GameStatus.itemsOnLevel)
            return Goal.Items;
        if (needToOpenAllDoors && !Goals.UsedAllKeys(keyHolder))
            return Goal.Doors;
        if (needToCompleteQuests && !questsCompleted)
            return Goal.Quests;
        return needToDestroyObjects && !CheckObjects() ? Goal.Objects : null;
    }

    protected override void OnCreate()
    {
        // Without the game state the controller turns itself off and never becomes the instance,
        // so callers that test for one skip it.
        if (!GameStatus.instance.Exists())
        {
            Enabled = false;
            return;
        }
        instance = this;
        pauseMenu = Find.First<PauseMenu>();
        underwaterScript = Find.First<UnderwaterEffects>();
        player = Find.First<Player>();
        // Needs the player for its rig and the pause menu for the viewports, so it follows both
        // look-ups.
        AdoptFirstCamera();
        PrepareSequences();

        // An exit without conditions starts as unlocked, which keeps OnFrame from running the
        // unlocking sequence as soon as the level begins.
        unlocked = !(needToKillAllEnemies || needToFindAllItems || needToOpenAllDoors || needToCompleteQuests || needToDestroyObjects);
        negativeScore.currNegativeScoreNeeded = negativeScore.negativeScoreNeeded;
        if (originalMaxEnemies == 0)
            originalMaxEnemies = maxEnemiesOnLevel;

        GameStatus.currentLevelName = levelNameToShow;
        GameStatus.enemiesOnLevel = enemiesOnLevel;
        GameStatus.bossesOnLevel = bossesOnLevel;
        GameStatus.itemsOnLevel = itemsNeeded;
        friendAliveCount = enemyAliveCount = bossAliveCount = 0;
        aiZone = 1;

        // The volume that said so went with the last level, and its scene's unloading told no one that the player had left it.
        questsCompleted = useGlobalWaterLevel = isPlayerInsideGroundTrigger = false;
    }

    protected override void OnStart()
    {
        SoundListener.Paused = false;
        SoundListener.Volume = GameStatus.listenerVolume;
        var game = GameStatus.instance!;
        // An intro that leads straight to the main menu leaves the score alone, just as
        // LeaveIntroLevel does not collect it.
        if (!intro.isIntroLevel || intro.introNextLevel != game.mainMenuLevel)
            game.ResetScore(player);

        introIsPlaying = false;
        if (intro.introOnLevelStart)
            Run(PlayIntro());
        fight = false;
        CallEvery(Fight, FirstFightCheck, FightCheckInterval);
    }

    protected override void OnFrame()
    {
        if (GameStatus.isAdShown)
            return;
        // Goals wait while a sequence runs, so an exit or gate opens only after it. The exit is
        // tested before the gate, and one frame starts at most one of them.
        if (introIsPlaying || intro.isIntroLevel || busy)
            SkipOnRequest();
        else if (!unlocked && UnmetGoal(player) is null)
            Unlock();
        else if (!unlocked && gate.gateObject.Exists() && !gate.gateUsed && IsGateConditionMet())
            Run(OpenGate());
    }

    // A level may be left in the middle of a cut-scene, which would keep the next menu deaf and the next banner away.
    protected override void OnDestroy()
    {
        // A newer level's controller may already be the instance, and its cut-scene state must not
        // be cleared.
        if (instance == this)
            (introIsPlaying, introDuration) = (false, 0f);
    }

    private static void Fight()
    {
        // Worked out afresh at each check: the first line overwrites the old result, and the
        // friends can then only turn it on. A friend who has the player as target does not count
        // as a fight.
        fight = player.Exists() && player.playerSpeech.Exists() && player.playerSpeech.wasDetected;
        foreach (var friend in Find.Tagged("Friend"))
        {
            var root = friend.Transform.Root;
            fight |= root.Get<FriendlyAI>() is { wasDetected: true } soldier && !IsPlayer(soldier.closestEnemy);
            fight |= root.Get<AnimalAI>() is { wasDetected: true } creature && !IsPlayer(creature.target);
        }
    }

    private static bool IsPlayer(Transform? target) => player.Exists() && target == player.playerTransform;

    /// <summary>
    /// The counts must match exactly here, whereas UnmetGoal is also content with more than the
    /// total.
    /// </summary>
    private bool IsGateConditionMet() => gate.gateType switch
    {
        GateType.AllEnemiesKilled =>
            GameStatus.enemiesOnLevel == GameStatus.enemiesKilled && GameStatus.bossesOnLevel == GameStatus.bossesKilled,
        GateType.AllItemsFound => GameStatus.itemsOnLevel == GameStatus.itemsFound,
        GateType.AllDoorsOpened => Goals.UsedAllKeys(player),
        GateType.AllObjectsDestroyed => CheckObjects(),
        _ => false,
    };

    private void Unlock()
    {
        // Set before the routine starts, so that OnFrame does not start it again on the next
        // frame.
        unlocked = true;
        Run(UnlockLevelExit());
    }

    private void Pay(int amount, bool announce)
    {
        GameStatus.levelScore += amount;
        if (announce)
            Announce($"{Phrases.Translate("Money")} + {amount}");
        // Enough money opens the exit whatever other goals remain, and 0 turns this off. Each
        // later payment comes here again, but exitOpened in UnlockLevelExit stops the repeat.
        if (scoreNeeded > 0 && GameStatus.levelScore >= scoreNeeded)
            Unlock();
    }

    private void Penalise(int amount, bool announce)
    {
        GameStatus.negativeScore += amount;
        // Both numbers are negative, and the limit itself is still allowed: with -100, a score of
        // -100 plays on and -101 loses. A limit of 0 or more never ends the game. The losing text
        // is shown even when the caller asked for no announcement.
        if (negativeScore.negativeScoreNeeded < 0 && GameStatus.negativeScore < negativeScore.negativeScoreNeeded)
        {
            Announce(negativeScore.gameOverText);
            if (pauseMenu.Exists())
                Run(pauseMenu.GameOver(true));
        }
        else if (announce)
        {
            Announce(negativeScore.scoreInfoText);
        }
    }
}
