namespace Vantrel.Platform;

/// <summary>Blurs what is very near, and what lies far beyond the focus.</summary>
public sealed class DepthOfField : ImageEffect
{
    /// <summary>Metres to what is sharpest.</summary>
    public float focusDistance = 25;

    /// <summary>Metres beyond the focus that stay sharp.</summary>
    public float sharpDepth = 60;
}
