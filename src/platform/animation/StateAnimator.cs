namespace Vantrel.Platform;

/// <summary>
/// Poses its object and those below it by the state machine of an <see cref="AnimatorGraph"/>, which code steers through parameters.
/// </summary>
public sealed partial class StateAnimator : Component
{
    /// <summary>The state machine. It is read once, at first use.</summary>
    public AnimatorGraph? graph;

    /// <summary>
    /// Moves and turns the body as the clips' root does, through the capsule controller on or above the object. Switching it changes
    /// nothing else.
    /// </summary>
    public bool applyRootMotion;

    /// <summary>A factor on all its time; 0 freezes the pose.</summary>
    public float speed = 1f;

    private readonly List<int> usedTriggers = [];
    private readonly List<string> calls = [];
    private LayerPlayback[]? layers;

    // The components beside it that bend the limbs after each pose, found again whenever its object's components change.
    private Component[] componentsSeen = [];
    private Component[] limbBenders = [];

    private Rig Rig => field ??= new Rig(Transform);

    private LayerPlayback[] Layers => layers ??= graph.Exists() ? StartLayers(graph) : [];

    /// <summary>A number that stands for a state's name, the same in every launch.</summary>
    public static int HashOf(string stateName)
    {
        const uint Basis = 2166136261, Prime = 16777619;
        var hash = Basis;
        foreach (var letter in stateName)
            hash = (hash ^ letter) * Prime;
        return (int)hash;
    }

    /// <summary>The state that a layer is in; during a transition, the one that it is leaving.</summary>
    public StateInfo CurrentState(int layer) => LayerAt(layer)?.Current.Info ?? new StateInfo("", 0, 0f, 0f);

    /// <summary>Whether a layer's current state has this name.</summary>
    public bool IsInState(int layer, string stateName) => LayerAt(layer)?.Current.State.Name == stateName;

    /// <summary>Whether a layer is fading from one state to another.</summary>
    public bool IsInTransition(int layer) => LayerAt(layer) is { IsFading: true };

    /// <summary>
    /// Brings the left hand to a world pose, by a weight from 0 to 1, for this frame. Call it from <see cref="Component.OnLimbTargets"/>.
    /// </summary>
    public void PlaceLeftHand(Vector3 position, Quaternion rotation, float weight)
    {
        if (weight <= 0f || !graph.Exists() || Rig.Find(graph.leftHand) is not { } hand)
            return;
        var turned = Maths.Slerp(hand.Rotation, rotation, weight);
        LimbSolver.Reach(hand, Maths.Lerp(hand.Position, position, weight));
        hand.Rotation = turned;
    }

    protected override void OnDisable()
    {
        if (Owner.ActiveInScene || !graph.Exists())
            return;
        graph.Parameters.ResetSwitches(Values);
        foreach (var layer in layers ?? [])
            layer.Restart();
    }

    internal override void OnAnimation()
    {
        TakeTransitions();
        Advance(float.IsFinite(speed) ? Clock.Delta * MathF.Max(speed, 0f) : 0f);
        if (IsLive && applyRootMotion)
            MoveBody();
        if (IsLive)
            Pose();
    }

    private LayerPlayback[] StartLayers(AnimatorGraph of) => [.. of.Layers.Select(layer => new LayerPlayback(layer, Rig, Values))];

    private LayerPlayback? LayerAt(int index) => (uint)index < Layers.Length ? Layers[index] : null;

    private void TakeTransitions()
    {
        // Most frames take none, and then the list of used triggers is not read at all.
        var taken = false;
        foreach (var layer in Layers)
            taken |= layer.Decide(usedTriggers);
        if (!taken)
            return;
        foreach (var trigger in usedTriggers)
            Values[trigger] = 0f;
        usedTriggers.Clear();
    }

    private void Advance(float delta)
    {
        foreach (var layer in Layers)
            layer.Advance(delta, calls);
        foreach (var call in calls)
            Send(call);
        calls.Clear();
    }

    private void MoveBody()
    {
        Stride stride = default;
        foreach (var layer in Layers)
            stride = layer.Over(stride);
        if (stride == default)
            return;
        var model = Rig.Find(RootPath.Node)?.Parent ?? Transform;
        var offset = Vector3.TransformNormal(stride.Offset, model.Matrix);
        var capsule = GetAbove<CapsuleController>();
        var body = capsule.Exists() ? capsule.Transform : Transform;
        if (capsule.Exists())
            capsule.Move(offset);
        else
            body.Position += offset;
        if (stride.Yaw != 0f)
            body.TurnLocally(0f, float.RadiansToDegrees(stride.Yaw), 0f);
    }

    private void Pose()
    {
        Rig.BeginPose();
        foreach (var layer in Layers)
            layer.Pose();
        Rig.Write(restTheOthers: true);
        foreach (var component in LimbBenders())
        {
            if (component.IsRunning)
                component.Guard(static component => component.OnLimbTargets());
        }
    }

    /// <summary>Only the few that place limbs, so that a crowd's other components are not each looked at every frame.</summary>
    private Component[] LimbBenders()
    {
        if (Owner.ComponentArray != componentsSeen)
        {
            componentsSeen = Owner.ComponentArray;
            limbBenders = Array.FindAll(componentsSeen, static component => component.Kind.Overrides(nameof(OnLimbTargets)));
        }
        return limbBenders;
    }
}
