namespace Vantrel.Playtest;

/// <summary>The game as the bot has it: launches on one store, stepped frame by frame and failing at the first logged error.</summary>
internal sealed class Session : IDisposable
{
    public const string MenuScene = "StartMenu";

    private readonly LaunchOptions options;
    private readonly Viewer? viewer;
    private HeadlessHost host = null!;
    private int launches;

    public Session(LaunchOptions options, Viewer? viewer)
    {
        (this.options, this.viewer) = (options, viewer);
        Launch();
    }

    /// <summary>The names of the component types that its ended launches brought to life. Not static, as a launch resets those.</summary>
    public HashSet<string> Activated { get; } = [];

    public World World => host.World;

    public GuiOperator Screen { get; private set; } = null!;

    public Hands Hands { get; private set; } = null!;

    /// <summary>Seconds of play, over all launches.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The length of the next frame.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Raised before each frame.</summary>
    public event Action? Stepping;

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public void Step()
    {
        viewer?.Listen();
        Stepping?.Invoke();
        World.Step(FrameSeconds);
        Elapsed += FrameSeconds;
        viewer?.Show(Elapsed);
        ThrowErrors();
        Stepped?.Invoke();
    }

    public void Step(float seconds)
    {
        for (var end = Elapsed + seconds; Elapsed < end;)
            Step();
    }

    public void Await(Func<bool> condition, string what, float seconds = 60f)
    {
        for (var end = Elapsed + seconds; !condition(); Step())
        {
            if (Elapsed > end)
                throw new BotFailure($"Waited {seconds} s in vain for {what}.");
        }
    }

    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Presses a named button, or else a key.</summary>
    public void Press(string name) => Press(World.Input.Map.buttons.TryGetValue(name, out var keys) ? keys[0] : KeyNames.Find(name));

    /// <summary>Clicks a button by its text, or else by its style, as soon as it is there; "text#2" is the second of its kind.</summary>
    public void Click(string button)
    {
        var parts = button.Split('#');
        var (name, skip) = (parts[0], parts.Length > 1 ? int.Parse(parts[1]) - 1 : 0);
        Await(() => Screen.Controls.Any(control => control.Text == name || control.Style == name), $"the button \"{name}\"", 10f);
        try
        {
            if (Screen.Sees(name))
                Screen.Click(name, skip);
            else
                Screen.ClickStyle(name, skip);
        }
        catch (InvalidOperationException problem)
        {
            throw new BotFailure(problem.Message);
        }
    }

    /// <summary>Quits as a player would, and starts the program again.</summary>
    public void Relaunch()
    {
        Dispose();
        ThrowErrors();
        Launch();
    }

    public void Dispose()
    {
        Activated.UnionWith(World.LifeCycle.CreatedKinds.Select(kind => kind.Name));
        host.Dispose();
        viewer?.Detach();
    }

    private void Launch()
    {
        host = new HeadlessHost(options with { Seed = options.Seed + launches++ });
        viewer?.Attach(World);
        Screen = new GuiOperator(World, Step);
        Hands = new Hands(World.Input);
        Scenes.Load(MenuScene);
        Await(() => Scenes.Active.Name == MenuScene, "the main menu");
        Step();
    }

    private void ThrowErrors()
    {
        if (host.TakeErrors() is { Length: > 0 } errors)
            throw new GameFault(string.Join('\n', errors.Distinct()));
    }
}
