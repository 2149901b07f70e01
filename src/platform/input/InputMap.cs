namespace Vantrel.Platform;

/// <summary>What the game's named axes and buttons are bound to.</summary>
public sealed class InputMap
{
    internal const string File = "input.yaml";

    /// <summary>The tilt, 0..1, below which a stick is at rest.</summary>
    public float stickDeadZone = 0.2f;

    /// <summary>Each axis by its name.</summary>
    public Dictionary<string, AxisBinding> axes = [];

    /// <summary>The keys of each button by its name.</summary>
    public Dictionary<string, Key[]> buttons = [];
}
