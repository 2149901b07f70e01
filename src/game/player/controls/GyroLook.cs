namespace Quelbrand;

/// <summary>Makes a view of look angles and the gyroscope, by the player's options.</summary>
public sealed class GyroLook
{
    /// <summary>The turn from a device that lies flat to one held upright.</summary>
    private static readonly Quaternion baseOrientation = Quaternion.Euler(90, 0, 0);

    /// <summary>Which way the view faced, and which way the device, when the gyroscope was attached.</summary>
    private Quaternion cameraBase = Quaternion.Identity, calibration = Quaternion.Identity;

    private Quaternion referenceRotation = Quaternion.Identity;
    private Quaternion gyroFiltered = Quaternion.Identity;

    /// <summary>From the device's right-handed axes to the scene's.</summary>
    public static Quaternion ConvertRotation(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    /// <summary>Switches the gyroscope. The way the device now points becomes straight ahead for the body.</summary>
    public void AttachGyro(bool attach, Transform camera, Transform body)
    {
        Gyro.Enabled = attach;
        if (!attach)
            return;
        UpdateCalibration();
        UpdateCameraBaseRotation(camera, body);
        RecalculateReferenceRotation();
    }

    /// <summary>
    /// The view for this frame. The device's attitude either sets it outright, or its turning adds to the angles as a stick would; only
    /// then is the pitch held within its limits, if it has any.
    /// </summary>
    public Quaternion View(ref float yaw, ref float pitch, (float Min, float Max)? limits, bool headset, float smoothing)
    {
        if (headset || (GameStatus.useGyro && GameStatus.fullVR))
        {
            gyroFiltered = Maths.Slerp(gyroFiltered, Gyro.Attitude, smoothing);
            var held = ConvertRotation(referenceRotation * gyroFiltered);
            var turned = Quaternion.Euler(0, yaw, 0) * held;
            return headset ? turned : GameStatus.fingerRotation ? turned * Quaternion.Euler(pitch, 0, 0) : cameraBase * held;
        }

        if (GameStatus.useGyro)
        {
            yaw -= Gyro.RotationRate.Y * GameStatus.gyroSensitivity;
            pitch -= Gyro.RotationRate.X * GameStatus.gyroSensitivity;
        }
        if (limits is var (min, max))
            pitch = LookInput.ClampAngle(pitch, min, max);
        return Quaternion.Euler(pitch, yaw, 0);
    }

    private void UpdateCalibration()
    {
        var heading = (Gyro.Attitude * Vector3.Back) with { Z = 0 };
        calibration = Maths.Near(heading, Vector3.Zero) ? Quaternion.Identity : Quaternion.FromTo(Vector3.Up, heading);
    }

    private void UpdateCameraBaseRotation(Transform camera, Transform body) =>
        cameraBase = Maths.Near(camera.Forward.Flat, Vector3.Zero) ? Quaternion.Identity : Quaternion.Euler(0, body.LocalAngles.Y, 0);

    private void RecalculateReferenceRotation() => referenceRotation = baseOrientation.Inverted * calibration.Inverted;
}
