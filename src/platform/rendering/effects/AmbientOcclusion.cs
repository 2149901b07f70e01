namespace Vantrel.Platform;

/// <summary>Darkens creases and the ground at the foot of things.</summary>
public sealed class AmbientOcclusion : ImageEffect
{
    /// <summary>Metres within which surfaces shade each other.</summary>
    public float radius = 0.8f;

    /// <summary>Strength of the shading.</summary>
    public float intensity = 1.3f;
}
