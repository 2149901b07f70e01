/*
 * Chooses and plays the behaviour of a hostile soldier as sequences of steps that advance frame by
 * frame. ChooseState gives the sequence to play, or null when it has none to offer. AttackPlayer
 * is the main loop: each pass asks KeepsFighting whether to go on and how far the target is, then
 * lets Engage act on a target in sight or SearchPlayer look for one that is lost. The methods
 * share their knowledge of the foe through Mind, where a report and a sighting are kept apart.
 */
namespace Quelbrand;

public sealed partial class EnemyAI
{
    private const float CallDelay = 0.3f, ShoutDelay = 0.1f, SearchCallDelay = 0.5f;

    /// <summary>
    /// Passed by ref to the voice, one for each kind of line, so that one kind does not use up the
    /// wait of another.
    /// </summary>
    private Cooldown detectionTimer, beforeShootTimer, searchTimer, playerDeadTimer;

    private protected override void CryOut() => soldier.CryOut(panicSound, [], panicInterval);

    private protected override Steps? ChooseState()
    {
        if (Mind.IsThreatened)
            return soldier.Body.IsDancing ? null : soldier.StopAttack(searchForEnemies);
        if (!Mind.WasReceived && !Mind.SeesTarget)
            return null;

        Mind.WasDetected = true;
        // Rolled before the call below, so a soldier that runs here neither speaks its detection
        // line nor alerts its allies.
        if (Mind.LosesNerve(fleeProbability))
            return Mind.Flee();
        // Allies are told only when the line goes through, so detectionInterval paces the alerts
        // too.
        if (soldier.Voice.TrySay(ref detectionTimer, detectionInterval, detectionSound, [], CallDelay))
            SendEnemy(target);
        return shootEnemies ? AttackPlayer() : null;
    }

    private protected override bool WalkOn()
    {
        var goal = Mind.PatrolGoal();
        if (!Mind.HasReached(goal))
        {
            soldier.GoTo(goal, soldier.WalkSpeed);
            return false;
        }
        soldier.SetSpeed(0f);
        Mind.PassWaypoint();
        return true;
    }

    private protected override Steps Idle()
    {
        Mind.WasDetected = false;
        for (var left = Cooldown.Roughly(Mind.patrolPauseTime); left > 0f && !Mind.IsRoused(); left -= Clock.Delta)
        {
            soldier.RelaxHead(target);
            yield return Wait.Frame;
        }
    }

    private Steps AttackPlayer()
    {
        Mind.Route.Hurry();
        // Its own position only fills the variable: without a target KeepsFighting ends the loop
        // on its first check.
        var lastSeen = Mind.HasTarget ? target!.Root.Position : Transform.Position;
        while (KeepsFighting(out var distance))
        {
            if (Mind.SeesTarget)
            {
                lastSeen = target!.Root.Position;
                if (Engage(lastSeen, distance) is { } move)
                    yield return Run(move);
            }
            else
            {
                // Cleared before the search, so that if it is set afterwards, a new report has
                // come in and the fight goes on.
                Mind.WasReceived = false;
                soldier.ForgetDistance();
                if (searchForEnemies && target!.Tag != Sides.Flesh)
                    yield return Run(SearchPlayer(lastSeen));
                if (!Mind.WasReceived && !Mind.SeesTarget)
                {
                    target = null;
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    private bool KeepsFighting(out float distance)
    {
        distance = 0f;
        soldier.StopAim();
        if (Mind.IsThreatened)
            return false;
        if (Mind.HasTarget)
            return soldier.StaysOnTarget(out distance);
        soldier.Voice.TrySay(ref playerDeadTimer, playerDeadInterval, playerDeadSound, [], CallDelay);
        return false;
    }

    /// <summary>One frame against a target in sight; gives a move to see through, if it begins one.</summary>
    private Steps? Engage(Vector3 place, float distance)
    {
        Mind.WasDetected = true;
        // Nothing here resets these, so one close encounter makes it chase and search from then
        // on.
        if (distance < moveOnRange)
            moveTowardsEnemies = searchForEnemies = true;
        if (distance < Soldier.ElbowRoom)
            return soldier.MoveBackwards();
        // A due burst takes the whole frame: if the aim is not lined up yet, it gives null, skips
        // the movement below and tries again next frame.
        if (soldier.IsBurstDue(distance))
        {
            soldier.Voice.TryShout(ref beforeShootTimer, beforeShootInterval, beforeShootSound, [], ShoutDelay);
            return soldier.LineUp(place) ? Burst(distance) : null;
        }

        if (!moveTowardsEnemies)
            soldier.SetSpeed(0f);
        else if (soldier.WantsToCloseIn(distance))
            soldier.GoTo(place, soldier.RunSpeed);
        return null;
    }

    private Steps Burst(float distance)
    {
        yield return Run(soldier.Shoot());
        soldier.AfterBurst(distance);
    }

    private Steps SearchPlayer(Vector3 position)
    {
        var search = SearchClock.ForFoe(searchTimeMin, searchTimeMax);
        while (search.IsRunning && Mind.HasTarget && !Mind.IsRoused())
        {
            // While the clock is intuitive it follows the target's real position, though unseen;
            // after that it keeps to the last one.
            if (search.IsIntuitive)
                position = target!.Root.Position;
            soldier.RelaxHead(target);
            soldier.Voice.TrySay(ref searchTimer, searchInterval, searchSound, [], SearchCallDelay);
            soldier.SearchAt(position);
            yield return Wait.Frame;
        }
    }
}
