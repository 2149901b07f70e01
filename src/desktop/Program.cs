using Vantrel.Desktop;

const string FirstScene = "StartMenu";

return CommandLine.Run(args, request =>
{
    if (Launching.RefusalOfDataFolder(request.Launch.DataFolder!) is { } unusable)
        return Refuse(unusable);

    Launching.Precompile(request.Launch.Assemblies[0]);
    Preparation.BeginLaunch(request.Launch, FirstScene);
    using var world = new World(request.Launch);
    var mode = request.Size is { } size ? new DisplayMode(size, FullScreen: false) : world.Display.Mode;
    try
    {
        using var window = GameWindow.Open(mode.Size.Width, mode.Size.Height);
        if (!Scenes.Has(FirstScene))
            return Refuse($"There is no scene \"{FirstScene}\" in {request.Launch.ContentFolder}.");

        using var speakers = Speakers.Open();
        if (speakers is null)
            Log.Warn("There is no sound device; the game plays in silence.");

        using var host = new DesktopHost(world, window, speakers);
        host.Display.Switch(mode);
        if (host.Renderer.IsSoftware)
            world.Rendering.DefaultQuality = 0;

        // Without its first scene the game has nothing to show; the mistakes that stopped it are logged above.
        var first = Scenes.Load(FirstScene);
        host.Run(until: () => first.IsFailed);
        return first.IsFailed ? Refuse($"The scene \"{FirstScene}\" could not be loaded, for the errors above.") : 0;
    }
    catch (WindowException problem)
    {
        return Refuse(problem.Message);
    }
});

static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}
