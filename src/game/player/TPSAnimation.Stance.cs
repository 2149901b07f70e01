/*
 * Keeps the body's crouch and its waiting animations. UpdateCrouch reads the key, fits capsule,
 * eye and camera target to the stance, then blends crouchWeight; it relies on heights that
 * MeasureStance has to record beforehand, while the body stands. Idle starts and stops the waiting
 * animations, and gives way to crouching, movement, aiming and damage.
 */
namespace Quelbrand;

// Crouching, and standing idle.
public sealed partial class TPSAnimation
{
    private const float CrouchSeconds = 0.3f, RiseSeconds = 0.4f;

    /// <summary>Metres a second below which the body stands still.</summary>
    private const float StillSpeed = 0.01f;

    private float crouchWeight;

    /// <summary>The standing heights of the capsule, the eye object and the camera's target.</summary>
    private float currControllerHeight, currPlayerObjectY, currCamTargetY;

    /// <summary>
    /// There may be fewer sounds than animations, so a variant past the end is silent.
    /// </summary>
    private Sound? IdleSound => tpsIdle.randomNumber < tpsIdle.idleSounds.Length ? tpsIdle.idleSounds[tpsIdle.randomNumber] : null;

    /// <summary>
    /// Ignored in the air and under a low ceiling, where crouching is set.
    /// </summary>
    public void Crouch()
    {
        if (groundedWeight && !crouching)
            crouch = !crouch;
    }

    /// <summary>
    /// A linear step that stops at 1: with a fade of 0.3 s, a frame of 0.03 s adds 0.1.
    /// </summary>
    private static float CrossFadeUp(float weight, float fadeTime) => Maths.Clamp01(weight + Clock.Delta / fadeTime);

    private static float CrossFadeDown(float weight, float fadeTime) => Maths.Clamp01(weight - Clock.Delta / fadeTime);

    private static void PutAtHeight(Transform part, float height)
    {
        if (part.LocalPosition.Y != height)
            part.LocalPosition = part.LocalPosition with { Y = height };
    }

    private void MeasureStance()
    {
        currControllerHeight = capsule.Height;
        currPlayerObjectY = player.playerTransform.LocalPosition.Y;
        if (camera.thdTarget.Exists())
            currCamTargetY = camera.thdTarget.LocalPosition.Y;
    }

    private void UpdateCrouch()
    {
        if (!Player.HudHidden && !moved && Controls.Pressed("Crouch"))
            Crouch();
        // Goes before the blend, which reads the crouching flag refreshed here.
        ScaleCapsuleForCrouching();
        crouchWeight = crouch || crouching ? CrossFadeUp(crouchWeight, CrouchSeconds)
            : tpsJumping.jumpLandCrouchTime > 0 && !groundedWeight ? CrossFadeUp(crouchWeight, tpsJumping.jumpLandCrouchTime)
            : CrossFadeDown(crouchWeight, RiseSeconds);
    }

    private void ScaleCapsuleForCrouching()
    {
        var eye = player.playerTransform;
        // A lowered eye lengthens the ray, so it ends at the same height: standing 2 with skin
        // 0.05 gives 0.55 from an eye at 1.6 and 1.15 from one at 1.
        var headroom = currControllerHeight + 3 * capsule.skinWidth - eye.LocalPosition.Y;
        crouching = Casts.Ray(eye.Position, Vector3.Up, out _, headroom, LayerSet.Of(0), triggers: false);

        var low = groundedWeight && (crouch || crouching);
        capsule.Height = low ? crouchedControllerHeight : currControllerHeight;
        // Keeps the capsule's bottom at skinWidth whatever its height, so the feet stay put.
        capsule.Centre = capsule.Centre with { Y = capsule.Height * 0.5f + capsule.skinWidth };

        var drop = low ? currPlayerObjectY - crouchedPlayerObjectY : 0;
        // If the eye is the body's own transform, this would shift the whole player.
        if (eye != t)
            PutAtHeight(eye, currPlayerObjectY - drop);
        if (camera.thdTarget.Exists() && camera.thdTarget != eye)
            PutAtHeight(camera.thdTarget, currCamTargetY - drop);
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
        // Stopping also restarts the idle timer, so boredom has to build up again before another
        // try.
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
        // Comes before the check below, so an earlier sound is cut even when this variant has
        // none.
        player.au.Stop();
        if (!IdleSound.Exists() || LevelStatus.introIsPlaying)
            return;
        (player.au.Clip, player.au.Volume) = (IdleSound, vol);
        player.au.Play();
    }

    private void StopIdle()
    {
        // Set before the early return, so activity keeps postponing boredom even when no animation
        // is running.
        tpsIdle.idleTimer = Clock.Now;
        if (!waiting)
            return;
        waiting = false;
        avatar.SetFlag("idle", false);
        // The clip is compared so that another sound on the shared source is not cut off.
        if (IdleSound.Exists() && player.au.Exists() && player.au.Clip == IdleSound)
            player.au.Stop();
    }
}
