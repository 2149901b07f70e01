namespace Quelbrand;

/// <summary>A flash: the light on its object fades out each time that is activated.</summary>
public sealed class FadeLight : Component
{
    /// <summary>Seconds at full strength, in its first use only.</summary>
    public float delay = 0.3f;

    /// <summary>Seconds of the fade; 0 stands for 1.</summary>
    public float fadeTime = 0.5f;

    private Light? l;
    private float originalIntensity;

    protected override void OnEnable()
    {
        l = Get<Light>();
        if (!l.Exists())
        {
            DestroyComponent();
            return;
        }
        originalIntensity = l.intensity;
        Enabled = l.Enabled = GameStatus.enableLights;
    }

    protected override void OnFrame()
    {
        if (delay > 0)
        {
            delay -= Clock.Delta;
        }
        else if (l.Exists() && l.intensity > 0)
        {
            l.intensity -= originalIntensity * Clock.Delta / (fadeTime == 0 ? 1 : MathF.Abs(fadeTime));
            l.Enabled = l.intensity > 0;
        }
    }

    protected override void OnDisable()
    {
        if (l.Exists())
            l.intensity = originalIntensity;
    }
}
