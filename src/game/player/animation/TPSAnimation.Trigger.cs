namespace Quelbrand;

// When the weapon is raised, and when it fires.
public sealed partial class TPSAnimation
{
    /// <summary>Game time of the last shot, or at which the weapon was raised.</summary>
    private float lastFireTime;

    /// <summary>The press that only raised the weapon is over.</summary>
    private bool readyToFire;

    private bool CanAct => !busy && !damage;

    /// <summary>The on-screen aim button.</summary>
    public void Aim()
    {
        if (!Touches.Any)
            return;
        if (!aim)
        {
            RaiseUnready();
            return;
        }
        aim = false;
        SuspendSight();
    }

    public void StopAim() => aim = TPSCamera.ironSight = inSight = false;

    /// <summary>The on-screen fire button.</summary>
    public void ReadyToFire()
    {
        if (aim)
            readyToFire = true;
        else
            RaiseUnready();
    }

    /// <summary>The throw animation's moment of release.</summary>
    public void GrenadeThrow()
    {
        if (CanAct)
            Shoot();
    }

    /// <summary>Buttons count only while no finger is on the screen.</summary>
    private static bool Clicked(string button) => !Touches.Any && Controls.Pressed(button);

    private void Raise() => (aim, lastFireTime) = (true, Clock.Now);

    private void RaiseUnready()
    {
        Raise();
        readyToFire = false;
    }

    private void Shoot()
    {
        SendDown("Fire");
        lastFireTime = Clock.Now;
    }

    private void SuspendSight()
    {
        inSight |= TPSCamera.ironSight;
        TPSCamera.ironSight = false;
    }

    private void AimAndFire()
    {
        if (!player.CurrentGun.Exists() && player.CurrentSlot is not { hasWeapon: true })
        {
            aim = shoot = false;
            return;
        }

        if (Player.HudHidden || ChoosingDestination)
            aim = shoot = false;
        else
            HandleWeapon();
        ShowAim();
    }

    private void HandleWeapon()
    {
        if (Controls.Pressed("DropWeapon"))
            player.Drop(player.currentWeapon, true);

        var pulled = IsTriggerPulled();
        WorkTrigger(pulled);
        shoot = pulled && CanAct
            && (player.HoldsGun(out var gun) ? gun.shoot || (grenade && !grenadeFire) : !block && !unarmedFire && !IsExhausted);

        var attacking = shoot || unarmedFire || grenadeFire;
        aim |= attacking;
        if (TPSCamera.ironSight)
            Raise();
        ReadAimButtons();
        ReadAimStick();
        if (aim && !pulled && !attacking && !block && ShouldLower())
            aim = false;
    }

    private bool IsTriggerPulled()
    {
        var button = tpsMovement.fireJoystick;
        return (PlayerSpeech.canFire && !(unarmed && IsExhausted) && !Touches.Any && Controls.Held("Fire1"))
            || (button.Exists() && button.tapCount >= tpsMovement.fireTapCount && button.IsFingerDown());
    }

    private void WorkTrigger(bool pulled)
    {
        if (pulled && (armed || grenade))
        {
            Raise();
            readyToFire = true;
        }
        if (!aim)
        {
            if (Clicked("Fire1"))
                RaiseUnready();
            return;
        }

        var onTarget = !player.CurrentGun.Exists() || (CameraAimTargets.aimed && !CameraAimTargets.tooClose);
        if (pulled && readyToFire && CanAct && onTarget && !grenade && (!NoAimMode || (armed && aimWeight == 1)))
            Shoot();
        readyToFire |= Clicked("Fire1");
    }

    private void ReadAimButtons()
    {
        if ((!Touches.Any && Controls.Held("Zoom")) || (!aim && Clicked("Fire2")))
            Raise();
        else if (Clicked("Fire2"))
            aim = false;
    }

    private void ReadAimStick()
    {
        var stick = tpsMovement.aimJoystick;
        if (!stick.Exists())
            return;
        if (stick.tapCount == 2 && tpsMovement.canAim)
        {
            tpsMovement.canAim = false;
            if (aim)
                aim = false;
            else
                Raise();
        }
        tpsMovement.canAim |= stick.tapCount == 0 && !stick.IsFingerDown();
    }

    /// <summary>Walking on with no enemy to watch lowers the guard; a gun stays up for a while after its last shot.</summary>
    private bool ShouldLower()
    {
        var walksOn = moving && (!CanSeeEnemy || NoAimMode);
        if (unarmed || grenade)
            return grenade || walksOn;
        var timedOut = (camera.startThirdPerson || NoAimMode) && aimTime > 0 && Clock.Now - lastFireTime > aimTime && !player.flashlight;
        return walksOn && (IsExhausted || timedOut);
    }

    /// <summary>The crosshair or the iron sight shows while a shot is possible.</summary>
    private void ShowAim()
    {
        var steady = Aiming && groundedWeight && !CameraAimTargets.tooClose;
        readyToFire &= steady;
        if (steady && !player.CurrentGun.Exists())
            return;

        var valid = steady && CameraAimTargets.aimed;
        if (crosshair.Exists())
            crosshair.Fade(valid && !TPSCamera.ironSight);
        if (!valid)
            SuspendSight();
        else if (TPSCamera.ironSight)
            inSight = false;
        else
            TPSCamera.ironSight = inSight;
    }
}
