namespace Vantrel.Platform;

/// <summary>Arithmetic for game rules. Angles are degrees, blend factors are clamped to 0..1, and nothing here gives NaN.</summary>
public static partial class Maths
{
    /// <summary>Multiplies degrees into radians.</summary>
    public const float ToRadians = MathF.PI / 180f;
    /// <summary>Multiplies radians into degrees.</summary>
    public const float ToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, tolerates crossed limits: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Tolerates crossed limits: the lower one is tested first.</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Clamps to 0..1; NaN becomes 0.</summary>
    public static float Clamp01(float value) => value > 0f ? MathF.Min(value, 1f) : 0f;

    /// <summary>-1 below zero, otherwise +1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>The nearest whole number, a half going to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The whole number at or below.</summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>The quotient, or 0 when the divisor is 0.</summary>
    public static float Ratio(float dividend, float divisor) => divisor == 0f ? 0f : dividend / divisor;

    /// <summary>From one value to another by a share that is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where <paramref name="value"/> lies between the ends, 0..1. The ends may be reversed; equal ends give 0.</summary>
    public static float InverseLerp(float from, float to, float value) => Clamp01(Ratio(value - from, to - from));

    /// <summary>A blend that eases in and out.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>A step towards a value, not beyond it.</summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>Wraps into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(Ratio(value, length)) * length, 0f, length);

    /// <summary>The short turn from one angle to another, -180..180.</summary>
    public static float AngleDelta(float from, float to)
    {
        var delta = Wrap(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>From one angle to another the short way, by a share that is clamped to 0..1.</summary>
    public static float LerpAngle(float from, float to, float t) => from + AngleDelta(from, to) * Clamp01(t);

    /// <summary>A step towards an angle the short way, not beyond it.</summary>
    public static float MoveTowardsAngle(float from, float to, float maxStep)
    {
        var delta = AngleDelta(from, to);
        return MathF.Abs(delta) <= maxStep ? to : from + Sign(delta) * maxStep;
    }

    /// <summary>
    /// One step of a critically damped spring that nears the target in about <paramref name="smoothTime"/> and never passes it.
    /// </summary>
    public static float Smooth(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        if (delta <= 0f)
            return current;
        var omega = 2f / MathF.Max(smoothTime, 0.0001f);
        var x = omega * delta;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - target;
        var push = (velocity + omega * offset) * delta;
        velocity = (velocity - omega * push) * decay;
        var next = target + (offset + push) * decay;
        if (target > current != next > target)
            return next;
        velocity = 0f;
        return target;
    }
}
