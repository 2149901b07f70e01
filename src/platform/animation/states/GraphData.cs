namespace Vantrel.Platform;

// An animator's file as it is written. Names stay nodes, so that an unknown one is reported at its own line.
#pragma warning disable CS0649 // Level data sets the fields.

internal sealed class LayerData
{
    /// <summary>For the reader; code knows a layer by its number.</summary>
    public string name = "";

    /// <summary>The bones it moves, with all below them; every bone when empty.</summary>
    public string[] bones = [];

    /// <summary>Bones it leaves alone, with all below them.</summary>
    public string[] without = [];

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float weight = 1f;

    /// <summary>A number parameter that multiplies the weight.</summary>
    public DataNode? weightBy;

    /// <summary>Adds to the pose instead of replacing it.</summary>
    public bool additive;

    /// <summary>By name; the layer begins in the first.</summary>
    public Dictionary<string, StateData> states = [];

    /// <summary>The first that applies is taken.</summary>
    public TransitionData[] transitions = [];
}

internal abstract class MotionData
{
    /// <summary>What it plays, unless it is a blend.</summary>
    public DataNode? clip;

    /// <summary>The one or two number parameters that steer the blend.</summary>
    public DataNode? by;

    /// <summary>What it blends.</summary>
    public BlendEntryData[] blend = [];

    /// <summary>A factor; a negative one plays backwards.</summary>
    public float speed = 1f;

    /// <summary>Overrides the clips' own setting.</summary>
    public bool? loop;
}

internal sealed class StateData : MotionData
{
    /// <summary>A number parameter that multiplies the speed.</summary>
    public DataNode? speedBy;
}

internal sealed class BlendEntryData : MotionData
{
    /// <summary>The one or two parameter values at which it plays alone.</summary>
    public DataNode? at;

    /// <summary>Keeps its own time instead of keeping in step with the other entries.</summary>
    public bool ownPace;
}

internal sealed class TransitionData
{
    /// <summary>A state, a list of states, or "any".</summary>
    public DataNode? from;

    /// <summary>States that it does not leave.</summary>
    public DataNode? except;

    /// <summary>The state that it leads to.</summary>
    public DataNode? to;

    /// <summary>Tests of parameters, joined by "and" and "or".</summary>
    public DataNode? when;

    /// <summary>Passes of the source that must have played.</summary>
    public float after = float.NegativeInfinity;

    /// <summary>Seconds.</summary>
    public float fade = 0.15f;

    /// <summary>Passes into the new state at which it begins.</summary>
    public float offset;
}
