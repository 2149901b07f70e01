/*
 * Runs the car's behaviour as nested routines. Patrol is the outer loop: each frame it asks
 * ChooseState for something more urgent, runs that to its end, and otherwise drives to its next
 * waypoint. Panic outranks a fight, and a fight outranks following the player. Each state watches
 * the mind and ends itself when its reason is gone, so control falls back to Patrol. The states
 * steer only by setting speed and direction, directly or through the path helpers.
 */
namespace Quelbrand;

public sealed partial class VehicleAI
{
    /// <summary>Seconds before a line is spoken.</summary>
    private const float VoiceDelay = 0.3f, ClosingVoiceDelay = 0.1f, SearchVoiceDelay = 0.5f;

    /// <summary>Metres within which it backs away from its target.</summary>
    private const float TooClose = 2;

    /// <summary>
    /// Each kind of line has its own timer, passed by reference to TrySay, so one kind does not
    /// hold back another.
    /// </summary>
    private Cooldown detectionTimer, panicTimer, beforeShootTimer, searchTimer, playerDeadTimer;

    private bool SeesPlayer => mind.SeesPlayer(playerLostDistance);

    private Steps Patrol()
    {
        mind.BeginPatrol();
        while (true)
        {
            mind.DropMissingTarget();
            mind.ChooseTarget();
            // Null leaves the car to its patrol in this same frame.
            if (ChooseState() is { } state)
                yield return Run(state);

            var goal = mind.PatrolGoal();
            if (mind.HasReached(goal))
            {
                mind.PassWaypoint();
                yield return Run(Idle());
            }
            else
            {
                speed = walkSpeed;
                FindPath(goal);
            }
            yield return Wait.Frame;
        }
    }

    private Steps? ChooseState()
    {
        if (mind.IsThreatened)
            return StopAttack();
        if (mind.WasReceived || mind.SeesTarget)
            return Confront();
        // Once set, this holds without sight of the player until KeepsFollowing clears it; a car
        // that is not friendly resets it here.
        playerDetected = friendly && (playerDetected || SeesPlayer);
        return playerDetected && moveTowardsEnemies ? GoTogether() : null;
    }

    private Steps? Confront()
    {
        wasDetected = true;
        // The roll comes first, so a car that loses its nerve neither speaks nor alerts its
        // allies.
        if (Mind.LosesNerve(fleeProbability))
            return mind.Flee();
        // The alert goes out only with the spoken line, so detectionInterval paces both.
        if (voice.TrySay(ref detectionTimer, detectionInterval, detectionSound, [], VoiceDelay))
            SendEnemy(target);
        return shootEnemies ? AttackPlayer() : null;
    }

    private Steps Idle()
    {
        wasDetected = false;
        for (var left = Cooldown.Roughly(mind.patrolPauseTime); left > 0 && !mind.IsRoused() && !SeesPlayer; left -= Clock.Delta)
        {
            speed = 0;
            yield return Wait.Frame;
        }
    }

    private Steps StopAttack() => mind.Panic(turnsToFight: () => !mind.Danger && mind.SeesTarget, keepsGrudge: false);

    private Steps AttackPlayer()
    {
        mind.Route.Hurry();
        while (!mind.IsThreatened)
        {
            if (!mind.HasTarget)
            {
                voice.TrySay(ref playerDeadTimer, playerDeadInterval, playerDeadSound, [], VoiceDelay);
                yield break;
            }

            mind.ChooseTarget();
            var foe = mind.Target;
            var distance = Vector3.Distance(Position, foe.Position);
            if (mind.SeesTarget)
            {
                CloseIn(foe, distance);
            }
            else
            {
                // With an attackRange of 50, a target lost at 60 m is searched for only if an ally
                // reported it.
                var searches = searchForEnemies && foe.Tag != Sides.Flesh && (distance <= attackRange || mind.WasReceived);
                // Cleared before the search, so that a true value after it means a new report came
                // in meanwhile.
                mind.WasReceived = false;
                if (searches)
                    yield return Run(SearchPlayer(foe));
                if (!mind.WasReceived && !mind.SeesTarget)
                {
                    target = null;
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// With the default ranges it backs away below 2 m, stands facing the foe from 2 to 5 m, and
    /// beyond that advances if moveTowardsEnemies is set. Coming within moveOnRange sets that flag
    /// for later frames too, as nothing here sets it back.
    /// </summary>
    private void CloseIn(Transform foe, float distance)
    {
        wasDetected = true;
        if (distance < moveOnRange)
            moveTowardsEnemies = searchForEnemies = true;

        if (distance < TooClose)
        {
            speed = runSpeed;
            // At 1.5 m the point lies 0.5 * 1.5 = 0.75 m away, on the side opposite the foe.
            MoveTowards(Position + (TooClose - distance) * (Position - foe.Position));
        }
        else if (distance < dontComeCloserRange)
        {
            if (voice.TrySay(ref beforeShootTimer, beforeShootInterval, beforeShootSound, [], ClosingVoiceDelay))
                SendEnemy(foe);
            RotateTowards(foe.Position);
        }
        else if (moveTowardsEnemies)
        {
            RushTo(foe.Root.Position);
        }
        else
        {
            speed = 0;
        }
    }

    /// <summary>Goes after a lost target, or after the lost player.</summary>
    private Steps SearchPlayer(Transform obj)
    {
        var hunts = obj == target;
        var clock = hunts ? SearchClock.ForFoe(searchTimeMin, searchTimeMax) : SearchClock.ForPlayer();
        var position = obj.Root.Position;
        while (clock.IsRunning && Sight.IsPresent(obj) && !mind.HasFoundOrLost(obj, playerLostDistance) && !mind.IsRoused())
        {
            // The player's position is followed throughout; a foe's only while the clock is
            // intuitive, after which the car makes for the last one taken.
            if (!hunts || clock.IsIntuitive)
                position = obj.Root.Position;
            if (hunts && !voice.Playing)
                voice.TrySay(ref searchTimer, searchInterval, searchSound, [], SearchVoiceDelay);
            RushTo(position);
            yield return Wait.Frame;
        }
    }

    private Steps GoTogether()
    {
        mind.Route.Hurry();
        for (var reached = false; KeepsFollowing() is var player && player.Exists();)
        {
            if (SeesPlayer)
            {
                reached = Escort(player, reached);
            }
            else
            {
                yield return Run(SearchPlayer(player));
                reached = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The player's eye, unless it has lost the player or has something better to do.</summary>
    private Transform? KeepsFollowing()
    {
        var player = Sides.PlayerEye;
        if (Sight.IsPresent(player) && !mind.IsThreatened)
        {
            // Leaves playerDetected set, so ChooseState can resume the escort after a fight. The
            // exit below clears it, because the player is gone, too far off, or a threat came
            // first.
            if (mind.IsRoused())
                return null;
            if (Vector3.Distance(Position, player.Position) <= playerLostDistance)
                return player;
        }
        playerDetected = false;
        return null;
    }

    /// <summary>One frame of keeping near the player. Tells whether it has got there, and so may lag further.</summary>
    private bool Escort(Transform player, bool reached)
    {
        var distance = Vector3.Distance(Position, player.Position);
        // Two limits keep it from starting and stopping at one distance: with 10 and 20, a moving
        // car at 15 m drives on, while one that has stopped stays until the player is beyond 20 m.
        var waits = distance <= (reached ? maxDistanceToPlayer : minDistanceToPlayer);
        speed = waits ? 0 : distance > shootRange ? runSpeed : walkSpeed;
        if (!waits)
            FindPath(player.Root.Position);
        return waits;
    }
}
