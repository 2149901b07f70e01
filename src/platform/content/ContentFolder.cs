using System.Collections.Concurrent;

namespace Vantrel.Platform;

/// <summary>The files of level data. A path is tried in the variant, then in the folder itself, then among the generated assets.</summary>
internal sealed class ContentFolder
{
    private static readonly ConcurrentDictionary<string, (DateTime Written, DataNode Root)> Parsed = [];

    private readonly string[] roots;
    private readonly IReadOnlyDictionary<string, string> inline;
    private readonly Dictionary<string, DataNode?> documents = [];

    public ContentFolder(LaunchOptions options)
    {
        var root = Path.GetFullPath(options.ContentFolder);
        string[] variant = options.Variant is { } name && IsInside(name) ? [Path.Combine(root, "variants", name)] : [];
        roots = [.. variant, root, Path.Combine(root, "generated")];
        inline = options.InlineFiles;
    }

    private ILookup<string, string> ScenePaths => field ??= List("scenes").ToLookup(path => Path.GetFileNameWithoutExtension(path));

    /// <summary>The "content" folder beside the program or, in a source tree, above it.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "layers.yaml")))
                return content;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>Whether a path stays within the folder, on every system.</summary>
    public static bool IsInside(string path) =>
        path.AsSpan().IndexOfAny("\\:\0") < 0 && path.Split('/').All(segment => segment is not ("" or "." or ".."));

    public string? FullPath(string path) =>
        IsInside(path) ? roots.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists) : null;

    /// <summary>A scene's file, in whichever folder below <c>scenes/</c> it lies.</summary>
    public string? ScenePath(string name) => ScenePaths[name].FirstOrDefault(inline.ContainsKey) ?? ScenePaths[name].FirstOrDefault();

    /// <summary>The files of a kind in and below a folder, sorted.</summary>
    public IEnumerable<string> List(string folder, string pattern = "*.yaml") => roots
        .Where(root => Directory.Exists(Path.Combine(root, folder)))
        .SelectMany(root => Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')))
        .Concat(inline.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)))
        .Distinct()
        .Order(StringComparer.Ordinal);

    /// <summary>A YAML file's content, or null when there is no such file.</summary>
    public DataNode? Document(string path)
    {
        if (!documents.TryGetValue(path, out var document))
            documents[path] = document = inline.TryGetValue(path, out var text) ? YamlReader.Read(path, text) : ReadFile(path);
        return document;
    }

    /// <summary>Like <see cref="Document"/> for a file on disk, and safe on any thread.</summary>
    public DataNode? ReadFile(string path)
    {
        if (FullPath(path) is not { } file)
            return null;
        try
        {
            var written = File.GetLastWriteTimeUtc(file);
            if (!Parsed.TryGetValue(file, out var parsed) || parsed.Written != written)
                Parsed[file] = parsed = (written, YamlReader.Read(path, File.ReadAllText(file)));
            return parsed.Root;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: cannot be read: {exception.Message}");
        }
    }
}
