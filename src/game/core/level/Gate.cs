namespace Quelbrand;

/// <summary>A gate that opens when a goal is met.</summary>
public sealed class Gate
{
    /// <summary>What opens it.</summary>
    public GateType gateType;

    /// <summary>The gate; none for no gate.</summary>
    public SceneObject? gateObject;

    /// <summary>Camera that shows it opening.</summary>
    public Transform? gateCamera;

    /// <summary>Sound of the opening.</summary>
    public Sound? gateSound;

    /// <summary>Shown when it opens.</summary>
    public string gateText = "Gate Opened";

    /// <summary>Seconds of the camera; 0 for the length of its animation.</summary>
    public float gateTime = 2;

    // Run-time state.

    public bool gateUsed;

    internal ClipPlayer? gateAnim;
}
