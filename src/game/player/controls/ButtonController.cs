namespace Quelbrand;

/// <summary>The panel of touch controls: passes taps on, and keeps icons and the task button up to date.</summary>
public sealed partial class ButtonController : Component
{
    /// <summary>Shows the current task.</summary>
    public Joystick? levelTaskButton;

    /// <summary>Played when a new task arrives.</summary>
    public Sound? levelTaskSound;

    /// <summary>Pauses the game.</summary>
    public Joystick? pauseMenuButton;

    /// <summary>Movement buttons.</summary>
    public Joystick? walkRunButton, crouchButton, jumpButton;

    /// <summary>Switches between first and third person.</summary>
    public Joystick? fpsTpsViewButton;

    /// <summary>Fighting buttons.</summary>
    public Joystick? aimButton, fireButton, ironSightButton, blockButton;

    /// <summary>The fire button's icon while aiming.</summary>
    public Picture? fireButtonAimed;

    /// <summary>Switches within a pair of weapons.</summary>
    public Joystick? primSecModeButton;

    /// <summary>Cycle through the weapons.</summary>
    public Joystick? previousWeaponButton, nextWeaponButton;

    /// <summary>Switches the gun's light.</summary>
    public Joystick? flashLightButton;

    /// <summary>Cycle through the items.</summary>
    public Joystick? previousInventoryButton, nextInventoryButton;

    /// <summary>Switches between the weapon and item panels.</summary>
    public Joystick? weaponInventoryButton;

    /// <summary>The normal set of sticks.</summary>
    public Joystick? origMovementJoystick, origCameraJoystick, origAimJoystick;

    /// <summary>The alternate set of sticks.</summary>
    public Joystick? altMovementJoystick, altCameraJoystick, altAimJoystick;
}
