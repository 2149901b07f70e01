namespace Vantrel.Platform;

/// <summary>
/// Runs a launch with no window: the same frames as on the desktop, on a stepped clock, with the log kept for inspection.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly List<LogLine> lines = [];

    public HeadlessHost(LaunchOptions options) => World = new World(options with { Log = lines.Add });

    public World World { get; }

    /// <summary>The real time that each frame stands for.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>
    /// Given each map as it is ordered, to be painted elsewhere as the desktop paints them in the background; without it a map is
    /// painted when its pixels are first wanted.
    /// </summary>
    public Action<Picture>? MapOrdered
    {
        get => World.Rendering.MapOrdered;
        set => World.Rendering.MapOrdered = value;
    }

    /// <summary>Everything logged so far, but for the errors that have been taken.</summary>
    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>Gives the errors logged so far and forgets them.</summary>
    public string[] TakeErrors()
    {
        if (!lines.Exists(IsError))
            return [];
        string[] errors = [.. lines.Where(IsError).Select(line => line.Text)];
        lines.RemoveAll(IsError);
        return errors;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameSeconds);
            AfterFrame();
        }
    }

    /// <summary>Steps through some seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds / FrameSeconds));

    /// <summary>Steps until something holds, for some seconds of real time at most.</summary>
    public bool TryStepUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void LoadScene(string name, bool additive = false)
    {
        var change = additive ? Scenes.LoadAdditive(name) : Scenes.Load(name);
        while (!change.IsDone)
            Step();
    }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void AfterFrame()
    {
    }

    private static bool IsError(LogLine line) => line.Severity == Severity.Error;
}
