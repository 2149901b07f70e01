namespace Vantrel.Platform;

/// <summary>Blurs, fades and dims the picture, so that a menu stands out from it.</summary>
public sealed class PauseMenuEffect : ImageEffect
{
    /// <summary>Multiplies the picture.</summary>
    public Colour tint = new(0.62f, 0.68f, 0.76f, 1);

    /// <summary>The share of colour lost.</summary>
    public float fade = 0.45f;
}
