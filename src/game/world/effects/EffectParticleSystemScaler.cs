namespace Quelbrand;

/// <summary>Records the scale that an effect's particles were made for. It changes nothing at run time.</summary>
public sealed class EffectParticleSystemScaler : Component
{
    /// <summary>That scale.</summary>
    public float particlesScale = 1;
}
