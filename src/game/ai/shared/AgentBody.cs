namespace Quelbrand;

/// <summary>
/// What the bodies of soldiers and creatures do alike: steer, walk, fall, idle and take hits, with either a clip player or an animator.
/// </summary>
public sealed partial class AgentBody(IBodyOwner owner)
{
    private const float ParameterDamping = 0.1f;

    private ParticleEmitter[] magicShootEmitters = [];

    /// <summary>Counts the resets, so that a routine of an earlier life can tell that it is too late.</summary>
    private int life;

    /// <summary>The clip player, when there is no animator.</summary>
    public ClipPlayer? Clips { get; private set; }

    public StateAnimator? Animator { get; private set; }

    public CapsuleController? Capsule { get; private set; }

    public CharacterMotor? Motor { get; private set; }

    public CharacterDamage? Health { get; private set; }

    public SoundSource? Source { get; private set; }

    /// <summary>The sound source's volume as the designer set it.</summary>
    public float Volume { get; private set; } = 1;

    public bool IsDead => Health.Exists() && (Health.isDead || Health.hitPoints <= 0f);

    public bool IsUnderWater => Health.Exists() && Health.underWater;

    public float WaterLevel => Health.Exists() ? Health.waterLevel : WaterInteractions.NoWater;

    private Transform Transform => owner.Transform;

    /// <summary>For the owner's start step.</summary>
    public void SetUp(ClipPlayer? clips, StateAnimator? animator)
    {
        (Clips, Animator) = (animator.Exists() ? null : clips, animator);
        (Capsule, Motor) = (Transform.Get<CapsuleController>(), Transform.Get<CharacterMotor>());
        (Health, Source) = (Transform.Get<CharacterDamage>(), Transform.Get<SoundSource>());
        if (Source.Exists())
            Volume = Source.Volume;
        if (Clips.Exists())
            Clips.playOnStart = false;
        if (owner.MagicShootEffect.Exists())
            magicShootEmitters = owner.MagicShootEffect.GetAllBelow<ParticleEmitter>();
        SetUpGait();
        SetUpIdling();
        ResetFall();
    }

    /// <summary>For the start of each life.</summary>
    public void Reset()
    {
        life++;
        ResetReactions();
        ResetFall();
        StopIdle();
    }

    /// <summary>For each frame.</summary>
    public void Step()
    {
        if (!(Moved && (ReachedEndOfPath || owner.IsMovedByPathfinding)))
            UpdateFacingDirection();
        VelocityMagnitude = Velocity.Flat.Length();
        StepFall();
        StepIdling();
        StepGait();
    }

    /// <summary>Switches the emitters of a magic attack.</summary>
    public void MagicShoot(bool on)
    {
        foreach (var emitter in magicShootEmitters)
        {
            if (on)
                emitter.Play(withChildren: false);
            else
                emitter.Stop(withChildren: false);
        }
        if (!on && owner.MagicShootEffect.Exists() && Source.Exists())
            Source.Stop();
    }

    /// <summary>Eases a number of the animator, if there is one, towards 1 or 0.</summary>
    public void Ease(string parameter, bool on)
    {
        if (Animator.Exists())
            Animator.SetNumber(parameter, on ? 1f : 0f, ParameterDamping, Clock.Delta);
    }

    private void SetFlag(string parameter, bool on)
    {
        if (Animator.Exists())
            Animator.SetFlag(parameter, on);
    }

    private void StopClip(MotionClip? clip)
    {
        if (Clips.Exists())
            Clips.Stop(clip);
    }

    /// <summary>Fades a clip in from some time on, to hold its last frame.</summary>
    private void PlayClip(MotionClip? clip, int layer, float fade, float from = 0f)
    {
        if (!Clips.Exists() || !clip.Exists())
            return;
        var state = Clips[clip];
        state.Layer = layer;
        state.Wrap = ClipWrap.Hold;
        state.Time = from;
        Clips.CrossFade(clip, fade);
    }
}
