namespace Vantrel.Platform;

/// <summary>Rays that fan out from the sun past whatever stands before it.</summary>
public sealed class SunShafts : ImageEffect
{
    /// <summary>Where the sun is; without it there are no rays.</summary>
    public Transform? sun;

    /// <summary>Tints the rays.</summary>
    public Colour sunColour = Colour.White;

    /// <summary>Taken off the sky's colour before it makes rays.</summary>
    public Colour threshold = new(0.35f, 0.35f, 0.35f, 1);

    /// <summary>Strength of the rays.</summary>
    public float intensity = 1;
}
