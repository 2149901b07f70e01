namespace Quelbrand;

// A body only ever walks along its own forward axis, and turns at a limited rate, so it moves in arcs.
public sealed partial class AgentBody
{
    private const float ShortestFacing = 0.1f;

    private Detour detour;
    private Vector3 facingDirection;
    private float speedModifier = 1;

    /// <summary>The last order was a step along a route, not a turn.</summary>
    public bool Moved { get; set; }

    public bool ReachedEndOfPath { get; set; }

    /// <summary>Metres a second over the ground in this frame.</summary>
    public float VelocityMagnitude { get; private set; }

    private Vector3 Velocity => Motor.Exists() ? Motor.controllerVelocity : Vector3.Zero;

    /// <summary>It pushes against something, and gets nowhere.</summary>
    private bool IsHeldUp =>
        !ReachedEndOfPath && Motor.Exists() && Motor.canControl && VelocityMagnitude < Motor.movement.maxForwardSpeed / 2
        && Capsule.Exists() && (Capsule.Touched & CapsuleSides.Beside) != 0;

    private bool CanSteer => !noRepeat && !IsDead;

    /// <summary>Asks for a speed, which <paramref name="factor"/>, deep water and facing the wrong way all reduce.</summary>
    public void SetSpeed(float speed, float factor = 1f)
    {
        if (!Motor.Exists())
            return;
        var pace = owner.Pace;
        var stands = speed <= pace.Least;
        if (Animator.Exists() && Animator.applyRootMotion)
            Animator.SetNumber("speed", stands ? 0f : speed < pace.Run ? WalkingNumber : RunningNumber);
        Motor.movement.maxForwardSpeed = stands ? 0f : speedModifier * speed * factor * (IsWading(pace) ? pace.WaterFactor : 1f);
        if (stands)
            Motor.inputMoveDirection = Vector3.Zero;
    }

    /// <summary>One frame's step along a route to a destination; gives the point steered at.</summary>
    public Vector3 Follow(Route route, Vector3 destination)
    {
        Moved = true;
        var point = route.Towards(destination);
        if (!(route.UsesFollower && owner.IsMovedByPathfinding))
            StepTo(point, route, detour.Veer(IsHeldUp));
        return point;
    }

    /// <summary>One frame's step straight at a point of a route, noting whether that ends it.</summary>
    public void StepTo(Vector3 point, Route route, float veerDegrees = 0f)
    {
        var offset = Rotations.Euler(0f, veerDegrees, 0f) * (point - Transform.Position).Flat;
        var distance = offset.Length();
        ReachedEndOfPath = route.HasEnded(distance) ?? ReachedEndOfPath;
        MoveTowards(distance <= 1f && owner.Pace.Least <= 0f && owner.IsMovedByPathfinding ? offset : offset.Normalized);
    }

    public void MoveTowards(Vector3 direction)
    {
        if (!CanSteer)
            return;
        var forward = Transform.Forward;
        facingDirection = direction;
        if (owner.Pace.Least > 0f)
            speedModifier = Maths.Clamp01(Vector3.Dot(direction, forward));
        if (Motor.Exists())
            Motor.inputMoveDirection = forward;
    }

    public void RotateTowards(Vector3 direction) => (facingDirection, Moved) = (direction.Limited(1f), false);

    /// <summary>Stands and turns towards a point.</summary>
    public void Face(Vector3 point)
    {
        SetSpeed(0f);
        RotateTowards((point - Transform.Position).Flat);
    }

    public void MoveBackwards()
    {
        if (!CanSteer)
            return;

        // How badly it faced its last goal must not hold it back now.
        (Moved, speedModifier) = (false, 1f);
        if (Motor.Exists())
            Motor.inputMoveDirection = -Transform.Forward;
    }

    private bool IsWading(Pace pace) =>
        IsUnderWater || (Health.Exists() && Health.waterScript.Exists() && Health.waterScript.waterDepth > pace.WaterDepth);

    private void UpdateFacingDirection()
    {
        if (!Motor.Exists() || !Motor.canControl || !CanSteer || facingDirection.Length() <= ShortestFacing)
            return;
        var grip = GroundedWeight ? 1f : Maths.Ratio(Motor.movement.maxAirAcceleration, Motor.movement.maxGroundAcceleration);
        var (forward, up) = (Transform.Forward, Transform.Up);
        var turned = Maths.TurnTowards(forward, facingDirection.Normalized, owner.Pace.TurnRate * grip * Clock.Delta);
        if (!Maths.Near(turned, forward))
            Transform.Rotation = Quaternion.Look(Maths.ProjectOntoPlane(turned, up), up);
    }
}
