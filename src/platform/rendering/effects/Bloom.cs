namespace Vantrel.Platform;

/// <summary>Lets bright things glow.</summary>
public class Bloom : ImageEffect
{
    /// <summary>The brightness, 0 to 1, at which the glow begins.</summary>
    public float threshold = 0.87f;

    /// <summary>Strength of the glow.</summary>
    public float intensity = 0.5f;
}
