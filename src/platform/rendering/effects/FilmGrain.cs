namespace Vantrel.Platform;

/// <summary>Adds flickering noise.</summary>
public sealed class FilmGrain : ImageEffect
{
    /// <summary>The noise's range, as a share of white.</summary>
    public float intensity = 0.05f;
}
