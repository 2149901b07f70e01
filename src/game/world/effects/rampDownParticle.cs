namespace Quelbrand;

/// <summary>Starts its emitter late, then lets the emission die away.</summary>
public sealed class rampDownParticle : Component
{
    /// <summary>Seconds until it starts.</summary>
    public float delayTime;

    /// <summary>Seconds for which it then keeps its own rate.</summary>
    public float delayPlusTime;

    /// <summary>Seconds of dying away; the rate is its own times the seconds left.</summary>
    public float rampDownTime = 1;

    private ParticleEmitter? ps;
    private float origRateOverTime;

    protected override void OnCreate()
    {
        ps = Get<ParticleEmitter>();
        Enabled &= ps.Exists();
        if (ps.Exists())
            (ps.playOnActivation, origRateOverTime) = (false, ps.rate);
    }

    protected override void OnFrame()
    {
        if (!ps.Exists())
            return;
        if (delayTime + delayPlusTime > 0)
            delayTime -= Clock.Delta;
        if (delayTime <= 0 && !ps.IsPlaying)
            ps.Play();
        if (delayTime + delayPlusTime > 0)
            return;
        ps.rate = origRateOverTime * rampDownTime;
        rampDownTime = MathF.Max(0, rampDownTime - Clock.Delta);
    }
}
