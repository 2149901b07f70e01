namespace Quelbrand;

/// <summary>How menus, fades and loading screens look.</summary>
public sealed class MainMenu
{
    /// <summary>The skin of each class of device.</summary>
    public Skin? phoneSkin, tabletSkin;

    /// <summary>Tint of all menu drawing.</summary>
    public Colour guiColor = Colour.White;

    /// <summary>Fade colour when there is no picture.</summary>
    public Colour fadeColor = Colour.Black;

    /// <summary>The default fade picture.</summary>
    public Picture? fadeTexture;

    /// <summary>The way back to the main menu fades with <c>alternateBackground</c>.</summary>
    public bool usePauseTexture;

    /// <summary>Seconds of a fade.</summary>
    public float fadeTime = 1;

    /// <summary>The fade overlay; holds an image.</summary>
    public Template? fadePrefab;

    /// <summary>The progress bar; holds a slider.</summary>
    public Template? progressBarPrefab;

    /// <summary>Reference resolution of all menus.</summary>
    public Vector2 originalRes = new(1024, 768);

    /// <summary>Size of a page, in menu units.</summary>
    public float menuWidth = 520, menuHeight = 480;

    /// <summary>Height of the main and pause pages, in menu units.</summary>
    public float mainPageHeight = 305, pauseHeight = 390;

    /// <summary>Title of the main page.</summary>
    public string gameTitle = "";

    /// <summary>Style names of titles and texts.</summary>
    public string titlesGuiStyle = "mainMenuTitle", textGuiStyle = "menuText";

    /// <summary>Style name of page backgrounds; "window" draws titles as captions.</summary>
    public string backGuiStyle = "background";

    /// <summary>Style name of the loading label.</summary>
    public string loadingTextGuiStyle = "loadingText";

    /// <summary>Which of the skin's custom styles draw the quit and language buttons.</summary>
    public int quitButtonStyleIndex, languageStyleIndex = 1;

    /// <summary>Type name of the camera effect shown while paused.</summary>
    public string pauseFilterEffect = "PauseMenuEffect";

    /// <summary>Other menu background and fade picture.</summary>
    public Picture? alternateBackground;

    /// <summary>What the menu offers after a game over.</summary>
    public WhenGameOver whenGameOver;

    /// <summary>Lines of the credits page.</summary>
    public string[] credits = [];

    /// <summary>Caption of the credits page's link.</summary>
    public string creditsButtonText = "";

    /// <summary>Address of that link; empty hides it.</summary>
    public string creditsUrl = "";

    /// <summary>Pictures of the credits page.</summary>
    public Picture[] creditIcons = [];

    /// <summary>Phrase keys of the tips not yet shown in this cycle.</summary>
    public string[] loadingTips = [];

    /// <summary>The tip overlay; holds a text.</summary>
    public Template? tipsPrefab;

    // Run-time state.

    /// <summary>The skin in use.</summary>
    public Skin? guiSkin;

    /// <summary>Progress of the running load; -1 when none runs.</summary>
    internal int percents = -1;

    /// <summary>Tips already shown in this cycle.</summary>
    private readonly List<string> usedTips = [];

    private SceneObject? progressBar, tips;
    private HudSlider? progressBarGUI;

    /// <summary>Gives the calling component's GUI pass the menu's skin, tint and scale.</summary>
    public void StyleGui()
    {
        if (guiSkin.Exists())
            Gui.Skin = guiSkin;
        Gui.Tint = guiColor;
        Gui.Scale = GameStatus.guiMult;
    }

    internal void PrepareProgressBar()
    {
        progressBar = MakeOverlay(progressBarPrefab);
        if (!progressBar.Exists())
            return;
        progressBarGUI = progressBar.GetBelow<HudSlider>();
        progressBar.Active = false;
    }

    internal void ShowProgress(float share)
    {
        percents = Maths.RoundToInt(share * 100f);
        progressBar.Switch(true);
        if (progressBarGUI.Exists())
            progressBarGUI.Value = share;
    }

    internal void HideProgress()
    {
        percents = -1;
        progressBar.Switch(false);
    }

    /// <summary>Shows a tip; none is shown twice before all have been.</summary>
    internal void ShowTip()
    {
        if (loadingTips.Length == 0)
        {
            loadingTips = [.. usedTips];
            usedTips.Clear();
        }
        tips = loadingTips.Length == 0 ? null : MakeOverlay(tipsPrefab);
        if (!tips.Exists())
            return;

        var chosen = Dice.Range(0, loadingTips.Length);
        if (tips.GetBelow<HudText>() is { } tipsGUI)
            tipsGUI.text = Phrases.Translate(loadingTips[chosen]);
        usedTips.Add(loadingTips[chosen]);
        loadingTips = [.. loadingTips[..chosen], .. loadingTips[(chosen + 1)..]];
    }

    internal void HideTip()
    {
        if (tips.Exists())
            tips.Destroy();
    }

    private SceneObject? MakeOverlay(Template? template)
    {
        if (!template.Exists())
            return null;
        var overlay = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        overlay.Get<HudCanvas>()?.ScaleWithScreen(originalRes);
        overlay.KeepAcrossLoads();
        return overlay;
    }
}
