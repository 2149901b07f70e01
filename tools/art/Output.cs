namespace Vantrel.Art;

/// <summary>The folder that the assets are written to.</summary>
internal sealed class Output(string folder)
{
    /// <summary>Writes one asset; <paramref name="path"/> is what level data calls it, such as "models/props/crate.glb".</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
