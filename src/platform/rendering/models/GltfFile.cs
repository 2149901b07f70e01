using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Vantrel.Platform;

/// <summary>
/// Opens a glTF file for its models or its clips. What the file names beside it is read only from within the content folder, and
/// what the game cannot read is said in plain words, as a mistake of the file itself.
/// </summary>
internal static class GltfFile
{
    /// <summary>The extensions that a file may require and still be read as it was meant.</summary>
    private static readonly HashSet<string> Readable = ["KHR_mesh_quantization", "KHR_materials_unlit", "EXT_texture_webp"];

    private static readonly Dictionary<string, string> Unreadable = new()
    {
        ["KHR_draco_mesh_compression"] =
            "its meshes are compressed with Draco (KHR_draco_mesh_compression), which the game does not read: "
            + "export it without mesh compression",
        ["EXT_meshopt_compression"] =
            "its data is compressed with meshopt (EXT_meshopt_compression), which the game does not read: export it without compression",
        ["EXT_texture_avif"] =
            "its pictures are AVIF (EXT_texture_avif), which the game does not read: export them as PNG, JPEG or WebP",
        ["KHR_texture_basisu"] =
            "its pictures are KTX2 (KHR_texture_basisu), which the game does not read: export them as PNG, JPEG or WebP",
    };

    /// <param name="strict">Whether the file is checked whole, as a model must be; clips need less of it.</param>
    public static Gltf.ModelRoot Load(AssetFile file, bool strict)
    {
        var bytes = File.ReadAllBytes(file.FullPath);
        var json = JsonOf(bytes);
        RequireReadable(file, json);
        Gltf.ModelRoot Read(ValidationMode mode)
        {
            var context = Gltf.ReadContext.Create(uri => Satellite(file, uri));
            return context.WithSettingsFrom(new Gltf.ReadSettings { Validation = mode }).ReadSchema2(new MemoryStream(bytes, writable: false));
        }

        if (!strict)
            return Read(ValidationMode.Skip);
        try
        {
            return Read(ValidationMode.TryFix);
        }
        catch (ModelException) when (json is not null && HasScatteredJoints(json))
        {
            // The library wants the joints of a skin under one node, but a file need not keep them so, and the game does not
            // need it: the reader checks what it does need of a skin.
            return Read(ValidationMode.Skip);
        }
    }

    /// <summary>Where a name in a model leads, as a path within the content folder; none if it leads out.</summary>
    public static string? Resolve(string model, string uri)
    {
        var segments = new List<string>(model.Split('/')[..^1]);
        foreach (var segment in Uri.UnescapeDataString(uri).Split('/'))
        {
            if (segment == "..")
            {
                if (segments.Count == 0)
                    return null;
                segments.RemoveAt(segments.Count - 1);
            }
            else if (segment != ".")
            {
                segments.Add(segment);
            }
        }
        var path = string.Join('/', segments);
        return uri.StartsWith('/') || !ContentFolder.IsInside(path) ? null : path;
    }

    private static ArraySegment<byte> Satellite(AssetFile file, string uri)
    {
        var root = file.FullPath.EndsWith(file.Path, StringComparison.Ordinal) ? file.FullPath[..^file.Path.Length] : null;
        if (root is null || Resolve(file.Path, uri) is not { } path)
            throw new ContentException($"{file.Path}: \"{uri}\" is not within the content folder, where all that a model names must be");
        var full = Path.Combine(root, path);
        return File.Exists(full) ? File.ReadAllBytes(full) : throw new ContentException($"{file.Path}: there is no file \"{path}\" for it");
    }

    /// <summary>The text part of a file, or none when it is too damaged for the library to say anything better.</summary>
    private static JsonNode? JsonOf(byte[] bytes)
    {
        try
        {
            if (bytes.Length >= 20 && bytes.AsSpan(0, 4).SequenceEqual("glTF"u8))
            {
                var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(12)), (uint)(bytes.Length - 20));
                return JsonNode.Parse(Encoding.UTF8.GetString(bytes, 20, length));
            }
            return JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void RequireReadable(AssetFile file, JsonNode? json)
    {
        var required = (json?["extensionsRequired"] as JsonArray ?? []).Select(name => name?.GetValue<string>() ?? "");
        var missing = required.Where(name => !Readable.Contains(name)).Distinct().ToList();
        if (missing.Count == 0)
            return;
        var words = missing.Select(name => Unreadable.GetValueOrDefault(name)
            ?? $"it needs the glTF extension {name}, which the game does not read: export it without that extension");
        throw new ContentException($"{file.Path}: {string.Join("; ", words)}");
    }

    /// <summary>Whether the joints of a skin lie in more than one tree of nodes.</summary>
    private static bool HasScatteredJoints(JsonNode json)
    {
        if (json["nodes"] is not JsonArray nodes || json["skins"] is not JsonArray skins)
            return false;
        var parents = new Dictionary<int, int>();
        foreach (var (index, node) in nodes.Index())
        {
            foreach (var child in node?["children"] as JsonArray ?? [])
                parents.TryAdd(child!.GetValue<int>(), index);
        }
        int TopOf(int node)
        {
            for (var steps = 0; parents.TryGetValue(node, out var parent) && steps < nodes.Count; steps++)
                node = parent;
            return node;
        }
        return skins.Any(skin =>
            (skin?["joints"] as JsonArray ?? []).Select(joint => TopOf(joint!.GetValue<int>())).Distinct().Count() > 1);
    }
}
