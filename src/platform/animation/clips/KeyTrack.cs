namespace Vantrel.Platform;

internal enum KeyBlend
{
    Step,
    Linear,
    Cubic,
}

/// <summary>A value at a time, with its rates of change per second on either side for cubic tracks.</summary>
internal readonly record struct TrackKey(float Time, Vector4 Value, Vector4 In = default, Vector4 Out = default);

/// <summary>One value over time: a number, a vector or a rotation, all held as four numbers. It holds still beyond its ends.</summary>
internal sealed class KeyTrack
{
    /// <summary>Rotations closer than this (about 16 degrees) blend as well along a straight line as along the arc.</summary>
    private const float NearlyAlike = 0.99f;

    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly (Vector4 In, Vector4 Out)[] slopes;
    private readonly KeyBlend blend;
    private readonly bool isRotation;
    private readonly float keysPerSecond;

    /// <summary>Takes at least one key, in order of time.</summary>
    public KeyTrack(IReadOnlyList<TrackKey> keys, KeyBlend blend, bool isRotation)
    {
        this.blend = blend;
        this.isRotation = isRotation;
        times = [.. keys.Select(key => key.Time)];
        values = [.. keys.Select(key => key.Value)];
        slopes = blend == KeyBlend.Cubic ? [.. keys.Select(key => (key.In, key.Out))] : [];
        keysPerSecond = End > times[0] ? (times.Length - 1) / (End - times[0]) : 0;
    }

    public float End => times[^1];

    public Vector4 First => values[0];

    public IEnumerable<TrackKey> Keys => times.Select((time, i) =>
        blend == KeyBlend.Cubic ? new TrackKey(time, values[i], slopes[i].In, slopes[i].Out) : new TrackKey(time, values[i]));

    public KeyTrack Changed(Func<TrackKey, TrackKey> change) => new([.. Keys.Select(change)], blend, isRotation);

    public Vector4 Sample(float time)
    {
        if (time >= End)
            return values[^1];
        if (!(time > times[0]))
            return values[0];
        var key = KeyBefore(time);
        var span = times[key + 1] - times[key];
        var part = (time - times[key]) / span;
        return blend switch
        {
            KeyBlend.Step => values[key],
            KeyBlend.Cubic => Cubic(key, span, part),
            _ => isRotation ? Turn(values[key], values[key + 1], part) : Vector4.Lerp(values[key], values[key + 1], part),
        };
    }

    private static Vector4 Turn(Vector4 from, Vector4 to, float part) => Vector4.Dot(from, to) > NearlyAlike
        ? Vector4.Normalize(Vector4.Lerp(from, to, part))
        : Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), part).AsVector4();

    /// <summary>Keys are nearly always evenly spaced, so a guess lands on the right one or beside it.</summary>
    private int KeyBefore(float time)
    {
        var key = Math.Min((int)((time - times[0]) * keysPerSecond), times.Length - 2);
        while (times[key] > time)
            key--;
        while (times[key + 1] <= time)
            key++;
        return key;
    }

    private Vector4 Cubic(int key, float span, float part)
    {
        var rest = 1 - part;
        var value = Vector4.Lerp(values[key], values[key + 1], part * part * (3 - 2 * part))
            + span * part * rest * (rest * slopes[key].Out - part * slopes[key + 1].In);
        if (!isRotation)
            return value;
        return value == Vector4.Zero ? values[key] : Vector4.Normalize(value);
    }
}
