using System.Collections.Concurrent;

namespace Vantrel.Art;

/// <summary>The folder that the assets are written to.</summary>
internal sealed class Output(string folder)
{
    private static readonly string[] Kinds = [".glb", ".png", ".wav"];

    private readonly ConcurrentDictionary<string, bool> written = [];

    /// <summary>
    /// Writes one asset; <paramref name="path"/> is what level data calls it, such as "models/props/crate.glb". A file that already
    /// holds these bytes is left alone, and a new one is put in place whole, so that a game or test reading the folder meanwhile
    /// never sees half of one.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.GetFullPath(Path.Combine(folder, path));
        if (!written.TryAdd(file, true))
            throw new InvalidOperationException($"{path} is made twice; which of the two stayed would be left to chance.");
        if (Holds(file, bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var partial = $"{file}.{Environment.ProcessId}.partial";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
    }

    /// <summary>Deletes the assets that this run did not make, which would hide level data that still names them.</summary>
    public void RemoveStale()
    {
        foreach (var file in Directory.GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories))
        {
            if ((Kinds.Contains(Path.GetExtension(file)) && !written.ContainsKey(file)) || file.EndsWith(".partial", StringComparison.Ordinal))
                File.Delete(file);
        }
    }

    private static bool Holds(string file, ReadOnlySpan<byte> bytes)
    {
        var existing = new FileInfo(file);
        return existing.Exists && existing.Length == bytes.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
    }
}
