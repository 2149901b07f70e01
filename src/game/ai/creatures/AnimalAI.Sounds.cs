/*
 * Picks random calls and footsteps and plays them, each kind held back by its own cooldown. Growls
 * and barks pass through TryCall and PlaySounds to the voice, while footsteps drive the body's
 * source directly.
 */
namespace Quelbrand;

public sealed partial class AnimalAI
{
    private const float QuietestStepSpeed = 0.3f;
    private const float StepVolume = 0.5f;

    private Cooldown panicTimer, barkTimer, growlTimer, stepSoundTimer;

    private bool IsNoisy => voice.Playing || body.IsHumming;

    /// <summary>Makes one of some calls, if there are any and their timer allows, and tells whether they did.</summary>
    private bool TryCall(Sound[] calls, ref Cooldown timer, float interval)
    {
        // The length is tested first, so an empty list never starts the timer.
        var due = calls.Length > 0 && timer.TryStart(interval);
        if (due)
            PlaySounds(Dice.Pick(calls));
        return due;
    }

    private bool TryGrowl() => !IsNoisy && TryCall(growlSound, ref growlTimer, growlInterval);

    private void Bark()
    {
        if (!IsNoisy)
            TryCall(barkSound, ref barkTimer, barkInterval);
    }

    private void PlaySounds(Sound? sound)
    {
        // A call dropped here during a hit reaction has still used up its interval.
        if (!busy)
            voice.Play(sound, null);
    }

    private void PlayStepSounds()
    {
        if (walkSounds.Length == 0 || runSounds.Length == 0 || !stepSoundTimer.IsOver || body.VelocityMagnitude <= QuietestStepSpeed)
            return;
        var (source, motor) = (body.Source, body.Motor);
        if (!source.Exists() || !motor.Exists() || !motor.grounded || body.IsUnderWater || body.IsDead)
            return;

        var steps = Dice.Pick(motor.movement.maxForwardSpeed <= animalMovement.walkSpeed ? walkSounds : runSounds)!;
        // Starting somewhere in the first half varies the step: a 0.8 s clip entered at 0.3 s sets
        // the timer to 0.5 s.
        var from = Dice.Range(0, steps.Length / 2);
        source.Clip = steps;
        source.Volume = body.Volume * StepVolume;
        source.Time = from;
        source.Play();
        stepSoundTimer.StartExactly(steps.Length - from);
    }
}
