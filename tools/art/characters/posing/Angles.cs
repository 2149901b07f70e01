namespace Vantrel.Art;

/// <summary>Turns written as degrees of pitch (forward and down), yaw (to the body's left) and roll (to its right).</summary>
internal static class Angles
{
    public static Quaternion Turn(Vector3 degrees) => Turn(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Turn(float pitch, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>A sine with one period to each whole number.</summary>
    public static float Sway(float cycles) => MathF.Sin(cycles * MathF.Tau);

    /// <summary>A cosine with one period to each whole number.</summary>
    public static float Crest(float cycles) => MathF.Cos(cycles * MathF.Tau);
}
