using System.Diagnostics;
using System.Runtime.InteropServices;
using Quelbrand;
using Silk.NET.OpenGL;
using Vantrel.Desktop;

namespace Vantrel.Playtest;

/// <summary>A session that is shown and sounded as the program does it, with the time of each frame taken.</summary>
internal sealed class TimedSession : IDisposable
{
    private const int Width = 960, Height = 540;

    private static readonly string[] PixelCalls =
        ["glDrawArrays", "glDrawElements", "glDrawElementsInstanced", "glMultiDrawElements", "glMultiDrawElementsBaseVertex",
        "glClear", "glBlitFramebuffer"];
    private static readonly NativeCall Nothing = () => { };

    private readonly GameWindow window;
    private readonly Speakers? speakers;
    private readonly DesktopHost host;
    private readonly bool paints;
    private long frameStart;
    private double processorStart;

    /// <param name="paints">False leaves out the driver's share of a frame: all is submitted, but no pixel is drawn.</param>
    public TimedSession(string level, int quality, bool paints)
    {
        this.paints = paints;
        var options = Launch.Options() with { Variant = Playthrough.VariantFor(level) };
        Precompiler.Start(Launch.Game);
        Preparation.BeginLaunch(options, "StartMenu");
        window = GameWindow.Open(Width, Height, hidden: !paints);
        if (!paints)
            window.Gl = GL.GetApi(WithoutPixels);
        speakers = Speakers.OpenLoopback();
        Session = new Session(options, viewer: null);
        Session.World.Rendering.DefaultQuality = quality;
        Session.World.Display.Resize(Width, Height);
        host = new DesktopHost(Session.World, window, speakers);
        Session.Stepping += () => (frameStart, processorStart) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
        Session.Stepped += Show;
        Session.Step();
    }

    private delegate void NativeCall();

    public Session Session { get; }

    public Renderer Renderer => host.Renderer;

    public Preparation Preparation => host.Preparation;

    /// <summary>Of the last frame, without what the bot did before it.</summary>
    public double FrameMilliseconds { get; private set; }

    /// <summary>Of the last frame's simulation alone, in the processor time of its thread.</summary>
    public double StepMilliseconds { get; private set; }

    /// <summary>
    /// Of the last frame's drawing, in the processor time of the thread that hands the renderer its work. A driver compiling a shader
    /// does it here; the renderer's own threads, which shade the pixels, are left out.
    /// </summary>
    public double DrawMilliseconds { get; private set; }

    /// <summary>
    /// Goes to a level, and gives the milliseconds from the end of the fade out to the start of the fade in: in wall time, and in the
    /// processor time of this thread, which the other programs on a busy machine leave alone.
    /// </summary>
    public (double Wall, double Processor) Load(string level)
    {
        var left = Scenes.Active;
        GameStatus.instance!.LoadLevelWithProgress(level, null);
        Session.Await(() => GameStatus.isLoaded, "the load");
        var (start, processor) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
        Session.Await(() => Scenes.Active != left && !GameStatus.isLoaded && !Session.World.IsLoading, level);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadClock.Milliseconds - processor);
    }

    public void Dispose()
    {
        Session.Dispose();
        host.Dispose();
        speakers?.Dispose();
        window.Dispose();
    }

    private static nint WithoutPixels(string function) =>
        PixelCalls.Contains(function) ? Marshal.GetFunctionPointerForDelegate(Nothing) : SDL.SDL3.SDL_GL_GetProcAddress(function);

    private void Show()
    {
        var drawStart = ThreadClock.Milliseconds;
        StepMilliseconds = drawStart - processorStart;
        if (paints)
        {
            host.Show();
        }
        else
        {
            speakers?.Play(Session.World.Mixer);
            host.Preparation.Update();
            host.Draw();
        }
        FrameMilliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        DrawMilliseconds = ThreadClock.Milliseconds - drawStart;
    }
}
