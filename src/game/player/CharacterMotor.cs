namespace Quelbrand;

/// <summary>Moves the capsule of the player or of a character: walking, gravity, jumps and ladders.</summary>
[RunsEarly(1)]
public sealed partial class CharacterMotor : Component
{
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
}
