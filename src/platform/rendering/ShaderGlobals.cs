namespace Vantrel.Platform;

/// <summary>Values that every material reads.</summary>
public static class ShaderGlobals
{
    /// <summary>"_GrassWind": the wind's push along x, y and z just now, and how much leaves flutter.</summary>
    public static ref Vector4 GrassWind => ref World.Current.Rendering.Wind;

    /// <summary>"_VertexLitTranslucencyColor": the colour of sunlight that has passed through a leaf.</summary>
    public static ref Colour TranslucencyColour => ref World.Current.Rendering.Translucency;

    /// <summary>"_MaxDistRatio": how far the camera is behind the player, 0 to 1. Foliage in between thins out by it.</summary>
    public static ref float MaxDistRatio => ref World.Current.Rendering.CameraDistanceRatio;
}
