namespace Vantrel.Platform;

/// <summary>
/// Plays the clips that code asks for, on its object and those below it. Any clip can be asked for; one is known by its name once
/// it has been, or when level data lists it. Unknown names and missing clips do nothing.
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The default clip.</summary>
    public MotionClip? clip;

    /// <summary>Clips that code asks for by name.</summary>
    public MotionClip?[] clips = [];

    /// <summary>Plays the default clip whenever the object becomes active. It can still be switched off in a start step.</summary>
    public bool playOnStart = true;

    private readonly List<ClipState> states = [];
    private readonly Dictionary<MotionClip, ClipState> byClip = [];
    private readonly Dictionary<string, ClipState> byName = [];
    private readonly List<ClipState> showing = [];
    private readonly List<string> calls = [];
    private Rig? rig;
    private bool startPending;

    /// <summary>Whether any clip plays.</summary>
    public bool Playing => states.Exists(static state => state.Playing);

    private Rig Rig => rig ?? SetUp();

    /// <summary>The state of a clip, made on first use.</summary>
    public ClipState this[MotionClip of]
    {
        get
        {
            var bones = Rig;
            return byClip.GetValueOrDefault(of) ?? Register(new ClipState(of, bones, null));
        }
    }

    /// <summary>The state of a name, or none.</summary>
    public ClipState? this[string name]
    {
        get
        {
            _ = Rig;
            return byName.GetValueOrDefault(name);
        }
    }

    /// <summary>Adds a clip again under a new name, in place of any state of that name, to move only a bone and those below it.</summary>
    public ClipState AddClip(MotionClip source, string name, Transform? fromBone = null)
    {
        if (this[name] is { } replaced)
        {
            states.Remove(replaced);
            byClip.Remove(replaced.Clip);
            byName.Remove(name);
        }

        return Register(new ClipState(source.Renamed(name), Rig, fromBone));
    }

    /// <summary>Plays the default clip.</summary>
    public void Play() => Play(clip);

    /// <summary>Plays a clip at once and stops the others of its layer. One that is playing is not rewound.</summary>
    public void Play(MotionClip? wanted) => CrossFade(wanted, 0f);

    /// <inheritdoc cref="Play(MotionClip)"/>
    public void Play(string name) => CrossFade(name, 0f);

    /// <summary>Fades a clip in and the others of its layer out. Asking again, every frame too, changes nothing.</summary>
    public void CrossFade(MotionClip? wanted, float seconds) => CrossFade(StateOf(wanted), seconds);

    /// <inheritdoc cref="CrossFade(MotionClip, float)"/>
    public void CrossFade(string name, float seconds) => CrossFade(this[name], seconds);

    /// <summary>Stops and rewinds a clip.</summary>
    public void Stop(MotionClip? unwanted) => StateOf(unwanted)?.Stop(linger: true);

    /// <inheritdoc cref="Stop(MotionClip)"/>
    public void Stop(string name) => this[name]?.Stop(linger: true);

    /// <summary>Stops and rewinds every clip; the objects stay as they stand.</summary>
    public void StopAll()
    {
        startPending = false;
        foreach (var state in states)
            state.Stop(linger: false);
    }

    public bool IsPlaying(MotionClip? asked) => StateOf(asked) is { Playing: true };

    public bool IsPlaying(string name) => this[name] is { Playing: true };

    /// <summary>Poses the objects now as a clip has them at a time, whether it plays or not. Its state does not change.</summary>
    public void Sample(MotionClip? pose, float time) => StateOf(pose)?.PoseAlone(time);

    protected override void OnEnable() => startPending = true;

    protected override void OnDisable() => StopAll();

    internal override void OnAnimation()
    {
        if (startPending && playOnStart)
            Play();
        startPending = false;
        foreach (var state in states)
            state.Advance(Clock.Delta, calls);
        foreach (var call in calls)
            Send(call);
        calls.Clear();
        if (ListShowing())
            Pose();
    }

    private ClipState? StateOf(MotionClip? asked) => asked.Exists() ? this[asked] : null;

    private Rig SetUp()
    {
        rig = new Rig(Transform);
        StateOf(clip);
        foreach (var listed in clips)
            StateOf(listed);
        return rig;
    }

    private ClipState Register(ClipState state)
    {
        states.Add(state);
        byClip[state.Clip] = state;
        byName.TryAdd(state.Name, state);
        return state;
    }

    private void CrossFade(ClipState? wanted, float seconds)
    {
        if (wanted is null)
            return;
        startPending = false;
        if (!Playing)
            seconds = 0f; // There is nothing to fade from but the rest pose.
        else if (seconds > 0f && Leads(wanted))
            return;
        foreach (var rival in states)
        {
            if (rival == wanted || rival.Layer != wanted.Layer || !rival.Playing)
                continue;
            if (seconds > 0f)
                rival.Fade(wanted: false, seconds);
            else
                rival.Stop(linger: false);
        }

        wanted.Fade(wanted: true, seconds);
    }

    private bool Leads(ClipState leader)
    {
        foreach (var state in states)
        {
            if (state.Layer == leader.Layer && state.IsWanted != (state == leader))
                return false;
        }

        return true;
    }

    /// <summary>Lists the states that have a part in the pose, from the lowest layer up.</summary>
    private bool ListShowing()
    {
        showing.Clear();
        foreach (var state in states)
        {
            if (!state.Shows)
                continue;
            state.Prepare();
            var place = showing.Count;
            while (place > 0 && showing[place - 1].Layer > state.Layer)
                place--;
            showing.Insert(place, state);
        }

        return showing.Count > 0;
    }

    private void Pose()
    {
        Rig.BeginPose();
        for (int first = 0, end = 1; first < showing.Count; end++)
        {
            if (end < showing.Count && showing[end].Layer == showing[first].Layer)
                continue;
            PoseLayer(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(showing)[first..end]);
            first = end;
        }

        Rig.Write(restTheOthers: false);
        foreach (var state in showing)
        {
            if (state.HasEnded)
                state.Stop(linger: true);
        }
    }

    private void PoseLayer(ReadOnlySpan<ClipState> layer)
    {
        foreach (var state in layer)
            state.PoseLingering();
        foreach (var state in layer)
            state.Pose(additivePass: false);
        Rig.LayOver();
        foreach (var state in layer)
            state.Pose(additivePass: true);
    }
}
