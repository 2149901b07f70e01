using SDL;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>Keeps a window and a world in step: size and mode, vertical sync, the captured mouse, focus and suspension.</summary>
internal sealed unsafe class WindowDisplay
{
    private const float PlainDensity = 96;
    private const float PlainRefreshRate = 60;

    /// <summary>How long after a change of mode the window manager may still be passing the focus about.</summary>
    private const ulong SettleMilliseconds = 750;

    private readonly GameWindow window;
    private readonly World world;
    private (DisplayMode Wanted, DisplayMode Granted) lastSwitch;
    private ulong settledAt;
    private bool? focused;
    private bool minimised;
    private int swapInterval;

    public WindowDisplay(GameWindow window, World world)
    {
        this.window = window;
        this.world = world;
        DescribeScreen();
        ReadMode();
    }

    public float RefreshRate { get; private set; } = PlainRefreshRate;

    /// <summary>Reads the resolutions and density of the screen that the window is on.</summary>
    public void DescribeScreen()
    {
        var screen = SDL_GetDisplayForWindow(window.Handle);
        var desktop = SDL_GetDesktopDisplayMode(screen);
        if (desktop == null)
            return;

        RefreshRate = desktop->refresh_rate > 0 ? desktop->refresh_rate : PlainRefreshRate;
        world.Display.Density = PlainDensity * Math.Max(SDL_GetWindowDisplayScale(window.Handle), 1);
        world.Display.ScreenResolution = PixelsOf(*desktop);
        world.Display.Resolutions =
        [
            .. ModesOf(screen).Append(*desktop).Select(PixelsOf).Distinct().OrderBy(size => size.Width).ThenBy(size => size.Height),
        ];
    }

    /// <summary>Before a frame: grants what the game has asked for, and tells it what has changed.</summary>
    public void Update()
    {
        // A mode that the screen could only come near is not tried again each time the game asks for it.
        if (world.Display.TakeRequest() is { } wanted && (wanted, world.Display.Mode) != lastSwitch)
            Switch(wanted);
        ReadMode();
        FollowFocus();
        CaptureMouse(!world.Input.IsCursorVisible);
        if (swapInterval != world.Display.VerticalSync)
            SDL_GL_SetSwapInterval(swapInterval = world.Display.VerticalSync);
    }

    public void Switch(DisplayMode mode)
    {
        if (mode.FullScreen)
        {
            // The desktop's own resolution, like one the screen does not have, needs no change of the screen's mode.
            var match = ModesOf(SDL_GetDisplayForWindow(window.Handle)).Find(offered => PixelsOf(offered) == mode.Size);
            SDL_SetWindowFullscreenMode(window.Handle, match.w > 0 && mode.Size != world.Display.ScreenResolution ? &match : null);
            SDL_SetWindowFullscreen(window.Handle, true);
        }
        else
        {
            SDL_SetWindowFullscreen(window.Handle, false);
            SDL_SyncWindow(window.Handle);
            Resize(mode.Size);
        }
        SDL_SyncWindow(window.Handle);
        settledAt = SDL_GetTicks() + SettleMilliseconds;
        ReadMode();
        lastSwitch = (mode, world.Display.Mode);
    }

    private static Resolution PixelsOf(SDL_DisplayMode mode) => new((int)(mode.w * mode.pixel_density), (int)(mode.h * mode.pixel_density));

    private static List<SDL_DisplayMode> ModesOf(SDL_DisplayID screen)
    {
        using var offered = SDL_GetFullscreenDisplayModes(screen);
        var modes = new List<SDL_DisplayMode>();
        for (var index = 0; index < (offered?.Count ?? 0); index++)
            modes.Add(offered![index]);
        return modes;
    }

    private void Resize(Resolution pixels)
    {
        var density = Math.Max(SDL_GetWindowPixelDensity(window.Handle), 1);
        var screen = world.Display.ScreenResolution;
        var (width, height) = (Math.Min(pixels.Width, screen.Width), Math.Min(pixels.Height, screen.Height));
        var centred = SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetDisplayForWindow(window.Handle));
        SDL_SetWindowSize(window.Handle, (int)(width / density), (int)(height / density));
        SDL_SetWindowPosition(window.Handle, centred, centred);
    }

    private void ReadMode()
    {
        var (width, height) = window.PixelSize;
        world.Display.Mode = new DisplayMode(new Resolution(width, height), window.IsFullScreen);
    }

    private void FollowFocus()
    {
        if (minimised != window.IsMinimised)
            world.ReportSuspension(minimised = window.IsMinimised);

        // The focus that a new window is given is no change.
        focused ??= window.HasFocus ? true : null;
        if (focused is null || focused == window.HasFocus || SDL_GetTicks() < settledAt)
            return;

        focused = window.HasFocus;
        if (!focused.Value)
            world.Input.ReleaseAll();
        world.ReportFocus(focused.Value);
    }

    private void CaptureMouse(bool captured)
    {
        if (captured != SDL_GetWindowRelativeMouseMode(window.Handle))
            SDL_SetWindowRelativeMouseMode(window.Handle, captured);

        // The system does not count a gamepad as activity, so the screen also stays awake during play.
        var mayDoze = !captured && world.Display.SleepTimeout != Display.NeverSleep;
        if (mayDoze != SDL_ScreenSaverEnabled())
            _ = mayDoze ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }
}
