namespace Quelbrand;

/// <summary>Moves the capsule of the player or of a character: walking, gravity, jumps and ladders.</summary>
[RunsEarly(1)]
public sealed class CharacterMotor : Component, IChecked
{
    /// <summary>Seconds for which a jump asked for in the air waits for the ground.</summary>
    private const float JumpWindow = 0.2f;

    private const float SpeedTolerance = 0.001f;

    /// <summary>Input is followed; off, the body only falls.</summary>
    public bool canControl = true;

    /// <summary>Move at each physics step instead of each frame.</summary>
    public bool useFixedUpdate;

    /// <summary>Gravity is reversed and the body stands on ceilings.</summary>
    public bool upsidedown;

    /// <summary>Speeds and gravity.</summary>
    public CharacterMotorMovement movement = new();

    /// <summary>Jumps.</summary>
    public CharacterMotorJumping jumping = new();

    /// <summary>The body is moved by other means, so input is ignored.</summary>
    public bool moved;

    // Run-time state that other components use.

    /// <summary>Velocity measured over the last frame.</summary>
    public Vector3 controllerVelocity;

    /// <summary>The last such velocity measured on the ground.</summary>
    public Vector3 groundedVelocity;

    /// <summary>Wanted movement in world space; length 1 is full speed.</summary>
    public Vector3 inputMoveDirection;

    /// <summary>A jump is requested.</summary>
    public bool inputJump;

    public bool ladderClimbing;

    /// <summary>Frozen while the body is being placed.</summary>
    public bool teleport;

    public bool grounded = true;

    private StateAnimator? avatar;
    private CapsuleController controller = null!;
    private Vector3 oldPosition;

    private float UpSign => upsidedown ? -1 : 1;

    private Vector3 Up => Vector3.Up * UpSign;

    public bool IsGrounded() => grounded;

    public bool IsJumping() => jumping.jumping;

    public bool IsGroundedTest() => (controller.Touched & (upsidedown ? CapsuleSides.Above : CapsuleSides.Below)) != 0;

    public float GetMaxAcceleration(bool onGround) => onGround ? movement.maxGroundAcceleration : movement.maxAirAcceleration;

    public float CalculateJumpVerticalSpeed(float height) => MathF.Sqrt(MathF.Max(2 * height * movement.gravity, 0));

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && !Get<CapsuleController>().Exists())
            check.Error("a motor needs a CapsuleController on its object");
    }

    protected override void OnCreate()
    {
        avatar = Get<StateAnimator>();
        controller = Get<CapsuleController>()!;
        if (controller.Exists())
            controller.overlapRecovery = movement.enableOverlapRecovery;
    }

    protected override void OnEnable()
    {
        oldPosition = Transform.Position;
        movement.velocity = Vector3.Zero;
        teleport = false;
    }

    protected override void OnPhysicsStep()
    {
        if (useFixedUpdate)
            UpdateFunction();
    }

    protected override void OnFrame()
    {
        if (!useFixedUpdate)
            UpdateFunction();
    }

    protected override void OnLateFrame()
    {
        controllerVelocity = Clock.Delta > 0 ? (Transform.Position - oldPosition) / Clock.Delta : Vector3.Zero;
        oldPosition = Transform.Position;
        if (grounded && !inputJump && !jumping.jumping && !jumping.wasJumped)
            groundedVelocity = controllerVelocity;
    }

    /// <summary>Slopes and steps move the capsule too, but must neither launch it nor speed its fall.</summary>
    private static float CorrectedRise(float measured, float intended) =>
        measured < MathF.Min(0, intended - SpeedTolerance) || measured > MathF.Max(0, intended + SpeedTolerance) ? intended : measured;

    private void UpdateFunction()
    {
        if (teleport)
            (grounded, jumping.jumping) = (true, false);
        if (teleport || Clock.Delta == 0 || Clock.Scale == 0 || GameStatus.isLoaded || GameStatus.fade || !controller.Exists())
            return;

        if (ladderClimbing)
        {
            (grounded, jumping.jumping) = (true, false);
            (inputJump, jumping.lastButtonDownTime) = (false, CharacterMotorJumping.NoRequest);
            controller.Move(inputMoveDirection * Clock.Delta);
            return;
        }

        var steered = canControl && !moved && !(avatar.Exists() && avatar.applyRootMotion);
        Travel(ApplyGravityAndJumping(steered ? ApplyInputVelocityChange(movement.velocity) : Vector3.Zero));
    }

    private Vector3 ApplyInputVelocityChange(Vector3 velocity)
    {
        var desired = inputMoveDirection * (jumping.jumping ? movement.maxJumpSpeed * movement.jumpMultiplier : movement.maxForwardSpeed);
        if (!movement.useAcceleration)
            return desired;

        if (!grounded)
            velocity.Y = 0;
        velocity += (desired - velocity).Limited(GetMaxAcceleration(grounded) * Clock.Delta);
        return velocity.LengthSquared() < desired.LengthSquared() ? velocity : desired;
    }

    private Vector3 ApplyGravityAndJumping(Vector3 velocity)
    {
        if (!inputJump || !canControl)
            jumping.lastButtonDownTime = CharacterMotorJumping.NoRequest;
        else if (jumping.lastButtonDownTime < 0)
            jumping.lastButtonDownTime = Clock.Now;

        var rise = movement.velocity.Y * UpSign - movement.gravity * Clock.Delta;
        if (!grounded)
            rise = MathF.Max(rise, -movement.maxFallSpeed);
        else if (jumping.enabled && canControl && Clock.Now - jumping.lastButtonDownTime < JumpWindow)
            rise = TakeOff();
        else
            inputJump = false;
        return velocity with { Y = rise * UpSign };
    }

    private float TakeOff()
    {
        (grounded, jumping.jumping) = (false, true);
        jumping.lastButtonDownTime = CharacterMotorJumping.NoRequest;
        jumping.jumpDir = Up;
        return CalculateJumpVerticalSpeed(jumping.baseHeight);
    }

    private void Travel(Vector3 velocity)
    {
        var lastPosition = Transform.Position;
        var offset = velocity * Clock.Delta;
        var pushDown = movement.pushDown && grounded ? Up * MathF.Max(controller.stepOffset, offset.Flat.Length()) : Vector3.Zero;
        controller.Move(offset - pushDown);
        if (movement.useRaycast)
            LiftOntoGround();

        var measured = (Transform.Position - lastPosition) / Clock.Delta;
        movement.velocity = measured with { Y = CorrectedRise(measured.Y, velocity.Y) };

        var wasGrounded = grounded;
        grounded = IsGroundedTest();
        if (wasGrounded)
            jumping.wasJumped = false;
        else if (grounded)
            (jumping.jumping, jumping.wasJumped) = (false, true);

        // There was no ground to be pushed onto, so the fall starts from the height of the edge.
        if (wasGrounded && !grounded && movement.pushDown)
            Transform.Position += pushDown;
    }

    private void LiftOntoGround()
    {
        var reach = controller.Height * 0.5f + controller.Centre.Y * UpSign;
        var from = Transform.Position + Up * reach;
        if (Casts.Ray(from, -Up, out var hit, reach - controller.skinWidth * 0.5f, movement.groundMask, triggers: false))
            Transform.Position = hit.Point + Up * controller.skinWidth;
    }
}
