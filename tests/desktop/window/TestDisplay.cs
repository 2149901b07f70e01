using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantrel.Tests;

/// <summary>A test that opens a real window. It is skipped where none can be had, except in CI.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    /// <param name="sendsInput">It works the keyboard and mouse, which it may do only on a display of its own.</param>
    public WindowFactAttribute(bool sendsInput = false)
    {
        if (Environment.GetEnvironmentVariable("CI") is not null)
            return;
        if (sendsInput && !(TestDisplay.IsInstalled("Xvfb") && TestDisplay.IsInstalled("xdotool")))
            Skip = "Sending real input needs Xvfb and xdotool.";
        else if (!TestDisplay.IsAvailable)
            Skip = "There is no display that a test can open a window on, and no Xvfb.";
    }
}

/// <summary>Where tests open their windows: a virtual display of their own if Xvfb is installed, else the user's.</summary>
internal static class TestDisplay
{
    private static readonly Lazy<Process?> Server = new(StartServer);

    // macOS opens windows on the main thread only, which a test does not have.
    public static bool IsAvailable =>
        IsInstalled("Xvfb") || OperatingSystem.IsWindows()
        || (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is not null);

    public static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Makes the display that of this process and of the programs it starts.</summary>
    public static void Prepare() => _ = Server.Value;

    public static GameWindow Open(int width = 320, int height = 240)
    {
        Prepare();
        return GameWindow.Open(width, height);
    }

    /// <summary>Works the real keyboard and mouse with an xdotool command.</summary>
    public static void Send(string command)
    {
        Prepare();
        using var tool = Process.Start("xdotool", command);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>The window that a program shows, if it has one yet.</summary>
    public static long? WindowOf(Process program)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", $"search --onlyvisible --pid {program.Id}") { RedirectStandardOutput = true })!;
        return long.TryParse(tool.StandardOutput.ReadLine(), out var window) ? window : null;
    }

    /// <summary>Sends what a window manager, which this display lacks, sends when the close button is clicked.</summary>
    public static void AskToClose(long window)
    {
        const long ClientMessage = 33, WordFormat = 32;
        var display = XOpenDisplay(0);
        long Atom(string name) => XInternAtom(display, Encoding.UTF8.GetBytes(name + '\0'), 0);

        // An XClientMessageEvent, in the 24 words that any event takes up.
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = Atom("WM_PROTOCOLS");
        message[6] = WordFormat;
        message[7] = Atom("WM_DELETE_WINDOW");
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    private static Process? StartServer()
    {
        if (!IsInstalled("Xvfb"))
            return null;
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -terminate -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        server.BeginErrorReadLine();
        SetVariable("DISPLAY", $":{server.StandardOutput.ReadLine()}");
        SetVariable("SDL_VIDEO_DRIVER", "x11");

        // The server ends with its last client, so this connection, never closed, ties it to the life of the tests.
        Assert.NotEqual(0, XOpenDisplay(0));
        return server;
    }

    /// <summary>Native libraries do not see the environment that .NET keeps.</summary>
    private static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        Assert.Equal(0, setenv(Encoding.UTF8.GetBytes(name + '\0'), Encoding.UTF8.GetBytes(value + '\0'), 1));
    }

    [DllImport("libc")]
    private static extern int setenv(byte[] name, byte[] value, int overwrite);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern long XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);
}
