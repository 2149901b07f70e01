namespace Quelbrand;

/// <summary>How the player jumps and falls.</summary>
public sealed class TPSJumping
{
    /// <summary>Played at take-off and after a fall.</summary>
    public Sound? jumpingSound, landingSound;

    /// <summary>Seconds over which the legs tuck in the air; 0 for not at all.</summary>
    public float jumpLandCrouchTime = 0.25f;

    /// <summary>Seconds in the air that count as a fall.</summary>
    public float fallTimeThreshold = 0.2f;

    /// <summary>Falls hurt.</summary>
    public bool fallingDamage = true;

    /// <summary>Metres of fall that start to hurt, and that kill.</summary>
    public float injuredHeight = 4, deadHeight = 8;

    /// <summary>The player can jump and fall.</summary>
    public bool doJumping = true;

    // Run-time state.

    public bool jump;

    /// <summary>The jump under way came from a jump pad.</summary>
    public bool superJump;

    /// <summary>A jump has been requested by message.</summary>
    public bool doJump;

    /// <summary>The normal height of a jump.</summary>
    public float currJumpHeight;

    /// <summary>Seconds in the air.</summary>
    public float fallingTimer;

    /// <summary>Height from which the fall is measured.</summary>
    public float startingHeight;
}
