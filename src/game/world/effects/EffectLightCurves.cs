namespace Quelbrand;

/// <summary>Runs its light's intensity along a curve each time it is enabled.</summary>
public sealed class EffectLightCurves : Component
{
    /// <summary>Intensity over the time 0..1.</summary>
    public Curve LightCurve = new((0, 0), (1, 1));

    /// <summary>Seconds the curve takes.</summary>
    public float GraphTimeMultiplier = 1;

    /// <summary>Multiplies the curve's values.</summary>
    public float GraphIntensityMultiplier = 1;

    private Light? lightSource;
    private EffectTimer timer;

    protected override void OnCreate()
    {
        lightSource = Get<Light>();
        if (lightSource.Exists())
            lightSource.intensity = LightCurve.At(0);
    }

    protected override void OnEnable() => timer.Restart();

    protected override void OnFrame()
    {
        if (lightSource.Exists() && timer.Advance(GraphTimeMultiplier, out var progress))
            lightSource.intensity = LightCurve.At(progress) * GraphIntensityMultiplier;
    }
}
