namespace Vantrel.Platform;

/// <summary>What the game's named axes and buttons are bound to.</summary>
public sealed class InputMap
{
    internal const string File = "input.yaml";

    /// <summary>The tilt, 0..1, below which a stick is at rest.</summary>
    public float stickDeadZone = 0.2f;

    /// <summary>Screen heights a second that the left stick moves the cursor, while it shows.</summary>
    public float padPointerSpeed = 0.9f;

    /// <summary>Wheel notches a second that the right stick scrolls by, while the cursor shows.</summary>
    public float padScrollSpeed = 12;

    /// <summary>The gamepad button that is the left mouse button while the cursor shows.</summary>
    public Key padClick;

    /// <summary>The gamepad button that gives the others a second meaning while held. Alone, it counts as pressed when let go.</summary>
    public Key padShift;

    /// <summary>The key that a gamepad button stands for under <see cref="padShift"/>.</summary>
    public Dictionary<Key, Key> padShifted = [];

    /// <summary>Each axis by its name.</summary>
    public Dictionary<string, AxisBinding> axes = [];

    /// <summary>The keys of each button by its name.</summary>
    public Dictionary<string, Key[]> buttons = [];
}
