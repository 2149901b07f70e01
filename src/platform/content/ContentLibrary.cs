using System.Reflection;

namespace Vantrel.Platform;

/// <summary>Turns level data into scenes, templates and assets. Mistakes are logged with file and line, and the rest still loads.</summary>
public sealed class ContentLibrary
{
    private readonly World world;
    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<(Type, string), DataAsset> assets = [];
    private readonly HashSet<string> reported = [];

    internal ContentLibrary(World world)
    {
        this.world = world;
        Folder = new ContentFolder(world.Options);
    }

    /// <summary>The path of every template, as level data names it.</summary>
    public IEnumerable<string> TemplatePaths => Folder.List("templates").Select(path => path["templates/".Length..^".yaml".Length]);

    internal ContentFolder Folder { get; }

    internal IEnumerable<Template> LoadedTemplates => templates.Values;

    internal string[] LayerNames => field ??=
        Attempt(() => Folder.Document("layers.yaml")?.AsList().Take(Layers.Count).Select(name => name.AsText()).ToArray()) ?? ["Default"];

    /// <summary>The component types that level data can name.</summary>
    internal Dictionary<string, Type> ComponentTypes => field ??= world.Options.Assemblies.Append(typeof(Component).Assembly)
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor([]) is not null)
        .DistinctBy(type => type.Name)
        .ToDictionary(type => type.Name);

    /// <summary>The template or asset at a path, written as in level data; none, and an error in the log, when it cannot be had.</summary>
    public T? Load<T>(string path) where T : class => Attempt(() => (T?)Load(typeof(T), new DataNode(path, 1) { Text = path }));

    /// <summary>Builds a scene without putting it into play.</summary>
    internal Scene? BuildScene(string name) => Attempt(() =>
    {
        var path = Folder.ScenePath(name) ?? throw new ContentException($"There is no scene \"{name}\".");
        _ = ReadAhead.Building(world.Options, name);
        return new TreeBuilder(world).BuildScene(name, Folder.Document(path)!);
    });

    /// <summary>Fills a record of settings from a YAML file; without the file it keeps its defaults.</summary>
    internal T Settings<T>(string path) where T : class, new()
    {
        var settings = new T();
        if (Attempt(() => Folder.Document(path)) is { } document)
            new DataBinder(this).FillAndCheck(settings, document);
        return settings;
    }

    internal object Load(Type type, DataNode name)
    {
        if (type == typeof(Template))
            return LoadTemplate(name);
        return type.IsSubclassOf(typeof(DataAsset)) ? LoadDataAsset(type, name) : LoadFileAsset(type, name);
    }

    internal bool HasTemplate(string path) => Folder.Document($"templates/{path}.yaml") is not null;

    /// <summary>The YAML file that a node names, relative to a folder and without ".yaml".</summary>
    internal DataNode Document(DataNode name, string folder = "")
    {
        var path = $"{folder}{name.AsText()}.yaml";
        return Folder.Document(RequireInside(name, path)) ?? throw name.Error($"there is no file \"{path}\"");
    }

    /// <summary>Logs a mistake, once however many objects share the line.</summary>
    internal void Report(ContentException mistake)
    {
        if (reported.Add(mistake.Message))
            Log.Error(mistake.Message);
    }

    internal T? Attempt<T>(Func<T?> work) where T : class
    {
        try
        {
            return work();
        }
        catch (ContentException mistake)
        {
            Report(mistake);
            return null;
        }
    }

    internal void Attempt(Action work) => Attempt<object>(() =>
    {
        work();
        return null;
    });

    private static string RequireInside(DataNode name, string path) =>
        ContentFolder.IsInside(path) ? path : throw name.Expected("a path within the content folder");

    private Template LoadTemplate(DataNode name)
    {
        if (templates.TryGetValue(name.AsText(), out var template))
            return template;
        var document = Document(name, "templates/");

        // Listed before it is built, because templates may name one another.
        templates[name.Text!] = template = new Template(new SceneObject(world, Path.GetFileName(name.Text!)));
        new TreeBuilder(world).BuildTemplate(template.Root, document);
        return template;
    }

    private DataAsset LoadDataAsset(Type type, DataNode name)
    {
        if (assets.TryGetValue((type, name.AsText()), out var asset))
            return asset;
        var document = Document(name);
        assets[(type, name.Text!)] = asset = (DataAsset)Activator.CreateInstance(type)!;
        asset.Path = name.Text!;
        new DataBinder(this).FillAndCheck(asset, document);
        return asset;
    }

    private object LoadFileAsset(Type type, DataNode name)
    {
        var parts = name.AsText().Split('#', 2);
        var fullPath = Folder.FullPath(RequireInside(name, parts[0])) ?? throw name.Error($"there is no file \"{parts[0]}\"");
        var read = typeof(FileAssets<>).MakeGenericType(type).GetMethod("Get")!;
        try
        {
            return read.Invoke(null, [new AssetFile(parts[0], fullPath, parts.ElementAtOrDefault(1))])!;
        }
        catch (TargetInvocationException failure) when (failure.InnerException is ContentException mistake)
        {
            // A mistake of the file itself, told once however many lines name it.
            throw mistake;
        }
        catch (TargetInvocationException failure)
        {
            throw name.Error($"\"{name.Text}\" cannot be read as a {type.Name}: {failure.InnerException!.Message}");
        }
    }
}
