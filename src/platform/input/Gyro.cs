namespace Vantrel.Platform;

/// <summary>
/// The gyroscope of the machine or of a gamepad. Its axes are right-handed: x to the right of the screen, y to its top, z out of it.
/// </summary>
public static class Gyro
{
    /// <summary>While this is off the rate is 0 and the attitude stands still.</summary>
    public static bool Enabled
    {
        get => World.Current.Input.IsGyroEnabled;
        set => World.Current.Input.IsGyroEnabled = value;
    }

    /// <summary>How the device is held, from lying face up. Upright, and without a gyroscope, it is a quarter turn about x.</summary>
    public static Quaternion Attitude => World.Current.Input.GyroAttitude;

    /// <summary>Radians a second about the device's own axes.</summary>
    public static Vector3 RotationRate => World.Current.Input.GyroRate;
}
