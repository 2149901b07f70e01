namespace Vantrel.Platform;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>The ambient light and the fog. Each single scene load starts them afresh, from its <see cref="AtmosphereSettings"/>.</summary>
public static class Atmosphere
{
    public static ref Colour Ambient => ref Air.Ambient;

    public static ref bool Fog => ref Air.Fog;

    public static ref Colour FogColour => ref Air.FogColour;

    public static ref FogMode FogMode => ref Air.FogMode;

    /// <summary>For the exponential modes, a metre.</summary>
    public static ref float FogDensity => ref Air.FogDensity;

    private static AtmosphereSettings Air => World.Current.Rendering.Air;
}
