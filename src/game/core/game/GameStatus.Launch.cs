/*
 * Sets up the single game state at launch and fits it to the device. The first copy to be created
 * becomes instance, survives scene loads, reads counters and options, then settles layout, quality
 * and water; later copies remove themselves. The order in OnCreate matters, because several steps
 * use what an earlier one stored. OnFrame and OnGui then keep the projector limit and the loading
 * label current.
 */
namespace Quelbrand;

public sealed partial class GameStatus
{
    private const string SessionKey = "sessionCounter";
    private const string FirstRunKey = "runNum";

    /// <summary>Screens denser than this, in dots an inch, are phones.</summary>
    private const float TabletDensity = 204f;

    /// <summary>The share of the screen's height that a tablet has to spare above the menu.</summary>
    private const float TabletMargin = 0.16f;

    /// <summary>
    /// The stored counterparts of the five switches that SuitDevice turns off; the two lists have
    /// to match.
    /// </summary>
    private static readonly string[] EffectKeys =
        ["enableLights", "flashlightShadows", "moreShadows", "enableEffects", "enableMoreEffects"];

    public void CalculateGUIMult()
    {
        guiMult = Display.Width / mainMenu.originalRes.X;
        // Both tests must pass. With height 1000, menuHeight 600 and guiMult 1, the second asks
        // whether 500 > 300 + 160, which holds; at guiMult 1.2 it is 500 > 360 + 160, which fails.
        isTablet = Display.Density <= TabletDensity
            && Display.Height * 0.5f > mainMenu.menuHeight * 0.5f * guiMult + TabletMargin * Display.Height;
        mainMenu.guiSkin = isTablet ? mainMenu.tabletSkin : mainMenu.phoneSkin;
    }

    public void SetQualityParams()
    {
        Display.TargetFrameRate = fastTargetRate ? targetRate : Display.DefaultFrameRate;
        Display.VerticalSync = vSync ? 1 : 0;
    }

    public void SetWaterEffects()
    {
        enableWaterEffects = Quality.Level >= minWaterQualityLevel;
        // The player may not exist yet, as at launch; the flag is still set then, but no water
        // script is switched on.
        if (enableWaterEffects && LevelStatus.player.Exists() && LevelStatus.player.waterScript.Exists())
            LevelStatus.player.waterScript.on = true;
    }

    public static void OrientScreen(bool rotate) =>
        Display.Orientation = rotate ? DisplayOrientation.LandscapeRight : DisplayOrientation.LandscapeLeft;

    protected override void OnCreate()
    {
        // The main menu brings a copy along each time it is loaded.
        if (instance.Exists())
        {
            // Returning here leaves instance on the first copy and keeps the session from being
            // counted again.
            Enabled = false;
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
        Owner.Add<Notices>();

        UpgradeOldSaves();
        ReadCounters();
        StoredOptions.Read(this);
        OrientScreen(rotateScreen);
        // Has to follow ReadCounters, or the stored count would be overwritten. A stored 0 becomes
        // 1, which TryShowAdvert takes as a new player.
        KeyValueStore.SetInt(SessionKey, ++sessionCounter);
        savedRes = new Resolution(Display.Width, Display.Height);
        CalculateGUIMult();
        mainMenu.PrepareProgressBar();
        SetQualityParams();
        // Comes before SetWaterEffects, which compares the quality level that this may have
        // lowered to 0.
        SuitDevice();
        SetWaterEffects();
    }

    protected override void OnFrame() => projectorsAllowed = projectors < maxProjectors;

    protected override void OnGui()
    {
        if (mainMenu.percents >= 0)
            DrawLoadingLabel();
    }

    private void ReadCounters()
    {
        endlessCounter = KeyValueStore.GetInt(EndlessKey);
        sessionCounter = KeyValueStore.GetInt(SessionKey);
        previousRecord = KeyValueStore.GetInt(GameOver.RecordKey);
    }

    private void SuitDevice()
    {
        onScreenControls = Device.HasTouchScreen;
        gyroSupported = Device.HasGyroscope;
        useGyro &= gyroSupported;
        lowMemory |= Device.Info.MemoryMegabytes <= lowMemorySize;
        lowGraph = Device.Info.MemoryMegabytes <= lowGraphicsSize;
        // The key written at the end of this method makes the reduction a one-time step, so
        // effects the player turns on later are not turned off at the next launch.
        if (!lowGraph || KeyValueStore.Has(FirstRunKey))
            return;

        enableLights = flashlightShadows = moreShadows = enableEffects = enableMoreEffects = false;
        foreach (var key in EffectKeys)
            KeyValueStore.SetInt(key, 0);
        Quality.Level = 0;
        KeyValueStore.SetInt(FirstRunKey, 1);
    }
}
