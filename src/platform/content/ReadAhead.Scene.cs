using System.Collections.Concurrent;

namespace Vantrel.Platform;

internal static partial class ReadAhead
{
    /// <summary>The scenes whose files have been read ahead, each once in the process, as they stay in the caches.</summary>
    private static readonly ConcurrentDictionary<string, bool> ReadScenes = [];

    /// <summary>Whether the program reads ahead at all: tools and tests without a window leave the processors to themselves.</summary>
    private static volatile bool reads;

    /// <summary>
    /// Reads the scene that the program shows first, as <see cref="Building"/> does, while the window opens and the renderer is made.
    /// </summary>
    public static Task StartWith(LaunchOptions options, string scene)
    {
        reads = true;
        return Building(options, scene);
    }

    /// <summary>
    /// As a scene is being built on this thread, reads on others the level data, models and pictures that it names, then makes the
    /// coarser copies of what it draws: the level data that the read ahead did not, and the copies that it did not get to.
    /// </summary>
    public static Task Building(LaunchOptions options, string scene) =>
        reads && ReadScenes.TryAdd(scene, true) ? ReadScene(options, scene) : Task.CompletedTask;

    /// <summary>What <see cref="Building"/> does, whenever asked.</summary>
    public static Task ReadScene(LaunchOptions options, string scene) => Task.Run(() => ReadScene(new ContentFolder(options), scene));

    private static void ReadScene(ContentFolder folder, string scene)
    {
        var documents = new HashSet<string>();
        var files = new Dictionary<string, bool>();
        var reading = new List<Task>();
        try
        {
            if (folder.ScenePath(scene) is { } path)
                CollectFrom(folder, path, documents, files, work => reading.Add(Task.Run(work)));
        }
        catch (ContentException)
        {
            // The load reports it.
        }

        Task.WaitAll(reading);
        var drawn = files.Where(file => file.Value).Select(file => file.Key);
        Parallel.ForEach(drawn, Spare, name => ReadNamed(folder, name, copies: true));
    }

    /// <summary>
    /// The files that a document names, with whether each is drawn rather than only collided with, and those of the documents that
    /// it includes, extends or names. Each file is handed over to be read as it is found, and so are the clips that an animator
    /// names and the triangles that a collider names, which the build would otherwise make on its own thread.
    /// </summary>
    private static void CollectFrom(ContentFolder folder, string path, HashSet<string> documents, Dictionary<string, bool> files,
        Action<Action> begin)
    {
        if (documents.Add(path) && folder.ReadFile(path) is { } document)
            Collect(folder, document, drawn: true, (documents, files, begin));
    }

    private static void Collect(ContentFolder folder, DataNode node, bool drawn,
        (HashSet<string> Documents, Dictionary<string, bool> Files, Action<Action> Begin) into)
    {
        foreach (var (key, value) in node.Entries ?? [])
        {
            if (key.Text == ClipsKey && value.Text is { } clips)
                into.Begin(() => Quietly(() => FileAssets<ClipFile>.Get(new AssetFile(clips, folder.FullPath(clips)!, null))));
            foreach (var named in key.Text == nameof(MeshVolume) ? ColliderKeys : [])
            {
                if (value[named]?.Text is { } collider)
                    into.Begin(() => Quietly(() => PrepareCollider(folder, (named, collider))));
            }

            var folderOf = key.Text switch { "include" => "", "extends" => "templates/", _ => null };
            if (folderOf is null)
                Collect(folder, value, drawn && key.Text != nameof(MeshVolume), into);
            foreach (var named in folderOf is null ? [] : value.Items ?? [value])
            {
                if (named.Text is { } name)
                    CollectFrom(folder, $"{folderOf}{name}.yaml", into.Documents, into.Files, into.Begin);
            }
        }
        foreach (var item in node.Items ?? [])
            Collect(folder, item, drawn, into);

        if (node.Text is not { } text || !text.Contains('/'))
            return;
        if (Path.GetExtension(text.Split('#')[0]) is ".glb" or ".png")
        {
            if (into.Files.TryAdd(text, drawn))
                into.Begin(() => ReadNamed(folder, text, copies: false));
            into.Files[text] |= drawn;
        }
        else if (folder.FullPath($"{text}.yaml") is not null)
        {
            CollectFrom(folder, $"{text}.yaml", into.Documents, into.Files, into.Begin);
        }
    }

    private static void Quietly(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            // Whatever is wrong with a file is reported when the load asks for it.
        }
    }

    /// <summary>A picture, model or mesh named as in level data, and if asked the coarser copies of its meshes.</summary>
    private static void ReadNamed(ContentFolder folder, string name, bool copies)
    {
        var parts = name.Split('#', 2);
        try
        {
            if (folder.FullPath(parts[0]) is not { } file)
                return;
            var asset = new AssetFile(parts[0], file, parts.ElementAtOrDefault(1));
            if (file.EndsWith(".png", StringComparison.Ordinal))
            {
                FileAssets<Picture>.Get(asset);
                return;
            }

            var meshes = asset.Fragment is null ? FileAssets<Model>.Get(asset).Meshes : [FileAssets<Mesh>.Get(asset)];
            if (copies)
                Array.ForEach(meshes, mesh => _ = mesh.Reductions);
        }
        catch (Exception)
        {
            // Whatever is wrong with a file is reported when the load asks for it.
        }
    }
}
