namespace Quelbrand;

// Crouching, and standing idle.
public sealed partial class TPSAnimation
{
    /// <summary>Metres a second below which the body stands still.</summary>
    private const float StillSpeed = 0.01f;

    private readonly CrouchStance stance;

    private Sound? IdleSound => tpsIdle.randomNumber < tpsIdle.idleSounds.Length ? tpsIdle.idleSounds[tpsIdle.randomNumber] : null;

    public void Crouch()
    {
        if (groundedWeight && !crouching)
            crouch = !crouch;
    }

    internal static float CrossFadeUp(float weight, float fadeTime) => Maths.Clamp01(weight + Clock.Delta / fadeTime);

    internal static float CrossFadeDown(float weight, float fadeTime) => Maths.Clamp01(weight - Clock.Delta / fadeTime);

    private void UpdateCrouch()
    {
        if (!Player.HudHidden && !moved && Controls.Pressed("Crouch"))
            Crouch();
        stance.Step();
    }

    private void Idle()
    {
        var intro = LevelStatus.introIsPlaying;
        var bored = Clock.Now > tpsIdle.idleTimer + tpsIdle.idleTimeThreshold;
        if ((busy && !intro) || aim || !groundedWeight || crouch || crouching || moving || motor.controllerVelocity.Length() > StillSpeed
            || damage || !camera.startThirdPerson || stopWaiting)
        {
            StopIdle();
        }
        else if (waiting ? Clock.Now >= tpsIdle.idleLengthTimer : (intro && !moved) || bored)
        {
            StartIdle(Dice.Range(0, tpsIdle.idleAnimations.Length));
        }
    }

    private void StartIdle(int variant)
    {
        var waitingAnimation = tpsIdle.idleAnimations[variant];
        if (!waitingAnimation.Exists())
        {
            StopIdle();
            return;
        }

        waiting = true;
        (tpsIdle.randomNumber, tpsIdle.idleLengthTimer) = (variant, Clock.Now + waitingAnimation.Length);
        avatar.SetNumber("waiting", variant);
        avatar.SetFlag("idle", true);
        if (tpsIdle.idleSounds.Length == 0 || !player.au.Exists())
            return;
        player.au.Stop();
        if (!IdleSound.Exists() || LevelStatus.introIsPlaying)
            return;
        (player.au.Clip, player.au.Volume) = (IdleSound, vol);
        player.au.Play();
    }

    private void StopIdle()
    {
        tpsIdle.idleTimer = Clock.Now;
        if (!waiting)
            return;
        waiting = false;
        avatar.SetFlag("idle", false);
        if (IdleSound.Exists() && player.au.Exists() && player.au.Clip == IdleSound)
            player.au.Stop();
    }
}
