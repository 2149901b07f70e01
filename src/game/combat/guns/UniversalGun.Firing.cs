/*
 * Turns a held trigger into shots. Fire, sent in each frame of the pull, stamps lastFireTime and
 * starts FireOneShot when magazine, pace and mode allow; Discharge, at once or after shotDelay,
 * launches the projectiles, takes a round and stamps m_LastFrameShot. OnLateFrame reads both
 * stamps against the clock to count the shot, show it and widen or narrow the spread, so Fire must
 * arrive before it in the same frame. The ammunition counts and busy are shared with reloading,
 * which Fire, OnFrame and OnLateFrame may start.
 */
namespace Quelbrand;

public sealed partial class UniversalGun
{
    private const int BurstLength = 3;

    /// <summary>How many times faster the spread narrows than it widens.</summary>
    private const float SettlingRate = 3;

    private const float ClickVolume = 0.3f;

    // Its own sound source, and the parts of whoever holds it.
    private SoundSource? au;
    private PhysicsBody? rb;
    private Collider? col;
    private CharacterMotor? cm;
    private Player? player;

    private float vol = 1;

    /// <summary>Shots since the trigger was pulled.</summary>
    private int count;

    /// <summary>The empty click has sounded since the trigger was pulled.</summary>
    private bool emptyAudio;

    /// <summary>
    /// Waits for OnLateFrame, so several requests in one frame change the mode once.
    /// </summary>
    private bool switchMode;

    /// <summary>
    /// Seconds since the last shot was begun, as nextFireTime is that moment plus fireRate. Begun
    /// at 10 with a fireRate of 0.1, the next is due at 10.1, and at 10.25 this gives 0.25.
    /// </summary>
    private float SinceLastShot => Clock.Now + fireRate - nextFireTime;

    /// <summary>
    /// The count grows in OnLateFrame and returns to 0 when the trigger is let go, so Single gives
    /// one shot a pull and Burst at most three.
    /// </summary>
    private bool ModeAllowsShot => burstMode switch
    {
        BurstMode.Single => count == 0,
        BurstMode.Burst => count < BurstLength,
        _ => burstMode == BurstMode.Auto,
    };

    /// <summary>The trigger; it is held by sending this in every frame.</summary>
    public void Fire()
    {
        if (bulletsLeft > 0)
        {
            if (!busy && Clock.Now > nextFireTime && m_LastFrameShot != Clock.Frame && ModeAllowsShot)
                FireOneShot();
        }
        else if (clips > 0 && Clock.Now < nextFireTime)
        {
            // Only the first request sets the time: with the defaults, one made at 10 is due at
            // 10.4, and holding the trigger does not put it off.
            reloadDue ??= Clock.Now + shotTime + ReloadPause;
            // Skips the stamp below, so OnLateFrame treats the frame as one with the trigger
            // released.
            return;
        }
        else if (clips > 0)
        {
            Reload();
        }
        lastFireTime = Clock.Now;
    }

    public void SwitchMode() => switchMode = true;

    protected override void OnCreate()
    {
        var bearer = Transform.Root;
        rb = bearer.Get<PhysicsBody>();
        col = bearer.Get<Collider>();
        cm = bearer.Get<CharacterMotor>();
        player = bearer.Get<Player>();
        if (!fromWhom.Exists())
            fromWhom = this.BearersEye();
        au = Get<SoundSource>();
        if (au.Exists())
            vol = au.Volume;
        inaccuracy = baseInaccuracy;
        (origBullets, origClips) = (bulletsLeft, clips);
        // Needs the player found above, whose muzzle effects it detaches.
        PrepareEffects();
    }

    protected override void OnEnable()
    {
        // A busy left over from a reload cut short would block shots and reloads.
        busy = shoot = isEmpty = false;
        reloadDue = null;
        ShowMissile(bulletsLeft > 0);
        if (bulletsLeft <= 0 || !loadedMissle.Exists())
            return;
        foreach (var part in loadedMissle.GetAllBelow<Collider>())
            Physics.Ignore(part, col);
    }

    protected override void OnFrame()
    {
        ReloadWhenDue();
        UpdateFlashlight();
        if (player.Exists() && scopeCamera.Exists())
            scopeCamera.Enabled = !PlayerSpeech.tpsView;
    }

    protected override void OnLateFrame()
    {
        if (switchMode)
            burstMode = NextMode();
        switchMode = false;

        if (m_LastFrameShot == Clock.Frame)
        {
            count++;
            ShowShot();
        }
        else
        {
            EndShotEffects();
            RestAfterShot();
        }

        if (lastFireTime == Clock.Now)
            HoldTrigger();
        else
            ReleaseTrigger();
    }

    /// <summary>
    /// Goes round from Auto to Single to Burst, passing over modes the gun lacks; with no other on
    /// offer the mode stays.
    /// </summary>
    private BurstMode NextMode() => burstMode switch
    {
        BurstMode.Auto => useSingleFire ? BurstMode.Single : useBurstFire ? BurstMode.Burst : burstMode,
        BurstMode.Burst => useAutoFire ? BurstMode.Auto : useSingleFire ? BurstMode.Single : burstMode,
        _ => useBurstFire ? BurstMode.Burst : useAutoFire ? BurstMode.Auto : burstMode,
    };

    private void RestAfterShot()
    {
        if (SinceLastShot <= shotTime)
            return;
        shoot = false;
        ReloadByItself();
    }

    private void HoldTrigger()
    {
        // Counts frames, not seconds: at the defaults the spread goes from 0.5 to 2 degrees in 50
        // frames, and ReleaseTrigger brings it back in about 17.
        if (nextFireTime >= Clock.Now && burstMode != BurstMode.Single)
            inaccuracy = MathF.Min(maximumInaccuracy, inaccuracy + inaccuracyIncreaseOverTime);
        if (emptyAudio || bulletsLeft > 0 || busy)
            return;
        PlaySound(emptySound, ClickVolume);
        emptyAudio = true;
    }

    private void ReleaseTrigger()
    {
        count = 0;
        emptyAudio = false;
        inaccuracy = MathF.Max(baseInaccuracy, inaccuracy - SettlingRate * inaccuracyIncreaseOverTime);
    }

    private void FireOneShot()
    {
        shoot = true;
        // Counted from the trigger and not from the discharge, so shotDelay does not slow the rate
        // of fire.
        nextFireTime = Clock.Now + fireRate;
        if (shotDelay > 0)
            Run(After(shotDelay, Discharge));
        else
            Discharge();
    }

    private static Steps After(float seconds, Action act)
    {
        yield return Wait.Seconds(seconds);
        act();
    }

    private void Discharge()
    {
        // An earlier delayed shot may have taken the last round.
        if (bulletsLeft <= 0)
            return;
        KickView();
        foreach (var template in bullet)
        {
            if (template.Exists())
                Launch(template);
        }
        // One round pays for the whole set of projectiles.
        bulletsLeft--;
        m_LastFrameShot = Clock.Frame;
        ShowMissile(bulletsLeft > 0);
        if (hullDelay > 0)
            Run(After(hullDelay, Hull));
        else
            Hull();
    }

    private void KickView()
    {
        if (!player.Exists() || !player.tpsAnim.Exists() || !player.tpsCam.Exists())
            return;
        if (player.tpsCam.startThirdPerson && !TPSCamera.ironSight)
            return;
        player.tpsAnim.x += Dice.Range(-recoil.X, recoil.X) + recoilOffset.X;
        // At the defaults this changes the pitch by between -1.5 and -0.5 degrees.
        player.tpsAnim.y += Dice.Range(-recoil.Y, recoil.Y) + recoilOffset.Y;
    }

    /// <summary>Along the barrel; but the player shoots from the chest at what is too near for that.</summary>
    private (Vector3 From, Quaternion Line) LineOfFire() =>
        player.Exists() && player.cameraTargets.Exists() && !IsGrenade
        && player.cameraTargets.FindPointBlank(player.playerTransform.Position, Transform.Position, out var point)
            ? (player.playerTransform.Position, Rotations.Look(point - player.playerTransform.Position))
            : (Transform.Position, Transform.Rotation);

    private void Launch(Template template)
    {
        var (from, line) = LineOfFire();
        // Half the spread falls to either side: at 2 degrees each axis strays by up to 1.
        var aim = line * Rotations.Euler(Dice.Range(-0.5f, 0.5f) * inaccuracy, Dice.Range(-0.5f, 0.5f) * inaccuracy, 0);
        var projectile = Spawner.Spawn(template, from, aim);
        // A projectile without a body gets no velocity here and flies by its own speed.
        if (projectile.Get<PhysicsBody>() is { } body)
        {
            body.Velocity = BearerVelocityAt(Transform.Position) + aim * Vector3.Forward * bulletSpeed;
            if (player.Exists())
                player.Send("HandleCollisions", projectile);
            else
                PassThroughBearer(projectile);
        }
        projectile.Send("FromWhom", fromWhom);
    }

    /// <summary>Ejects a shell.</summary>
    private void Hull()
    {
        if (!emptyHull.Exists() || !throwPos.Exists())
            return;
        var shell = Spawner.Spawn(emptyHull, throwPos.Position, throwPos.Rotation);
        PassThroughBearer(shell);
        if (shell.Get<PhysicsBody>() is not { } body)
            return;
        // Gives 2.4 to 3.75 metres a second at the default hullSpeed of 3, on top of the bearer's
        // own motion.
        body.Velocity = BearerVelocityAt(throwPos.Position) + throwPos.Forward * Dice.Range(0.8f, 1.25f) * hullSpeed;
        body.maxAngularVelocity = 2 * hullTorque;
        body.AddLocalTorque(Vector3.Down * Dice.Range(0.5f, 2f) * hullTorque);
    }

    private Vector3 BearerVelocityAt(Vector3 point) =>
        rb.Exists() ? rb.VelocityAt(point) : cm.Exists() ? cm.controllerVelocity : Vector3.Zero;

    private void PassThroughBearer(SceneObject thrown)
    {
        // A bearer without an enabled collider has nothing to pass through.
        if (col.Exists() && col.Enabled)
            Physics.Ignore(thrown.Get<Collider>(), col);
    }
}
