/*
 * Decides what a friendly soldier does next and carries out its walking, pausing and searching.
 * ChooseState weighs danger first, then foes, then the player, and gives a sequence to play or
 * null. WalkOn and Idle serve both the patrol and move orders, told apart by commandMove, and
 * Arrive links them to the arrival report and the reload. SearchPlayer serves the fight and the
 * following alike, with KeepsSearching deciding each frame whether to go on.
 */
namespace Quelbrand;

public sealed partial class FriendlyAI
{
    private const float CallDelay = 0.3f, RemarkDelay = 0.5f;

    /// <summary>Metres within which a point that it was sent to is reached, and within which it stops steering for it.</summary>
    private const float OrderReach = 1, OrderPrecision = 0.5f;

    private Cooldown enemyDetectionTimer, playerSearchTimer, enemySearchTimer;

    private bool HasGreeting => playerDetectionSound.Length + playerDetectionTransmit.Length > 0;

    /// <summary>Orders narrow its attention to the foes that are upon it.</summary>
    private bool IsRestrained => commandCease || IsUnderWay;

    private protected override void CryOut() => soldier.CryOut(panicSound, panicTransmit, panicInterval);

    private protected override Steps? ChooseState()
    {
        // Without ammunition it still reacts to danger, but no longer to a threat.
        if (danger || (!isEmpty && Mind.IsThreatened))
            return soldier.Body.IsDancing ? null : soldier.StopAttack(searchForEnemies);
        if (isEmpty)
            return null;
        // A reported foe counts at any distance; otherwise it has to be in sight, and under orders
        // within moveOnRange.
        if (!wasReceived && !CanSeeTarget(closestEnemy, IsRestrained ? moveOnRange : Mind.SightRange))
            return JoinPlayer();

        // Comes before the test of nerve, so even a soldier that then flees has called out and may
        // have alerted the others.
        CallOut();
        wasDetected = true;
        if (Mind.LosesNerve(fleeProbability))
            return toyMode ? KeepClose() : Mind.Flee();
        return shootEnemies ? Afresh(AttackPlayer()) : null;
    }

    private Steps? JoinPlayer()
    {
        if (IsAgainstPlayer || IsUnderWay || !(toyMode || playerDetected || SeesPlayer))
            return null;
        playerDetected = true;
        // Only an unarmed soldier or one that moves towards enemies goes along; any other merely
        // notes the player and plans its route anew.
        if (!aiAnim!.hasWeapon || moveTowardsEnemies)
            return Afresh(GoTogether());
        Mind.Route.Restart();
        return null;
    }

    /// <summary>A state that leads it off its route, which it then plans anew.</summary>
    private Steps Afresh(Steps state)
    {
        yield return Run(state);
        Mind.Route.Restart();
    }

    /// <summary>What a toy does instead of fleeing.</summary>
    private Steps KeepClose()
    {
        (wasReceived, playerDetected) = (false, true);
        // Both flags had to be set first: KeepsFollowing ends at once on a received report, and
        // without playerDetected.
        yield return Run(GoTogether());
        Mind.Forgive();
    }

    private void CallOut()
    {
        if (soldier.Voice.TrySay(ref enemyDetectionTimer, enemyDetectionInterval, enemyDetectionSound, enemyDetectionTransmit, CallDelay))
            SendEnemy(closestEnemy);
    }

    /// <summary>One step of the patrol or of a move order; tells whether it has come to a place to pause at.</summary>
    private protected override bool WalkOn()
    {
        if (!commandMove)
            waypointPosition = Mind.PatrolGoal();
        // A move order is reached within 1 metre, while the patrol leaves the test to Mind.
        if (commandMove ? Vector3.Distance(Transform.Position, waypointPosition) < OrderReach : Mind.HasReached(waypointPosition))
        {
            Arrive();
            return true;
        }

        // If it is pushed off a point it had reached, the order counts as under way again.
        commandMoveReached = false;
        var corner = soldier.GoTo(waypointPosition, commandMove || isEmpty ? soldier.RunSpeed : soldier.WalkSpeed);
        // Can only clear the flag: under an order, the end of the path counts only when the last
        // corner is less than 0.5 metres away.
        if (commandMove)
            soldier.Body.ReachedEndOfPath &= (corner - Transform.Position).Flat.Length() < OrderPrecision;
        return false;
    }

    private void Arrive()
    {
        soldier.SetSpeed(0f);
        // ReportArrival sets commandMoveReached, so standing at the point does not report it
        // again.
        if (IsUnderWay)
            ReportArrival();
        if (isEmpty)
            ReloadWeapons();
        // Under an order the patrol's waypoint is left as it was, to be taken up later.
        if (!commandMove)
            Mind.PassWaypoint();
    }

    private protected override Steps Idle()
    {
        (idle, wasDetected) = (true, false);
        for (var left = Cooldown.Roughly(Mind.patrolPauseTime); left > 0f; left -= Clock.Delta)
        {
            // An order clears idle from outside to end the pause; being roused, or seeing the
            // player, ends it too. The order itself then remains in force.
            if (Mind.IsRoused() || !idle || toyMode || SeesPlayer)
            {
                idle = false;
                yield break;
            }
            soldier.RelaxHead(Sides.PlayerEye);
            yield return Wait.Frame;
        }
        // Only a pause that runs its full length gets here, and it drops the move order, so the
        // soldier returns to its patrol.
        commandMoveReached = idle = commandMove = false;
    }

    /// <summary>Looks for a lost foe, or for the player.</summary>
    private Steps SearchPlayer(Transform quarry)
    {
        // The clock is chosen once, by what the quarry is at the start.
        var search = quarry == closestEnemy ? SearchClock.ForFoe(searchTimeMin, searchTimeMax) : SearchClock.ForPlayer();
        var position = quarry.Root.Position;
        while (search.IsRunning && KeepsSearching(quarry))
        {
            // Asked anew each frame, because KeepsSearching may choose another target and so
            // change closestEnemy.
            var isFoe = quarry == closestEnemy;
            // The player's position is followed throughout; a foe's only while the clock is
            // intuitive.
            if (!isFoe || search.IsIntuitive)
                position = quarry.Root.Position;
            soldier.RelaxHead(closestEnemy);
            if (isFoe)
            {
                GreetInFight();
                soldier.Voice.TrySay(ref enemySearchTimer, enemySearchInterval, enemySearchSound, enemySearchTransmit, RemarkDelay);
            }
            else
            {
                soldier.Voice.TrySay(ref playerSearchTimer, playerSearchInterval, playerSearchSound, playerSearchTransmit, RemarkDelay);
            }
            soldier.SearchAt(position);
            yield return Wait.Frame;
        }
    }

    private bool KeepsSearching(Transform quarry)
    {
        if (!Sight.IsPresent(quarry) || Mind.IsThreatened || commandMove || isEmpty)
            return false;
        var isFoe = quarry == closestEnemy;
        // A cease-fire ends the search for a foe. The search for the player ends once he is seen,
        // is too far away, or the quarry is no longer his eye.
        if (isFoe ? commandCease : quarry != Sides.PlayerEye || SeesPlayer || HasLostPlayer(quarry))
            return false;
        Mind.ChooseTarget();
        // Tested after choosing a target, so that a new foe in sight or a report also breaks off
        // the search.
        return !wasReceived && !CanSeeTarget(closestEnemy, commandCease ? moveOnRange : Mind.SightRange);
    }
}
