/*
 * Turns key presses and touch scrolling into menu actions once per frame. OnFrame serves an open
 * dialog first, then sends control to the page keys when paused or to the level keys when no page
 * is open. Shortcuts for buttons are only noted in flags, which the drawing code treats like a
 * click.
 */
namespace Quelbrand;

public sealed partial class PauseMenu
{
    /// <summary>Seconds in which a flung list glides to rest.</summary>
    public float inertiaDuration = 0.75f;

    // The shortcuts pressed in this frame.
    private bool newGame, currGame, endlessGame;

    private readonly TouchScroll scroll = new();

    protected override void OnFrame()
    {
        newGame = currGame = endlessGame = false;
        if (GameStatus.isAdShown)
            return;
        if (GameStatus.isAdPlayed && !IsGamePaused())
        {
            GameStatus.isAdPlayed = false;
            UnPauseGame();
        }
        if (showDialog)
            ReadDialogInput();
        if (IsGamePaused() && Device.HasTouchScreen)
            scroll.Step(inertiaDuration);

        if (GameStatus.fade || LevelStatus.introIsPlaying || showDialog || showShop)
            return;
        if (IsGamePaused())
            ReadPageInput();
        else if (currentPage == Pages.None)
            ReadLevelInput();
    }

    private void ReadLevelInput()
    {
        // A dialog closed earlier in this frame leads here with the same press; while skip is set,
        // that press cannot also pause the game.
        if (skip)
            return;
        if (Controls.Pressed("Cancel"))
            PauseGame();
        else if (showDestination)
            ReadDestination();
        else
            ReadCommandKeys();
    }

    private void ReadPageInput()
    {
        var cancel = Controls.Pressed("Cancel");
        if (currentPage != Pages.Main)
        {
            currGame = currentPage == Pages.LoadLevels && Controls.Pressed("Action");
            if (cancel)
                currentPage = Pages.Main;
            return;
        }

        newGame = Controls.Pressed("FlashLight");
        endlessGame = Controls.Pressed("Jump");
        // currGame stays false in this frame, so the press that opens the list does not also load
        // its top entry.
        if (loadLevels && Controls.Pressed("Action"))
            currentPage = Pages.LoadLevels;
        else if (cancel && !isMainMenu && !gameOver)
            UnPauseGame();
    }
}
