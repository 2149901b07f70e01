using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>One layer of a graph on one body: the state it is in, and those it is still fading from.</summary>
internal sealed class LayerPlayback
{
    private const float FaintestKept = 0.001f;

    private readonly GraphLayer layer;
    private readonly Rig rig;
    private readonly float[] values;
    private readonly BoundTrack[][][] tracksByState;

    /// <summary>The oldest first. The last is being faded in whenever there is more than one.</summary>
    private readonly List<StatePlayback> runs = [];
    private readonly List<StatePlayback> made = [];
    private float fadeSeconds;

    public LayerPlayback(GraphLayer layer, Rig rig, float[] values)
    {
        this.layer = layer;
        this.rig = rig;
        this.values = values;
        var bound = layer.States.SelectMany(state => state.Clips).Select(leaf => leaf.Clip).Distinct()
            .ToDictionary(clip => clip, clip => rig.Bind(clip, Moves));
        tracksByState = layer.Share([.. layer.States.Select(state => state.Clips.Select(leaf => bound[leaf.Clip]).ToArray())]);
        Restart();
    }

    public bool IsFading => runs.Count > 1;

    /// <summary>During a fade, still the state that is being left.</summary>
    public StatePlayback Current => runs[IsFading ? ^2 : ^1];

    private float Weight => Maths.Clamp01(layer.Data.weight * (layer.WeightBy == ParameterTable.None ? 1f : values[layer.WeightBy]));

    public void Restart() => Enter(layer.States[0], 0f, 0f);

    /// <summary>Takes the first transition that applies, and lists the triggers that it uses. Says whether it took one.</summary>
    public bool Decide(List<int> usedTriggers)
    {
        var newest = runs[^1];
        var (fading, passes) = (IsFading, newest.Passes);
        foreach (var exit in CollectionsMarshal.AsSpan(newest.State.Exits))
        {
            if ((fading && !exit.FromAny) || passes < exit.After || !exit.Condition.Holds(values))
                continue;
            usedTriggers.AddRange(exit.Condition.Triggers);
            Enter(exit.To, exit.Data.fade, exit.Data.offset);
            return true;
        }

        return false;
    }

    public void Advance(float delta, List<string> calls)
    {
        if (IsFading)
            Fade(delta);
        foreach (var run in runs)
            run.Advance(delta);
        if (Weight <= 0f)
            return;
        Current.CollectCalls(calls);
        if (IsFading)
            runs[^1].CollectCalls(calls);
    }

    /// <summary>Puts this layer's root motion over that of the layers below.</summary>
    public Stride Over(Stride below)
    {
        if (!layer.GivesRootMotion)
            return below;
        var (own, coverage) = (default(Stride), 0f);
        foreach (var run in runs)
        {
            var last = run.LastStride();
            (own, coverage) = (own + last.Stride * run.Weight, coverage + last.Coverage * run.Weight);
        }

        return below * (1f - coverage * Weight) + own * Weight;
    }

    public void Pose()
    {
        var weight = Weight;
        if (weight <= 0f || runs is [{ Coverage: 0f }])
            return;
        var additive = layer.Data.additive;
        foreach (var run in runs)
            run.Pose(rig, additive ? run.Weight * weight : run.Weight, additive);
        if (!additive)
            rig.LayOver(weight);
    }

    private bool Moves(Transform bone)
    {
        return (layer.Data.bones.Length == 0 || layer.Data.bones.Any(Holds)) && !layer.Data.without.Any(Holds);

        bool Holds(string name) => rig.Find(name) is { } branch && bone.IsWithin(branch);
    }

    private void Enter(GraphState state, float fade, float offset)
    {
        fadeSeconds = fade;
        if (fade <= 0f)
            runs.Clear();
        while (runs.Count > 1 && runs[0].Weight < FaintestKept)
        {
            runs[1].Weight += runs[0].Weight;
            runs.RemoveAt(0);
        }

        var run = FreeRun(state);
        run.Begin(offset, fade <= 0f ? 1f : 0f);
        runs.Add(run);
    }

    /// <summary>A run of a state that is not playing. Runs are used again, since a crowd changes state all the time.</summary>
    private StatePlayback FreeRun(GraphState state)
    {
        foreach (var run in made)
        {
            if (run.State == state && !runs.Contains(run))
                return run;
        }
        made.Add(new StatePlayback(state, tracksByState[state.Index], values));
        return made[^1];
    }

    private void Fade(float delta)
    {
        var newest = runs[^1];
        var weight = MathF.Min(newest.Weight + delta / fadeSeconds, 1f);
        var shrink = (1f - weight) / (1f - newest.Weight);
        foreach (var run in runs)
            run.Weight *= shrink;
        newest.Weight = weight;
        if (weight >= 1f)
            runs.RemoveRange(0, runs.Count - 1);
    }
}
