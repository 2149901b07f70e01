/*
 * Draws the whole menu layer in each GUI pass. OnGui first brings scale and style up to date, then
 * draws the main menu, the paused level or the running level. The first two draw their
 * surroundings and call DrawPage; the running level shows dialogs, recruits and the level's name.
 * Boxes are worked out from Gui.Size each time, so they follow a change of scale.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// What surrounds a page: background, title, clock, banner and corner buttons.
public sealed partial class PauseMenu
{
    private const float CornerGap = 5;
    private const float ClockWidth = 120;
    /// <summary>
    /// In screen pixels, unlike the other two: at a GUI scale of 2 it becomes 5 units.
    /// </summary>
    private const float ClockInsetPixels = 10;

    private static MainMenu Look => Game.mainMenu;

    private static Box2 TitleBox => new(0, 0.01f * Gui.Size.Y, Gui.Size.X, 0.15f * Gui.Size.Y);

    private static Box2 BannerBox => new(0, 0.9f * Gui.Size.Y, Gui.Size.X, 0.1f * Gui.Size.Y);

    protected override void OnGui()
    {
        // Switched off before any return, so the title shows only in a pass that turns it on
        // again.
        if (titlesGUI.Exists())
            titlesGUI.Enabled = false;
        if (!GameStatus.instance.Exists())
            return;

        // The scale has to be right before StyleGui and any box use it.
        FollowScreenSize();
        Look.StyleGui();
        if (GameStatus.isLoaded || GameStatus.isAdShown)
            return;
        if (isMainMenu)
            DrawMainMenu();
        else if (IsGamePaused())
            DrawPausedLevel();
        else
            DrawRunningLevel();
    }

    private void FollowScreenSize()
    {
        // The height counts as well: it decides between the phone's layout and the tablet's.
        if (canvas.Exists() && (canvas.ScaleFactor != currScaleFactor || Display.Height != currHeight))
        {
            Game.CalculateGUIMult();
            (currScaleFactor, currHeight) = (canvas.ScaleFactor, Display.Height);
        }
    }

    private void DrawRunningLevel()
    {
        if (!gameOver && LevelStatus.player.Exists() && !LevelStatus.player.hidePlayer)
        {
            if (showDialog)
                ShowDialog();
            if (!hideGUI)
                ShowRecruits();
        }

        if (levelName)
            Gui.Label(BannerBox, Translate(GameStatus.currentLevelName), Look.textGuiStyle);
    }

    private void DrawPausedLevel()
    {
        // The picture is left out when a pause effect is there and camera effects are enabled.
        if (Look.alternateBackground.Exists() && !(LevelStatus.pauseEffect.Exists() && GameStatus.enableEffects))
            CoverScreen(Look.alternateBackground);
        if (GameStatus.isTablet)
            Gui.Label(TitleBox, Translate(gameOver ? "Game Over" : "Paused"), Look.titlesGuiStyle);
        DrawPage();
        if (LevelStatus.skySystem.Exists())
        {
            var box = TitleBox with { X = Gui.Size.X - ClockInsetPixels / Gui.Scale - ClockWidth, Width = ClockWidth };
            Gui.Label(box, LevelStatus.skySystem.GetTime(anyTime: -1, showSeconds: false), Look.textGuiStyle);
        }
    }

    private void DrawMainMenu()
    {
        if (GameStatus.isTablet && currentPage != Pages.None)
        {
            // The title goes above the page on a tablet; on a phone BeginPage takes care of it.
            if (titlesGUI.Exists())
                titlesGUI.Enabled = true;
            else
                Gui.Label(TitleBox, Translate(Look.gameTitle), Look.titlesGuiStyle);
        }

        // Drawn before the page, so a click on the flag already brings up the language page in
        // this pass.
        if (currentPage == Pages.Main)
            DrawCornerButtons();
        DrawPage();
    }

    private static void CoverScreen(Picture picture)
    {
        var natural = new Vector2(picture.Width, picture.Height);
        // The larger ratio fills the screen and lets the rest overhang. A 1000x500 picture on an
        // 800x600 screen has ratios 0.8 and 1.2, becomes 1200x600 and starts at -200.
        var size = natural * MathF.Max(Gui.Size.X / natural.X, Gui.Size.Y / natural.Y);
        Gui.DrawPicture(new Box2((Gui.Size - size) / 2, size), picture);
    }

    private void DrawCornerButtons()
    {
        var quit = Gui.Skin.CustomStyle(Look.quitButtonStyleIndex);
        if (!GameStatus.isTablet && Display.FullScreen && !IsBrowser() && CornerButton(quit, CornerGap, null))
            Device.Quit();
        // One gap above the quit button and two below it: with a height of 40 it ends at 45 and
        // the flag starts at 55. The flag keeps this place when no quit button is drawn.
        var belowQuit = Gui.Skin[quit].fixedHeight + 3 * CornerGap;
        if (CornerButton(Gui.Skin.CustomStyle(Look.languageStyleIndex), belowQuit, Asset<Picture>("Flag")))
            currentPage = Pages.Localization;
    }

    private static bool CornerButton(string style, float top, Picture? picture)
    {
        var (width, height) = (Gui.Skin[style].fixedWidth, Gui.Skin[style].fixedHeight);
        return Gui.Button(new Box2(Gui.Size.X - width - CornerGap, top, width, height), picture, style);
    }
}
