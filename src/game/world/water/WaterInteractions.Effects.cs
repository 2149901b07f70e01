/*
 * Shows and sounds a body's contact with water. FindEffects collects the emitters and wading sound
 * from the two holders when the body is created. Disturb then moves the fitting holder to the
 * contact point and chooses between wake, standing ripples and a splash. The two emit flags hold
 * what the emitters were last told, and FadeWadingSound follows emitMovement each frame, so the
 * sound trails the wake.
 */
namespace Quelbrand;

public sealed partial class WaterInteractions
{
    /// <summary>Metres above the surface at which effects lie.</summary>
    private const float EffectLift = 0.01f;

    /// <summary>Metres a second above which a body leaves a wake.</summary>
    private const float WakeSpeed = 0.2f;

    /// <summary>Seconds that a body must have been off the ground to splash.</summary>
    private const float SplashAirTime = 0.1f;

    private const float WadingVolume = 0.65f;
    private const float ImpactVolume = 0.5f;
    private const float EffectSeconds = 2;

    private ParticleEmitter[] movementEmitters = [], standingEmitters = [];
    private SoundSource? movementAudio;
    private bool emitMovement, emitStand;

    /// <summary>The wading sound is at no volume, so that it needs no fading out; only the fading here changes its volume.</summary>
    private bool wadingSilent;

    public void EmitJumpParticles(bool impact, Vector3 point)
    {
        if (!jumpParticle.Exists())
            return;
        var splash = Spawner.Spawn(jumpParticle, point + Vector3.Up * EffectLift, Quaternion.Identity);
        splash.Get<SoundSource>()?.PlayOnce(impact ? waterImpactSound : waterJumpingSound, impact ? ImpactVolume : 1);
        foreach (var child in splash.Transform.Children)
        {
            if (child.Get<ParticleEmitter>() is not { } emitter)
                continue;
            // Restarts each emitter from empty, whatever it was doing once spawned.
            emitter.Stop();
            emitter.Clear();
            emitter.Play();
        }
        RemoveSoon(splash.Transform);
    }

    public void ChangeMovementState(bool b)
    {
        // Emitters are told only of a change, so this may be called every step; the argument also
        // stores the new state.
        if (b != emitMovement)
            movementEmitters.Emit(emitMovement = b);
    }

    public void ChangeStandingState(bool b)
    {
        if (b != emitStand)
            standingEmitters.Emit(emitStand = b);
    }

    /// <summary>
    /// Serves spawned splashes and, when the body is destroyed, both holders, leaving 2 seconds for
    /// their particles.
    /// </summary>
    private static void RemoveSoon(Transform? effect)
    {
        if (effect.Exists())
            TimedObjectDestructor.AddTo(effect.Owner, EffectSeconds);
    }

    private void FindEffects()
    {
        if (standingContainer.Exists())
            standingEmitters = standingContainer.GetAllBelow<ParticleEmitter>();
        if (!movementContainer.Exists())
            return;
        movementEmitters = movementContainer.GetAllBelow<ParticleEmitter>();
        movementAudio = movementContainer.Get<SoundSource>();
        if (movementAudio.Exists())
            (movementAudio.Volume, wadingSilent) = (0, true);
    }

    private void Ripple(bool moving, bool standing)
    {
        ChangeMovementState(moving);
        ChangeStandingState(standing);
    }

    private void Disturb(Vector3 point)
    {
        // Off the ground, a splash needs over 0.1 seconds in the air and emittedHit unset, which
        // limits it to one. A body with a controller also needs water deeper than jumpImpactDepth.
        if (grounded)
        {
            var moving = speed > WakeSpeed;
            var container = moving ? movementContainer : standingContainer;
            if (container.Exists())
                container.Position = point + Vector3.Up * EffectLift;
            // While jumped is set both kinds stay off; otherwise exactly one runs, and a speed of
            // exactly 0.2 counts as standing.
            Ripple(moving && !jumped, !moving && !jumped);
        }
        else if ((!controller.Exists() || waterDepth > jumpImpactDepth) && !emittedHit && jumpTimer > SplashAirTime)
        {
            (jumped, emittedHit) = (false, true);
            EmitJumpParticles(impact: true, point);
            Ripple(moving: false, standing: false);
        }
    }

    private void FadeWadingSound()
    {
        var wading = emitMovement && GameStatus.enableWaterEffects;
        // Most bodies are nowhere near water: they need not look at the sound at all.
        if ((!wading && wadingSilent) || !movementAudio.Exists())
            return;
        if (wading)
        {
            // At the default fadeSpeed of 0.6, silence to 0.65 takes about 1.1 seconds; fading out
            // runs twice as fast.
            movementAudio.Volume = MathF.Min(movementAudio.Volume + fadeSpeed * Clock.Delta, WadingVolume);
            movementAudio.KeepPlaying(true);
        }
        else if (movementAudio.Volume > 0)
        {
            movementAudio.Volume -= 2 * fadeSpeed * Clock.Delta;
            movementAudio.KeepPlaying(movementAudio.Volume > 0);
        }
        // Zero or less counts as silent, and the early return then skips the sound until wading
        // resumes.
        wadingSilent = !(movementAudio.Volume > 0);
    }
}
