namespace Quelbrand;

public sealed partial class AnimalAI
{
    /// <summary>How quickly, a second, its head turns when at ease, when intent and when striking.</summary>
    private const float GlanceRate = 5, StareRate = 10, AimRate = 15;

    /// <summary>Seconds for which a search keeps the speed of the chase.</summary>
    private const float RushTime = 1;

    private const float MovingSpeed = 0.1f;

    /// <summary>It has greeted the player since it last found them.</summary>
    private bool playerDetection;

    /// <summary>The speed that the attack or the following chose last.</summary>
    private float attackSpeed;

    private bool SeesPlayer => mind.SeesPlayer(playerLostDistance);

    private Steps Patrol()
    {
        mind.BeginPatrol();
        while (true)
        {
            if (mind.DropMissingTarget())
                attack = strike = false;
            mind.ChooseTarget();
            var seen = mind.SeesTarget;
            Glance(target, seen && !shootEnemies);
            if (ChooseState(seen) is { } state)
                yield return Run(state);
            yield return Wait.Frame;
        }
    }

    /// <summary>The state that the situation calls for; none when it has been dealt with for this frame.</summary>
    private Steps? ChooseState(bool seen)
    {
        if (mind.IsThreatened)
            return body.IsDancing ? null : StopAttack();
        if (shootEnemies && (seen || wasReceived))
            return Confront();
        if (friendly && !wasReceived && (playerDetected || SeesPlayer))
        {
            playerDetected = true;
            if (moveTowardsEnemies)
                return GoTogether();
            body.SetSpeed(0);
            return null;
        }

        if (!shootEnemies)
            Posture(seen);
        var goal = mind.PatrolGoal();
        if (mind.HasReached(goal))
            return Idle();
        Head(goal, animalMovement.walkSpeed);
        return null;
    }

    private Steps Confront()
    {
        if (calls.TryGrowl())
            SendEnemy(target);
        calls.RestBarks();
        wasDetected = true;
        return Mind.LosesNerve(fleeProbability) ? mind.Flee() : AttackPlayer();
    }

    /// <summary>All that a passive creature does about foes: growl at those it sees, and bark at nothing.</summary>
    private void Posture(bool seen)
    {
        if (!seen && !wasReceived)
            calls.Bark();
        if (!seen || !calls.MayGrowl)
            return;
        calls.Growl();
        SendEnemy(target);
    }

    private Steps Idle()
    {
        mind.PassWaypoint();
        wasDetected = false;
        body.SetSpeed(0);
        for (var left = Cooldown.Roughly(mind.patrolPauseTime); left > 0 && !mind.IsRoused() && !SeesPlayer; left -= Clock.Delta)
        {
            Glance(target, false);
            yield return Wait.Frame;
        }
    }

    private Steps StopAttack() => mind.Panic(
        turnsToFight: () => friendly && !mind.IsThreatened && mind.SeesTarget,
        keepsGrudge: !friendly && fleeOnDamage && shootEnemies && searchForEnemies);

    private Steps GoTogether()
    {
        mind.Route.Hurry();
        for (var reached = false; KeepsFollowing() is var player && player.Exists();)
        {
            gaze.Look(player, 0, body.Waiting ? 0 : 1, StareRate);
            if (SeesPlayer)
            {
                reached = Heel(player, reached);
            }
            else
            {
                attackSpeed = HeelSpeed(player, reached);
                yield return Run(SearchPlayer(player));
                reached = false;
            }
            yield return Wait.Frame;
        }
        mind.Route.Restart();
    }

    /// <summary>The player's eye, unless it has lost the player or has something better to do.</summary>
    private Transform? KeepsFollowing()
    {
        var player = Sides.PlayerEye;
        if (!Sight.IsPresent(player) || mind.IsThreatened)
        {
            playerDetection = playerDetected = false;
            return null;
        }
        if (mind.IsRoused())
            return null;
        playerDetected = Vector3.Distance(Position, player.Position) <= playerLostDistance;
        return playerDetected ? player : null;
    }

    /// <summary>One frame of keeping near the player. Tells whether it has got there, and so may lag further.</summary>
    private bool Heel(Transform player, bool reached)
    {
        var distance = Vector3.Distance(Position, player.Position);
        attackSpeed = HeelSpeed(player, reached);
        if (distance > (reached ? maxDistanceToPlayer : minDistanceToPlayer))
        {
            Head(player.Root.Position, attackSpeed);
            return false;
        }

        body.SetSpeed(0);
        if (distance < minDistanceToPlayer && playerDetectionSound.Length > 0 && !playerDetection)
        {
            playerDetection = true;
            if (!LevelStatus.fight)
                calls.PlaySounds(Dice.Pick(playerDetectionSound));
        }
        return true;
    }

    private float HeelSpeed(Transform player, bool reached)
    {
        var motor = LevelStatus.player!.cm;
        var keepsUp = !reached && motor.Exists() && IsGettingAway(motor, motor.inputMoveDirection);
        var lags = Vector3.Distance(Position, player.Position) > (minDistanceToPlayer + maxDistanceToPlayer) / 2;
        return keepsUp || lags ? animalMovement.runSpeed : animalMovement.walkSpeed;
    }

    private bool IsGettingAway(CharacterMotor motor, Vector3 heading) =>
        Maths.Angle(heading, Transform.Forward) < 90 && motor.controllerVelocity.Length() > MovingSpeed;

    /// <summary>Goes after a lost target, or after the lost player.</summary>
    private Steps SearchPlayer(Transform obj)
    {
        var hunts = obj == target;
        var clock = hunts ? SearchClock.ForFoe(searchTimeMin, searchTimeMax) : SearchClock.ForPlayer();
        var point = obj.Root.Position;
        while (clock.IsRunning && Sight.IsPresent(obj) && !mind.HasFoundOrLost(obj, playerLostDistance) && !mind.IsRoused())
        {
            if (!hunts || clock.IsIntuitive)
                point = obj.Root.Position;
            if (hunts && !attack)
                calls.Bark();
            FindPath(point);

            var rushes = !body.ReachedEndOfPath && clock.Elapsed < RushTime;
            body.SetSpeed(body.ReachedEndOfPath ? 0 : rushes ? attackSpeed : animalMovement.runSpeed);
            gaze.Look(obj, 0, rushes ? 1 : 0, rushes ? StareRate : GlanceRate);
            yield return Wait.Frame;
        }
    }

    private void Glance(Transform? at, bool on) => gaze.Look(at, 0, on ? 1 : 0, GlanceRate);
}
