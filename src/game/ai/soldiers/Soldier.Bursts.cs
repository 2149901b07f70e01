namespace Quelbrand;

public sealed partial class Soldier
{
    /// <summary>Metres within which a foe makes it back off.</summary>
    public const float ElbowRoom = 2;

    /// <summary>Seconds that it waits for a blocked line to clear.</summary>
    private const float AimPatience = 0.6f;

    private const float QuickLook = 10;
    private const float RetreatSeconds = 0.5f;

    /// <summary>The target's distance at the last burst.</summary>
    private float currDistance;

    private Cooldown shootTimer;
    private bool canSeeAimed = true;

    /// <summary>Drawn from 0 to 1 for each burst.</summary>
    public float randomValue { get; private set; } = 0.5f;

    /// <summary>Its hands are free and its target is worth a shot.</summary>
    public bool IsAbleToFire => Sight.IsFairGame(Mind.Target) && !Body.Busy && !Body.IsDead;

    /// <summary>Measures the way to the target, and gives that up when it is out of range and nobody insists on it.</summary>
    public bool StaysOnTarget(out float distance)
    {
        Mind.ChooseTarget();
        distance = DistanceTo(Mind.Target!);
        if (distance > brain.SightAhead && !Mind.WasReceived)
        {
            Mind.Target = null;
            return false;
        }
        if (brain.FleesOnDamage && Mind.IsShaken)
            Mind.WasReceived = false;
        return true;
    }

    /// <summary>Takes note of a target in sight, and tells whether it is time for a burst.</summary>
    public bool IsBurstDue(float distance)
    {
        var rules = brain.Bursts;
        if (distance > rules.Range)
            ForgetDistance();
        return distance < rules.Range
            && (distance <= rules.CloseRange || MathF.Abs(distance - currDistance) > rules.DistanceStep || shootTimer.IsOver);
    }

    /// <summary>Whether, between bursts, it has reason to come closer.</summary>
    public bool WantsToCloseIn(float distance) => distance > brain.Bursts.CloseRange || !shootTimer.IsOver;

    public void ForgetDistance() => currDistance = brain.Bursts.Range;

    /// <summary>Stands and turns towards a point, and tells whether it is ready to start a burst at it.</summary>
    public bool LineUp(Vector3 point)
    {
        Body.Face(point);
        return AngleTo(point) < brain.Bursts.Angle && !Body.Busy && !Body.IsDead;
    }

    /// <summary>Alerts its allies and sets the time of the next burst.</summary>
    public void AfterBurst(float distance)
    {
        var rules = brain.Bursts;
        brain.SendEnemy(Mind.Target);
        currDistance = MathF.Max(distance, rules.CloseRange);
        if (distance > rules.CloseRange)
            shootTimer.Start(rules.TimeStep);
        else
            shootTimer.StartExactly(canSeeAimed ? 0f : AimPatience);
        canSeeAimed = true;
    }

    public void StopAim()
    {
        Figure!.Aim(false);
        gaze.RestWeapons();
        SetHeadLookEffect(Mind.Target, 0, 1, QuickLook);
    }

    /// <summary>One burst: aims for a while, then fires for a while, as long as the brain finds the way clear.</summary>
    public Steps Shoot()
    {
        var rules = brain.Bursts;
        RaiseWeapon();
        var aimTime = Dice.Range(rules.AimMin, rules.AimMax);
        for (var aimed = 0f; aimed < aimTime; aimed += Clock.Delta)
        {
            if (!HoldAim() && aimed > AimPatience)
            {
                EndBurst();
                yield break;
            }
            yield return Wait.Frame;
        }

        brain.OnAimed();
        randomValue = Dice.Value;
        for (var left = Dice.Range(rules.FireMin, rules.FireMax); ; left -= Clock.Delta)
        {
            if (HoldAim() && left > 0f)
                host.SendDown("Fire");
            else if (!Figure!.IsShooting)
                break;
            Figure!.Recoil(Figure.IsShooting);
            yield return Wait.Frame;
        }
        EndBurst();
    }

    /// <summary>A short step back from a target that has come too close.</summary>
    public Steps MoveBackwards()
    {
        Mind.Route.Hurry();
        for (var left = RetreatSeconds; left > 0f; left -= Clock.Delta)
        {
            if (!Mind.HasTarget)
            {
                SetSpeed(0f);
                yield break;
            }
            BackAwayFrom(Mind.Target, RunSpeed);
            yield return Wait.Frame;
        }
    }

    /// <summary>What lies first on the line from its eye to its target.</summary>
    public SceneObject? FirstInSight() => Mind.Sight.FirstTowards(Mind.Target!);

    /// <summary>What lies first on the way from a gun towards its target, and beyond.</summary>
    public SceneObject? FirstInLineOf(UniversalGun gun)
    {
        var muzzle = gun.Transform.Position;
        return Casts.Ray(muzzle, Mind.Target!.Position - muzzle, out var hit, brain.SightAhead, brain.SightLayers) ? hit.Owner : null;
    }

    private void RaiseWeapon()
    {
        Mind.Route.Hurry();
        Figure!.Aim(true);
        gaze.AimWeapons(Mind.Target);
        if (aimOffscreen.Exists())
            aimOffscreen.target = Mind.Target;
        host.Send("MagicShoot", true);
    }

    /// <summary>One frame of keeping on the target; tells whether the way is clear.</summary>
    private bool HoldAim()
    {
        canSeeAimed = brain.CanSeeAimed();
        SetHeadLookEffect(Mind.Target, 1, 0, QuickLook);
        if (!canSeeAimed)
        {
            gaze.RestWeapons();
            return false;
        }

        // An aim that was blocked for a moment must be taken up again, or the burst goes wide.
        gaze.AimWeapons(Mind.Target);
        Body.Face(Mind.Target!.Position);
        return true;
    }

    private void EndBurst()
    {
        host.Send("MagicShoot", false);
        Figure!.Recoil(false);
        canSeeAimed |= Mind.dangerEnemy.Exists() || !Mind.HasTarget || Body.Busy;
    }
}
