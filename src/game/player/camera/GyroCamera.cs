namespace Quelbrand;

/// <summary>A camera on its own, turned by the gyroscope, the look sticks, a touch pad, or the mouse with the left control key.</summary>
public sealed class GyroCamera : Component
{
    /// <summary>The touch pad that turns it, if any.</summary>
    public Joystick? cameraJoystick;

    /// <summary>Pitch limits in degrees.</summary>
    public float yMinLimit = -80, yMaxLimit = 80;

    private readonly GyroLook gyro = new();
    private float x, y;

    public void AttachGyro(bool attach) => gyro.AttachGyro(attach, Transform, Transform);

    protected override void OnStart()
    {
        (x, y) = (Transform.Angles.Y, Transform.Angles.X);
        if (GameStatus.gyroSupported)
            AttachGyro(true);
    }

    protected override void OnFrame()
    {
        var turn = LookInput.Read(cameraJoystick, mouseNeedsControl: true);
        (x, y) = (x + turn.X, y + turn.Y);
        Transform.Rotation = gyro.View(ref x, ref y, (yMinLimit, yMaxLimit), headset: false, GameStatus.gyroSmoothing);
    }
}
