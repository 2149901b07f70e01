/*
 * Builds the form of a layer that playback uses, with names replaced by state objects, parameter
 * indexes and clip positions. Compile makes the states first, since transitions look up both their
 * ends among them; each transition then becomes exits on its source states. The parameters must be
 * declared beforehand, as names are resolved on the spot. A fault thrown inside an Attempt costs
 * only what that Attempt encloses.
 */
namespace Vantrel.Platform;

/// <summary>
/// Resolves the names in an animator's file. A faulty blend plays nothing and a faulty transition is left out; the rest works.
/// </summary>
internal sealed class GraphCompiler(ParameterTable parameters, DataNode? clipFile, DataCheck check)
{
    private const string AnyState = "any";

    private readonly ContentLibrary content = World.Current.Content;

    public GraphLayer Compile(LayerData layer)
    {
        if (layer.states.Count == 0)
        {
            check.Error("a layer needs a state", record: layer);
            // LayerPlayback enters the first state as soon as it is made, so an empty one stands
            // in.
            layer.states[""] = new StateData();
        }

        GraphState[] states = [.. layer.states.Select((entry, index) => CompileState(entry.Key, index, entry.Value))];
        foreach (var transition in layer.transitions)
            content.Attempt(() => AddTransition(transition, states));
        return new GraphLayer(layer, OptionalNumber(layer.weightBy), states);
    }

    private static IReadOnlyList<DataNode> OneOrMany(DataNode? node) => node is null ? [] : node.Items ?? [node];

    private static GraphState StateNamed(DataNode name, GraphState[] states) =>
        Array.Find(states, state => state.Name == name.AsText()) ?? throw name.Unknown("state", states.Select(state => state.Name));

    private GraphState CompileState(string name, int index, StateData state)
    {
        var clips = new List<StateClip>();
        // When this fails halfway, clips already listed stay with the state, but no node points to
        // them and their weight stays 0.
        var tree = content.Attempt(() => CompileMotion(state, 1f, null, false, clips)) ?? new BlendNode();
        return new GraphState(name, index, tree, [.. clips], OptionalNumber(state.speedBy));
    }

    /// <summary>
    /// Speeds multiply on the way down, so 0.5 on a state and 2 on its entry give 1. The innermost
    /// loop setting wins, and the clip's own counts when there is none; ownPace, once set, holds
    /// for everything below.
    /// </summary>
    private BlendNode CompileMotion(MotionData motion, float speed, bool? loops, bool ownPace, List<StateClip> clips)
    {
        (speed, loops) = (speed * motion.speed, motion.loop ?? loops);
        if (motion.clip is null)
            return CompileBlend(motion, entry => CompileMotion(entry, speed, loops, ownPace || entry.ownPace, clips));
        if (motion.blend.Length > 0)
            throw motion.clip.Error("expected a clip or a blend, not both");
        var clip = ClipReader.Read(motion.clip, clipFile);
        clips.Add(new StateClip(clip, speed, loops ?? clip.Loops, ownPace));
        return new BlendNode(clips.Count - 1);
    }

    private BlendNode CompileBlend(MotionData motion, Func<BlendEntryData, BlendNode> compileEntry)
    {
        if (motion.by is null)
        {
            if (motion.blend.Length > 0)
                check.Error("a blend needs \"by\"", record: motion);
            return new BlendNode();
        }

        int[] axes = [.. OneOrMany(motion.by).Select(Number)];
        if (axes.Length is not (1 or 2))
            throw motion.by.Expected("one or two parameters");
        var entries = new List<(Vector2 At, BlendNode Node)>();
        foreach (var entry in motion.blend)
        {
            var place = entry.at ?? throw motion.by.Error("every entry of the blend needs \"at\"");
            var at = axes.Length == 1 ? new Vector2(place.AsNumber(), 0f) : new Vector2(place.AsNumbers(2));
            // BlendNode.Influence divides by the squared distance between two entries, which must
            // not be 0.
            if (entries.Exists(other => other.At == at))
                throw place.Error("two entries of the blend are at the same place");
            // A faulty entry keeps its place as an empty node, so the weights of the other entries
            // do not shift.
            entries.Add((at, content.Attempt(() => compileEntry(entry)) ?? new BlendNode()));
        }

        return new BlendNode(axes, [.. entries]);
    }

    private void AddTransition(TransitionData transition, GraphState[] states)
    {
        if (transition.from is null || transition.to is null)
        {
            check.Error("a transition needs \"from\" and \"to\"", record: transition);
            return;
        }

        var fromAny = transition.from.Text == AnyState;
        var to = StateNamed(transition.to, states);
        var sources = fromAny ? states : OneOrMany(transition.from).Select(name => StateNamed(name, states));
        var conditions = Condition.Read(transition.when, parameters);
        // ToArray resolves every name before the first exit is added, so an unknown one leaves no
        // state changed. Except also drops sources that are named twice.
        foreach (var source in sources.Except(OneOrMany(transition.except).Select(name => StateNamed(name, states))).ToArray())
        {
            // From "any" into the very same state, a condition without a trigger could go on
            // holding and restart the state over and over; a trigger is used up.
            var usable = conditions.Where(condition => !fromAny || source != to || condition.Triggers.Length > 0);
            source.Exits.AddRange(usable.Select(condition => new GraphTransition(to, condition, fromAny, transition)));
        }
    }

    /// <summary>
    /// Without a name, or with a faulty one, the result is None, which playback takes as a factor
    /// of 1.
    /// </summary>
    private int OptionalNumber(DataNode? name)
    {
        var index = ParameterTable.None;
        if (name is not null)
            content.Attempt(() => { index = Number(name); });
        return index;
    }

    private int Number(DataNode name)
    {
        var numbers = parameters.Names.Where(known => parameters.KindOf(parameters.IndexOf(known)) == ParameterKind.Number);
        return numbers.Contains(name.AsText()) ? parameters.IndexOf(name.AsText()) : throw name.Unknown("number parameter", numbers);
    }
}
