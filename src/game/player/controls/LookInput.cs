namespace Quelbrand;

/// <summary>What mouse, touch pad and look sticks ask of a view.</summary>
public static class LookInput
{
    /// <summary>Frames a second at which a held touch stick turns the view by its deflection in each.</summary>
    private const float StickRate = 60;

    /// <summary>The right stick and the keypad together.</summary>
    public static Vector2 Sticks =>
        new(Controls.Axis("Horizontal3") + Controls.Axis("Horizontal4"), Controls.Axis("Vertical3") + Controls.Axis("Vertical4"));

    public static Vector2 Mouse => new(Controls.Axis("Mouse X"), Controls.Axis("Mouse Y"));

    /// <summary>This frame's change of yaw (x) and pitch (y) in degrees, by the player's options.</summary>
    /// <param name="pad">Stands in for the mouse while a finger is on the screen.</param>
    /// <param name="mouseNeedsControl">The mouse counts only while the left control key is held.</param>
    public static Vector2 Read(Joystick? pad, bool mouseNeedsControl = false)
    {
        var game = GameStatus.instance;
        if (!game.Exists())
            return Vector2.Zero;
        var byMouse = !Touches.Any && (!mouseNeedsControl || Controls.KeyHeld(Key.LeftCtrl));
        var pointed = byMouse ? Mouse * game.mouseMultiplier : pad.Exists() ? TurnOf(pad) : Vector2.Zero;
        var pushed = Sticks * game.gamepadMultiplier * new Vector2(1, GameStatus.invertY ? -1 : 1);
        return (pointed + pushed) * new Vector2(GameStatus.mouseSensitivityX, -GameStatus.mouseSensitivityY);
    }

    /// <summary>Limits an angle that may have been read back in 0..360.</summary>
    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(angle < -180 ? angle + 360 : angle > 180 ? angle - 360 : angle, min, max);

    private static Vector2 TurnOf(Joystick pad) =>
        pad.position * (pad.controlStyle == ControlStyle.Swipe ? 1 : Clock.UnscaledDelta * StickRate);
}
