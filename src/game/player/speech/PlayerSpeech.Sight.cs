/*
 * Decides whom the player can see and runs the whole awareness update each frame. OnFrame first
 * handles targets lost since the last frame, then refreshes the view flags, picks enemy and
 * friend, tests both for sight and publishes the aim. Speech, searching and head turning follow
 * from those results. CanSeeTarget is the common test behind the searches for enemies and friends;
 * it depends on forwardTransform and the view flags that PublishView sets.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

public sealed partial class PlayerSpeech
{
    /// <summary>The share of the field of view, to either side, in which a target counts as in view.</summary>
    private const float ViewShare = 0.75f;

    private readonly List<Collider> nearby = [];
    private Player player = null!;
    private TPSAnimation body = null!;
    private Transform? originalHeadLookTarget;

    /// <summary>Its forward axis is the middle of the view cone.</summary>
    private Transform forwardTransform = null!;

    private bool followCam;

    private static AutoAim Assistance => GameStatus.instance!.autoAim;

    private bool CanWatch => body.Exists() && player.Exists() && GameStatus.instance.Exists();

    private Vector3 Eye => player.playerTransform.Position;

    /// <summary>
    /// With a 60-degree field of view, a first-person target may lie up to 45 degrees off the
    /// middle.
    /// </summary>
    private float ViewAngle =>
        fpsView && player.tpsCam.Exists() && player.tpsCam.cameraR.Exists()
            ? player.tpsCam.cameraR.fieldOfView * ViewShare
            : Assistance.thirdPersonMaxAngle;

    /// <summary>Whether a target is in range, within the view cone and first in the line of sight.</summary>
    public bool CanSeeTarget(Transform? target, float distanceToTarget)
    {
        if (!IsPresent(target) || !CanWatch)
            return false;
        var towards = target.Position - Eye;
        // The first thing hit must be the target's own transform, so a hit on a child object or an
        // obstacle counts as unseen.
        return towards.Length() <= distanceToTarget
            && (SensesAllRound(target) || Maths.Angle(forwardTransform.Forward, towards) <= ViewAngle)
            && Casts.Line(Eye, target.Position, out var hit, layerMask) && hit.Transform == target;
    }

    protected override void OnCreate()
    {
        player = Get<Player>()!;
        body = Get<TPSAnimation>()!;
        forwardTransform = Transform;
    }

    /// <summary>
    /// playing is static and may still be true from before, which would make MaySpeak drop its
    /// lines.
    /// </summary>
    protected override void OnEnable() => playing = friendDetected = played = wasDetected = false;

    protected override void OnStart()
    {
        // PublishTarget rebuilds seekRange from this copy each frame, so it must be taken first.
        origSeekRange = seekRange;
        if (!player.Exists())
            return;
        if (player.headLookControl.Exists())
            originalHeadLookTarget = player.headLookControl.targetTransform;
        if (player.au.Exists())
            vol = player.au.Volume;
        Say(atLevelStartSound, atLevelStartDelay);
    }

    protected override void OnFrame()
    {
        if (!CanWatch)
            return;
        // Losses come first, while enemy and friend still name last frame's targets and the
        // distances still belong to them; the choices below could replace them.
        NoticeLostEnemy();
        NoticeLostFriend();
        PublishView();

        ChooseEnemy();
        var closest = FindClosestFriend();
        // A friend out of sight is kept, so that AttendTo can go on searching.
        friend = closest.Exists() ? closest : friend;
        canSeeEnemy = CanSeeTarget(enemy, seekRange);
        canSeeFriend = CanSeeTarget(friend, friendLostDistance);
        PublishTarget();

        if (IsPresent(friend))
            AttendTo(friend);
        if (player.HoldsGun(out var gun))
            LookAlong(gun.Transform);
        if (canSeeEnemy)
            KeepUpWithEnemy();
        else if (enemy.Exists() && wasDetected)
            wasDetected = KeepSearching(ref enemySearch, enemySearchSound, enemySearchInterval, enemySearchingTime);
        body.stopWaiting = canSeeEnemy;
        TurnHead();
    }

    private static bool IsPresent([NotNullWhen(true)] Transform? someone) => someone.Exists() && someone.Owner.ActiveInScene;

    private bool SensesAllRound(Transform target) => target.Tag == "Friend"
        ? LevelStatus.introIsPlaying
        : tpsView && body.aim && (followCam || Assistance.noAimMode || body.unarmed);

    private void PublishView()
    {
        ironSight = Assistance.autoAiming && TPSCamera.ironSight;
        tpsView = (!player.tpsCam.Exists() || player.tpsCam.startThirdPerson) && !TPSCamera.ironSight;
        // Both flags can be true: with the fight camera, aiming in third person also counts as
        // first person.
        fpsView = !tpsView || (GameStatus.fightCamera && body.aim);
        followCam = GameStatus.followCamera && !GameStatus.headsetMode && tpsView;
        forwardTransform = !fpsView || followCam ? player.playerTransform : player.camTransform;
    }

    private Transform? NearestInSight(string tag, float range)
    {
        (Transform? Target, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var candidate in Find.Tagged(tag))
        {
            // Squared distances give the same order, and comparing them before CanSeeTarget saves
            // ray casts.
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, Eye);
            if (distance < nearest.Distance && CanSeeTarget(candidate.Transform, range))
                nearest = (candidate.Transform, distance);
        }
        return nearest.Target;
    }

    private void TurnHead()
    {
        if (!player.headLookControl.Exists())
            return;
        var seenFromOutside = player.tpsCam.Exists() && player.tpsCam.startThirdPerson;
        // An enemy in sight outranks a friend even when the head is not to follow it; the head
        // then returns to its original target.
        var interest = !seenFromOutside ? null
            : canSeeEnemy ? (autoAim || (body.lookAtEnemies && !body.aim) ? enemy : null)
            : canSeeFriend && body.lookAtFriends && !body.aim ? friend
            : null;
        player.headLookControl.targetTransform = interest.Exists() ? interest : originalHeadLookTarget;
    }
}
