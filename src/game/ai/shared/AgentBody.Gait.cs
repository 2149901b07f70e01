/*
 * Fits the stand, walk and run clips, or the animator's numbers, to the body's speed, and times
 * its footfalls. SetUp runs SetUpGait once; Step then runs StepGait in each frame, after it has
 * measured the speed and StepFall has updated Grounded. Stride picks the gait and its tempo, and
 * strikes a foot whenever footstepTimer has run out.
 */
namespace Quelbrand;

public sealed partial class AgentBody
{
    private const float WalkingNumber = 0.5f, RunningNumber = 1;
    private const float StandingSpeed = 0.1f;
    private const float SlowestTempo = 0.5f, FastestTempo = 2;
    private const float GaitFade = 0.3f;

    private float currStateSpeed = 1;
    private bool swapFoot;
    private Cooldown footstepTimer;

    public bool IsBacking { get; private set; }

    private void SetUpGait()
    {
        var gait = owner.Gait;
        if (Health.Exists() && Health.footprintsScript is var prints && prints.Exists())
        {
            prints.leftFoot = gait.LeftFoot;
            prints.rightFoot = gait.RightFoot;
            prints.alternative = false;
        }
        foreach (var clip in (ReadOnlySpan<MotionClip?>)[gait.Stand, gait.Walk, gait.Run])
        {
            if (Clips.Exists() && clip.Exists())
                Clips[clip].Wrap = ClipWrap.Loop;
        }
    }

    private void StepGait()
    {
        var gait = owner.Gait;
        IsBacking = VelocityMagnitude > StandingSpeed && Vector3.Dot(Velocity, Transform.Forward) < 0f;
        if (VelocityMagnitude > StandingSpeed)
            Stride(gait, owner.Pace);
        else
            ShowGait(gait.Stand, 0f);
        if (Animator.Exists())
            Animator.SetNumber("currStateSpeed", currStateSpeed);
    }

    private void Stride(in GaitClips gait, Pace pace)
    {
        // The nearer pace wins, and a tie walks: with Walk 2 and Run 6, a speed of 4 walks and 4.5
        // runs.
        var walks = MathF.Abs(VelocityMagnitude - pace.Walk) <= MathF.Abs(VelocityMagnitude - pace.Run);
        var (clip, cycles) = walks ? (gait.Walk, gait.WalkCycles) : (gait.Run, gait.RunCycles);
        // Under root motion the tempo keeps its last value. Otherwise a speed of 3 at a pace of 2
        // gives 1.5, and the clamp keeps extremes within 0.5 to 2.
        if (!Animator.Exists() || !Animator.applyRootMotion)
            currStateSpeed = Maths.Clamp(Maths.Ratio(VelocityMagnitude, walks ? pace.Walk : pace.Run), SlowestTempo, FastestTempo);
        ShowGait(clip, walks ? WalkingNumber : RunningNumber);
        if (!clip.Exists())
            return;

        var tempo = gait.Tempo * currStateSpeed;
        if (Clips.Exists())
            Clips[clip].Speed = IsBacking ? -tempo : tempo;
        if (!Grounded || IsStunned || !footstepTimer.IsOver)
            return;
        StrikeFoot(swapFoot && gait.LeftFoot.Exists() ? gait.LeftFoot : gait.RightFoot);
        // A cycle has two footfalls: a clip of 1.2 seconds with one cycle, at tempo 1.5, gives 1.2
        // / (2 * 1 * 1.5) = 0.4 seconds between them.
        footstepTimer.StartExactly(Maths.Ratio(clip.Length, 2 * cycles * MathF.Abs(tempo)));
    }

    private void ShowGait(MotionClip? clip, float number)
    {
        if (Clips.Exists())
            Clips.CrossFade(clip, GaitFade);
        else if (Animator.Exists() && !Animator.applyRootMotion)
            Animator.SetNumber("speed", number);
    }

    private void StrikeFoot(Transform? foot)
    {
        if (foot.Exists())
        {
            Transform.SendDown("FootPrint", foot);
            swapFoot = !swapFoot;
        }
        Transform.SendDown("OnFootStrike");
    }
}
