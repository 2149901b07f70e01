namespace Quelbrand;

/// <summary>A body that knocks against things and scrapes along them.</summary>
public sealed class OnCollisionSound : Component
{
    /// <summary>Knocks against what is tagged "SmallThing", knocks against anything else, and scraping loops.</summary>
    public Sound[] weakHitSound = [], hitSound = [], moveSound = [];

    /// <summary>Least seconds between knocks.</summary>
    public float minSoundInterval = 0.3f;

    private Knocker? knocker;

    protected override void OnEnable() => knocker = Knocker.For(this);

    protected override void OnDisable() => knocker?.RestoreVolume();

    protected override void OnImpactBegin(Impact impact) =>
        knocker?.Knock(impact.Other.Tag, impact.RelativeVelocity.Length(), weakHitSound, hitSound, minSoundInterval);

    protected override void OnImpactStay(Impact impact) => knocker?.Scrape(impact.RelativeVelocity.Length(), moveSound, mayStart: true);

    protected override void OnImpactEnd(Impact impact) => knocker?.Lift();
}
