namespace Quelbrand;

/// <summary>A creature's voice and steps: growls, barks and cries of panic, each no oftener than its interval, and footsteps.</summary>
public sealed class AnimalCalls(AnimalAI creature, AgentVoice voice, AgentBody body)
{
    private const float QuietestStepSpeed = 0.3f;
    private const float StepVolume = 0.5f;

    /// <summary>Shares of the bark interval between which a threat is repeated.</summary>
    private const float ShortestBarkGap = 0.5f, LongestBarkGap = 2;

    private Cooldown panicTimer, barkTimer, growlTimer, stepSoundTimer;

    /// <summary>It is already heard.</summary>
    public bool IsNoisy => voice.Playing || body.IsHumming;

    public bool BarkDue => barkTimer.IsOver;

    /// <summary>It has growls, and the last is long enough ago.</summary>
    public bool MayGrowl => creature.growlSound.Length > 0 && growlTimer.IsOver;

    /// <summary>No bark for roughly an interval.</summary>
    public void RestBarks() => barkTimer.Start(creature.barkInterval);

    /// <summary>A threat repeated at a foe in sight comes back sooner or later than a bark at nothing.</summary>
    public void PauseThreats() => barkTimer.StartExactly(Dice.Range(ShortestBarkGap, LongestBarkGap) * creature.barkInterval);

    public bool TryGrowl() => !IsNoisy && TryCall(creature.growlSound, ref growlTimer, creature.growlInterval);

    /// <summary>Growls over whatever it was playing, and barks no more for a while.</summary>
    public void Growl()
    {
        if (body.Source.Exists())
            body.Source.Stop();
        TryCall(creature.growlSound, ref growlTimer, creature.growlInterval);
        RestBarks();
    }

    public void Bark()
    {
        if (!IsNoisy)
            TryCall(creature.barkSound, ref barkTimer, creature.barkInterval);
    }

    public void Panic() => TryCall(creature.panicSound, ref panicTimer, creature.panicInterval);

    public void PlaySounds(Sound? sound)
    {
        if (!creature.busy)
            voice.Play(sound, null);
    }

    /// <summary>For each frame: a footstep, once the last has played out.</summary>
    public void PlayStepSounds()
    {
        if (creature.walkSounds.Length == 0 || creature.runSounds.Length == 0 || !stepSoundTimer.IsOver
            || body.VelocityMagnitude <= QuietestStepSpeed)
            return;
        var (source, motor) = (body.Source, body.Motor);
        if (!source.Exists() || !motor.Exists() || !motor.grounded || body.IsUnderWater || body.IsDead)
            return;

        var walks = motor.movement.maxForwardSpeed <= creature.animalMovement.walkSpeed;
        var steps = Dice.Pick(walks ? creature.walkSounds : creature.runSounds)!;
        var from = Dice.Range(0, steps.Length / 2);
        source.Clip = steps;
        source.Volume = body.Volume * StepVolume;
        source.Time = from;
        source.Play();
        stepSoundTimer.StartExactly(steps.Length - from);
    }

    /// <summary>Makes one of some calls, if there are any and their timer allows, and tells whether they did.</summary>
    private bool TryCall(Sound[] calls, ref Cooldown timer, float interval)
    {
        var due = calls.Length > 0 && timer.TryStart(interval);
        if (due)
            PlaySounds(Dice.Pick(calls));
        return due;
    }
}
