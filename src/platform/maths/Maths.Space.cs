namespace Vantrel.Platform;

public static partial class Maths
{
    private const float Tiny = 1e-5f;

    /// <summary>Whether two points are the same but for rounding.</summary>
    public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    public static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tiny * Tiny;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static Colour Lerp(Colour from, Colour to, float t) => new(Vector4.Lerp(from.Rgba, to.Rgba, Clamp01(t)));

    /// <summary>The normalised linear blend, the short way round.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from.Normalized, to.Normalized, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from.Normalized, to.Normalized, Clamp01(t)).Normalized;

    /// <summary>Turns one direction towards another while blending their lengths.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < Tiny || toLength < Tiny)
            return Lerp(from, to, t);
        var turn = Quaternion.AroundAxis(Angle(from, to) * Clamp01(t), TurnAxis(from, to));
        return turn * (from / fromLength) * Lerp(fromLength, toLength, t);
    }

    /// <summary>Turns a direction towards another, keeping its length.</summary>
    public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees) =>
        Quaternion.AroundAxis(MathF.Min(maxDegrees, Angle(from, to)), TurnAxis(from, to)) * from;

    /// <summary>The angle between two directions, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float sine = Vector3.Cross(a, b).Length(), cosine = Vector3.Dot(a, b);
        return sine == 0f && cosine == 0f ? 0f : MathF.Atan2(sine, cosine) * ToDegrees;
    }

    /// <summary>The angle between two directions, negative when the turn runs against <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = a.Inverted * b.Normalized;
        return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * ToDegrees;
    }

    /// <summary>The part of <paramref name="vector"/> that lies along <paramref name="onto"/>.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) => onto * Ratio(Vector3.Dot(vector, onto), onto.LengthSquared());

    public static Vector3 ProjectOntoPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>The axis of the short turn between two directions. Opposite ones turn about whatever is nearest the vertical.</summary>
    internal static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
        if (axis == Vector3.Zero)
            axis = ProjectOntoPlane(Vector3.UnitY, from).Normalized;
        return axis == Vector3.Zero ? Vector3.UnitX : axis;
    }
}
