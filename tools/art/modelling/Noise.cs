namespace Vantrel.Art;

/// <summary>Repeatable irregularity: the same arguments always give the same number, from -1 to 1.</summary>
internal static class Noise
{
    public static float Hash(int x, int y = 0, int z = 0, int seed = 0)
    {
        var bits = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + (uint)seed * 0x9E3779B9 + 0x68E31DA4;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 23) - 1;
    }

    /// <summary>Unrelated from one millimetre to the next.</summary>
    public static float Hash(Vector3 point, int seed = 0) =>
        Hash((int)MathF.Round(point.X * 1000), (int)MathF.Round(point.Y * 1000), (int)MathF.Round(point.Z * 1000), seed);

    /// <summary>Rises and falls about once a unit.</summary>
    public static float Smooth(Vector3 point, int seed = 0)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var t = point - cell;
        t = t * t * (new Vector3(3) - 2 * t);
        var x = (int)cell.X;
        var y = (int)cell.Y;
        var z = (int)cell.Z;

        float Row(int dy, int dz) => float.Lerp(Hash(x, y + dy, z + dz, seed), Hash(x + 1, y + dy, z + dz, seed), t.X);
        return float.Lerp(float.Lerp(Row(0, 0), Row(1, 0), t.Y), float.Lerp(Row(0, 1), Row(1, 1), t.Y), t.Z);
    }

    /// <summary>Smooth noise with finer and finer detail laid over it.</summary>
    public static float Layered(Vector3 point, int layers, int seed = 0)
    {
        float sum = 0, total = 0, weight = 1;
        for (var layer = 0; layer < layers; layer++, weight /= 2)
        {
            sum += Smooth(point / weight, seed + layer) * weight;
            total += weight;
        }

        return sum / total;
    }

    public static Vector3 Offset(Vector3 point, int seed = 0) =>
        new(Smooth(point, seed), Smooth(point, seed + 31), Smooth(point, seed + 67));
}
