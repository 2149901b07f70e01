/*
 * Decides when a trigger fires. Arm, on each enabling, and StartUp, once, set off the conditions
 * that need a baseline, a delay or polling; HoldsThisFrame tests others on each frame, and
 * OnTriggerEnter handles collisions. They all end in FireIf, which drops the request if the
 * trigger is spent or still acting. Conditions that go through Begins or FirstTime turn a lasting
 * state into one firing, while a plain one such as ItemFound fires a reusable trigger again as
 * soon as it is free.
 */
namespace Quelbrand;

public sealed partial class Trigger
{
    /// <summary>Seconds between counts of the objects tagged "Damage".</summary>
    private const float LeastDamageWait = 0.2f, MostDamageWait = 0.5f;

    /// <summary>Seconds between looks at a watched spawner.</summary>
    private const float SpawnerInterval = 1f;

    private bool startedUp;

    /// <summary>Its condition held when last tested.</summary>
    private bool triggered;

    private bool allSpawned;
    private int lastDay;

    /// <summary>
    /// Looked up on each use, because LookUpTarget may fill in actionObject only later.
    /// </summary>
    private EnemyRespawn? Group => actionObject.Exists() ? actionObject.Get<EnemyRespawn>() : null;

    private EnemyMassRespawn? Wave => actionObject.Exists() ? actionObject.Get<EnemyMassRespawn>() : null;

    /// <summary>The quest that the number names, while it is the current one.</summary>
    private Quests? WatchedQuest =>
        GameStatus.instance.Exists() && GameStatus.currQuestIndex == foundItemNumber ? GameStatus.instance.CurrentQuest : null;

    /// <summary>The player is within reach, with nothing in between.</summary>
    public bool CanSeeTarget()
    {
        var player = LevelStatus.player;
        if (!player.Exists() || Vector3.Distance(Transform.Position, player.playerTransform.Position) > actionKeyDistance)
            return false;
        // The line is clear if it meets nothing, or if the first thing it meets belongs to the
        // player.
        return !Casts.Line(Transform.Position, player.playerTransform.Position, out var hit, triggers: false)
            || hit.Transform.IsWithin(player.Transform);
    }

    protected override void OnTriggerEnter(Collider other) => FireIf(triggerType == TriggerType.OnCollide && other.Get<Player>().Exists());

    private void Arm()
    {
        switch (triggerType)
        {
            case TriggerType.OnSetActive:
                // This goes first so that the target's volume is noted before the action can
                // change it. The later call from OnStart then returns at startedUp.
                StartUp();
                FireIf(true);
                break;
            case TriggerType.AllSpawnEnemiesKilled:
                allSpawned = false;
                Poll.Start(this, CheckRespawn, SpawnerInterval);
                break;
            case TriggerType.OnNextDayStarted:
                // The result is dropped: the call only takes today as the baseline, so a trigger
                // enabled on day 3 waits until the day is no longer 3.
                DayHasChanged();
                break;
        }
    }

    private void StartUp()
    {
        if (startedUp)
            return;
        startedUp = true;
        actions.NoteVolume();
        switch (triggerType)
        {
            case TriggerType.FromStart:
                Run(FireAfterStartDelay());
                break;
            case TriggerType.OnDamage:
                Run(OnDamage());
                break;
            case TriggerType.OnStartQuestNumber:
                // Tested only once: with number 3 it fires if quest 3 or 5 is current at this
                // point, but not if quest 3 is reached later.
                FireIf(GameStatus.currQuestIndex >= foundItemNumber);
                break;
            case TriggerType.OnNextDayStarted:
                DayHasChanged();
                break;
            case TriggerType.OnStartAIZone:
                Run(FireIfStartedInZone());
                break;
        }
    }

    private bool HoldsThisFrame() => triggerType switch
    {
        TriggerType.ItemFound => GameStatus.itemsFound == foundItemNumber,
        TriggerType.OnQuestActivate => FirstTime(WatchedQuest is { questState: QuestState.Activated }),
        TriggerType.OnQuestComplete =>
            FirstTime(WatchedQuest is { questState: QuestState.Done } quest && quest.number == GameStatus.instance!.completedQuestsCounter),
        TriggerType.OnGamePaused => Begins(Clock.Scale == 0f),
        TriggerType.OnNextDayStarted => DayHasChanged(),
        _ => LevelStatus.player.Exists() && HoldsFor(LevelStatus.player),
    };

    private bool HoldsFor(Player player) => triggerType switch
    {
        TriggerType.ActionKey => ActionButton.IsPressed(player) && CanSeeTarget(),
        TriggerType.PlayerHasFirstKey => player.hasFirstKey,
        TriggerType.PlayerUsedFirstKey => player.firstKeyUsed,
        TriggerType.PlayerHasSecondKey => player.hasSecondKey,
        TriggerType.PlayerUsedSecondKey => player.secondKeyUsed,
        TriggerType.PlayerHasThirdKey => player.hasThirdKey,
        TriggerType.PlayerUsedThirdKey => player.thirdKeyUsed,
        TriggerType.PlayerDetectedEnemy => Begins(player.playerSpeech.Exists() && player.playerSpeech.wasDetected),
        TriggerType.OnPlayerDeath => Begins(player.isDead),
        TriggerType.PlayerLivesLeft => FirstTime(player.playerHealth.lives == foundItemNumber && !WaitsOutDeath(player)),
        _ => false,
    };

    /// <summary>
    /// With the switch set, a matching count of lives is held back while the player is dead, until
    /// the game is over. FirstTime does not latch meanwhile, so the firing is put off, not lost.
    /// </summary>
    private bool WaitsOutDeath(Player player) =>
        animCameraHidesPlayer && player.isDead && !(LevelStatus.pauseMenu.Exists() && LevelStatus.pauseMenu.gameOver);

    /// <summary>True in each frame in which a state turns true.</summary>
    private bool Begins(bool state)
    {
        // States false, true, true, false, true give false, true, false, false, true. The edge is
        // used up even if FireIf then refuses because the trigger is busy.
        var begins = state && !triggered;
        triggered = state;
        return begins;
    }

    /// <summary>
    /// Once triggered is set it feeds itself and stays set, so this returns true only once, even if
    /// the state ends and comes back.
    /// </summary>
    private bool FirstTime(bool state) => Begins(state || triggered);

    private bool DayHasChanged()
    {
        if (!LevelStatus.skySystem.Exists() || LevelStatus.skySystem.day == lastDay)
            return false;
        lastDay = LevelStatus.skySystem.day;
        return true;
    }

    private Steps FireAfterStartDelay()
    {
        yield return Wait.Seconds(fromStartDelay);
        FireIf(true);
    }

    private Steps FireIfStartedInZone()
    {
        yield return Run(Poll.UntilLevelRuns());
        FireIf(LevelStatus.aiZone == foundItemNumber);
    }

    /// <summary>Fires when there are fewer objects tagged "Damage" than there have been.</summary>
    private Steps OnDamage()
    {
        // The count may grow: after 3 and then 5, a look that finds 4 ends the loop. A loss made
        // good between two looks goes unnoticed.
        for (var most = 0; Find.Tagged("Damage").Length >= most;)
        {
            most = Find.Tagged("Damage").Length;
            yield return Wait.Seconds(Dice.Range(LeastDamageWait, MostDamageWait));
        }
        FireIf(true);
        // Spent whatever oneTimeUse says, as the loop is not started again. It comes after FireIf,
        // which refuses a spent trigger.
        used = true;
    }

    private void CheckRespawn()
    {
        var (group, wave) = (Group, Wave);
        if (!allSpawned)
        {
            // First phase: wait until the spawner has put its characters out, since an empty list
            // before that would pass for a victory. The second phase starts at the next check.
            allSpawned = (group.Exists() && !group.wasOutside && group.arr.Count > 0) || (wave.Exists() && wave.IsComplete);
            return;
        }

        // Those that a spawner removed for being far away were not killed.
        if (!(group.Exists() && group.arr.Count == 0 && group.destroyedEnemies < group.numberOfEnemies)
            && !(wave.Exists() && wave.arr.Count == 0 && wave.destroyedEnemies < wave.numberOfEnemies))
            return;
        // Polling stops before firing, so that the empty list fires once and not at each check.
        CancelCalls(CheckRespawn);
        FireIf(true);
        if (!oneTimeUse && Owner.ActiveInScene)
            Run(ReEnableScript());
    }

    private Steps ReEnableScript()
    {
        while (Group.Exists() && !Group.wasOutside)
            yield return Wait.Frame;
        // A wave still complete, with its list empty, would pass both phases again and fire for
        // the same kills.
        while (Wave.Exists() && Wave.IsComplete)
            yield return Wait.Frame;
        // FireIf drops what comes while the trigger is busy, so a new round must not be watched
        // before then.
        while (busy)
            yield return Wait.Frame;
        Arm();
    }
}
