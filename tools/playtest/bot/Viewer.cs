using Vantrel.Desktop;

namespace Vantrel.Playtest;

/// <summary>Lets someone watch the bot: live in a window, or through a picture every so often.</summary>
internal sealed class Viewer(bool live, string? folder, float interval) : IDisposable
{
    private const int Width = 960, Height = 540;

    private readonly GameWindow window = GameWindow.Open(Width, Height, hidden: !live);
    private DesktopHost? host;
    private double nextPicture;

    public void Attach(World world)
    {
        host = new DesktopHost(world, window);
        world.Display.Resize(Width, Height);
    }

    public void Detach()
    {
        host?.Dispose();
        host = null;
    }

    public void Listen()
    {
        if (live)
            host?.Listen();
    }

    public void Show(double elapsed)
    {
        // Before the first scene has come in there is nothing to show, nor a name to give the picture.
        if (elapsed >= nextPicture && Scenes.Active.Name.Length > 0)
        {
            nextPicture = elapsed + interval;
            Photograph($"{elapsed:0000}-{Scenes.Active.Name}");
        }
        if (live)
            host?.Show();
    }

    public void Photograph(string name)
    {
        if (folder is null || host is null)
            return;
        host.Draw();
        var (width, height) = window.PixelSize;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), new Picture(width, height, window.ReadPixels()).Encode());
    }

    public void Dispose()
    {
        Detach();
        window.Dispose();
    }
}
