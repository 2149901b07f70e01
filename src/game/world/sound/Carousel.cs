namespace Quelbrand;

/// <summary>A body that plays a loop while it spins.</summary>
public sealed class Carousel : Component
{
    /// <summary>Drawn from at each start.</summary>
    public Sound[] sounds = [];

    /// <summary>Radians a second below which it is silent.</summary>
    public float minVelocity = 0.1f;

    private PhysicsBody? rb;
    private SoundSource? au;
    private bool spinning;

    protected override void OnEnable()
    {
        rb = Get<PhysicsBody>();
        au = Get<SoundSource>();
        spinning = false;
        if (au.Exists())
            au.TakeOver(loop: true);
    }

    protected override void OnFrame()
    {
        if (!rb.Exists() || !au.Exists() || spinning == rb.AngularVelocity.Length() > minVelocity)
            return;
        spinning = !spinning;
        if (spinning)
            au.PlayFromMidway(sounds);
        else
            au.Stop();
    }
}
