using Vantrel.Desktop;

namespace Vantrel.Playtest;

/// <summary>A hidden window that holds one <see cref="Shot"/>, ready to be drawn.</summary>
internal sealed class Studio : IDisposable
{
    // A virtual display restarts when its last client leaves, and would turn the next shot's window away meanwhile.
    private static bool isDisplayHeld;

    private readonly GameWindow window;
    private readonly HeadlessHost host;

    public Studio(Shot shot)
    {
        window = GameWindow.Open(shot.Width, shot.Height, hidden: true);
        isDisplayHeld = isDisplayHeld || SDL.SDL3.SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        Renderer = new Renderer(window.Gl);
        try
        {
            host = ShotSetup.Launch(shot);
        }
        catch
        {
            Renderer.Dispose();
            window.Dispose();
            throw;
        }
    }

    public Renderer Renderer { get; }

    /// <summary>Takes a shot's picture and says what went wrong on the way. False if anything did.</summary>
    public static bool Photograph(Shot shot, string file)
    {
        using var studio = new Studio(shot);
        studio.Draw();
        var (width, height) = studio.window.PixelSize;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, new Picture(width, height, studio.window.ReadPixels()).Encode());
        Console.WriteLine($"{file}: {studio.Renderer.DrawCalls} draw calls, {studio.Renderer.Triangles} triangles");
        var errors = studio.host.TakeErrors();
        foreach (var error in errors.Distinct())
            Console.Error.WriteLine(error);
        return errors.Length == 0;
    }

    /// <summary>Runs a command that takes pictures, and gives its exit code.</summary>
    public static int Run(Func<bool> work)
    {
        try
        {
            return work() ? 0 : 1;
        }
        catch (Exception failure) when (failure is WindowException or ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>Draws the view and waits until the card has done it.</summary>
    public void Draw()
    {
        var (width, height) = window.PixelSize;
        Renderer.Draw(host.World, width, height);
        window.Gl.Finish();
    }

    public void Dispose()
    {
        host.Dispose();
        Renderer.Dispose();
        window.Dispose();
    }
}
