namespace Vantrel.Platform;

/// <summary>Darkens the corners.</summary>
public sealed class Vignette : ImageEffect
{
    /// <summary>The share of light lost in a corner.</summary>
    public float intensity = 0.18f;
}
