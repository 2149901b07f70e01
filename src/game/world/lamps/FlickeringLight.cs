namespace Quelbrand;

/// <summary>A lamp that shines by night near the camera, and may flicker and crackle.</summary>
public sealed class FlickeringLight : Component
{
    /// <summary>A flicker multiplies the colour by this, give or take the amplitude.</summary>
    public float baseIntensity, amplitude = 1;

    /// <summary>Chance of a flicker in each frame, and of a sound with it, 0..1.</summary>
    public float flickeringProbability = 0.05f, soundProbability = 0.5f;

    /// <summary>The crackles.</summary>
    public Sound[] sounds = [];

    /// <summary>Metres from the camera within which it shines.</summary>
    public float activeDistance = 30;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    private Light? l;
    private SoundSource? au;
    private Colour originalColor;
    private float originalLight, originalVolume;

    private static bool IsNight
    {
        get
        {
            var sky = LevelStatus.skySystem;
            return !sky.Exists() || DayTime.IsWithin(sky.time, sky.nightStart, sky.nightEnd);
        }
    }

    private static bool IsAffordable => GameStatus.enableLights && Quality.Level >= Lamplight.LeastQuality;

    public void StartChecking()
    {
        l.Enable(false);
        Poll.Start(this, CheckLOD, updateInterval);
    }

    public void CheckLOD()
    {
        if (!l.Exists())
            return;
        l.Enabled = IsNight && IsAffordable && Viewer.IsNear(Transform.Position, activeDistance);
        Lamplight.UpdateShadows(l);
    }

    protected override void OnCreate()
    {
        (l, au) = (Get<Light>(), Get<SoundSource>());
        Enabled &= l.Exists();
        if (l.Exists())
            (originalColor, originalLight) = (l.colour, l.intensity);
        if (au.Exists())
            originalVolume = au.Volume;
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    protected override void OnFrame()
    {
        if (l.Exists() && l.Enabled)
            (l.colour, l.intensity) = (originalColor * EvalWave(), Lamplight.Brightness(originalLight));
    }

    private float EvalWave()
    {
        if (Dice.Value >= flickeringProbability)
            return 1;
        if (au.Exists() && sounds.Length > 0)
        {
            var crackles = Dice.Value <= soundProbability;
            au.Volume = crackles ? originalVolume : 0;
            if (crackles && !au.IsPlaying)
                au.PlayOnce(Dice.Pick(sounds), originalVolume);
        }
        return baseIntensity + Dice.Range(-amplitude, amplitude);
    }
}
