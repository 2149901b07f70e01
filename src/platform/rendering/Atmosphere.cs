namespace Vantrel.Platform;

public enum FogFalloff
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>The ambient light and the fog. Each single scene load starts them afresh, from its <see cref="AtmosphereSettings"/>.</summary>
public static class Atmosphere
{
    public static ref Colour Ambient => ref Air.ambient;

    public static ref bool Fog => ref Air.fog;

    public static ref Colour FogColour => ref Air.fogColour;

    public static ref FogFalloff FogFalloff => ref Air.fogFalloff;

    /// <summary>For the exponential modes, a metre.</summary>
    public static ref float FogDensity => ref Air.fogDensity;

    private static AtmosphereSettings Air => World.Current.Rendering.Air;
}
