namespace Vantrel.Platform;

/// <summary>Twists the middle of the picture to and fro.</summary>
public sealed class TwirlEffect : ImageEffect
{
    /// <summary>Degrees of the greatest twist.</summary>
    public float Angle = 4;

    /// <summary>Swings a second; 0 holds the twist still.</summary>
    public float Frequency = 0.25f;
}
