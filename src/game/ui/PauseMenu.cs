namespace Quelbrand;

/// <summary>The scene's menu: the main menu, or a level's pause menu with its dialogs.</summary>
public sealed partial class PauseMenu : Component
{
    /// <summary>This is the main menu.</summary>
    public bool isMainMenu;

    /// <summary>Artwork that replaces the title of the main page.</summary>
    public HudImage? titlesGUI;

    // Run-time state that other components use.

    /// <summary>The HUD is hidden; changed through <c>HideGUI</c> only.</summary>
    public bool hideGUI;

    public bool showDialog;

    public bool showShop;

    /// <summary>A move order waits for its click.</summary>
    public bool showDestination;

    /// <summary>The level is over: lost, completed or being left.</summary>
    public bool gameOver;
}
