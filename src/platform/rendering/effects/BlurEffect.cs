namespace Vantrel.Platform;

/// <summary>Blurs the whole picture.</summary>
public sealed class BlurEffect : ImageEffect
{
    /// <summary>Width of the blur; 1 is about a hundredth of the picture's height.</summary>
    public float spread = 0.25f;
}
