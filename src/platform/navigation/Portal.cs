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
    /// <summary>Metres by which a point may miss a portal and still count as on it.</summary>
    public const float Slack = 0.002f;
}
