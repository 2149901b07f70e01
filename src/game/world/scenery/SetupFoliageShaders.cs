namespace Quelbrand;

/// <summary>The wind in all foliage, which blows on through a pause, and the colour of the light that shines through it.</summary>
public sealed class SetupFoliageShaders : Component
{
    /// <summary>The light that shines through leaves.</summary>
    public Colour vertexLitTranslucencyColor = new(0.73f, 0.85f, 0.4f);

    /// <summary>The sway along x, y and z, and the flutter.</summary>
    public Vector4 wind = new(0.3f, 0, 0.3f, 0.5f);

    /// <summary>Radians a second of the sway's cycle.</summary>
    public float grassWindFrequency = 1.5f;

    protected override void OnStart() => ShaderGlobals.TranslucencyColour = vertexLitTranslucencyColor;

    protected override void OnFrame() =>
        ShaderGlobals.GrassWind = (wind * MathF.Sin(Clock.RealNow * grassWindFrequency)) with { W = wind.W };
}
