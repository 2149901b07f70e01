/*
 * Picks the player's enemy target, publishes how to aim at it and decides when to speak or alert
 * friends about it. OnFrame drives the steps: NoticeLostEnemy reacts to last frame's target,
 * ChooseEnemy may replace it, and PublishTarget derives direction, distance and aim flags from it.
 * LookAlong then handles whoever the gun points at, and KeepUpWithEnemy runs while the target is
 * in sight. The steps share enemy, wasDetected and seekRange, so their order matters.
 */
namespace Quelbrand;

public sealed partial class PlayerSpeech
{
    /// <summary>Seconds for which a target is kept when it lies straight ahead, and when straight behind.</summary>
    private const float ShortestHold = 0.1f, LongestHold = 0.3f;

    /// <summary>Metres within which the fight camera lets go of a target, unarmed and armed.</summary>
    private const float UnarmedStandOff = 0.5f, ArmedStandOff = 1.5f;

    /// <summary>Metres by which the range shrinks while the target is out of view, so that it is not taken and lost by turns.</summary>
    private const float RangeSlack = 2;

    /// <summary>The enemy last shot at.</summary>
    private Transform? currentEnemy;

    /// <summary>
    /// Clock times that must pass before each action is due again; -1 lets the first one through
    /// even at time 0.
    /// </summary>
    private float enemyAimTimer = -1, enemyTalkTimer = -1, inSightTimer = -1, shootTimer = -1, currEnemyDeadTimer = -1, enemyDeadTimer = -1;
    private float origSeekRange;
    private float enemyDistance;
    private bool enemyVisible, enemyDetected;
    private Search enemySearch;

    /// <summary>For fists, and for auto-aim at close range, the nearest in sight; else the one nearest the middle of the view.</summary>
    public Transform? FindClosestEnemy()
    {
        if (!body.unarmed && !Assistance.autoAiming)
            return EnemyNearestMiddle();
        var nearest = NearestInSight("Enemy", seekRange);
        var isFar = nearest.Exists() && Vector3.DistanceSquared(nearest.Position, Eye) > Assistance.aimToClosestRange;
        // Beyond close range an armed player gets the enemy nearest the middle of the view,
        // provided the present target was in view when PublishTarget last ran; otherwise the
        // nearest stands.
        return !body.unarmed && isFar && enemy.Exists() && enemyVisible ? EnemyNearestMiddle() : nearest;
    }

    /// <summary>Tells the friends in range about an enemy.</summary>
    public void SendEnemy(Transform? target)
    {
        if (!target.Exists())
            return;
        nearby.Clear();
        Casts.OverlapSphere(Eye, seekRange, nearby, layerMask);
        foreach (var other in nearby)
        {
            if (other.Tag == "Friend")
                other.Transform.Root.Send("SetEnemy", target);
        }
    }

    private Transform? EnemyNearestMiddle()
    {
        var view = player.camTransform.Forward;
        (Transform? Target, float Alignment) best = (null, float.NegativeInfinity);
        foreach (var candidate in Find.Tagged("Enemy"))
        {
            // The dot product runs from 1 straight ahead through 0 at the side to -1 behind, so
            // the greatest is nearest the middle.
            var alignment = Vector3.Dot(view, (candidate.Transform.Position - Eye).Normalized);
            if (alignment > best.Alignment && CanSeeTarget(candidate.Transform, seekRange))
                best = (candidate.Transform, alignment);
        }
        return best.Target;
    }

    private void NoticeLostEnemy()
    {
        if (!wasDetected || IsPresent(enemy))
            return;
        // If this line is not said, because the target is another, its timer is running or it has
        // no sounds, the general one gets its chance within range.
        var boasted = enemy == currentEnemy && SayIfDue(currEnemyDeadSound, 0.5f, ref currEnemyDeadTimer, currEnemyDeadInterval);
        if (!boasted && enemyDistance < seekRange)
            SayIfDue(enemyDeadSound, 0.5f, ref enemyDeadTimer, enemyDeadInterval);
        wasDetected = friendlyShootTimer > Clock.Now;
    }

    private void ChooseEnemy()
    {
        var isDue = Clock.Now > enemyAimTimer;
        var found = isDue || (followCam && !body.aim) ? FindClosestEnemy() : null;
        // Finding nothing keeps the old target and leaves the timer alone, so a search that was
        // due repeats next frame; finding the same target early must not extend its hold.
        if (!found.Exists() || (!isDue && found == enemy))
            return;
        enemy = found;
        var enemyAngle = Maths.Angle(found.Position - Eye, player.playerTransform.Forward);
        // A target at 90 degrees is held for 0.1 + 0.2 × 0.5 = 0.2 seconds.
        enemyAimTimer = Clock.Now + Maths.Lerp(ShortestHold, LongestHold, enemyAngle / 180);
    }

    private void PublishTarget()
    {
        if (enemy.Exists())
        {
            enemyVisible = fpsView || Maths.Angle(player.camTransform.Forward, enemy.Position - Eye) < ViewAngle;
            targetDir = (enemy.Root.Position - Transform.Position).Flat;
            enemyRotation = Rotations.Look(targetDir);
            enemyDistance = targetDir.Length();
        }

        autoAim = (Assistance.autoAiming || body.unarmed) && player.CurrentSlot is { enableAutoAiming: true }
            && body.aim && !TPSAnimation.busy && canSeeEnemy;
        canFire = !autoAim || Maths.Angle(targetDir, player.playerTransform.Forward) < 90;
        fightOn = autoAim && GameStatus.fightCamera && !followCam && body.invLerp > 0 && (!body.rotateCamera || tpsView)
            && enemyDistance > (body.unarmed ? UnarmedStandOff : ArmedStandOff);
        var reaching = tpsView && Assistance.autoAiming && !autoAim && body.aim && !enemyVisible;
        // Starts from the original range each time, so the cut does not add up: 30 becomes 28 and
        // returns to 30.
        seekRange = origSeekRange - (reaching ? RangeSlack : 0);
    }

    /// <summary>Reacts to whoever is in front of the gun.</summary>
    private void LookAlong(Transform muzzle)
    {
        var scanning = body.aim && TPSCamera.ironSight && !canSeeEnemy;
        if (!(scanning || body.shoot) || !Casts.Ray(muzzle.Position, muzzle.Forward, out var hit, layers: layerMask))
            return;
        var target = hit.Transform;
        if (scanning && target.Tag == "Enemy")
            SayIfDue(inSightSound, 0.3f, ref inSightTimer, inSightInterval);
        if (body.shoot && target.Tag == "Enemy")
            ShootAtEnemy(target);
        else if (body.shoot && target.Tag == "Friend")
            ShootAtFriend(target);
    }

    /// <summary>
    /// Runs in each frame that the shot ray meets an enemy; the timer limits the spoken line, not
    /// the messages.
    /// </summary>
    private void ShootAtEnemy(Transform target)
    {
        (currentEnemy, wasDetected) = (target, true);
        SendEnemy(target);
        target.Root.Send("OnFire");
        SayIfDue(shootSound, 0.1f, ref shootTimer, shootInterval);
    }

    private void KeepUpWithEnemy()
    {
        if (!enemyDetected)
            Say(enemyDetectionSound, 0.5f);
        // On a fresh sighting wasDetected is still false, so talk waits for a later frame. Friends
        // are told here only when a line is due, which an empty enemyTalkSound rules out.
        if (wasDetected && SayIfDue(enemyTalkSound, 0.5f, ref enemyTalkTimer, enemyTalkInterval))
            SendEnemy(enemy);
        enemySearch = default;
        enemyDetected = wasDetected = true;
    }
}
