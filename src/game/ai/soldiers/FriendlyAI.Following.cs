/*
 * Keeps a friendly soldier near the player and matches his crouching. GoTogether loops while
 * KeepsFollowing allows it, and each frame searches for the player, catches up with him or stands
 * by, stepping back when it is in his way. The flag reached switches between two distances, so
 * that it does not start and stop at a single border. Posture runs apart from this: MatchPosture
 * is called every frame and starts Crouch, which applies the change after a random delay through
 * SetPosture.
 */
namespace Quelbrand;

// Keeping the player company: at his side, in his posture and out of his way.
public sealed partial class FriendlyAI
{
    private const float QuickLook = 10;

    /// <summary>Metres that a recruit leaves the player.</summary>
    private const float PersonalSpace = 1.5f;

    /// <summary>Within this many metres of losing the player it only walks.</summary>
    private const float LosingMargin = 0.5f;

    private const float SoonestCrouch = 1, LatestCrouch = 3;

    /// <summary>It has caught up with the player, and waits until he is far enough to follow again.</summary>
    private bool reached;

    /// <summary>
    /// The first marks a delayed change in progress; isLow is the posture that capsule and eyes
    /// were last given, which can differ from aiAnim.crouch.
    /// </summary>
    private bool isChangingPosture, isLow;
    private float currLookFromY;

    private bool CrouchesWithPlayer => isRecruit && playerDetected;

    private static bool PlayerCrouches =>
        LevelStatus.player.Exists() && LevelStatus.player.tpsAnim.Exists() && LevelStatus.player.tpsAnim.crouch;

    /// <summary>
    /// A recruit or toy cannot lose the player by distance.
    /// </summary>
    private bool HasLostPlayer(Transform player) => !IsBound && soldier.DistanceTo(player) > playerLostDistance;

    private Steps GoTogether()
    {
        Mind.Route.Hurry();
        reached = false;
        while (Sides.PlayerEye is var player && KeepsFollowing(player))
        {
            var (seesPlayer, distance) = (SeesPlayer, soldier.DistanceTo(player!));
            var attends = seesPlayer && (wasDetected || reached) && !soldier.Body.Waiting;
            soldier.SetHeadLookEffect(wasDetected ? closestEnemy : player, 0, attends ? 1 : 0, QuickLook);
            if (!seesPlayer && distance > minDistanceToPlayer)
            {
                if (commandMove)
                    soldier.SetSpeed(0f);
                else
                    yield return Run(SearchPlayer(player!));
                reached = false;
            }
            else if (distance > (reached ? maxDistanceToPlayer : minDistanceToPlayer))
            {
                // With the defaults of 3 and 6, it closes in until it is within 3 metres, then
                // stands until he is more than 6 away. At 5 metres it therefore walks on if still
                // approaching, but stays put if it had arrived.
                CatchUp(player!, distance);
            }
            else if (StandBy(player!, distance, seesPlayer))
            {
                yield return Run(StepBackwards(player!));
            }
            yield return Wait.Frame;
        }
    }

    private bool KeepsFollowing(Transform? player)
    {
        if (!Sight.IsPresent(player))
        {
            // A recruit or toy remembers an absent player; others have to find him anew.
            playerDetected &= IsBound;
            return false;
        }
        if (Mind.IsThreatened || wasReceived || isEmpty || IsUnderWay)
            return false;
        // Must precede the reading of SeesTarget, which is about the target chosen here.
        Mind.ChooseTarget();
        wasDetected = Mind.SeesTarget;
        // A visible foe ends the following, except under a cease-fire while the foe is beyond
        // moveOnRange.
        if (wasDetected && !(commandCease && soldier.DistanceTo(closestEnemy!) > moveOnRange))
            return false;
        playerDetected &= !HasLostPlayer(player);
        return playerDetected;
    }

    private void CatchUp(Transform player, float distance)
    {
        // With the default of 50 it walks when more than 49.5 metres away, unless it had reached
        // the player before.
        var lags = !reached && distance > playerLostDistance - LosingMargin;
        if (commandMove)
            soldier.SetSpeed(0f);
        else
            soldier.GoTo(player.Root.PointToWorld(offsetFromPlayer), lags ? soldier.WalkSpeed : soldier.RunSpeed);
        // If reached is still set, he has just passed the outer distance; clearing it makes the
        // inner one the goal, so it does not halt right at the border.
        reached &= distance <= maxDistanceToPlayer;
    }

    /// <summary>One frame of standing near the player; tells whether it is in his way.</summary>
    private bool StandBy(Transform player, float distance, bool seesPlayer)
    {
        soldier.SetSpeed(0f);
        if (wasDetected)
            TurnIfBehind(closestEnemy!);
        if (distance > minDistanceToPlayer)
            return false;
        reached = true;
        if (!seesPlayer)
            return false;
        if (!wasDetected)
            TurnIfBehind(player);
        Greet();
        return isRecruit && !commandMove && !commandMoveReached && distance < PersonalSpace;
    }

    private void TurnIfBehind(Transform watched)
    {
        if (soldier.AngleTo(watched.Position) > angleToPlayer)
            soldier.Body.Face(watched.Position);
    }

    private void Greet()
    {
        if (!HasGreeting || playerDetection || onlyInFight)
            return;
        if (!LevelStatus.fight)
            Run(soldier.Voice.MaySpeak(playerDetectionSound, playerDetectionTransmit, RemarkDelay));
        // Counts as given even when a fight kept it unspoken, so it is not made up for later.
        playerDetection = true;
    }

    private bool GreetInFight()
    {
        if (!HasGreeting || playerDetection || !onlyInFight || !Mind.SeesPlayer(minDistanceToPlayer))
            return false;
        Run(soldier.Voice.PrioritySpeak(playerDetectionSound, playerDetectionTransmit, RemarkDelay));
        return playerDetection = true;
    }

    private Steps StepBackwards(Transform obj)
    {
        Mind.Route.Hurry();
        while (Sight.IsPresent(obj) && (obj.Position - Transform.Position).Flat.Length() <= PersonalSpace)
        {
            soldier.BackAwayFrom(obj, soldier.WalkSpeed);
            yield return Wait.Frame;
        }
        soldier.SetSpeed(0f);
    }

    private void MatchPosture()
    {
        if (!aiAnim.Exists() || !aiAnim.useCrouchLayer)
            return;
        // The second case covers a crouch ended from elsewhere: the capsule and eyes are still low
        // and have to be raised at once.
        if (!CrouchesWithPlayer || (isLow && !aiAnim.crouch))
            SetPosture(crouched: false);
        else if (aiAnim.crouch != PlayerCrouches && !isChangingPosture)
            Run(Crouch());
    }

    private Steps Crouch()
    {
        // MatchPosture runs every frame and would start another Crouch during the wait without
        // this flag.
        isChangingPosture = true;
        yield return Wait.Seconds(Dice.Range(SoonestCrouch, LatestCrouch));
        // Judged again after the wait, since the player may have stood up or the soldier may have
        // stopped following.
        SetPosture(CrouchesWithPlayer && PlayerCrouches);
        isChangingPosture = false;
    }

    private void SetPosture(bool crouched)
    {
        if (!aiAnim.Exists())
            return;
        aiAnim.crouch = crouched;
        if (isLow == crouched)
            return;
        isLow = crouched;
        if (aiAnim.Body.Capsule is var capsule && capsule.Exists())
        {
            capsule.Height = crouched ? aiAnim.crouchedControllerHeight : aiAnim.currControllerHeight;
            // Keeps the capsule's bottom one skin width above the origin at either height: a
            // height of 1.2 and a skin of 0.05 give a centre of 0.65, and 0.65 - 0.6 = 0.05.
            capsule.Centre = capsule.Centre with { Y = capsule.Height / 2 + capsule.skinWidth };
        }
        // The standing height was recorded in OnStart.
        if (lookFrom.Exists())
            lookFrom.LocalPosition = lookFrom.LocalPosition with { Y = crouched ? aiAnim.crouchedLookFromY : currLookFromY };
    }
}
