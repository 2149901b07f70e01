namespace Vantrel.Platform;

/// <summary>One run of a state on one body.</summary>
internal sealed class StatePlayback
{
    /// <summary>Clips that weigh less are not worth sampling.</summary>
    private const float Negligible = 1e-4f;

    private readonly BoundTrack[][] tracks;
    private readonly float[] values;
    private readonly float[] clipWeights;

    // The values of the parameters that the blend reads when it was last weighed: the same values give the same weights.
    private readonly float[] weighedAt;
    private bool isWeighed;
    private float passSeconds;
    private double seconds;
    private (double Passes, double Seconds) before;

    public StatePlayback(GraphState state, BoundTrack[][] tracks, float[] values)
    {
        State = state;
        this.tracks = tracks;
        this.values = values;
        clipWeights = new float[tracks.Length];
        weighedAt = new float[state.BlendBy.Length];
    }

    public GraphState State { get; }

    public double Passes { get; private set; }

    /// <summary>Its share of its layer.</summary>
    public float Weight { get; set; }

    /// <summary>How much of it clips fill; an empty state, or an empty entry of a blend, fills nothing.</summary>
    public float Coverage { get; private set; }

    public StateInfo Info => new(State.Name, State.NameHash, Speed == 0f ? passSeconds : passSeconds / MathF.Abs(Speed), (float)Passes);

    private float Speed => State.SpeedBy == ParameterTable.None ? 1f : values[State.SpeedBy];

    /// <summary>Starts it, or starts it over, some passes in.</summary>
    public void Begin(float offset, float weight)
    {
        Weigh();
        Passes = offset;
        seconds = offset * passSeconds;
        before = default;
        Weight = weight;
    }

    public void Advance(float delta)
    {
        Weigh();
        before = (Passes, seconds);
        seconds += delta * Speed;
        Passes += (double)delta * Speed / passSeconds;
    }

    /// <summary>The calls of the last advance, from the heaviest clip alone.</summary>
    public void CollectCalls(List<string> calls)
    {
        if (Coverage <= 0f)
            return;
        var heaviest = 0;
        for (var i = 1; i < clipWeights.Length; i++)
            heaviest = clipWeights[i] > clipWeights[heaviest] ? i : heaviest;
        var clip = State.Clips[heaviest];
        clip.Clip.CollectCalls(clip.PassesAt(before.Passes, before.Seconds), clip.PassesAt(Passes, seconds), clip.Loops, calls);
    }

    /// <summary>The root motion of the last advance, and the weight of the clips that have any.</summary>
    public (Stride Stride, float Coverage) LastStride()
    {
        var (stride, coverage) = (default(Stride), 0f);
        for (var i = 0; i < clipWeights.Length; i++)
        {
            if (clipWeights[i] <= 0f || State.Clips[i] is not { Clip.RootPath: { } path } clip)
                continue;
            var (from, to) = (clip.PassesAt(before.Passes, before.Seconds), clip.PassesAt(Passes, seconds));
            stride += path.Between(from, to, clip.Clip.Length, clip.Loops) * clipWeights[i];
            coverage += clipWeights[i];
        }

        return (stride, coverage);
    }

    public void Pose(Rig rig, float weight, bool additive)
    {
        for (var i = 0; i < clipWeights.Length; i++)
        {
            var share = clipWeights[i] * weight;
            if (share < Negligible)
                continue;
            var clip = State.Clips[i];
            var time = clip.Clip.TimeAt(clip.PassesAt(Passes, seconds), clip.Loops);
            if (additive)
                rig.Add(tracks[i], time, share);
            else
                rig.Mix(tracks[i], time, share);
        }
    }

    private void Weigh()
    {
        if (IsWeighedAlike())
            return;
        Array.Clear(clipWeights);
        State.Tree.Share(1f, values, clipWeights);
        float inStepWeight = 0f, inStepSeconds = 0f, allSeconds = 0f;
        Coverage = 0f;
        for (var i = 0; i < clipWeights.Length; i++)
        {
            if (clipWeights[i] <= 0f)
                continue;
            var weighted = clipWeights[i] * State.Clips[i].Seconds;
            (Coverage, allSeconds) = (Coverage + clipWeights[i], allSeconds + weighted);
            if (!State.Clips[i].OwnPace)
                (inStepWeight, inStepSeconds) = (inStepWeight + clipWeights[i], inStepSeconds + weighted);
        }

        passSeconds = inStepWeight > Negligible ? inStepSeconds / inStepWeight : Coverage > Negligible ? allSeconds / Coverage : 1f;
    }

    /// <summary>Whether the blend's parameters hold the very values of the last weighing; notes them when they do not.</summary>
    private bool IsWeighedAlike()
    {
        var alike = isWeighed;
        var blendBy = State.BlendBy;
        for (var i = 0; i < blendBy.Length; i++)
        {
            var value = values[blendBy[i]];
            if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(weighedAt[i]))
                continue;
            (weighedAt[i], alike) = (value, false);
        }

        isWeighed = true;
        return alike;
    }
}
