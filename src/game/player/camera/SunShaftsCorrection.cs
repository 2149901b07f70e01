namespace Quelbrand;

/// <summary>Makes a camera's sun shafts follow the sky clock: they take the sun's colour, and grow as the day darkens.</summary>
public sealed class SunShaftsCorrection : Component
{
    private const string SunPath = "/MobileSkySystem/SunDirectLight/SunBillboard";

    /// <summary>How much darkness adds to the shafts.</summary>
    public float intensity = 1.5f;

    /// <summary>Their strength in full ambient light, and at most.</summary>
    public float baseIntensity = 0.65f, maxIntensity = 2;

    /// <summary>The share of the sun's colour that the sky must exceed to cast shafts.</summary>
    public float sunThreshold = 0.35f;

    private SunShafts? sunShafts;

    protected override void OnStart()
    {
        sunShafts = Get<SunShafts>();
        Enabled = sunShafts.Exists() && LevelStatus.skySystem.Exists();
    }

    protected override void OnFrame()
    {
        var sky = LevelStatus.skySystem;
        if (!sunShafts.Exists() || !sky.Exists())
            return;
        if (!sunShafts.sun.Exists())
            sunShafts.sun = Find.Named(SunPath) is { } sun ? sun.Transform : sky.sunBillboard;

        var sunIsUp = sky.sunBillboard.Exists() && sky.clearSkyMesh.Exists() && sky.sunBillboard.Position.Y > sky.clearSkyMesh.Position.Y;
        sunShafts.Enabled = sunIsUp && CameraEffects.AllowedAt(CameraEffects.CostlyLevel);
        if (!sunShafts.Enabled)
            return;
        var sunlight = sky.currentLightColor;
        var darkness = (1 - Atmosphere.Ambient.Greyscale) / MathF.Max(0.01f, sunlight.Greyscale);
        (sunShafts.sunColour, sunShafts.threshold) = (sunlight, sunlight * sunThreshold);
        sunShafts.intensity = MathF.Min(maxIntensity, baseIntensity + intensity * darkness);
    }
}
