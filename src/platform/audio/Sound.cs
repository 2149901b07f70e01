namespace Vantrel.Platform;

/// <summary>A recording, from a WAV file. Only a mono one can come from a direction.</summary>
public sealed class Sound : Entity, IFileAsset<Sound>
{
    private readonly WaveLayout layout;
    private readonly Rereadable<short> samples;

    /// <param name="open">The file, which is read as far as its header now, and its samples when the speakers want them.</param>
    internal Sound(string path, Func<Stream> open)
    {
        Path = path;
        using (var file = open())
            layout = WaveFile.Describe(file);
        Length = layout.Frames / (float)layout.Rate;

        // The speakers copy a recording once a level, and a WAV file is read again faster than a picture is decoded.
        samples = new(() => Read(open), mostKept: 0);
    }

    /// <summary>What level data calls it.</summary>
    public string Path { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The channels' samples in turn.</summary>
    internal short[] Samples => samples.Values;

    internal int Channels => layout.Channels;

    internal int Rate => layout.Rate;

    static Sound IFileAsset<Sound>.Read(AssetFile file) => new(file.Path, () => File.OpenRead(file.FullPath));

    public override string ToString() => Path;

    private short[] Read(Func<Stream> open)
    {
        try
        {
            using var file = open();
            return WaveFile.ReadSamples(file, layout);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{Path} can no longer be read: {failure.Message}");
            return [];
        }
    }
}
