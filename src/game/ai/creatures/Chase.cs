namespace Quelbrand;

/// <summary>What a creature has learnt of its quarry's movements during one attack.</summary>
internal sealed class Chase
{
    private const float EyeLevel = 0.5f;

    // It changes gait only after these many seconds of wanting to.
    private readonly float randomWalk = Dice.Range(0.5f, 1f), randomChase = Dice.Range(0.25f, 0.75f);

    private float walkTime = Clock.Now, chaseTime = Clock.Now;
    private Transform? oldTarget;
    private Vector3 oldPos;

    /// <summary>The quarry's motor, if it has one.</summary>
    public CharacterMotor? Motor { get; private set; }

    /// <summary>Where the quarry means to go.</summary>
    public Vector3 Heading { get; private set; }

    public float Speed => Motor.Exists() ? Motor.controllerVelocity.Length() : 0;

    public void Watch(Transform target)
    {
        if (target != oldTarget)
            (oldTarget, Motor) = (target, target.Root.Get<CharacterMotor>());
        Heading = Motor.Exists() && !Motor.moved ? Motor.inputMoveDirection : target.Root.Forward;
    }

    /// <summary>Notes the gait that it wants now, and tells whether it has wanted that for long enough.</summary>
    public bool Settles(bool onWalking)
    {
        (onWalking ? ref walkTime : ref chaseTime) = Clock.Now;
        return onWalking ? Clock.Now > chaseTime + randomChase : Clock.Now > walkTime + randomWalk;
    }

    /// <summary>Where to head the quarry off. The lead shrinks to nothing within a leap, and never crosses a wall.</summary>
    public Vector3 Predict(Vector3 quarry, float distance, float jumpRange)
    {
        var speed = Maths.Ratio(Vector3.Distance(oldPos, quarry), Clock.Delta);
        var ahead = quarry + Heading * (MathF.Min(speed, 2 * jumpRange) * Maths.InverseLerp(jumpRange, 2 * jumpRange, distance));
        oldPos = quarry;
        return Casts.Line(quarry + Vector3.Up * EyeLevel, ahead + Vector3.Up * EyeLevel, out _, LayerSet.Of(0)) ? quarry : ahead;
    }
}
