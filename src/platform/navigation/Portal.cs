namespace Vantrel.Platform;

/// <summary>A stretch of a patch's side that leads into another patch. Points are (x, z).</summary>
/// <param name="To">The patch beyond.</param>
/// <param name="AcrossX">Passing through changes x, so the portal runs along z.</param>
/// <param name="Outwards">The sign of that change.</param>
/// <param name="Line">Where the side lies on the axis that is crossed.</param>
/// <param name="Low">Where the stretch begins on the other axis.</param>
/// <param name="High">Where it ends.</param>
internal readonly record struct Portal(Patch To, bool AcrossX, int Outwards, float Line, float Low, float High)
{
    private const float Slack = 0.002f;

    /// <summary>The end on the left hand of one who passes through.</summary>
    public Vector2 Left => At(AcrossX == Outwards > 0 ? High : Low);

    public Vector2 Right => At(AcrossX == Outwards > 0 ? Low : High);

    /// <summary>The point of a portal, given by its numbers, by which the way between two points is shortest.</summary>
    public static Vector2 Between(bool acrossX, float line, float low, float high, Vector2 from, Vector2 to)
    {
        Vector2 a = Turned(acrossX, from), b = Turned(acrossX, to);
        float near = MathF.Abs(a.X - line), both = near + MathF.Abs(b.X - line);
        var along = both > Slack ? a.Y + (b.Y - a.Y) * near / both : a.Y;
        return Turned(acrossX, new Vector2(line, float.ClampNative(along, low, high)));
    }

    /// <summary>Whether a straight line leaves the patch here before it ends.</summary>
    public bool IsCrossedBy(Vector2 from, Vector2 to)
    {
        Vector2 a = Turned(AcrossX, from), b = Turned(AcrossX, to);
        if ((b.X - a.X) * Outwards <= 0 || (b.X - Line) * Outwards < -Slack)
            return false;
        var along = a.Y + (b.Y - a.Y) * (Line - a.X) / (b.X - a.X);
        return along >= Low - Slack && along <= High + Slack;
    }

    private Vector2 At(float along) => Turned(AcrossX, new Vector2(Line, along));

    private static Vector2 Turned(bool acrossX, Vector2 point) => acrossX ? point : new Vector2(point.Y, point.X);
}
