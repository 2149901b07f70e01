namespace Vantrel.Platform;

/// <summary>Twists the middle of the picture to and fro.</summary>
public sealed class TwirlEffect : ImageEffect
{
    /// <summary>Degrees of the greatest twist.</summary>
    public float angle = 4;

    /// <summary>Swings a second; 0 holds the twist still.</summary>
    public float frequency = 0.25f;
}
