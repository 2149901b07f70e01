namespace Vantrel.Platform;

/// <summary>A layer with its names resolved, shared by every animator of the graph. It has at least one state.</summary>
internal sealed record GraphLayer(LayerData Data, int WeightBy, GraphState[] States)
{
    // The clips' bindings of each state, as the bodies that play it have made them: bodies alike share one table.
    private readonly List<BoundTrack[][][]> bindings = [];

    public bool GivesRootMotion => Data.bones.Length == 0 && !Data.additive;

    /// <summary>A table that holds the very same bindings, made once for all who bind the layer so.</summary>
    public BoundTrack[][][] Share(BoundTrack[][][] byState)
    {
        lock (bindings)
        {
            foreach (var made in bindings)
            {
                if (made.Length == byState.Length && made.Zip(byState).All(pair => pair.First.SequenceEqual(pair.Second)))
                    return made;
            }
            bindings.Add(byState);
            return byState;
        }
    }
}

internal sealed class GraphState(string name, int index, BlendNode tree, StateClip[] clips, int speedBy)
{
    public string Name => name;

    public int NameHash { get; } = StateAnimator.HashOf(name);

    /// <summary>Its place in its layer.</summary>
    public int Index => index;

    public BlendNode Tree => tree;

    /// <summary>The parameters that its blend reads, in order.</summary>
    public int[] BlendBy { get; } = ListBlendBy(tree);

    public StateClip[] Clips => clips;

    public int SpeedBy => speedBy;

    /// <summary>The transitions that can leave it, those from any state included, in the order they were written.</summary>
    public List<GraphTransition> Exits { get; } = [];

    private static int[] ListBlendBy(BlendNode tree)
    {
        var read = new HashSet<int>();
        tree.ListParameters(read);
        return [.. read.Order()];
    }
}

internal sealed record GraphTransition(GraphState To, Condition Condition, bool FromAny, TransitionData Data)
{
    /// <summary>The passes of the source that must have played, kept here since every body tests it every frame.</summary>
    public float After { get; } = Data.after;
}

/// <summary>A leaf of a blend tree, with the settings of the nodes above it folded in.</summary>
internal readonly record struct StateClip(MotionClip Clip, float Speed, bool Loops, bool OwnPace)
{
    /// <summary>What a pass takes.</summary>
    public float Seconds => Speed == 0f ? Clip.PassSeconds : Clip.PassSeconds / MathF.Abs(Speed);

    /// <summary>Where the clip stands, in passes, when the state has played some passes and some seconds.</summary>
    public double PassesAt(double statePasses, double stateSeconds)
    {
        var passes = OwnPace ? stateSeconds / Seconds : statePasses;
        return Speed > 0f ? passes : Speed < 0f ? 1 - passes : 0;
    }
}
