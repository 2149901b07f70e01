namespace Vantrel.Platform.Hosting;

/// <summary>Smooth noise over a plane, the same on every machine.</summary>
public static class ValueNoise
{
    /// <summary>A fixed number from 0 to 1 for each cell.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>From -1 to 1, changing about once a unit.</summary>
    internal static float At(Vector2 point, int seed)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, along) = (Ease(point.X - x), Ease(point.Y - y));
        var near = float.Lerp(Hash(x, y, seed), Hash(x + 1, y, seed), across);
        var far = float.Lerp(Hash(x, y + 1, seed), Hash(x + 1, y + 1, seed), across);
        return float.Lerp(near, far, along) * 2 - 1;
    }

    /// <summary>Like <see cref="At"/>, with finer detail laid over it at an angle that hides the grid.</summary>
    internal static float Layered(Vector2 point, int seed)
    {
        var turned = new Vector2(point.X * 1.7f + point.Y * 1.3f, point.Y * 1.7f - point.X * 1.3f);
        return At(point, seed) * 0.65f + At(turned, seed + 1) * 0.3f + At(point * 4.3f, seed + 2) * 0.15f;
    }

    /// <summary>An S-curve from 0 to 1, flat beyond them.</summary>
    public static float Ease(float share)
    {
        share = Math.Clamp(share, 0, 1);
        return share * share * (3 - 2 * share);
    }
}
