/*
 * Runs one quest inside its scene, from setup to completion. When the component starts, a routine
 * resets the scores, brings in the player or a second character, starts the intro, notes the kill
 * and item counts and then polls the goals. The poll and the player's entry into the trigger both
 * ask the same method for the first unmet goal, and the quest completes when there is none. A flag
 * set on completion keeps the two paths from finishing it twice.
 */
namespace Quelbrand;

public sealed partial class QuestStatus
{
    /// <summary>
    /// Set once on completion and not reset, so later polls and trigger entries do nothing.
    /// </summary>
    private bool used;
    private bool allSpawned;

    /// <summary>The level's counts when the quest began.</summary>
    private int wereEnemies, wereBosses, wereItems;

    /// <summary>Whether the listed spawners have sent all they have, and all of that is gone.</summary>
    public bool CheckEnemies()
    {
        // Sending and clearing are judged in separate calls: the call that first finds everyone
        // sent still returns false, and only later calls look at who is left. With no spawners
        // listed, the first call returns false and the second true. The flag latches, so the
        // sending is not examined again.
        if (allSpawned)
        {
            return Array.TrueForAll(enemyRespawns, group =>
                    !group.Exists() || (group.arr.Count == 0 && group.destroyedEnemies <= group.numberOfEnemies))
                && Array.TrueForAll(enemyMassRespawns, wave =>
                    !wave.Exists() || (wave.arr.Count == 0 && wave.destroyedEnemies <= wave.numberOfEnemies));
        }

        // A wave that has not drawn its size yet has sent nobody.
        allSpawned = Array.TrueForAll(enemyRespawns, group => !group.Exists() || !group.wasOutside)
            && Array.TrueForAll(enemyMassRespawns, wave =>
                !wave.Exists() || (wave.numberOfEnemies > 0 && wave.respawnedEnemies >= wave.numberOfEnemies));
        return false;
    }

    public bool CheckItems() => Goals.AreGone(itemsToFind);

    public bool CheckObjects() => Goals.AreGone(objectsToDestroy);

    /// <summary>The goals are met: the quest ends, or waits to be handed in.</summary>
    public void QuestCompleted()
    {
        used = true;
        CancelCalls();
        var game = GameStatus.instance!;
        if (!useQuestGoal)
        {
            Run(game.QuestCompleted());
            return;
        }
        // Only the field in memory changes here; nothing is written to the store.
        game.CurrentQuest?.questState = QuestState.Completed;
        questGoal.Switch(true);
    }

    protected override void OnCreate() => LevelStatus.questStatus = this;

    protected override void OnStart()
    {
        if (LevelStatus.instance.Exists())
            Run(Begin(LevelStatus.instance));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || other.Get<Player>() is not { } player)
            return;
        // Entering early only brings a reminder. When no goal is requested, entering completes the
        // quest at once.
        if (UnmetGoal() is { } goal)
            Goals.Remind(player, goal);
        else
            QuestCompleted();
    }

    private static void Refresh(PlayerHealth health)
    {
        (health.hitPoints, health.oxigenAmount) = (health.maximumHitPoints, health.maxOxigenAmount);
        health.foodAmount = health.maxFoodAmount;
        health.armor = health.maxArmor;
        health.infected = false;
    }

    private Steps Begin(LevelStatus level)
    {
        level.negativeScore.negativeScoreNeeded = negativeScoreNeeded;
        (GameStatus.negativeScore, GameStatus.questScore) = (0, questCompletionReward);
        // Off at the start, unless the quest is already waiting for the player's report.
        questGoal.Switch(GameStatus.instance!.CurrentQuest is { questState: QuestState.Completed });

        // The second character takes precedence, and its hand-over uses the same start position.
        // Either routine is waited for, so the intro and the counts below come after the scene
        // load.
        if (alternatePlayer.useAlternatePlayer && level.alternatePlayer.Exists())
            yield return Run(HandOver(level, level.alternatePlayer));
        else if (alternatePlayer.position.Exists())
            yield return Run(PlacePlayer(level, alternatePlayer.position));
        StartIntro(level);

        if (needToKillAllEnemies || needToFindAllItems || needToOpenAllDoors || needToDestroyObjects)
        {
            // These must be noted before polling starts, because the counters are not reset here.
            // With 5 items found by now and itemsNeeded at 3, the goal is met at 8.
            wereEnemies = GameStatus.enemiesKilled;
            wereBosses = GameStatus.bossesKilled;
            wereItems = GameStatus.itemsFound;
            Poll.Start(this, CheckState, updateInterval);
        }
        Run(ShowQuestName());
    }

    private Steps ShowQuestName() => AdditionalLevelStatus.ShowName(this, questNameToShow);

    private Steps PlacePlayer(LevelStatus level, Transform start)
    {
        yield return Run(level.LoadAdditionalLevel(alternatePlayer.additionalLevel));
        // The teleport is not waited for. Only the yaw is taken from the start position; the
        // player's other two angles stay.
        level.Run(level.TeleportPlayer(start.Position, enableControl: false));
        if (LevelStatus.player.Exists())
            LevelStatus.player.Transform.Angles = LevelStatus.player.Transform.Angles with { Y = start.Angles.Y };
    }

    private Steps HandOver(LevelStatus level, Player second)
    {
        if (alternatePlayer.additionalLevel != "" && alternatePlayer.additionalLevel != GameStatus.addLevel)
        {
            GameStatus.currAddLevel = GameStatus.addLevel;
            yield return Run(level.LoadAdditionalLevel(alternatePlayer.additionalLevel));
        }
        level.SwitchToAlternatePlayer(second, alternatePlayer.position);
        Arm(second);
        Refresh(second.playerHealth);

        // Both must be read before Zone.Apply puts the second character's zone in place of the
        // current one.
        alternatePlayer.MainPlayerZone = ZoneContext.Current;
        alternatePlayer.currInsideTrigger = LevelStatus.isPlayerInsideGroundTrigger;
        alternatePlayer.Zone.Apply();
        LevelStatus.AnnouncePlayerChange();
    }

    /// <summary>
    /// Slot 0 is left alone, and every later slot but the chosen one loses its weapon. With four
    /// slots and currentWeapon 2, slots 1 and 3 are emptied and 2 is selected; with currentWeapon
    /// 0, nothing is selected here.
    /// </summary>
    private void Arm(Player second)
    {
        for (var slot = 1; slot < second.weapons.Length; slot++)
        {
            var weapon = second.weapons[slot];
            if (slot != alternatePlayer.currentWeapon)
            {
                weapon.hasWeapon = false;
                continue;
            }
            second.ActivateWeapon(slot, weapon.animationType != AnimType.Unarmed || weapon.hasWeapon, true);
            second.SelectWeapon(slot, true, false);
        }
    }

    private void StartIntro(LevelStatus level)
    {
        if (questIntro.introType == IntroType.NoIntro)
            return;
        // The settings are copied even if the intro is not to play now.
        var intro = level.intro;
        (intro.introTime, intro.hidePlayer) = (questIntro.introTime, questIntro.hidePlayer);
        var isFlight = questIntro.introType == IntroType.IntroCamera;
        if (isFlight)
            (intro.introCamera, intro.additionalLevel) = (questIntro.introCamera, questIntro.additionalLevel);
        else
            intro.vplayer = questIntro.vplayer;

        // On the level, so that a quest that ends during its intro does not leave the game stuck in it.
        if (questIntro.introOnQuestStart)
            level.Run(isFlight ? level.PlayIntroCamera() : level.PlayIntroMovie());
        else if (isFlight)
            questIntro.introCamera.Switch(false);
    }

    private void CheckState()
    {
        if (!used && UnmetGoal() is null)
            QuestCompleted();
    }

    /// <summary>
    /// The order of the tests decides which reminder the player gets. Null means that every
    /// requested goal is met.
    /// </summary>
    private Goal? UnmetGoal()
    {
        if (needToKillAllEnemies && !AreEnemiesBeaten())
            return Goal.Enemies;
        if (needToFindAllItems && !(itemsNeeded > 0 ? GameStatus.itemsFound >= itemsNeeded + wereItems : CheckItems()))
            return Goal.Items;
        if (needToOpenAllDoors && !Goals.UsedAllKeys(LevelStatus.player))
            return Goal.Doors;
        return needToDestroyObjects && !CheckObjects() ? Goal.Objects : null;
    }

    /// <summary>
    /// One positive count is enough to use the counters instead of the spawners. With questEnemies
    /// 10 and questBosses 0, ten new kills suffice, as the boss count already equals its starting
    /// value.
    /// </summary>
    private bool AreEnemiesBeaten() => questEnemies > 0 || questBosses > 0
        ? GameStatus.enemiesKilled >= questEnemies + wereEnemies && GameStatus.bossesKilled >= questBosses + wereBosses
        : CheckEnemies();
}
