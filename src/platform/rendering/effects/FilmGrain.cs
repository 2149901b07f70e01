namespace Vantrel.Platform;

/// <summary>Adds flickering noise.</summary>
public sealed class FilmGrain : ImageEffect
{
    /// <summary>The noise's range, as a share of white.</summary>
    public float Intensity = 0.05f;
}
