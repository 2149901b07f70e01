namespace Vantrel.Platform;

public sealed partial class InputState
{
    private Vector2 mousePosition;
    private bool mouseWasPlaced;
    private Vector2 pendingMotion;
    private float pendingNotches;
    private Vector2 leftStick;
    private Vector2 rightStick;
    private Vector3 spin;

    /// <summary>A key, mouse button or gamepad button goes down or up.</summary>
    public void SetKey(Key key, bool isDown)
    {
        if (key >= Key.PadSouth)
            padKeys.Set(key, isDown, IsCursorVisible);
        else
            Keys.Set(key, isDown);
    }

    /// <summary>The mouse travels by so many pixels, up being positive. This turns the view and does not move the cursor.</summary>
    public void MoveMouse(Vector2 pixels) => pendingMotion += pixels;

    /// <summary>The cursor is at this point, in pixels from the bottom left.</summary>
    public void PlaceMouse(Vector2 position)
    {
        mousePosition = position;
        mouseWasPlaced = true;
    }

    /// <summary>The wheel turns; away from the player is positive.</summary>
    public void TurnWheel(float notches) => pendingNotches += notches;

    /// <summary>The gamepad's left stick stays at this tilt, -1..1 each way.</summary>
    public void TiltLeftStick(Vector2 tilt) => leftStick = tilt;

    /// <summary>The gamepad's right stick stays at this tilt, -1..1 each way.</summary>
    public void TiltRightStick(Vector2 tilt) => rightStick = tilt;

    /// <summary>A finger lands at, or moves to, this point in pixels from the bottom left. Any number tells it from the others.</summary>
    public void Touch(long finger, Vector2 position) => TouchScreen.Touch(finger, position);

    /// <summary>A finger leaves the screen.</summary>
    public void Lift(long finger) => TouchScreen.End(finger, FingerState.Lifted);

    /// <summary>The system takes a finger away, for a gesture of its own.</summary>
    public void CancelTouch(long finger) => TouchScreen.End(finger, FingerState.Cancelled);

    /// <summary>The gyroscope keeps turning at this rate, in the terms of <see cref="Gyro.RotationRate"/>.</summary>
    public void Spin(Vector3 radiansPerSecond) => spin = radiansPerSecond;

    /// <summary>The gyroscope is held like this, in the terms of <see cref="Gyro.Attitude"/>.</summary>
    public void SetAttitude(Quaternion attitude) => GyroAttitude = attitude;

    /// <summary>Lets go of the gamepad's buttons and sticks, as when it is unplugged.</summary>
    public void ReleaseGamepad()
    {
        padKeys.ReleaseAll();
        leftStick = rightStick = Vector2.Zero;
        spin = Vector3.Zero;
    }

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        Keys.ReleaseAll();
        ReleaseGamepad();
        TouchScreen.CancelAll();
    }
}
