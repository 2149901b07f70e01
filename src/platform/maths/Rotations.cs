namespace Vantrel.Platform;

/// <summary>
/// Rotations in degrees. <c>a * b</c> applies b first, <c>rotation * vector</c> turns the vector, and the all-zero rotation is no turn.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>
        /// Roll about z, then pitch about x (positive looks down), then yaw about y (positive turns right). Worked out here from
        /// plain sines rather than by the runtime's own, whose vectorised sines are compiled afresh on the main thread once it is
        /// called often enough to be optimised, a hitch of milliseconds a few seconds into a level.
        /// </summary>
        public static Quaternion Euler(float pitch, float yaw, float roll)
        {
            var (sinPitch, cosPitch) = MathF.SinCos(pitch * Maths.ToRadians * 0.5f);
            var (sinYaw, cosYaw) = MathF.SinCos(yaw * Maths.ToRadians * 0.5f);
            var (sinRoll, cosRoll) = MathF.SinCos(roll * Maths.ToRadians * 0.5f);
            return new(
                cosYaw * sinPitch * cosRoll + sinYaw * cosPitch * sinRoll,
                sinYaw * cosPitch * cosRoll - cosYaw * sinPitch * sinRoll,
                cosYaw * cosPitch * sinRoll - sinYaw * sinPitch * cosRoll,
                cosYaw * cosPitch * cosRoll + sinYaw * sinPitch * sinRoll);
        }

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AroundAxis(float degrees, Vector3 axis)
        {
            var unit = axis.Normalized;
            return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.ToRadians);
        }

        /// <summary>The short turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to) => Quaternion.AroundAxis(Maths.Angle(from, to), Maths.TurnAxis(from, to));

        /// <summary>The upright rotation whose forward axis is <paramref name="forward"/>; no turn for zero.</summary>
        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.UnitY);

        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            var twice = 2f * Vector3.Cross(axis, vector);
            return vector + turn.W * twice + Vector3.Cross(axis, twice);
        }

        public Quaternion Normalized => rotation.Length() is > 1e-6f and var length ? rotation * (1f / length) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation.Normalized);

        public bool Finite => float.IsFinite(rotation.LengthSquared());

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 Angles => AnglesOf(rotation.Normalized);
    }

    private static Vector3 AnglesOf(Quaternion q)
    {
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double sinePitch = 2 * (w * x - y * z), forwardX = 2 * (x * z + w * y), forwardZ = w * w + z * z - x * x - y * y;
        var cosinePitch = Math.Sqrt(forwardX * forwardX + forwardZ * forwardZ);
        var pitch = InDegrees(Math.Atan2(sinePitch, cosinePitch));

        // Looking straight up or down, yaw and roll are one turn; call all of it yaw.
        if (cosinePitch < 1e-4)
            return new(pitch, InDegrees(Math.Atan2(2 * (w * y - x * z), w * w + x * x - y * y - z * z)), 0f);
        var roll = Math.Atan2(2 * (x * y + w * z), w * w + y * y - x * x - z * z);
        return new(pitch, InDegrees(Math.Atan2(forwardX, forwardZ)), InDegrees(roll));
    }

    private static float InDegrees(double radians)
    {
        // Rounding just below zero must not read as a full turn.
        var degrees = (float)double.RadiansToDegrees(radians);
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
