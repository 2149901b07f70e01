namespace Vantrel.Platform;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>It stops and rewinds; the objects stay as its last frame left them.</summary>
    Once,
    Loop,

    /// <summary>It holds its last frame and still counts as playing, while its time runs on past the length.</summary>
    Hold,
}

/// <summary>How one <see cref="ClipPlayer"/> plays one clip.</summary>
public sealed class ClipState
{
    /// <summary>Seconds over which a stopped clip gives way to those below it, so that limbs do not snap.</summary>
    private const float LingerSeconds = 0.15f;

    private readonly Rig rig;
    private readonly Transform? fromBone;
    private double time;
    private bool playing;
    private float fadeRate;
    private float lingerWeight;
    private float lingerTime;

    internal ClipState(MotionClip clip, Rig rig, Transform? fromBone)
    {
        Clip = clip;
        this.rig = rig;
        this.fromBone = fromBone;
        Wrap = clip.Loops ? ClipWrap.Loop : ClipWrap.Once;
    }

    /// <summary>The clip; one that was added under a new name bears that name, and leads back to this state.</summary>
    public MotionClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Seconds, at speed 1.</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip. Looping and holding take it past the length.</summary>
    public float Time
    {
        get => (float)time;
        set => time = float.IsFinite(value) ? value : time;
    }

    /// <summary>A factor; a negative one plays backwards.</summary>
    public float Speed
    {
        get;
        set => field = float.IsFinite(value) ? value : field;
    } = 1f;

    /// <summary>Higher layers lie over lower ones.</summary>
    public int Layer { get; set; }

    public ClipWrap Wrap { get; set; }

    /// <summary>Adds the clip's departure from its first frame to the pose, instead of replacing it.</summary>
    public bool Additive { get; set; }

    /// <summary>Setting it runs or halts this clip where it is, and touches no other.</summary>
    public bool Playing
    {
        get => playing;
        set
        {
            if (value != playing)
            {
                playing = value;
                Weight = value ? 1f : 0f;
                fadeRate = 0f;
                IsWanted = value;
            }
        }
    }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Weight { get; private set; }

    /// <summary>Playing, and not on its way out.</summary>
    internal bool IsWanted { get; private set; }

    internal bool Shows => playing || lingerWeight > 0f;

    internal bool HasEnded =>
        playing && ((!IsWanted && Weight <= 0f) || (Wrap == ClipWrap.Once && (Speed < 0f ? time < 0 : time > Length)));

    private BoundTrack[] Tracks => field ??= rig.Bind(Clip, bone => !fromBone.Exists() || bone.IsWithin(fromBone));

    /// <summary>Heads for full weight or for none, to get there in some seconds.</summary>
    internal void Fade(bool wanted, float seconds)
    {
        var goal = wanted ? 1f : 0f;
        (playing, IsWanted) = (true, wanted);
        (Weight, fadeRate) = seconds > 0f ? (Weight, MathF.Abs(goal - Weight) / seconds) : (goal, 0f);
    }

    internal void Stop(bool linger)
    {
        if (!linger)
            lingerWeight = 0f;
        else if (playing && !Additive)
            (lingerWeight, lingerTime) = (Weight, TimeWithin(time));
        Playing = false;
        time = 0;
    }

    internal void Advance(float seconds, List<string> calls)
    {
        lingerWeight = MathF.Max(lingerWeight - seconds / LingerSeconds, 0f);
        if (!playing)
            return;
        var before = time;
        time += seconds * Speed;
        Weight = Maths.MoveTowards(Weight, IsWanted ? 1f : 0f, fadeRate * seconds);
        Clip.CollectCalls(before / Clip.PassSeconds, time / Clip.PassSeconds, Wrap == ClipWrap.Loop, calls);
    }

    internal void PoseLingering()
    {
        if (lingerWeight <= 0f)
            return;
        rig.Mix(Tracks, lingerTime, lingerWeight);
        rig.LayOver(onlyWherePosed: true);
    }

    internal void Pose(bool additivePass)
    {
        if (Weight <= 0f || Additive != additivePass)
            return;
        if (Additive)
            rig.Add(Tracks, TimeWithin(time), Weight);
        else
            rig.Mix(Tracks, TimeWithin(time), Weight);
    }

    /// <summary>Binds the clip, which must come before the pose in which it first shows is begun.</summary>
    internal void Prepare() => _ = Tracks;

    internal void PoseAlone(float at)
    {
        Prepare();
        rig.BeginPose();
        rig.Mix(Tracks, TimeWithin(at), 1f);
        rig.LayOver();
        rig.Write(restTheOthers: false);
    }

    private float TimeWithin(double at) => Clip.TimeAt(at / Clip.PassSeconds, Wrap == ClipWrap.Loop);
}
