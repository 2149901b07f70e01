namespace Vantrel.Platform;

/// <summary>Gives the picture the contrast and colour of film.</summary>
public sealed class Tonemapping : ImageEffect
{
    /// <summary>Multiplies the brightness.</summary>
    public float exposure = 1;

    /// <summary>1 leaves colours as they are; 0 is grey.</summary>
    public float saturation = 1.04f;
}
