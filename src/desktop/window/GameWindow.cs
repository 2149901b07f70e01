using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>A native window with its OpenGL 3.3 core context, current on the thread that opened it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Vantrel";

    private readonly SDL_GLContextState* context;

    private GameWindow(SDL_Window* handle, SDL_GLContextState* context)
    {
        Handle = handle;
        this.context = context;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; set; }

    public SDL_Window* Handle { get; }

    /// <summary>The size of the drawing surface, which on a dense screen is larger than the size the window was opened with.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsFullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    /// <summary>Opens a window. A hidden one can be drawn in and read back all the same.</summary>
    /// <exception cref="WindowException">There is no display, or it has no OpenGL 3.3.</exception>
    public static GameWindow Open(int width, int height, bool hidden = false)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // Looking for Wayland where there is none prints errors of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"Vantrel needs a display and found none ({SDL_GetError()}).");

        RequestOpenGl();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        flags |= hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var handle = SDL_CreateWindow(Title, width, height, flags);
        var context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context == null)
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(handle);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new WindowException($"Vantrel needs OpenGL 3.3, which this display does not offer ({reason}).");
        }

        SDL_GL_SetSwapInterval(0);
        return new GameWindow(handle, context);
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>What has been drawn since the last <see cref="Present"/>, as opaque RGBA rows from the top down.</summary>
    public byte[] ReadPixels()
    {
        var (width, height) = PixelSize;
        var stride = width * 4;
        var bottomUp = new byte[stride * height];
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());

        var pixels = new byte[bottomUp.Length];
        for (var row = 0; row < height; row++)
            bottomUp.AsSpan((height - 1 - row) * stride, stride).CopyTo(pixels.AsSpan(row * stride));

        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;

        return pixels;
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
