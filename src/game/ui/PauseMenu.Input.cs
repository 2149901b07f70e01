/*
 * Reads keys and touches for the menu once a frame and sends them to one reader: the open dialog,
 * the current menu page or the running level. OnFrame decides by the pause state and the flags for
 * adverts, fades, intro, dialog and shop. Touch scrolling runs beside this while paused, moving
 * scrollPosition under the finger and letting it glide after a fling.
 */
namespace Quelbrand;

public sealed partial class PauseMenu
{
    private const float FlingGain = 20;

    /// <summary>Seconds in which a flung list glides to rest.</summary>
    public float inertiaDuration = 0.75f;

    // The shortcuts pressed in this frame.
    private bool newGame, currGame, endlessGame;

    private Vector2 scrollPosition;
    private float scrollVelocity;
    private float timeTouchPhaseEnded;
    private Vector2 delta, prevpos;

    protected override void OnFrame()
    {
        // Cleared before any return, so a shortcut lasts for one frame only and cannot linger
        // while input is blocked.
        newGame = currGame = endlessGame = false;
        if (GameStatus.isAdShown)
            return;
        if (GameStatus.isAdPlayed && !IsGamePaused())
        {
            // Cleared so that the game is resumed once for each advert played.
            GameStatus.isAdPlayed = false;
            UnPauseGame();
        }
        if (showDialog)
            ReadDialogInput();
        if (IsGamePaused() && Device.HasTouchScreen)
            ScrollByTouch();

        if (GameStatus.fade || LevelStatus.introIsPlaying || showDialog || showShop)
            return;
        if (IsGamePaused())
            ReadPageInput();
        else if (currentPage == Pages.None)
            ReadLevelInput();
    }

    private void ReadLevelInput()
    {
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
        // On a sub-page Cancel only leads back to the main page; the return keeps the same press
        // from also resuming the game below.
        if (currentPage != Pages.Main)
        {
            currGame = currentPage == Pages.LoadLevels && Controls.Pressed("Action");
            if (cancel)
                currentPage = Pages.Main;
            return;
        }

        newGame = Controls.Pressed("FlashLight");
        endlessGame = Controls.Pressed("Jump");
        if (loadLevels && Controls.Pressed("Action"))
            currentPage = Pages.LoadLevels;
        else if (cancel && !isMainMenu && !gameOver)
            UnPauseGame();
    }

    private void ScrollByTouch()
    {
        // Only a single finger drags; with none, or with two or more, the list glides on.
        if (Touches.All is not [var finger])
        {
            Glide();
            return;
        }

        switch (finger.State)
        {
            case FingerState.Landed:
                prevpos = finger.Position;
                delta = Vector2.Zero;
                // A finger laid on a gliding list stops it.
                scrollVelocity = 0;
                break;
            case FingerState.Moved:
                (delta, prevpos) = (finger.Position - prevpos, finger.Position);
                scrollPosition.Y += delta.Y;
                break;
            // The fling's speed comes from the last move: a delta of 3 gives 3 * 20 = 60 units a
            // second.
            case FingerState.Lifted:
                (scrollVelocity, timeTouchPhaseEnded) = (delta.Y * FlingGain, Clock.Now);
                break;
        }
    }

    private void Glide()
    {
        // The speed falls evenly to nothing: with a duration of 0.75, it is halved 0.375 seconds
        // after the finger lifts.
        var spent = Maths.InverseLerp(0, inertiaDuration, Clock.Now - timeTouchPhaseEnded);
        scrollPosition.Y += scrollVelocity * (1 - spent) * Clock.Delta;
        if (spent >= 1)
            scrollVelocity = 0;
    }
}
