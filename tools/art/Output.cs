using System.Collections.Concurrent;

namespace Vantrel.Art;

/// <summary>The folder that the assets are written to.</summary>
internal sealed class Output(string folder)
{
    private static readonly string[] Kinds = [".glb", ".png", ".wav"];

    private readonly ConcurrentDictionary<string, bool> written = [];

    /// <summary>Writes one asset; <paramref name="path"/> is what level data calls it, such as "models/props/crate.glb".</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.GetFullPath(Path.Combine(folder, path));
        if (!written.TryAdd(file, true))
            throw new InvalidOperationException($"{path} is made twice; which of the two stayed would be left to chance.");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Deletes the assets that this run did not make, which would hide level data that still names them.</summary>
    public void RemoveStale()
    {
        foreach (var file in Directory.GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories))
        {
            if (Kinds.Contains(Path.GetExtension(file)) && !written.ContainsKey(file))
                File.Delete(file);
        }
    }
}
