namespace Quelbrand;

/// <summary>A fog bank that rolls in some time after it appears, and lifts slowly.</summary>
public sealed class OnStartFog : Component
{
    /// <summary>Seconds in which it rolls in.</summary>
    private const float RollInTime = 0.5f;

    /// <summary>How long it stands, as a share of the time it takes to lift.</summary>
    private const float StandingShare = 0.1f;

    /// <summary>Seconds before it comes.</summary>
    public float fromStartDelay = 16.5f;

    /// <summary>Its density at the thickest.</summary>
    public float fogDensity = 0.12f;

    /// <summary>Seconds in which it lifts.</summary>
    public float fogTime = 60;

    private float originalFogDensity, desuredFogDensity;
    private bool used;

    protected override void OnStart()
    {
        var water = LevelStatus.underwaterScript;
        originalFogDensity = desuredFogDensity = water.Exists() && water.belowWater ? water.aDensity : Atmosphere.FogDensity;
        Atmosphere.Fog = true;
        Run(Fog());
    }

    protected override void OnFrame()
    {
        if (!used)
            Impose();
    }

    private void Impose()
    {
        var water = LevelStatus.underwaterScript;
        Atmosphere.FogDensity = water.Exists() && water.belowWater ? water.uDensity : desuredFogDensity;
    }

    private Steps Fog()
    {
        yield return Wait.Seconds(fromStartDelay);
        yield return Run(DownFog(originalFogDensity, fogDensity, RollInTime));
        yield return Wait.Seconds(fogTime * StandingShare);
        yield return Run(DownFog(fogDensity, originalFogDensity, fogTime));
        Impose();
        used = true;
    }

    private Steps DownFog(float start, float end, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            desuredFogDensity = Maths.Lerp(start, end, elapsed / seconds);
            yield return Wait.Frame;
        }
        desuredFogDensity = end;
    }
}
