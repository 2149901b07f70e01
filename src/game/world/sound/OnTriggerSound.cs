namespace Quelbrand;

/// <summary>A body that knocks when something enters its trigger volume, and scrapes along what is solid, both by its own speed.</summary>
public sealed class OnTriggerSound : Component
{
    /// <summary>Knocks against what is tagged "SmallThing", knocks against anything else, and scraping loops.</summary>
    public Sound[] weakHitSound = [], hitSound = [], moveSound = [];

    /// <summary>Least seconds between knocks.</summary>
    public float minSoundInterval = 0.3f;

    private Knocker? knocker;
    private PhysicsBody? rb;
    private bool collision;

    private float Speed => rb.Exists() ? rb.Velocity.Length() : 0;

    protected override void OnEnable()
    {
        knocker = Knocker.For(this);
        rb = Get<PhysicsBody>();
        collision = false;
    }

    protected override void OnDisable() => knocker?.RestoreVolume();

    protected override void OnTriggerEnter(Collider other) => knocker?.Knock(other.Tag, Speed, weakHitSound, hitSound, minSoundInterval);

    protected override void OnTriggerStay(Collider other) => knocker?.Scrape(Speed, moveSound, collision);

    protected override void OnTriggerExit(Collider other) => knocker?.Lift();

    protected override void OnImpactStay(Impact impact) => collision = true;

    protected override void OnImpactEnd(Impact impact) => collision = false;
}
