namespace Quelbrand;

/// <summary>How a capsule jumps.</summary>
public sealed class CharacterMotorJumping
{
    public const float NoRequest = -100;

    /// <summary>Jumping is possible.</summary>
    public bool enabled = true;

    /// <summary>Height of a jump in metres.</summary>
    public float baseHeight = 1;

    // Run-time state.

    public bool jumping;

    /// <summary>The body landed in the last step.</summary>
    public bool wasJumped;

    /// <summary>Game time at which the current request began.</summary>
    public float lastButtonDownTime = NoRequest;

    /// <summary>Direction of the last take-off.</summary>
    public Vector3 jumpDir = Vector3.UnitY;
}
