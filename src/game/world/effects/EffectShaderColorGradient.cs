namespace Quelbrand;

/// <summary>Tints a colour of its material along a ramp each time it is enabled.</summary>
public sealed class EffectShaderColorGradient : Component
{
    /// <summary>The colour's name in code.</summary>
    public string ShaderProperty = "_TintColor";

    /// <summary>Which of the visual's materials.</summary>
    public int MaterialID;

    /// <summary>The tint over the time 0..1.</summary>
    public ColourRamp Color = new((0, Colour.White));

    /// <summary>Seconds the ramp takes.</summary>
    public float TimeMultiplier = 1;

    private Material? matInstance;
    private Colour oldColor;
    private EffectTimer timer;

    protected override void OnEnable() => timer.Restart();

    protected override void OnStart()
    {
        matInstance = EffectMaterial.Of(this, MaterialID, ShaderProperty);
        if (matInstance.Exists())
            oldColor = matInstance.GetColour(ShaderProperty);
    }

    protected override void OnFrame()
    {
        if (matInstance.Exists() && timer.Advance(TimeMultiplier, out var progress))
            matInstance.SetColour(ShaderProperty, Color.At(progress) * oldColor);
    }
}
