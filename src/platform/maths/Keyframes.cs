/*
 * Reads timed keys from level data and finds the two that surround a time. Read enforces the
 * rising order that the search in Around relies on; blending is left to the caller.
 */
namespace Vantrel.Platform;

/// <summary>What curves and colour ramps share: keys in rising order of time.</summary>
internal static class Keyframes
{
    /// <summary>
    /// Needs at least one key, which callers check first.
    /// </summary>
    public static (T From, T To, float Blend) Around<T>(ReadOnlySpan<(float Time, T Value)> keys, float time)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time <= time)
            next++;
        // With keys at 0, 2 and 4, time 3 gives the last two and a blend of 0.5. Before the first
        // key both ends are that key.
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return (from.Value, to.Value, time >= to.Time ? 1f : Maths.InverseLerp(from.Time, to.Time, time));
    }

    public static (float Time, T Value)[] Read<T>(DataNode node, bool constant, Func<DataNode, T> readValue)
    {
        if (constant)
            return [(0f, readValue(node))];
        var keys = new List<(float Time, T Value)>();
        foreach (var key in node.AsList())
        {
            if (key.Items is not [var time, var value])
                throw key.Expected("a key: [time, value]");
            // Equal times are allowed and make a jump, where the later key wins.
            if (keys.Count > 0 && time.AsNumber() < keys[^1].Time)
                throw time.Expected("keys in rising order of time");
            keys.Add((time.AsNumber(), readValue(value)));
        }
        return [.. keys];
    }
}
