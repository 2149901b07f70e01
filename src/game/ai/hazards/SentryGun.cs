namespace Quelbrand;

/// <summary>A turret that tracks a foe and fires in bursts.</summary>
public sealed class SentryGun : Component, IChecked
{
    /// <summary>Degrees that the barrel jumps in a frame of firing, for each unit of <see cref="inaccuracy"/>.</summary>
    private const float Jitter = 0.2f;

    /// <summary>Metres it sees.</summary>
    public float attackRange = 50;

    /// <summary>Degrees within which the barrel must point to fire.</summary>
    public float shootAngleDistance = 5;

    /// <summary>Scale of the barrel's jitter while firing.</summary>
    public float inaccuracy = 10;

    /// <summary>Seconds between bursts.</summary>
    public float burstIntervalMin = 0.5f, burstIntervalMax = 2;

    /// <summary>Seconds of a burst.</summary>
    public float burstTimeMin = 0.5f, burstTimeMax = 1.5f;

    /// <summary>The current target.</summary>
    public Transform? target;

    /// <summary>Metres added to the target's position when aiming.</summary>
    public Vector3 targetOffset;

    /// <summary>The part that turns.</summary>
    public Transform? hRotationObject;

    /// <summary>The part that tilts; its forward axis is the barrel.</summary>
    public Transform? vRotationObject;

    /// <summary>Pitch limits in degrees.</summary>
    public float minTilt = -60, maxTilt = 45;

    /// <summary>Degrees a second.</summary>
    public float tiltSpeed = 20, rotationSpeed = 20;

    /// <summary>Its eye.</summary>
    public Transform? lookFrom;

    /// <summary>Layers of its line of sight.</summary>
    public LayerSet lookFromLayerMask = LayerSet.All;

    /// <summary>Played on sighting a target.</summary>
    public Sound? detectionSound;

    /// <summary>Play it at the first sighting only.</summary>
    public bool oneTimeDetection;

    /// <summary>Game times at which the burst ends, and from which the next may start.</summary>
    private float burstTimer = -1, shootTimer = -1;

    private float vOriginalAngle;
    private bool wasDetected;

    /// <summary>It is switched off for good.</summary>
    private bool startDetonate;

    /// <summary>It, or what carries it, was put away destroyed: a pooled copy comes back switched on.</summary>
    private bool wrecked;

    /// <summary>Its gun is reloading or empty.</summary>
    private bool busy;

    public void Check(DataCheck check)
    {
        if (!hRotationObject.Exists() || !vRotationObject.Exists() || !lookFrom.Exists())
            check.Error("A sentry gun needs hRotationObject, vRotationObject and lookFrom.");
    }

    /// <summary>Message from its gun.</summary>
    public Steps Reloading(float reloadTime)
    {
        busy = true;
        yield return Wait.Seconds(reloadTime);
        busy = false;
    }

    public void GunEmpty() => busy = true;

    /// <summary>Message: the crew is bailing out.</summary>
    public void Disable() => startDetonate = true;

    /// <summary>Message: it, or what carries it, is about to blow up.</summary>
    public void DelayedDetonate() => startDetonate = true;

    protected override void OnCreate() => vOriginalAngle = vRotationObject.Exists() ? vRotationObject.LocalAngles.Y : 0;

    protected override void OnEnable()
    {
        busy = false;
        if (wrecked)
            (startDetonate, wrecked) = (false, false);
    }

    protected override void OnDisable() => wrecked = GetAbove<DamageReceiver>() is { isDead: true };

    protected override void OnFrame()
    {
        if (!hRotationObject.Exists() || !vRotationObject.Exists())
            return;
        var sight = new Sight(vRotationObject, lookFrom, lookFromLayerMask, targetOffset);
        var seen = sight.NearestFoe(friendly: false, attackRange, attackRange);
        if (seen.Exists())
            target = seen;
        if (!Sight.IsPresent(target))
            return;
        if (startDetonate || (!seen.Exists() && !sight.Sees(target, attackRange)))
        {
            wasDetected &= oneTimeDetection;
            return;
        }

        SoundAlarm();
        var aim = target.Position + targetOffset;
        Traverse(hRotationObject, aim - hRotationObject.Position);
        Elevate(vRotationObject, aim - vRotationObject.Position);
    }

    /// <summary>A frame's turn about an axis, which stops where the aim is square to <paramref name="side"/>.</summary>
    private static float Turn(Transform part, Vector3 toAim, Vector3 axis, Vector3 side, float speed)
    {
        var remaining = MathF.Abs(90 - Maths.Angle(toAim, side));
        return Maths.Sign(Vector3.Dot(Vector3.Cross(part.Forward, toAim), axis)) * MathF.Min(speed * Clock.Delta, remaining);
    }

    private void Traverse(Transform yoke, Vector3 toAim) =>
        yoke.LocalAngles += new Vector3(0, Turn(yoke, toAim, yoke.Up, yoke.Right, rotationSpeed), 0);

    private void Elevate(Transform barrel, Vector3 toAim)
    {
        var angles = barrel.LocalAngles;
        var tilt = Maths.Clamp(Maths.AngleDelta(0, angles.X) + Turn(barrel, toAim, barrel.Right, barrel.Up, tiltSpeed), minTilt, maxTilt);
        if (!busy && Clock.Delta > 0 && Maths.Angle(barrel.Forward, toAim) < shootAngleDistance && PullTrigger())
            tilt += Dice.Range(-Jitter, Jitter) * inaccuracy;
        barrel.LocalAngles = new Vector3(tilt, Maths.LerpAngle(angles.Y, vOriginalAngle, Clock.Delta * tiltSpeed), angles.Z);
    }

    /// <summary>Fires during a burst, and says so; between bursts, plans the next.</summary>
    private bool PullTrigger()
    {
        if (burstTimer > Clock.Now)
        {
            SendDown("Fire");
            return true;
        }
        if (shootTimer < Clock.Now)
        {
            burstTimer = Clock.Now + Dice.Range(burstTimeMin, burstTimeMax);
            shootTimer = burstTimer + Dice.Range(burstIntervalMin, burstIntervalMax);
        }
        return false;
    }

    private void SoundAlarm()
    {
        if (wasDetected || !detectionSound.Exists() || Get<SoundSource>() is not { } speaker)
            return;
        speaker.Clip = detectionSound;
        speaker.Play();
        wasDetected = true;
    }
}
