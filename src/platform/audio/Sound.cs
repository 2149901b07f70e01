namespace Vantrel.Platform;

/// <summary>A recording, from a WAV file. Only a mono one can come from a direction.</summary>
public sealed class Sound : Entity, IFileAsset<Sound>
{
    private readonly Rereadable<short> samples;

    internal Sound(string path, Func<byte[]> file)
    {
        Path = path;
        (var all, Channels, Rate) = WaveFile.Read(file());
        Length = all.Length / Channels / (float)Rate;

        // The speakers copy a recording once a level, and a WAV file is read again faster than a picture is decoded.
        samples = new(all, () => Reread(file), mostKept: 0);
    }

    /// <summary>What level data calls it.</summary>
    public string Path { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The channels' samples in turn.</summary>
    internal short[] Samples => samples.Values;

    internal int Channels { get; }

    internal int Rate { get; }

    static Sound IFileAsset<Sound>.Read(AssetFile file) => new(file.Path, () => File.ReadAllBytes(file.FullPath));

    public override string ToString() => Path;

    private short[] Reread(Func<byte[]> file)
    {
        try
        {
            return WaveFile.Read(file()).Samples;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warn($"{Path} can no longer be read: {failure.Message}");
            return [];
        }
    }
}
