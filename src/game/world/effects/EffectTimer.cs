namespace Quelbrand;

/// <summary>How far an effect has come along its curve since it was last enabled.</summary>
internal struct EffectTimer
{
    private float startTime;
    private bool canUpdate;

    public void Restart() => (startTime, canUpdate) = (Clock.Now, true);

    /// <summary>Gives the share of the duration that has passed, up to and including the frame in which it ends.</summary>
    public bool Advance(float duration, out float progress)
    {
        progress = duration > 0 ? (Clock.Now - startTime) / duration : 1;
        var running = canUpdate;
        canUpdate &= progress < 1;
        return running;
    }
}
