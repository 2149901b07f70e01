using SDL;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>
/// Joins a world to a window and speakers. <see cref="Run"/> is the game's main loop; a tool that steps the world itself calls
/// <see cref="Listen"/> before a step and <see cref="Show"/>, or just <see cref="Draw"/>, after it.
/// </summary>
internal sealed unsafe class DesktopHost : IDisposable
{
    private const double NanosecondsPerSecond = 1e9;
    private const int MinimisedFrameRate = 10;

    private readonly World world;
    private readonly GameWindow window;
    private readonly Speakers? speakers;
    private readonly InputDevices devices;

    public DesktopHost(World world, GameWindow window, Speakers? speakers = null)
    {
        this.world = world;
        this.window = window;
        this.speakers = speakers;
        devices = new InputDevices(window, world.Input);
        Renderer = new Renderer(window.Gl);
        Preparation = new Preparation(world, Renderer, speakers, Draw);
        Display = new WindowDisplay(window, world);
        world.Device = Hardware.Describe(window.Gl, devices.HasAccelerometer);
        world.Browser = link => SDL_OpenURL(link.AbsoluteUri);
    }

    public WindowDisplay Display { get; }

    public Renderer Renderer { get; }

    public Preparation Preparation { get; }

    /// <summary>Plays in real time until the game quits, the window is closed or <paramref name="until"/> holds.</summary>
    public void Run(Func<bool>? until = null)
    {
        var last = SDL_GetTicksNS();
        while (!world.QuitRequested && until?.Invoke() != true)
        {
            var now = SDL_GetTicksNS();
            Listen();
            world.Step((float)((now - last) / NanosecondsPerSecond));
            Show();
            WaitForNextFrame(now);
            last = now;
        }
    }

    /// <summary>Hands the world what the player and the window have done since the last call.</summary>
    public void Listen()
    {
        SDL_Event report;
        while (SDL_PollEvent(&report))
        {
            devices.Handle(report);
            if (report.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                world.QuitRequested = true;
            else if (report.Type == SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED)
                Display.DescribeScreen();
        }
        Display.Update();
    }

    /// <summary>Puts the last frame on the screen and through the speakers.</summary>
    public void Show()
    {
        speakers?.Play(world.Mixer);
        devices.MoveCursor();
        if (window.IsMinimised)
            return;
        Preparation.Update();
        Draw();
        window.Present();
    }

    /// <summary>Draws the last frame without showing it, ready for <see cref="GameWindow.ReadPixels"/>.</summary>
    public void Draw()
    {
        var (width, height) = window.PixelSize;
        Renderer.Draw(world, width, height);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        devices.Dispose();
    }

    private void WaitForNextFrame(ulong frameStart)
    {
        // Vertical sync does the waiting where the driver grants it; the looser limit is for where it does not.
        var rate = window.IsMinimised ? MinimisedFrameRate
            : world.Display.VerticalSync > 0 ? Display.RefreshRate * 2
            : world.Display.TargetFrameRate > 0 ? world.Display.TargetFrameRate
            : Display.RefreshRate;
        var remaining = NanosecondsPerSecond / rate - (SDL_GetTicksNS() - frameStart);
        if (remaining > 0)
            SDL_DelayPrecise((ulong)remaining);
    }
}
