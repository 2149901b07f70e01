namespace Quelbrand;

/// <summary>Kind of touch control.</summary>
public enum ControlStyle
{
    /// <summary>A pad centred on the element.</summary>
    Absolute,
    /// <summary>A pad centred where the drag began.</summary>
    Relative,
    /// <summary>A pad that reports the movement since the last drag.</summary>
    Swipe,
    /// <summary>A knob that follows the finger.</summary>
    Joystick,
    Button,
    SwipeLeft,
    SwipeRight,
    SwipeUp,
    SwipeDown,
}
