/*
 * Plays random idle clips and their sounds once the body has been undisturbed for a threshold, and
 * cycles through dance clips while IsDancing is set. StepIdling decides in each frame whether to
 * dance, stop or start an idle, so with a clip player Dance merely sets the state that it reads.
 * Idles and dances share Waiting and waitingAnimation, and StopIdle ends either.
 */
namespace Quelbrand;

public sealed partial class AgentBody
{
    private const int IdleLayer = 1, UpperIdleLayer = 2, DanceLayer = 2;
    private const float IdleFade = 0.3f;
    private const float StillSpeed = 0.01f;

    private MotionClip?[] idleClips = [];
    private MotionClip? waitingAnimation;
    private Sound? idleSound;
    private float idleTimer, idleLengthTimer;
    private int? danceIndex;

    /// <summary>An idle or dance clip plays.</summary>
    public bool Waiting { get; private set; }

    public bool IsDancing { get; private set; }

    /// <summary>The sound of an idle clip plays.</summary>
    public bool IsHumming => Waiting && idleSound.Exists() && Source.Exists() && Source.Clip == idleSound && Source.IsPlaying;

    /// <summary>
    /// PlayClip makes clips hold their last frame, so the time is compared with the length too.
    /// With an animator there is no clip player, and the end time set by StartIdle decides.
    /// </summary>
    private bool HasWaitedOut => Clips.Exists() && waitingAnimation.Exists()
        ? Clips[waitingAnimation] is var state && (!state.Playing || state.Time >= state.Length)
        : Clock.Now >= idleLengthTimer;

    public void Dance(bool on)
    {
        IsDancing = on;
        if (on)
            SetSpeed(0f);
        if (!Animator.Exists())
            return;
        // A trigger stays set until a transition uses it, so the opposite one is cleared lest it
        // undo this order later.
        Animator.ResetTrigger(on ? "stopDance" : "startDance");
        Animator.SetTrigger(on ? "startDance" : "stopDance");
    }

    public void StopIdle()
    {
        // IsHumming depends on Waiting, so the sound has to stop before Waiting is cleared.
        if (IsHumming)
            Source!.Stop();
        if (Waiting)
        {
            StopClip(waitingAnimation);
            SetFlag("idle", false);
        }
        // Disturbed frames come through here, so the threshold counts from the last of them.
        idleTimer = Clock.Now;
        Waiting = false;
        danceIndex = null;
    }

    private void SetUpIdling()
    {
        var rules = owner.Idles;
        // A copy, because the loop below replaces entries and the owner's own list must stay as it
        // is.
        idleClips = [.. rules.Clips];
        for (var i = 0; i < idleClips.Length && Clips.Exists() && rules.Spine.Exists(); i++)
        {
            if (idleClips[i] is var clip && clip.Exists())
                idleClips[i] = Clips.AddClip(clip, $"idleAnimation{i}", rules.Spine).Clip;
        }
    }

    private void StepIdling()
    {
        var rules = owner.Idles;
        if (IsDancing && Clips.Exists() && rules.Dances.Length > 0)
            KeepDancing(rules.Dances);
        else if (danceIndex is not null || IsDancing || IsDisturbed())
            StopIdle();
        else if (idleClips.Length > 0 && (Waiting ? HasWaitedOut : Clock.Now > idleTimer + rules.Threshold))
            StartIdle(rules, Dice.Range(0, idleClips.Length));
    }

    private bool IsDisturbed() =>
        VelocityMagnitude > StillSpeed || (Motor.Exists() && Motor.movement.maxForwardSpeed != 0f) || !GroundedWeight || owner.IsRestless;

    private void StartIdle(in IdleRules rules, int index)
    {
        // The index picks the clip, the animator's "waiting" number and the sound, so the owner's
        // clips and sounds must be in the same order.
        var clip = idleClips[index];
        if (!clip.Exists())
        {
            StopIdle();
            return;
        }
        Waiting = true;
        waitingAnimation = clip;
        idleLengthTimer = Clock.Now + clip.Length;
        PlayClip(clip, rules.Spine.Exists() ? UpperIdleLayer : IdleLayer, IdleFade);
        if (Animator.Exists())
            Animator.SetNumber("waiting", index);
        SetFlag("idle", true);
        if (rules.Sounds.Length > 0)
            Hum(rules.Sounds.ElementAtOrDefault(index));
    }

    private void Hum(Sound? sound)
    {
        idleSound = sound;
        if (!Source.Exists())
            return;
        Source.Stop();
        if (!sound.Exists())
            return;
        (Source.Clip, Source.Volume) = (sound, Volume);
        Source.Play();
    }

    private void KeepDancing(MotionClip[] dances)
    {
        if (danceIndex is null)
            StopIdle();
        else if (!HasWaitedOut)
            return;
        // No dance yet gives null + 1 ?? 0 = 0; with three dances, index 2 wraps to 3 % 3 = 0.
        var index = (danceIndex + 1 ?? 0) % dances.Length;
        Waiting = true;
        waitingAnimation = dances[index];
        danceIndex = index;
        PlayClip(waitingAnimation, DanceLayer, IdleFade);
    }
}
