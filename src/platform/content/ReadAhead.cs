namespace Vantrel.Platform;

/// <summary>Reads level data, models and clips into the process's caches on spare processors, while the player is in the menu.</summary>
internal static class ReadAhead
{
    /// <summary>Where an animator names the file of its clips.</summary>
    private const string ClipsKey = "clips";

    private static readonly ParallelOptions Spare = new() { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) };

    public static void Start(LaunchOptions options) => Task.Run(() =>
    {
        var folder = new ContentFolder(options);
        var models = folder.List("models", "*.glb").Select(path => new AssetFile(path, folder.FullPath(path)!, null)).ToArray();
        ForEach(models, model => FileAssets<Model>.Get(model));
        ForEach(folder.List("templates").Concat(folder.List("scenes")), path => folder.ReadFile(path));
        ForEach(folder.List("animators"), path =>
        {
            if (folder.ReadFile(path)?[ClipsKey]?.Text is { } clips && folder.FullPath(clips) is { } file)
                FileAssets<ClipFile>.Get(new AssetFile(clips, file, null));
        });
        ForEach(models, model => Array.ForEach(FileAssets<Model>.Get(model).Meshes, mesh => _ = mesh.Reductions));
    });

    private static void ForEach<T>(IEnumerable<T> files, Action<T> read) => Parallel.ForEach(files, Spare, file =>
    {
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
