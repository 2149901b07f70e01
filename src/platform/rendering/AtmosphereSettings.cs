namespace Vantrel.Platform;

/// <summary>Gives a scene's <see cref="Atmosphere"/> its first values, before any other component reads them.</summary>
[RunsEarly(0)]
public sealed class AtmosphereSettings : Component
{
    /// <summary>The light that falls on everything.</summary>
    public Colour ambient = new(0.66f, 0.69f, 0.76f);

    public bool fog;

    /// <summary>Also the colour of the horizon, and of the background where there is no sky.</summary>
    public Colour fogColour = new(0.76f, 0.87f, 0.95f);

    public FogFalloff fogFalloff = FogFalloff.ExponentialSquared;

    /// <summary>For the exponential modes, a metre.</summary>
    public float fogDensity = 0.003f;

    /// <summary>Metres at which linear fog begins.</summary>
    public float fogStart;

    /// <summary>Metres at which linear fog hides everything.</summary>
    public float fogEnd = 300f;

    protected override void OnCreate() => World.Rendering.Air = this;
}
