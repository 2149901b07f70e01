namespace Vantrel.Platform;

/// <summary>
/// A <see cref="Portal"/> as a search reads it: small, and kept with the exits of every other patch in one array, so that the patches
/// that a search expands lie near one another in memory.
/// </summary>
internal readonly struct Exit(Portal portal)
{
    private const int AcrossX = 2, Outwards = 1;

    /// <summary>The index of the patch beyond, then a bit for a portal that runs along z and one for a way out towards greater values.</summary>
    private readonly int beyond = portal.To.Index << 2 | (portal.AcrossX ? AcrossX : 0) | (portal.Outwards > 0 ? Outwards : 0);
    private readonly float line = portal.Line, low = portal.Low, high = portal.High;

    /// <summary>The <see cref="Patch.Index"/> of the patch beyond.</summary>
    public int To => beyond >> 2;

    /// <summary>The end on the left hand of one who passes through.</summary>
    public Vector2 Left => At(IsAcrossX == IsOutwards ? high : low);

    public Vector2 Right => At(IsAcrossX == IsOutwards ? low : high);

    private bool IsAcrossX => (beyond & AcrossX) != 0;

    private bool IsOutwards => (beyond & Outwards) != 0;

    /// <summary>The point of the portal by which the way between two points is shortest.</summary>
    public Vector2 Between(Vector2 from, Vector2 to)
    {
        Vector2 a = Turned(from), b = Turned(to);
        float near = MathF.Abs(a.X - line), both = near + MathF.Abs(b.X - line);
        var along = both > Portal.Slack ? a.Y + (b.Y - a.Y) * near / both : a.Y;
        return At(float.ClampNative(along, low, high));
    }

    private Vector2 At(float along) => Turned(new Vector2(line, along));

    private Vector2 Turned(Vector2 point) => IsAcrossX ? point : new Vector2(point.Y, point.X);
}
