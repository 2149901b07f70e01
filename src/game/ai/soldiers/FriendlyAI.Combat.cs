/*
 * Runs a friendly soldier's fight and its supply of ammunition. AttackPlayer loops frame by frame:
 * KeepsFighting decides whether to go on, Engage acts on a foe in sight, and Hunt searches for one
 * that is not, or lets it go. GunIsEmpty and ReloadWeapons set and clear isEmpty, which ends the
 * fight at its next check. Orders narrow the range at which a foe counts as seen, and a toy stops
 * after its first exchange.
 */
namespace Quelbrand;

public sealed partial class FriendlyAI
{
    private const float MovingSpeed = 0.1f;

    private Cooldown beforeShootTimer, enemyDeadTimer;

    /// <summary>Every gun is out of ammunition.</summary>
    public bool isEmpty { get; private set; }

    /// <summary>Message from its gun: takes up the last weapon that is still loaded, if there is one.</summary>
    public void GunIsEmpty()
    {
        if (!GameStatus.instance.Exists() || !GameStatus.instance.autoselectWhenEmpty || Get<AIWeapons>() is not { } set)
            return;
        // The search runs from the end and gives -1 when no gun is loaded. With loaded guns at 0
        // and 2 it selects 2.
        if (set.universalWeapons.FindLastIndex(static gun => gun.Exists() && !gun.isEmpty) is >= 0 and var loaded)
        {
            set.SelectWeapon(loaded);
            return;
        }
        isEmpty = true;
        if (fleeOnDamage)
            IgnoreEnemies(true);
    }

    public void ReloadWeapons()
    {
        if (Get<AIWeapons>() is { } set)
        {
            foreach (var gun in set.universalWeapons)
            {
                if (gun.Exists())
                {
                    gun.bulletsLeft = gun.origBullets;
                    gun.clips = gun.origClips;
                    // The flag has to go along with the refill, because GunIsEmpty picks weapons
                    // by it and not by their bullets.
                    gun.isEmpty = false;
                    gun.busy = false;
                }
            }
            set.randomIndex = -1;
            set.SelectWeapon(set.weaponIndex);
        }
        // Takes back the IgnoreEnemies(true) with which GunIsEmpty may have made it flee.
        IgnoreEnemies(false);
        (Mind.dangerEnemy, isEmpty) = (null, false);
    }

    private protected override void OnAimed() => SendEnemy(closestEnemy);

    private Steps AttackPlayer()
    {
        Mind.Route.Hurry();
        while (KeepsFighting(out var distance))
        {
            // With a moveOnRange of 10, a soldier under orders engages a foe within 10 metres, or
            // within 20 if the foe is getting away; without orders the full sight range holds.
            var range = !IsRestrained ? Mind.SightRange : IsGettingAway(closestEnemy!) ? 2 * moveOnRange : moveOnRange;
            if (!CanSeeTarget(closestEnemy, range))
            {
                // Hunt may clear closestEnemy, so it is checked again before the loop goes on.
                yield return Run(Hunt(range));
                if (!closestEnemy.Exists())
                    yield break;
            }
            else if (Engage(distance, out var isPlayedOut) is var move)
            {
                if (move is not null)
                    yield return Run(move);
                if (isPlayedOut)
                {
                    StopPlaying();
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    private bool KeepsFighting(out float distance)
    {
        // Callers get 0 whenever the fight ends before StaysOnTarget has measured anything.
        distance = 0f;
        soldier.StopAim();
        if (Mind.IsThreatened || isEmpty)
            return false;
        if (Mind.HasTarget)
            return soldier.StaysOnTarget(out distance);
        soldier.Voice.TrySay(ref enemyDeadTimer, enemyDeadInterval, enemyDeadSound, enemyDeadTransmit, RemarkDelay);
        return false;
    }

    /// <summary>Whether a foe is on the move in the direction that it faces itself.</summary>
    private bool IsGettingAway(Transform enemy) =>
        enemy.Root.Get<CharacterMotor>() is { } motor && motor.controllerVelocity.Length() > MovingSpeed
        && Vector3.Dot(motor.moved ? enemy.Root.Forward : motor.inputMoveDirection, Transform.Forward) > 0f;

    /// <summary>
    /// One frame against a foe in sight; gives a move to see through, if it begins one. A toy's game ends with its first.
    /// </summary>
    private Steps? Engage(float distance, out bool isPlayedOut)
    {
        (wasDetected, isPlayedOut) = (true, false);
        // A greeting spoken this frame takes the place of the call, and of the alert that goes
        // with it.
        if (!GreetInFight())
            CallOut();
        if (!toyMode && distance < moveOnRange)
            moveTowardsEnemies = searchForEnemies = true;
        if (!toyMode && distance < Soldier.ElbowRoom)
            return soldier.MoveBackwards();
        if (soldier.IsBurstDue(distance))
        {
            var fires = soldier.LineUp(closestEnemy!.Position);
            // A toy has played out its game once it fires; a due burst that is not lined up leaves
            // it in the fight.
            isPlayedOut = fires && toyMode;
            return fires ? Burst(distance) : null;
        }

        // A move order holds it in place here, even if it would like to close in.
        if (!moveTowardsEnemies || commandMove || !soldier.WantsToCloseIn(distance))
            soldier.SetSpeed(0f);
        else if (toyMode)
            isPlayedOut = true;
        else
            soldier.GoTo(closestEnemy!.Root.Position, soldier.RunSpeed);
        return null;
    }

    private Steps Burst(float distance)
    {
        soldier.Voice.TryShout(ref beforeShootTimer, beforeShootInterval, beforeShootSound, beforeShootTransmit, 0f);
        yield return Run(soldier.Shoot());
        soldier.AfterBurst(distance);
    }

    /// <summary>Looks for a foe that is out of sight, if it may, and lets go of one that it does not find.</summary>
    private Steps Hunt(float range)
    {
        // Cleared first, so that a report arriving during the search can be told from the old one
        // and saves the foe from being dropped below.
        wasReceived = false;
        soldier.ForgetDistance();
        if (searchForEnemies && !commandMove && !commandCease && closestEnemy!.Tag != Sides.Flesh)
            yield return Run(SearchPlayer(closestEnemy));
        if (!wasReceived && !CanSeeTarget(closestEnemy, IsRestrained ? range : Mind.SightRange))
            closestEnemy = null;
    }

    private void StopPlaying()
    {
        soldier.StopAim();
        // The cease-fire that follows narrows ChooseState to moveOnRange, which keeps a toy from
        // starting again on a distant foe.
        soldier.ForgetDistance();
        (wasReceived, commandCease) = (false, true);
    }
}
