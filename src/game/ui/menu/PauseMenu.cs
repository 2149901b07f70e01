namespace Quelbrand;

/// <summary>The scene's menu: the main menu, or a level's pause menu with its dialogs.</summary>
public sealed partial class PauseMenu : Component
{
    private const float BannerDelay = 1;
    private const float BannerSeconds = 5;

    /// <summary>This is the main menu.</summary>
    public bool isMainMenu;

    /// <summary>Artwork that replaces the title of the main page.</summary>
    public HudImage? titlesGUI;

    // Run-time state that other components use.

    /// <summary>The HUD is hidden; changed through <see cref="HideGUI"/> only.</summary>
    public bool hideGUI;

    public bool showDialog;

    public bool showShop;

    /// <summary>A move order waits for its click.</summary>
    public bool showDestination;

    /// <summary>The level is over: lost, completed or being left.</summary>
    public bool gameOver;

    public Pages currentPage;

    private readonly List<HideGuiWhenPaused> hideScripts = [];
    private HudCanvas? canvas;
    private float currScaleFactor = 1;
    private int currHeight;
    private SoundSource? au;
    private int sleepTimeout = 30;
    private float savedTimeScale = 1;
    private bool skip;
    private bool levelName;

    /// <summary>The game state; whatever draws or acts on a page has checked that it exists.</summary>
    private static GameStatus Game => GameStatus.instance!;

    public bool IsGamePaused() => isMainMenu || Clock.Scale == 0;

    /// <summary>Whether this is a build for a web browser, which can neither quit nor choose its window. No such build is made.</summary>
    public bool IsBrowser() => OperatingSystem.IsBrowser();

    public void PauseGame()
    {
        if (Clock.Scale > 0)
            savedTimeScale = Clock.Scale;
        CheckPlayer();
        LockCursor(false);
        if (!isMainMenu)
            StopLevel();

        var isEndless = GameStatus.instance.Exists() && Game.endless;
        currentPage = gameOver && !isEndless ? Pages.LoadLevels : Pages.Main;
        if (au.Exists())
        {
            au.Stop();
            au.Pitch = 1;
            au.Play();
        }
    }

    public void UnPauseGame()
    {
        if (GameStatus.fullscreenMode)
            Display.SetResolution(GameStatus.savedRes, fullScreen: true);
        currentPage = Pages.None;
        if (!showShop)
            LockCursor(true);
        if (!isMainMenu)
            ResumeLevel();
        if (au.Exists())
            au.Pause();
        SoundListener.Paused = false;
    }

    public void HideGUI(bool hide)
    {
        hideGUI = hide;
        Find.All(hideScripts);
        foreach (var script in hideScripts)
            script.DidPause(hide);
    }

    /// <summary>An open page keeps the pointer, whatever happens in the level behind it.</summary>
    public void LockCursor(bool loc) => Pointer.Visible = !loc || currentPage != Pages.None;

    /// <summary>Ends the level; with <paramref name="delay"/>, after the player's death has been watched, and with the menu open.</summary>
    public Steps GameOver(bool delay)
    {
        if (delay)
            yield return Wait.RealSeconds(LevelStatus.player.Exists() ? LevelStatus.player.playerHealth.deadTime : 0);
        if (gameOver || !this.Exists())
            yield break;

        gameOver = true;
        if (delay)
        {
            Clock.Scale = 1;
            PauseGame();
        }
    }

    /// <summary>Shows the level's name for a while, once any cut-scene is over.</summary>
    public Steps ShowLevelName()
    {
        yield return Run(Poll.UntilLevelRuns());
        while (LevelStatus.introDuration > 0)
            yield return Wait.Frame;
        yield return Wait.Seconds(BannerDelay);
        levelName = true;
        yield return Wait.Seconds(BannerSeconds);
        levelName = false;
    }

    /// <summary>Keeps the menu from taking the press that has just opened or closed something.</summary>
    public Steps Skip()
    {
        skip = true;
        yield return Wait.Frame;
        skip = false;
    }

    protected override void OnCreate()
    {
        if (!GameStatus.isAdShown)
            Clock.Scale = 1;
        sleepTimeout = Display.SleepTimeout;
        GameStatus.fullscreenMode |= Display.FullScreen;
        canvas = Get<HudCanvas>();
        if (isMainMenu)
        {
            if (GameStatus.instance.Exists())
                Game.ResetGame();
            PauseGame();
            return;
        }

        if (!GameStatus.isAdShown)
            LockCursor(true);
        if (GameStatus.headsetMode)
        {
            Display.SleepTimeout = Display.NeverSleep;
            HideGUI(false);
        }
    }

    protected override void OnStart()
    {
        PreparePauseMusic();
        if (!GameStatus.instance.Exists())
            return;

        if (canvas.Exists())
        {
            canvas.ScaleWithScreen(Game.mainMenu.originalRes);
            currScaleFactor = canvas.ScaleFactor;
        }
        Game.CalculateGUIMult();
        Run(ToolbarText());
        if (Game.arcadeMode)
            Run(ShowLevelName());
    }

    // Gaining the focus pauses too, so that a player who comes back finds the menu.
    protected override void OnFocus(bool focused)
    {
        if (!GameStatus.fade)
            PauseGame();
    }

    protected override void OnSuspend(bool suspended)
    {
        if (suspended && !GameStatus.fade)
            PauseGame();
    }

    private static void RefreshCamera()
    {
        if (LevelStatus.instance.Exists())
            LevelStatus.instance.ChangeCamera(LevelStatus.currCamera);
    }

    private void PreparePauseMusic()
    {
        au = LevelStatus.instance.Exists() ? Get<SoundSource>() : null;
        if (!au.Exists())
            return;
        au.Clip = LevelStatus.instance!.levelPauseMusic;
        au.positional = 0;
        au.bypassEcho = au.ignoreListenerPause = au.loop = true;
        au.playOnActivation = false;
    }

    private void StopLevel()
    {
        CloseAll();
        HideGUI(true);
        if (LevelStatus.IsPlayerDead && LevelStatus.player!.playerHealth.lives <= 0)
            Run(GameOver(false));
        Clock.Scale = 0;
        RefreshCamera();
        SoundListener.Paused = true;
    }

    private void ResumeLevel()
    {
        if (!showShop && !LevelStatus.introIsPlaying && !LevelStatus.IsPlayerDead)
            HideGUI(false);
        Clock.Scale = GameStatus.fade || LevelStatus.IsPlayerDead ? 1 : savedTimeScale;
        RefreshCamera();
    }
}
