/*
 * Plays out an orb's end once DelayedDetonate is called. That routine switches OrbController off,
 * starts the sparks, opens the turret and waits for Spin, which in turn starts PanicShooting when
 * the orb begins to drop. The body's settings are saved in OnCreate and put back in OnEnable, but
 * only if OnDisable found the orb dead after a begun show, so that a reused copy can fly again.
 */
namespace Quelbrand;

/// <summary>An orb's last seconds: it sparks, opens, spins up with a whine, drops, and fires at random.</summary>
public sealed class Frenzy : Component
{
    private const float FallTime = 1.5f;
    private const float EndTime = 5;
    private const float SpinSpeed = 2000;
    private const float FlyingDrift = 20, FallingDrift = 90;
    private const float MaxAngularVelocity = 80;
    private const float HighestPitch = 5;
    private const float SparkDistance = 0.9f;
    private const float ShortestSparkGap = 0.01f, LongestSparkGap = 0.2f;
    private const float FireInterval = 0.1f;

    /// <summary>Sparks thrown from the shell.</summary>
    public Template? hitParticles;

    private SceneObject? player;
    private MotionClip? foldAnimation;
    private bool begun;

    /// <summary>It was put away blown up, so a pooled copy flies again when it is taken out.</summary>
    private bool wrecked;

    /// <summary>What the show changes on the body, as the orb was made.</summary>
    private (float Spin, bool Gravity) calm;

    /// <summary>Message: the orb is about to blow up.</summary>
    public Steps DelayedDetonate()
    {
        // A repeated message ends here, since begun stays set until the next OnEnable.
        if (begun || Get<OrbController>() is not { } orb)
            yield break;
        begun = true;
        player = orb.player;
        foldAnimation = orb.foldAnimation;
        // Left enabled, the controller would go on hovering and aiming in its physics step,
        // against the spin and the fall.
        orb.Enabled = false;
        Run(RandomSparkAllOver());
        OpenTurret(orb.unfolded);
        TellTarget("OnGonnaBlow");
        yield return Run(Spin());
        TellTarget("OnWin");
    }

    protected override void OnCreate()
    {
        if (Get<PhysicsBody>() is { } body)
            calm = (body.maxAngularVelocity, body.UsesGravity);
    }

    protected override void OnEnable()
    {
        begun = false;
        if (!wrecked)
            return;
        wrecked = false;
        if (Get<OrbController>() is { } orb)
            orb.Enabled = true;
        if (Get<PhysicsBody>() is { } body)
            (body.maxAngularVelocity, body.UsesGravity) = calm;
    }

    protected override void OnDisable() => wrecked = begun && Get<DamageReceiver>() is { isDead: true };

    private void OpenTurret(bool unfolded)
    {
        if (Get<ClipPlayer>() is not { } clips)
            return;
        var fold = foldAnimation.Exists() ? clips[foldAnimation] : null;
        // Read before StopAll, which ends the playing state that the test below needs.
        var (wasMoving, time) = (fold is { Playing: true }, fold?.Time ?? 0);
        clips.StopAll();
        // A clip caught in motion goes on from where it was, forwards even if it was folding; a
        // turret already open and at rest is left alone.
        if (fold is not null && (wasMoving || !unfolded))
        {
            fold.Time = time;
            fold.Speed = 1;
            fold.Playing = true;
        }
    }

    private Steps Spin()
    {
        var (body, whine) = (Get<PhysicsBody>(), Get<SoundSource>());
        var start = Clock.Now;
        var axis = Vector3.Up;
        var drift = FlyingDrift;
        for (var elapsed = 0f; elapsed < EndTime && body.Exists(); elapsed = Clock.Now - start)
        {
            if (Clock.Delta > 0)
            {
                axis = Quaternion.Euler(new Vector3(drift * Clock.Delta)) * axis;
                body.maxAngularVelocity = MaxAngularVelocity;
                // Spin grows evenly over 1.5 seconds: at 0.75 it is 1000 degrees a second, about
                // 17.5 radians. Full spin is about 35 radians, below the cap of 80 just set.
                body.AngularVelocity = axis * (Maths.Clamp01(elapsed / FallTime) * SpinSpeed * Maths.ToRadians);
                // Squaring holds the whine back at first: after 2.5 of the 5 seconds it is a
                // quarter of the way up, at pitch 2. Max keeps it from ever dropping.
                if (whine.Exists())
                    whine.Pitch = MathF.Max(whine.Pitch, Maths.Lerp(1, HighestPitch, elapsed * elapsed / (EndTime * EndTime)));
                // Gravity doubles as the mark that the fall has begun, so the shooting is started
                // only once.
                if (elapsed > FallTime && !body.UsesGravity)
                {
                    (body.UsesGravity, drift) = (true, FallingDrift);
                    Run(PanicShooting());
                }
            }
            yield return Wait.Frame;
        }
    }

    private Steps RandomSparkAllOver()
    {
        while (hitParticles.Exists())
        {
            yield return Wait.Seconds(Dice.Range(ShortestSparkGap, LongestSparkGap));
            var outwards = Dice.OnSphere();
            hitParticles.Instantiate(Transform.Position + outwards * SparkDistance, Quaternion.Look(outwards), Transform);
        }
    }

    private Steps PanicShooting()
    {
        // The loop has no end of its own and runs until the routine is stopped;
        // OrbController.Shoot answers the message.
        while (true)
        {
            SendRequired("Shoot");
            yield return Wait.Seconds(FireInterval);
        }
    }

    private void TellTarget(string message)
    {
        if (player.Exists())
            player.Send(message);
    }
}
