/*
 * Fights the creature's current target. Each frame AttackPlayer picks the foe and calls Hunt if it
 * is in sight or Track if not, then runs the routine that comes back to its end before looking
 * again. Hunt sets speed and gaze, then either closes in or, within jump range, lets Engage choose
 * a blow or a retreat; spells come from Threaten, out of that range. The fields retreat,
 * notWalkable and backedOff carry a retreat's outcome into later frames.
 */
using System.Runtime.InteropServices;

namespace Quelbrand;

public sealed partial class AnimalAI
{
    /// <summary>It strikes at what is no more than about 45 degrees above or below it.</summary>
    private const float SteepestReach = 1.414f;

    /// <summary>Metres a second below which the player is stalked, not chased.</summary>
    private const float SlowPlayerSpeed = 2;

    /// <summary>A retreat of fewer of its own radii than this has got it nowhere.</summary>
    private const float ShortestRetreat = 3;

    /// <summary>
    /// Engage starts it with each blow; while it runs, Hunt may keep pace with a fleeing target
    /// instead of engaging.
    /// </summary>
    private Cooldown attackTimer;

    /// <summary>It has had its one chance to back off since it came within range.</summary>
    private bool retreat;

    /// <summary>Its last retreat got it nowhere.</summary>
    private bool notWalkable;

    /// <summary>A backward retreat has ended the attack.</summary>
    private bool backedOff;

    private bool IsUpsideDown => body.Motor.Exists() && body.Motor.upsidedown;

    private Steps AttackPlayer()
    {
        mind.Route.Hurry();
        var chase = new Chase();
        // notWalkable is not reset, so a failed retreat still shapes the first one of the next
        // attack.
        retreat = backedOff = false;
        while (!backedOff && !mind.IsThreatened && mind.HasTarget)
        {
            mind.ChooseTarget();
            var foe = mind.Target;
            if (DistanceTo(foe) > sightRange && !wasReceived)
            {
                target = null;
                break;
            }

            // A shaken creature that flees on damage forgets the report, which would otherwise
            // keep a target beyond sightRange.
            wasReceived &= !(fleeOnDamage && mind.IsShaken);
            if ((mind.SeesTarget ? Hunt(foe, chase) : Track(foe)) is { } move)
                yield return Run(move);
            yield return Wait.Frame;
        }
        mind.Route.Restart();
    }

    /// <summary>
    /// From a ceiling only level distance counts: a foe 3 m aside and 4 m below is 3 m away, not 5.
    /// </summary>
    private float DistanceTo(Transform foe) => IsUpsideDown ? (foe.Position - Position).Flat.Length() : (foe.Position - Position).Length();

    private bool Faces(Transform foe) => Maths.Angle(Transform.Forward, (foe.Position - Position).Flat) < attackAngle;

    private bool IsInJumpRange(Transform foe)
    {
        var offset = (foe.Position - Position) with { Y = foe.Root.Position.Y - Position.Y };
        var level = offset.Flat.Length();
        // At 2 m level the limit is 2.83 m: a height of 1.9 gives 2.76 and passes, 2.5 gives 3.2
        // and fails. A foe straight above or below fails.
        return level < jumpRange && (IsUpsideDown || offset.Length() <= level * SteepestReach);
    }

    /// <summary>Looks for a target that it has lost from sight, or gives it up.</summary>
    private Steps Track(Transform foe)
    {
        // The report is cleared before the search, so that one found set afterwards is new.
        attack = strike = wasReceived = false;
        if (searchForEnemies && foe.Tag != Sides.Flesh)
            yield return Run(SearchPlayer(foe));
        if (!wasReceived && !mind.SeesTarget)
            target = null;
    }

    /// <summary>One frame's move on a target in sight, and the blow, spell or retreat that it leads to, if any.</summary>
    private Steps? Hunt(Transform foe, Chase chase)
    {
        wasDetected = true;
        chase.Watch(foe);
        var (distance, inRange) = (DistanceTo(foe), IsInJumpRange(foe));
        var follows = moveTowardsEnemies && inRange && !attackTimer.IsOver
            && chase.Motor.Exists() && IsGettingAway(chase.Motor, chase.Heading);
        if (distance < moveOnRange)
            moveTowardsEnemies = searchForEnemies = true;

        attackSpeed = distance > attackRange ? Stalk() : CloseInSpeed(foe, chase);
        // Capped at the target's own speed while following, so that it does not overrun it.
        body.SetSpeed(follows && distance <= attackRange ? MathF.Min(attackSpeed, chase.Speed) : attackSpeed);
        gaze.Look(foe, 0, 1, StareRate);
        if (inRange && !follows)
            return Engage(foe, distance);

        // Out of reach, or only following, it disarms its strike and regains its one chance to
        // back off.
        attack = strike = retreat = false;
        var quarry = foe.Root.Position;
        var goal = usePredictedPos && chase.Motor.Exists() ? chase.Predict(quarry, distance, jumpRange) : quarry;
        if (follows)
            StepAt(quarry);
        else if (moveTowardsEnemies)
            FindPath(goal);
        else
            body.Face(quarry);
        return calls.BarkDue ? Threaten(foe) : null;
    }

    /// <summary>Growls, and gives its speed for a target that is still far off.</summary>
    private float Stalk()
    {
        calls.TryGrowl();
        return wasReceived && !chaseMode ? animalMovement.runSpeed : animalMovement.walkSpeed;
    }

    private float CloseInSpeed(Transform foe, Chase chase)
    {
        if (!chaseMode)
            return animalMovement.runSpeed;
        // An angle above 90 degrees means the two face roughly opposite ways, so a foe turned
        // towards it is stalked at a walk.
        var walks = Maths.Angle(foe.Root.Forward, Transform.Forward) > 90 || (foe.Tag == Sides.Player && chase.Speed < SlowPlayerSpeed);
        // attackSpeed still holds the last frame's value here and is kept until the chase settles
        // on the new choice.
        return !chase.Settles(walks) ? attackSpeed : walks ? animalMovement.walkSpeed : animalMovement.runSpeed;
    }

    private void StepAt(Vector3 point)
    {
        body.Moved = false;
        body.StepTo(point, mind.Route);
    }

    private Steps? Engage(Transform foe, float distance)
    {
        if (stopWhenAttack)
            body.Face(foe.Root.Position);
        else
            StepAt(foe.Root.Position);

        // While it faces the foe it waits for the timer and considers no retreat.
        if (!onlyRetreat && Faces(foe))
            return attackTimer.TryStart(attackInterval) ? Assail() : null;
        if (retreat)
            return null;
        // Set before the roll, so a roll that keeps its nerve uses up the chance as well.
        retreat = true;
        return onlyRetreat || Mind.LosesNerve(retreatProbability) ? Retreat(RetreatPoint(foe, distance)) : null;
    }

    private Steps? Threaten(Transform foe)
    {
        calls.PauseThreats();
        // For an onlyRetreat creature this is the way to a blow, since Engage gives it only
        // retreats.
        if (onlyRetreat)
            return Assail();
        var casts = useDistAttackAnim && distAttackAnim.Exists();
        if (barkSound.Length > 0 && (casts || !calls.IsNoisy))
        {
            calls.PlaySounds(Dice.Pick(barkSound));
            SendEnemy(foe);
        }
        return casts ? DistShoot() : null;
    }

    private Steps Assail()
    {
        yield return Run(Shoot());
        // Read after the blow, during which PressesAttack may have set it to null.
        SendEnemy(target);
    }

    private Vector3 RetreatPoint(Transform foe, float distance)
    {
        var offset = (foe.Position - Position).Flat;
        var way = notWalkable ? offset + new Vector3(Dice.Range(-1f, 1f), 0, 1).Normalized : -offset;
        // The offset is not normalised: with a foe 2 m off on the level and a retreatDistance of
        // 10, the goal lies 2 * 8 = 16 m away. After a failed retreat it lies on the foe's side
        // instead, with a random sidestep.
        return Position + way * (retreatDistance - distance);
    }

    private Steps Retreat(Vector3 position)
    {
        mind.Route.Hurry();
        var (start, nowhere) = (Position, ShortestRetreat * body.Capsule!.Radius);
        var isCornered = false;
        // The time is what the distance takes at a run: 10 m at 5 m/s gives 2 s.
        for (var left = Maths.Ratio(retreatDistance, animalMovement.runSpeed); left > 0 && !mind.IsThreatened; left -= Clock.Delta)
        {
            gaze.Look(target, 0, 1, StareRate);
            body.SetSpeed(animalMovement.runSpeed);
            if (retreatBackwards)
                body.MoveBackwards();
            else if (isCornered = !TryPathAway(position, nowhere))
                break;
            yield return Wait.Frame;
        }

        // A retreat cut short by a threat does not count as blocked for having covered little
        // ground.
        notWalkable = isCornered || (!mind.IsThreatened && Vector3.Distance(start, Position) < nowhere);
        (retreat, backedOff) = (false, retreatBackwards);
        // A backward retreat ends the attack, so the report that fed it goes too; after one along
        // a path the fight goes on.
        wasReceived &= !backedOff;
        mind.Route.Hurry();
    }

    /// <summary>Steps along a path, unless that ends within some metres of here.</summary>
    private bool TryPathAway(Vector3 position, float nowhere)
    {
        FindPath(position);
        var planner = usePathfinding == AnimalPathType.Internal ? Get<PathPlanner>() : null;
        // The span looks straight into the list, so path must not change until the last corner has
        // been read. With neither source there are no corners, and the step counts as good.
        var corners = planner.Exists() ? planner.Corners : mind.Route.UsesFollower ? CollectionsMarshal.AsSpan(path) : [];
        if (corners is not [.., var end] || Vector3.Distance(end, Position) >= nowhere)
            return true;
        // The short path is dropped from both places, so that nothing goes on following it.
        if (planner.Exists())
            planner.ClearPath();
        path.Clear();
        return false;
    }
}
