namespace Quelbrand;

/// <summary>Runs a number of its material along a curve each time it is enabled.</summary>
public sealed class EffectShaderFloatCurves : Component
{
    /// <summary>The number's name in code.</summary>
    public string ShaderProperty = "_BumpAmt";

    /// <summary>Which of the visual's materials.</summary>
    public int MaterialID;

    /// <summary>The value over the time 0..1.</summary>
    public Curve FloatPropertyCurve = new((0, 0), (1, 1));

    /// <summary>Seconds the curve takes.</summary>
    public float GraphTimeMultiplier = 1;

    /// <summary>Multiplies the curve's values.</summary>
    public float GraphScaleMultiplier = 1;

    private Material? matInstance;
    private EffectTimer timer;

    protected override void OnEnable() => timer.Restart();

    protected override void OnStart() => matInstance = EffectMaterial.Of(this, MaterialID, ShaderProperty);

    protected override void OnFrame()
    {
        if (matInstance.Exists() && timer.Advance(GraphTimeMultiplier, out var progress))
            matInstance.SetNumber(ShaderProperty, FloatPropertyCurve.At(progress) * GraphScaleMultiplier);
    }
}
