using System.Reflection;
using System.Runtime.CompilerServices;

// A process holds one launch at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantrel.Tests;

/// <summary>A fresh headless launch on the real content. Any logged error that the test does not take fails it.</summary>
internal sealed partial class TestWorld(LaunchOptions options) : HeadlessHost(options)
{
    public const string SceneName = "Test";

    private const string GameAssembly = "Vantrel.Game";

    private static readonly Assembly[] Assemblies = File.Exists(Path.Combine(AppContext.BaseDirectory, GameAssembly + ".dll"))
        ? [Assembly.Load(GameAssembly), typeof(TestWorld).Assembly]
        : [typeof(TestWorld).Assembly];

    /// <summary>A launch with nothing loaded, and with some level data of the test's own.</summary>
    public TestWorld(params (string Path, string Text)[] files) : this(Options(files))
    {
    }

    /// <summary>
    /// Whether errors wait for <see cref="HeadlessHost.TakeErrors"/> or the test's end, and do not fail the frame they turn up in.
    /// </summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>The active or inactive object of a name or path.</summary>
    public SceneObject this[string path] =>
        Find.Named(path, includeInactive: true) ?? throw new InvalidOperationException($"There is no object \"{path}\".");

    public static LaunchOptions Options(params (string Path, string Text)[] files) =>
        new() { Assemblies = Assemblies, InlineFiles = files.ToDictionary(file => file.Path, file => file.Text) };

    /// <summary>A launch in the first frame of a scene whose objects are written inline.</summary>
    public static TestWorld With(string objects, params (string Path, string Text)[] files)
    {
        var world = new TestWorld([SceneFile(SceneName, objects), .. files]);
        world.LoadScene(SceneName);
        return world;
    }

    /// <summary>A scene file from the entries of its <c>objects</c>.</summary>
    public static (string Path, string Text) SceneFile(string name, string objects) =>
        ($"scenes/{name}.yaml", "objects:\n  " + objects.ReplaceLineEndings("\n  "));

    /// <summary>The component of a type on the object of a name or path.</summary>
    public T Get<T>(string path) where T : class =>
        this[path].Get<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>Steps until something holds, and fails if it does not within some seconds.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(TryStepUntil(condition, seconds), $"Not within {seconds} s: {what}");

    public override void Dispose()
    {
        base.Dispose();
        FailOnErrors();
    }

    protected override void AfterFrame()
    {
        if (!ExpectsErrors)
            FailOnErrors();
    }

    private void FailOnErrors()
    {
        if (TakeErrors() is { Length: > 0 } errors)
            Assert.Fail(string.Join('\n', errors));
    }
}
