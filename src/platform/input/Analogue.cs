namespace Vantrel.Platform;

/// <summary>A control that gives a number. Right and up are positive.</summary>
public enum Analogue
{
    None,

    /// <summary>Pixels the mouse moved to the right in this frame.</summary>
    MouseX,

    /// <summary>Pixels the mouse moved up in this frame.</summary>
    MouseY,

    /// <summary>Notches the wheel turned away from the player in this frame.</summary>
    Wheel,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
}
