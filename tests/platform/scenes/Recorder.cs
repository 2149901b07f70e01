namespace Vantrel.Tests;

/// <summary>Writes its callbacks into one journal, as "object.step".</summary>
internal class Recorder : Component
{
    public static readonly List<string> Journal = [];

    /// <summary>The step in which the component switches itself off.</summary>
    public string quitsIn = "";

    /// <summary>The step in which the component throws.</summary>
    public string failsIn = "";

    public static string Take()
    {
        var taken = string.Join(' ', Journal);
        Journal.Clear();
        return taken;
    }

    public void Note(string step)
    {
        Journal.Add($"{Name}.{step}");
        if (step == quitsIn)
            Enabled = false;
        if (step == failsIn)
            throw new InvalidOperationException("Broken on purpose.");
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected internal override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note(Scenes.Teardown == Teardown.None ? "disable" : $"disable({Scenes.Teardown})");

    protected override void OnDestroy() => Note("destroy");

    protected internal override void OnQuit() => Note("quit");
}
