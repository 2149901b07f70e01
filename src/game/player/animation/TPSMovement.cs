namespace Quelbrand;

/// <summary>How the player walks and turns.</summary>
public sealed class TPSMovement
{
    /// <summary>The touch controls.</summary>
    public Joystick? movementJoystick, jumpJoystick, aimJoystick, fireJoystick;

    /// <summary>Taps of the fire button before holding it fires.</summary>
    public int fireTapCount = 1;

    /// <summary>Seconds over which the animator follows the input.</summary>
    public float movementSmoothness = 0.1f;

    /// <summary>Seconds of coming to a stand, for each unit of speed.</summary>
    public float toStandTransitionTime = 0.14f;

    /// <summary>Turn rate standing and at full speed.</summary>
    public float stationaryTurnSpeed = 180, movingTurnSpeed = 360;

    /// <summary>Speed factor while reloading, changing weapon or flinching.</summary>
    public float reloadMultiplier = 0.9f;

    /// <summary>Speed factor of the gait that is not the default.</summary>
    public float walkMultiplier = 0.5f;

    /// <summary>Walking is the default gait.</summary>
    public bool defaultIsWalk;

    /// <summary>Speed factor in deep water.</summary>
    public float waterMultiplier = 0.6f;

    /// <summary>Metres of water that count as deep.</summary>
    public float depthToReduceSpeed = 0.6f;

    /// <summary>Metres a second on a ladder.</summary>
    public float ladderSpeed = 1;

    /// <summary>Lowest speed factor from low health.</summary>
    public float minHealthMultiplier = 0.4f;

    /// <summary>Panting when stamina is low.</summary>
    public Sound? restSound;

    // Run-time state.

    /// <summary>A double tap of the aim stick will toggle aiming.</summary>
    public bool canAim = true;

    /// <summary>This frame's factor on the jump height.</summary>
    public float jumpMultiplier = 1;

    /// <summary>The motor's speed as the designer set it.</summary>
    public float currForwardSpeed;
}
