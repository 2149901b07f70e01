namespace Quelbrand;

/// <summary>How often adverts may show.</summary>
public sealed class AdsControl
{
    /// <summary>Seconds between two adverts.</summary>
    public float adsFrequency = 360;

    /// <summary>Most adverts in one launch.</summary>
    public int adsPerSession = 10;
}
