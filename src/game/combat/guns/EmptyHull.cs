/*
 * Plays a clink when the shell lands hard enough and destroys it when its life is over. The end
 * time is set in OnEnable, so a shell enabled again gets a full life.
 */
namespace Quelbrand;

/// <summary>An ejected shell, which clinks where it lands.</summary>
public sealed class EmptyHull : Component
{
    /// <summary>Seconds until it goes.</summary>
    public float life = 20;

    /// <summary>Least seconds between two clinks.</summary>
    public float minSoundInterval = 0.3f;

    private const float ClinkSpeed = 2;

    private SoundSource? au;
    private float soundTimer = -1;
    private float endTime;

    public void Kill() => Spawner.Destroy(Owner);

    protected override void OnCreate() => au = Get<SoundSource>();

    protected override void OnEnable() => endTime = Clock.Now + life;

    protected override void OnFrame()
    {
        if (Clock.Now >= endTime)
            Kill();
    }

    protected override void OnImpactBegin(Impact impact)
    {
        // An impact at exactly ClinkSpeed is silent. By default a clink at 5.0 seconds mutes the
        // rest up to and including 5.3.
        if (!au.Exists() || impact.RelativeVelocity.Length() <= ClinkSpeed || Clock.Now <= soundTimer)
            return;
        au.Play();
        soundTimer = Clock.Now + minSoundInterval;
    }
}
