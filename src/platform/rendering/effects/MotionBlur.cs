namespace Vantrel.Platform;

/// <summary>Leaves trails by blending each picture with those before it.</summary>
public sealed class MotionBlur : ImageEffect
{
    /// <summary>The share of the old picture that stays, 0 to 0.95.</summary>
    public float amount = 0.7f;
}
