namespace Vantrel.Platform;

/// <summary>
/// Reads level data, models and clips into the process's caches on spare processors, while the player is in the menu, and makes
/// ready the triangles of the models that colliders name. A level's load stops it: the load wants the processors itself and reads
/// what its level needs, and what is left would otherwise be read in play.
/// </summary>
internal static partial class ReadAhead
{
    /// <summary>Where an animator names the file of its clips.</summary>
    private const string ClipsKey = "clips";

    /// <summary>Where a collider names the model or the mesh of its triangles.</summary>
    private static readonly string[] ColliderKeys = ["model", "mesh"];

    private static readonly ParallelOptions Spare = new() { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) };

    private static volatile bool stopped;

    public static Task Start(LaunchOptions options)
    {
        stopped = false;
        return Task.Run(() => Read(options));
    }

    /// <summary>Lets what has begun end, and begins nothing more.</summary>
    public static void Stop() => stopped = true;

    private static void Read(LaunchOptions options)
    {
        var folder = new ContentFolder(options);
        var models = folder.List("models", "*.glb").Select(path => new AssetFile(path, folder.FullPath(path)!, null)).ToArray();
        ForEach(models, model => FileAssets<Model>.Get(model));
        var documents = folder.List("templates").Concat(folder.List("scenes")).ToArray();
        ForEach(documents, path => folder.ReadFile(path));
        ForEach(folder.List("animators"), path =>
        {
            if (folder.ReadFile(path)?[ClipsKey]?.Text is { } clips && folder.FullPath(clips) is { } file)
                FileAssets<ClipFile>.Get(new AssetFile(clips, file, null));
        });
        ForEach(documents.SelectMany(path => CollidersIn(folder.ReadFile(path))).Distinct(), name => PrepareCollider(folder, name));
        ForEach(models, model => Array.ForEach(FileAssets<Model>.Get(model).Meshes, mesh => _ = mesh.Reductions));
    }

    /// <summary>The models and meshes that the colliders in a file name, as in <c>model: models/rock.solid.glb</c>.</summary>
    private static IEnumerable<(string Key, string Name)> CollidersIn(DataNode? node)
    {
        foreach (var (key, value) in node?.Entries ?? [])
        {
            if (key.Text == nameof(MeshVolume))
            {
                foreach (var named in ColliderKeys)
                {
                    if (value[named]?.Text is { } name)
                        yield return (named, name);
                }
            }

            foreach (var found in CollidersIn(value))
                yield return found;
        }

        foreach (var item in node?.Items ?? [])
        {
            foreach (var found in CollidersIn(item))
                yield return found;
        }
    }

    private static void PrepareCollider(ContentFolder folder, (string Key, string Name) named)
    {
        var parts = named.Name.Split('#', 2);
        if (folder.FullPath(parts[0]) is not { } file)
            return;

        var asset = new AssetFile(parts[0], file, parts.ElementAtOrDefault(1));
        MeshVolume.Prepare(named.Key == ColliderKeys[0] ? FileAssets<Model>.Get(asset).Whole : FileAssets<Mesh>.Get(asset));
    }

    private static void ForEach<T>(IEnumerable<T> files, Action<T> read) => Parallel.ForEach(files, Spare, (file, loop) =>
    {
        if (stopped)
        {
            loop.Stop();
            return;
        }

        try
        {
            read(file);
        }
        catch (Exception)
        {
            // Whatever is wrong with a file is reported when a level asks for it.
        }
    });
}
