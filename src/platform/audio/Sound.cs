namespace Vantrel.Platform;

/// <summary>A recording, from a WAV file. Only a mono one can come from a direction.</summary>
public sealed class Sound : Entity, IFileAsset<Sound>
{
    internal Sound(string path, ReadOnlySpan<byte> file)
    {
        Path = path;
        (Samples, Channels, Rate) = WaveFile.Read(file);
    }

    /// <summary>What level data calls it.</summary>
    public string Path { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => Samples.Length / Channels / (float)Rate;

    /// <summary>The channels' samples in turn.</summary>
    internal short[] Samples { get; }

    internal int Channels { get; }

    internal int Rate { get; }

    static Sound IFileAsset<Sound>.Read(AssetFile file) => new(file.Path, File.ReadAllBytes(file.FullPath));

    public override string ToString() => Path;
}
