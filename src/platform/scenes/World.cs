namespace Vantrel.Platform;

/// <summary>One launch of the game: all its state, and the order of its frame. There is one at a time, on one thread.</summary>
public sealed class World : IDisposable
{
    private long sequence;

    public World(LaunchOptions options)
    {
        Running?.Dispose();
        Running = this;
        Options = options;
        Random = new Random(options.Seed);
        GameStatics.Reset(options.Assemblies);

        LifeCycle = new LifeCycle(this);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneSet(this);
        Content = new ContentLibrary(this);
        Store = new StoreState(options.DataFolder);
        Physics = new PhysicsSystem(this);
        Input = new InputState(Content.Settings<InputMap>(InputMap.File));
        Display = new DisplayState(Store);
        Adverts = new LocalAdverts(Content);
        Rendering = new Rendering(this);
    }

    public static World Current => Running ?? throw new InvalidOperationException("No world has been launched.");

    /// <summary>Whether the game has asked for the program to end; the host then disposes of the world.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Whether a scene load or unload is under way.</summary>
    public bool IsLoading => Scenes.IsChanging;

    public ContentLibrary Content { get; }

    public InputState Input { get; }

    public DisplayState Display { get; }

    public GuiState Gui { get; } = new();

    public DeviceInfo Device { get; set; } = new();

    /// <summary>What opens the web links that the game asks for.</summary>
    public Action<Uri>? Browser { get; set; }

    internal static World? Running { get; private set; }

    internal LaunchOptions Options { get; }

    internal GameTime Time { get; } = new();

    internal Random Random { get; }

    internal Rendering Rendering { get; }

    internal SceneIndex Index { get; } = new();

    internal LifeCycle LifeCycle { get; }

    internal Scheduler Scheduler { get; }

    internal SceneSet Scenes { get; }

    internal StoreState Store { get; }

    internal PhysicsSystem Physics { get; }

    internal Mixer Mixer { get; } = new();

    internal LocalAdverts Adverts { get; }

    internal Navigation Navigation => field ??= new Navigation(this);
    internal PhraseBook Phrases => field ??= new PhraseBook(Content);

    /// <summary>A stack for nested deliveries: each appends its components, and removes them when it is done.</summary>
    internal List<Component> Scratch { get; } = [];

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        BeginFrame();
        while (Time.NextPhysicsStep())
            StepPhysics();
        Physics.Show(Time.PhysicsBlend);
        StepRules();
        Animate();
        EndRules();
        Present();
        Store.SaveIfDue(Time.Real);
    }

    /// <summary>Tells the live components that the window gained or lost the focus.</summary>
    public void ReportFocus(bool focused) => Broadcast(static (component, value) => component.OnFocus(value), focused);

    /// <summary>Tells the live components that the program went to the background or came back.</summary>
    public void ReportSuspension(bool suspended) => Broadcast(static (component, value) => component.OnSuspend(value), suspended);

    /// <summary>Quits: the quit callbacks, then the teardown, then the store is written.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;
        Broadcast(static (component, _) => component.OnQuit(), 0);
        Scenes.UnloadAll();
        Physics.Dispose();
        Store.Close();
        Running = null;
    }

    internal long NextSequence() => ++sequence;

    /// <summary>The components of the loaded scenes, live or not, and of the templates that may be copied into them.</summary>
    internal Component[] AllComponents() =>
    [
        .. Scenes.Loaded.SelectMany(scene => scene.Roots.ToArray())
            .Concat(Content.LoadedTemplates.Select(template => template.Root.Transform))
            .SelectMany(root => root.GetAllBelow<Component>(includeInactive: true)),
    ];

    private void BeginFrame()
    {
        Display.BeginFrame();
        Input.BeginFrame(Time.UnscaledDelta);
        Mixer.Advance(Time.UnscaledDelta);
        Adverts.BeginFrame();
        Gui.RoutePointers();
        Scenes.AdvanceChanges();
        LifeCycle.RunStartSteps();
    }

    private void StepPhysics()
    {
        Physics.Show(blend: 1);
        Run(Phase.PhysicsStep, static component => component.OnPhysicsStep());
        Physics.Step();
        Scheduler.ResumeRoutines(WaitKind.PhysicsStep);
    }

    private void StepRules()
    {
        Run(Phase.Frame, static component => component.OnFrame());
        Scheduler.RunTimedCalls();
        Scheduler.ResumeRoutines(WaitKind.Frame);
    }

    private void Animate() => Run(Phase.Animation, static component => component.OnAnimation());

    private void EndRules()
    {
        Run(Phase.LateFrame, static component => component.OnLateFrame());
        LifeCycle.RunDestruction();
    }

    /// <summary>Visibility notices, the GUI pass, and whatever else the screen and speakers are given.</summary>
    private void Present()
    {
        Rendering.Step();
        Run(Phase.Gui, static component => component.World.Gui.Pass.Run(component));
        Gui.Draw();
        Mixer.Mix();
    }

    private void Run(Phase phase, Action<Component> callback)
    {
        LifeCycle.RunStartSteps();
        LifeCycle[phase].Run(callback);
    }

    private void Broadcast<T>(Action<Component, T> callback, T argument)
    {
        var components = Scenes.Loaded.SelectMany(scene => scene.Roots.ToArray()).SelectMany(root => root.GetAllBelow<Component>());
        foreach (var component in components.Order(Component.RunOrder).ToArray())
        {
            if (component.IsLive)
                component.Guard(callback, argument);
        }
    }
}
