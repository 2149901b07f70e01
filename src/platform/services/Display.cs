namespace Vantrel.Platform;

/// <summary>The screen, or the window on it, that the game is shown in.</summary>
public static class Display
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="TargetFrameRate"/> that leaves the rate to the platform, which follows the screen's.</summary>
    public const int DefaultFrameRate = -1;

    /// <summary>The picture's width in pixels, at least 1.</summary>
    public static int Width => State.Mode.Size.Width;

    /// <summary>The picture's height in pixels, at least 1.</summary>
    public static int Height => State.Mode.Size.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to the inch.</summary>
    public static float Density => State.Density;

    /// <summary>The resolution of the whole screen, whatever the window's size.</summary>
    public static Resolution ScreenResolution => State.ScreenResolution;

    /// <summary>The resolutions the screen offers, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions => State.Resolutions;

    /// <summary>A change shows from the next frame.</summary>
    public static bool FullScreen
    {
        get => State.Mode.FullScreen;
        set
        {
            if (value != FullScreen)
                SetResolution(value ? ScreenResolution : State.WindowedSize, value);
        }
    }

    public static DisplayOrientation Orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    /// <summary>Idle seconds before the screen may sleep, or <see cref="NeverSleep"/>. A desktop uses the system's own delay.</summary>
    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }

    /// <summary>Screen refreshes that each frame waits for; 0 switches vertical sync off.</summary>
    public static int VerticalSync
    {
        get => State.VerticalSync;
        set => State.VerticalSync = value;
    }

    /// <summary>The most frames a second while vertical sync is off, or <see cref="DefaultFrameRate"/>.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    private static DisplayState State => World.Current.Display;

    /// <summary>Changes the picture's size from the next frame, and for later launches. Asking for the present one does nothing.</summary>
    public static void SetResolution(Resolution size, bool fullScreen) => State.Request(new DisplayMode(size, fullScreen));
}
