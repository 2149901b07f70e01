namespace Quelbrand;

/// <summary>A body that creaks once each way as it swings about the world's z axis.</summary>
public sealed class Swings : Component
{
    /// <summary>The creaks of each way.</summary>
    public Sound[] forwardSound = [], backwardSound = [];

    /// <summary>Radians a second below which it is silent.</summary>
    public float minVelocity = 0.1f;

    private PhysicsBody? rb;
    private SoundSource? au;

    /// <summary>The way of the last creak: 1 forward, -1 backward.</summary>
    private float way;

    protected override void OnEnable()
    {
        (rb, au) = (Get<PhysicsBody>(), Get<SoundSource>());
        if (au.Exists())
            au.TakeOver(loop: false);
    }

    protected override void OnFrame()
    {
        var velocity = rb.Exists() ? rb.AngularVelocity.Z : 0;
        if (!au.Exists() || MathF.Abs(velocity) <= minVelocity || Maths.Sign(velocity) == way)
            return;
        way = Maths.Sign(velocity);
        au.PlayOnce(Dice.Pick(way > 0 ? forwardSound : backwardSound));
    }
}
