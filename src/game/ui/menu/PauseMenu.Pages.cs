/*
 * Draws the menu pages and the frame they share with the dialogs. DrawPage picks the page by
 * currentPage; each page calls BeginPage, adds its items and calls EndPage, which adds the
 * dialog's buttons or a back button. The two calls must be paired, since they open and close the
 * same area and scroll view. Clicks act at once, by changing currentPage or by starting, saving or
 * leaving a run.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// The frame of every page and dialog, and the main, language and credits pages.
public sealed partial class PauseMenu
{
    private const string WindowStyle = "window";
    private const float NarrowPage = 0.75f;

    /// <summary>
    /// Worked out whenever the main page is drawn, and read by ReadPageInput to decide whether the
    /// load shortcut works.
    /// </summary>
    private bool loadLevels;

    // A button may change the page half-way through drawing it; the frame is finished as it was begun.
    private Pages framedPage;
    private bool framedDialog;

    private static bool Button(string phrase, Sizing sizing = default) => Flow.Button(Translate(phrase), sizing: sizing);

    private void DrawPage()
    {
        switch (currentPage)
        {
            case Pages.Main:
                Menu();
                break;
            case Pages.LoadLevels:
                ShowLevels();
                break;
            case Pages.Options:
                ShowToolbar();
                break;
            case Pages.Credits:
                ShowCredits();
                break;
            case Pages.Localization:
                ShowLocalization();
                break;
        }
    }

    private void BeginPage(float width, float height)
    {
        (framedPage, framedDialog) = (currentPage, showDialog && !gameOver);
        // A title is wanted only when the page looks like a window and that style has a picture;
        // other styles get a heading box instead.
        var (window, isWindow) = (Gui.Skin[WindowStyle], Look.backGuiStyle == WindowStyle);
        var title = isWindow && window.normal.picture.Exists() ? PageTitle() : "";
        // On a phone's main menu the titlesGUI object takes the place of the window title. OnGui
        // has switched it off earlier in the pass.
        if (!GameStatus.isTablet && isMainMenu && currentPage == Pages.Main && titlesGUI.Exists())
            (titlesGUI.Enabled, title) = (true, "");

        Flow.BeginArea(PageFrame.Place(width, height), Look.backGuiStyle, Translate(title));
        if (isWindow)
            Flow.Space(window.padding.Top);
        else if (PageHeading() is { } heading)
            Flow.Box(Translate(heading));

        // These two keep a header above their own scroll view.
        if (currentPage is not (Pages.LoadLevels or Pages.Options))
            scroll.Position = Flow.BeginScroll(scroll.Position);
    }

    private void EndPage()
    {
        // Closes the view opened by BeginPage, or by ShowLevels and ShowToolbar for their pages.
        Flow.EndScroll();
        if (framedDialog)
            ShowButtons();
        else if (framedPage != Pages.Main)
            ShowBackButton();
        Flow.EndArea();
    }

    /// <summary>
    /// The order of the arms matters: the main menu wins over a finished game, which wins over a
    /// pause. With no page open, the title is the dialog's.
    /// </summary>
    private string PageTitle() => currentPage switch
    {
        Pages.Main when isMainMenu => GameStatus.isTablet ? "Main Menu" : Look.gameTitle,
        Pages.Main when gameOver => GameStatus.isTablet ? "Game Over Menu" : "Game Over",
        Pages.Main => GameStatus.isTablet ? "Pause Menu" : "Pause",
        Pages.LoadLevels => "Load Game",
        Pages.Options => "Options",
        Pages.Credits => "Credits",
        Pages.Localization => "Select Language",
        _ => showDialog ? dialog.dialogTitle : "",
    };

    private string? PageHeading() => currentPage switch
    {
        Pages.Localization => "Select language:",
        Pages.Credits => "Credits:",
        Pages.LoadLevels => "Select level to load:",
        _ => null,
    };

    private void ShowBackButton()
    {
        if (!Button(framedPage == Pages.Options ? "Save/Back" : "Back"))
            return;
        // Must come before the tab's page is left, as this is where the options are stored; the
        // other pages have nothing to store.
        if (framedPage == Pages.Options)
            SaveSettings();
        currentPage = Pages.Main;
    }

    private void Menu()
    {
        BeginPage(Look.menuWidth * NarrowPage, isMainMenu ? Look.mainPageHeight : Look.pauseHeight);
        Flow.FlexibleSpace();
        ShowPlayItems();
        ShowSavedGameItems();
        if (!isMainMenu && Button("Main Menu"))
            LeaveForMainMenu();
        if (Button("Options"))
            currentPage = Pages.Options;
        if (isMainMenu && Button("Credits"))
            currentPage = Pages.Credits;
        // The phone layout has its quit button in the corner instead, drawn by DrawCornerButtons.
        if (isMainMenu && GameStatus.isTablet && !IsBrowser() && Button("Quit"))
            Device.Quit();
        Flow.FlexibleSpace();
        EndPage();
    }

    private void ShowPlayItems()
    {
        if (isMainMenu && !gameOver && (newGame || Button("New Game")))
            StartNewGame();
        if (!isMainMenu && !gameOver && Button("Continue"))
            UnPauseGame();
        // A finished arcade level can be restarted unless the settings send the player to the main
        // menu; one still being played can be restarted either way.
        var mayRestart = Game.arcadeMode && !(gameOver && Look.whenGameOver == WhenGameOver.GoToMainMenu);
        if (!isMainMenu && mayRestart && Button("Restart Level"))
            RestartLevel();
    }

    private void ShowSavedGameItems()
    {
        loadLevels = HasSomethingToLoad();
        if (loadLevels && Button("Load Game"))
            currentPage = Pages.LoadLevels;
        // playerOK is the last verdict of CheckPlayer and is not worked out again here.
        if (playerOK && !Game.endless && Button("Save Game"))
            SaveGame();
        // The else does not make the two buttons exclusive: while "Endless War" is drawn but not
        // clicked, "Save Endless" can still appear below it.
        if (!Game.arcadeMode && Game.previousRecord != 0 && (endlessGame || Button("Endless War")))
            StartEndlessWar();
        else if (playerOK && Game.endless && Button("Save Endless"))
            SaveGame();
    }

    private void ShowLocalization()
    {
        BeginPage(Look.menuWidth, Look.menuHeight);
        Flow.FlexibleSpace();
        for (var i = 0; i < Languages.Count; i++)
        {
            // The labels are the phrases Language0, Language1 and so on, so the phrase table must
            // hold one for each language.
            if (!Button($"Language{i}"))
                continue;
            Language = Languages[i];
            // The tabs keep translated copies, unlike the texts translated at each draw, so they
            // are renewed here, after Language is set.
            tabs.Translate();
            KeyValueStore.SetString(LanguageKey, Language);
        }
        Flow.FlexibleSpace();
        EndPage();
    }

    private void ShowCredits()
    {
        BeginPage(Look.menuWidth, Look.menuHeight);
        Flow.FlexibleSpace();
        foreach (var line in Look.credits)
            Flow.Label(Translate(line), "credit");

        Flow.BeginRow();
        Flow.FlexibleSpace();
        if (Look.creditsUrl.Length > 0 && Button(Look.creditsButtonText))
            Device.OpenLink(Look.creditsUrl);
        Flow.FlexibleSpace();
        Flow.EndRow();

        Flow.BeginRow();
        Flow.FlexibleSpace();
        // With the space before the loop, three icons get four equal gaps and so spread evenly
        // over the row.
        foreach (var icon in Look.creditIcons)
        {
            Flow.Label(icon, sizing: Sizing.Snug);
            Flow.FlexibleSpace();
        }
        Flow.EndRow();
        Flow.FlexibleSpace();
        EndPage();
    }
}
