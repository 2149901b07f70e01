namespace Vantrel.Platform;

/// <summary>
/// A <see cref="Portal"/> as a search reads it: small, and kept with the exits of every other patch in one array, so that the patches
/// that a search expands lie near one another in memory.
/// </summary>
internal readonly struct Exit(Portal portal)
{
    /// <summary>The index of the patch beyond, doubled, and one more when the portal runs along z.</summary>
    private readonly int beyond = portal.To.Index << 1 | (portal.AcrossX ? 1 : 0);
    private readonly float line = portal.Line, low = portal.Low, high = portal.High;

    /// <summary>The <see cref="Patch.Index"/> of the patch beyond.</summary>
    public int To => beyond >> 1;

    /// <summary>The point of the portal by which the way between two points is shortest.</summary>
    public Vector2 Between(Vector2 from, Vector2 to) => Portal.Between((beyond & 1) != 0, line, low, high, from, to);
}
