/*
 * Opens, aims, fires and closes the turret, and tells the target how each round goes.
 * FoldoutTurret begins a round if the target is ahead and in sight; Shoot counts the hits, and
 * MonitorPlayer watches until the target slips away or the turret folds. These share unfolded,
 * gotBehindYet and hitsThisRound, and whichever routine reports a round's outcome also clears the
 * count.
 */
namespace Quelbrand;

public sealed partial class OrbController
{
    private const float Spread = 0.01f;
    private const float FrontCosine = 0.4f;
    private const float MonitorInterval = 1f / 6;

    /// <summary>A round with more hits than this has hurt its target.</summary>
    private const int HarmlessHits = 8;

    private bool gotBehindYet;
    private int hitsThisRound;

    /// <summary>Clip event: open, and begin a round.</summary>
    public void FoldoutTurret()
    {
        PlayFold(opening: true, foldoutSound);
        unfolded = true;
        if (!TargetIsInFront() || !CanShootTarget())
            return;
        TellTarget("OnPanic");
        (gotBehindYet, hitsThisRound) = (false, 0);
        Run(MonitorPlayer());
    }

    /// <summary>Levels the turret and closes; a clip may call it too.</summary>
    public Steps FoldinTurret()
    {
        // Cleared first, because it stops AimTurret from working against the levelling and lets
        // MonitorPlayer end.
        unfolded = false;
        for (var pitch = Turret.LocalAngles.X; pitch != 0;)
        {
            // AngleDelta makes the angle signed, so 350 degrees counts as -10 and closes the short
            // way, in 0.2 seconds at 50 degrees a second.
            pitch = Maths.MoveTowards(Maths.AngleDelta(0, pitch), 0, aimSpeed * Clock.Delta);
            Turret.LocalAngles = new Vector3(pitch, 0, 0);
            yield return Wait.Frame;
            // The turret was opened again during the wait, so the closing is abandoned.
            if (unfolded)
                yield break;
        }

        PlayFold(opening: false, foldinSound);
        if (hitsThisRound > HarmlessHits)
            TellTarget("OnPain");
        hitsThisRound = 0;
    }

    /// <summary>Clip event: fire, if the barrel points at anything.</summary>
    public void Shoot()
    {
        var ray = new Ray(Turret.Position, Turret.Up + Dice.InSphere() * Spread);
        if (!Casts.Ray(ray, out var hit, attackRange, mask))
            return;
        // Sent to whatever was struck; another orb takes it in its own OnHit and is knocked back.
        hit.Transform.Root.Send("OnHit", new RayAndHit(ray, hit));
        SendRequired("Fire", MessageScope.Down);
        if (hit.Owner != player)
            return;
        hitsThisRound++;
        // A hit takes up again a round that the monitor had ended.
        gotBehindYet = false;
        Run(MonitorPlayer());
    }

    private void AimTurret()
    {
        // While the fold clip plays, it has the turret to itself.
        if (!unfolded || (clips.Exists() && clips.IsPlaying(foldAnimation)))
            return;
        var wanted = Quaternion.Look(Transform.DirectionToLocal(lastVisPlayerPos - Turret.Position)).Angles.X;
        // Only pitch is set here; Hover turns the whole orb to face the target.
        Turret.LocalAngles = new Vector3(Maths.MoveTowardsAngle(Turret.LocalAngles.X, wanted, aimSpeed * Clock.Delta), 0, 0);
    }

    private void PlayFold(bool opening, Sound? sound)
    {
        if (clips.Exists() && foldAnimation.Exists())
        {
            // Closing starts at the clip's end and runs backwards.
            var fold = clips[foldAnimation];
            (fold.Time, fold.Speed) = opening ? (0, 1) : (fold.Length, -1);
            clips.Play(foldAnimation);
        }
        if (gunAudioSource.Exists())
            gunAudioSource.PlayOnce(sound, gunAudioSource.Volume);
    }

    private Steps MonitorPlayer()
    {
        while (unfolded && !gotBehindYet)
        {
            if (TargetIsBehind() || !CanShootTarget())
            {
                // Nine hits or more give OnPain, eight or fewer OnSafe.
                TellTarget(hitsThisRound > HarmlessHits ? "OnPain" : "OnSafe");
                (hitsThisRound, gotBehindYet) = (0, true);
            }
            yield return Wait.Seconds(MonitorInterval);
        }
    }

    private bool TargetIsInFront() => TargetAhead() > FrontCosine;

    private bool TargetIsBehind() => TargetAhead() < 0;

    /// <summary>
    /// With the orb level this is the cosine of the target's bearing: 1 ahead, 0 abeam, negative
    /// behind. A round thus begins within about 66 degrees but ends only beyond 90.
    /// </summary>
    private float TargetAhead() => Vector3.Dot((lastVisPlayerRootPos - Transform.Position).Flat.Normalized, Transform.Forward);

    private void TellTarget(string message)
    {
        if (player.Exists())
            player.Transform.Root.Send(message);
    }
}
