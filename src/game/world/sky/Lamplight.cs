namespace Quelbrand;

/// <summary>What the sky and the quality settings ask of lamps and flashlights. Without a sky, a light is left as it was set.</summary>
public static class Lamplight
{
    public static bool Allowed => !LevelStatus.skySystem.Exists() || LevelStatus.skySystem.moreLights;

    /// <summary>0 in full light, 1 in none.</summary>
    public static float Darkness => 1 - Atmosphere.Ambient.Greyscale;

    /// <summary>The lowest quality level that affords extra lights.</summary>
    public static int LeastQuality => GameStatus.instance.Exists() ? GameStatus.instance.minLightsQualityLevel : 0;

    /// <summary>The intensity of a light that the level gave <paramref name="intensity"/>: brighter in the dark.</summary>
    public static float Brightness(float intensity) =>
        LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.baseFlashlight + intensity * Darkness : intensity;

    /// <summary>Gives a shining light the shadows that can be afforded now.</summary>
    public static void UpdateShadows(Light light)
    {
        if (light.Enabled && LevelStatus.skySystem.Exists())
            light.shadows = LevelStatus.skySystem.moreShadows ? ShadowMode.Hard : ShadowMode.None;
    }
}
