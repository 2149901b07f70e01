namespace Vantrel.Platform;

/// <summary>What the display is and what the game wants of it. A window keeps it true; without one, every wish is granted.</summary>
public sealed class DisplayState
{
    private const string WidthKey = "display.width";
    private const string HeightKey = "display.height";
    private const string FullScreenKey = "display.fullScreen";

    private static readonly Resolution FirstSize = new(1280, 720);

    private readonly StoreState store;
    private DisplayMode? request;

    internal DisplayState(StoreState store)
    {
        this.store = store;
        if (store.Get(WidthKey) is int width and > 0 && store.Get(HeightKey) is int height and > 0)
            Mode = new DisplayMode(new Resolution(width, height), store.Get(FullScreenKey) is 1);
    }

    /// <summary>Pixels to the inch.</summary>
    public float Density { get; set; } = 96;

    public Resolution ScreenResolution { get; set; } = new(1920, 1080);

    /// <summary>What the screen offers, smallest first.</summary>
    public IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1024, 768), new(1280, 720), new(1920, 1080)];

    internal DisplayMode Mode
    {
        get;
        set
        {
            field = value;
            WindowedSize = value.FullScreen ? WindowedSize : value.Size;
        }
    } = new(FirstSize, FullScreen: false);

    /// <summary>The size that the window goes back to from full screen.</summary>
    internal Resolution WindowedSize { get; private set; } = FirstSize;

    internal DisplayOrientation Orientation { get; set; }

    internal int SleepTimeout { get; set; } = 30;

    internal int VerticalSync { get; set; }

    internal int TargetFrameRate { get; set; } = Display.DefaultFrameRate;

    /// <summary>The picture now has this many pixels, as when the player drags the window's corner.</summary>
    public void Resize(int width, int height) => Mode = Mode with { Size = new Resolution(Math.Max(width, 1), Math.Max(height, 1)) };

    internal void Request(DisplayMode mode)
    {
        if (mode == (request ?? Mode) || mode.Size.Width <= 0 || mode.Size.Height <= 0)
            return;
        request = mode;
        store.Set(WidthKey, mode.Size.Width);
        store.Set(HeightKey, mode.Size.Height);
        store.Set(FullScreenKey, mode.FullScreen ? 1 : 0);
    }

    /// <summary>The change of mode that the game has asked for since the last call, if any.</summary>
    internal DisplayMode? TakeRequest()
    {
        var wanted = request == Mode ? null : request;
        request = null;
        return wanted;
    }

    internal void BeginFrame() => Mode = TakeRequest() ?? Mode;
}
