using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vantrel.Platform;

/// <summary>
/// A <see cref="Portal"/> as a search reads it: small, and kept with the exits of every other patch in one array, so that the patches
/// that a search expands lie near one another in memory.
/// </summary>
internal readonly struct Exit(Portal portal)
{
    private const int AcrossX = 2, Outwards = 1;
    private const int OneBits = 0x3F80_0000;

    /// <summary>
    /// The index of the patch beyond, then a bit for a portal that runs along z and one for a way out towards greater values.
    /// </summary>
    private readonly int beyond = portal.To.Index << 2 | (portal.AcrossX ? AcrossX : 0) | (portal.Outwards > 0 ? Outwards : 0);
    private readonly float line = portal.Line, low = portal.Low, high = portal.High;

    /// <summary>The <see cref="Patch.Index"/> of the patch beyond.</summary>
    public int To => beyond >> 2;

    /// <summary>The end on the left hand of one who passes through, and the end on the right, chosen without branches.</summary>
    public (Vector2 Left, Vector2 Right) Ends
    {
        get
        {
            var highOnLeft = Vector128.Create(((beyond >> 1 ^ beyond) & Outwards) - 1).AsSingle();
            var ends = Vector128.ConditionalSelect(
                highOnLeft, Vector128.Create(line, high, line, low), Vector128.Create(line, low, line, high));
            var turned = Vector128.Shuffle(ends, Vector128.Create(1, 0, 3, 2));
            ends = Vector128.ConditionalSelect(Vector128.Create(AlongX).AsSingle(), turned, ends);
            return (ends.AsVector2(), Vector128.Shuffle(ends, Vector128.Create(2, 3, 0, 1)).AsVector2());
        }
    }

    /// <summary>
    /// The sides through which a line of some direction, given as (x, z), may leave a patch: a bit for each kind of exit, as
    /// <see cref="FacesOneOf"/> reads them.
    /// </summary>
    public static int SidesTowards(Vector2 direction) =>
        (direction.X > 0 ? 1 << (AcrossX | Outwards) : 0) | (direction.X < 0 ? 1 << AcrossX : 0)
        | (direction.Y > 0 ? 1 << Outwards : 0) | (direction.Y < 0 ? 1 : 0);

    /// <summary>Whether the portal lies on one of some sides of its patch, given as by <see cref="SidesTowards"/>.</summary>
    public bool FacesOneOf(int sides) => (sides >> (beyond & (AcrossX | Outwards)) & 1) != 0;

    /// <summary>All bits set for a portal that runs along x, which is seen turned; none for one that runs along z.</summary>
    private int AlongX => (beyond >> 1 & 1) - 1;

    /// <summary>
    /// Which of a pair of values, the first as seen from above and the second turned, suits this portal: 1 for one that runs along
    /// x, which is seen turned.
    /// </summary>
    public int View => ~beyond >> 1 & 1;

    /// <summary>Whether the portal runs along x, so that its points are seen turned.</summary>
    public bool IsTurned => (beyond & AcrossX) == 0;

    /// <summary>
    /// The point of the portal by which the way between two points is shortest. The points are given as (x, z, x, z) for a portal
    /// that runs along z, and as (z, x, z, x) for one that runs along x (see <see cref="View"/>), and the point comes the same way, as
    /// (across, along), both twice.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector128<float> Between(Vector128<float> seen)
    {
        Vector2 a = seen.AsVector2(), b = Vector128.Shuffle(seen, Vector128.Create(2, 3, 0, 1)).AsVector2();
        float near = MathF.Abs(a.X - line), both = near + MathF.Abs(b.X - line);
        var along = both > Portal.Slack ? a.Y + (b.Y - a.Y) * near / both : a.Y;

        // As a clamp, without its check that the least is no greater than the greatest, which the portal's ends always are.
        along = float.MinNative(float.MaxNative(along, low), high);
        return Vector128.Create(line, along, line, along);
    }

    /// <summary>
    /// Whether a straight line leaves the patch here before it ends. Its ends are given as for <see cref="Between"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsCrossedBy(Vector128<float> seen)
    {
        Vector2 a = seen.AsVector2(), b = Vector128.Shuffle(seen, Vector128.Create(2, 3, 0, 1)).AsVector2();

        // One, or minus one for a way out towards lesser values.
        var outwards = BitConverter.Int32BitsToSingle(OneBits | (~beyond & Outwards) << 31);
        if ((b.X - a.X) * outwards <= 0 || (b.X - line) * outwards < -Portal.Slack)
            return false;
        var along = a.Y + (b.Y - a.Y) * (line - a.X) / (b.X - a.X);
        return along >= low - Portal.Slack && along <= high + Portal.Slack;
    }
}
