namespace Quelbrand;

/// <summary>How a capsule jumps.</summary>
public sealed class CharacterMotorJumping
{
    /// <summary>Jumping is possible.</summary>
    public bool enabled = true;

    /// <summary>Height of a jump in metres.</summary>
    public float baseHeight = 1;

    // Run-time state.

    public bool jumping;

    /// <summary>The body landed in the last step.</summary>
    public bool wasJumped;

    /// <summary>Game time at which the current request began; -100 for none.</summary>
    public float lastButtonDownTime = -100;

    /// <summary>Direction of the last take-off.</summary>
    public Vector3 jumpDir = Vector3.UnitY;
}
