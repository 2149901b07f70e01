namespace Vantrel.Platform;

/// <summary>What the player points with: the mouse and its left button, which a gamepad can work too, or the first finger.</summary>
public static class Pointer
{
    /// <summary>The mouse's id in pointer events. Fingers count from 0, which leaves -1 free to mean "none".</summary>
    public const int MouseId = -2;

    /// <summary>Pixels from the bottom left.</summary>
    public static Vector2 Position => Input.PointerPosition;

    public static bool Held => Input.Keys.Held(Key.MouseLeft) || Touches.All is [{ IsLeaving: false }, ..];

    /// <summary>It went down in this frame.</summary>
    public static bool Pressed => Input.Keys.Pressed(Key.MouseLeft) || Touches.All is [{ State: FingerState.Landed }, ..];

    /// <summary>Notches the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Input.Read(Analogue.Wheel) + Input.StickScroll;

    /// <summary>This frame's presses, drags and releases of every finger, and of the mouse while its cursor shows.</summary>
    public static ReadOnlySpan<PointerEvent> Events => Input.Pointers.Events;

    /// <summary>Whether the cursor shows. While it is hidden the window captures the mouse.</summary>
    public static bool Visible
    {
        get => Input.IsCursorVisible;
        set => Input.IsCursorVisible = value;
    }

    private static InputState Input => World.Current.Input;
}
