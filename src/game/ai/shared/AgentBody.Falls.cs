namespace Quelbrand;

public sealed partial class AgentBody
{
    private const int JumpLayer = 1;
    private const float JumpFade = 0.1f, FallFade = 0.2f;

    private bool jump;
    private float fallingTimer, startingHeight;
    private MotionClip? jumpingAnimation;

    // The owner's rules for falls, taken at the start of each life, so that a body standing on the ground need not read them.
    private FallRules falls;
    private bool noticesFalls;

    /// <summary>It has landed from whatever took it off the ground.</summary>
    public bool Grounded { get; private set; } = true;

    /// <summary>It neither jumps nor has been in the air long enough to be falling.</summary>
    public bool GroundedWeight { get; private set; } = true;

    /// <summary>Index of the last jump's clip.</summary>
    public int JumpIndex { get; private set; }

    private float Height => Transform.Position.Y;

    private void ResetFall()
    {
        StopJumpClip();
        jump = false;
        fallingTimer = 0f;
        startingHeight = Height;
        falls = owner.Falls;
        noticesFalls = falls.Clips.Length > 0;
        (Grounded, GroundedWeight) = (!noticesFalls, true);
    }

    private void StepFall()
    {
        if (!noticesFalls || !Motor.Exists())
            return;
        ref readonly var rules = ref falls;
        // The request stays up until the motor has acted on it, whichever of the two runs first.
        if (Motor.inputJump && Motor.IsJumping())
        {
            Motor.inputJump = false;
            Grounded = false;
            jump = true;
            startingHeight = Height;
            StartJumpClip(rules, JumpFade);
        }
        else if (Grounded)
        {
            (Grounded, startingHeight) = (Motor.grounded, Height);
        }
        else if (Motor.grounded)
        {
            Land(rules);
        }
        else
        {
            Fall(rules);
        }
        GroundedWeight = !jump && fallingTimer < rules.Threshold;
    }

    private void Fall(in FallRules rules)
    {
        if (fallingTimer >= rules.Threshold)
        {
            startingHeight = MathF.Max(startingHeight, Height);
            return;
        }
        fallingTimer += Clock.Delta;
        if (fallingTimer >= rules.Threshold && !jump)
            StartJumpClip(rules, FallFade);
    }

    private void Land(in FallRules rules)
    {
        if (fallingTimer >= rules.Threshold && !IsUnderWater)
        {
            if (Source.Exists() && !(Health.Exists() && Health.inWater))
                Source.PlayOnce(rules.LandingSound, Volume);
            if (rules.Hurts)
                TakeFall(Maths.InverseLerp(rules.InjuredHeight, rules.DeadHeight, MathF.Abs(startingHeight - Height)));
        }
        StopJumpClip();
        fallingTimer = 0f;
        jump = false;
        Grounded = true;
        owner.OnLanding();
    }

    private void TakeFall(float severity)
    {
        if (Health.Exists() && Maths.RoundToInt(severity * Health.maximumHitPoints) is > 0 and var damage)
            Transform.SendDown("ApplyDamage", new DamageInfo(damage, Velocity, DamageType.Fall, false, null), required: true);
    }

    private void StartJumpClip(in FallRules rules, float fade)
    {
        JumpIndex = Dice.Range(0, rules.Clips.Length);
        jumpingAnimation = rules.Clips[JumpIndex];
        PlayClip(jumpingAnimation, JumpLayer, fade, rules.ClipStart);
        SetFlag("jump", true);
    }

    private void StopJumpClip()
    {
        StopClip(jumpingAnimation);
        SetFlag("jump", false);
    }
}
