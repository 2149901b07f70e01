namespace Vantrel.Platform;

/// <summary>Lets bright things glow.</summary>
public class Bloom : ImageEffect
{
    /// <summary>The brightness, 0 to 1, at which the glow begins.</summary>
    public float Threshold = 0.87f;

    /// <summary>Strength of the glow.</summary>
    public float Intensity = 0.5f;
}
