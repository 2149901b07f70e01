namespace Vantrel.Platform;

/// <summary>The world's directions (x right, y up, z forward) and vector operations that never give NaN.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

        /// <summary>The vector with its height dropped.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        public bool Finite => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector3 Limited(float maxLength) => vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : Vector2.Zero;
    }
}
