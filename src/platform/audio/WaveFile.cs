using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Reads WAV files of 16-bit PCM, mono or stereo.</summary>
internal static class WaveFile
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int Pcm = 1;

    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static (short[] Samples, int Channels, int Rate) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < RiffHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is not a WAV file");

        var format = Chunk(file, "fmt "u8);
        if (format.Length < FormatSize)
            throw new InvalidDataException("its format is cut short");

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != Pcm || bits != 16 || channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException("it is not 16-bit PCM in mono or stereo");

        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8));
        return (samples[..(samples.Length / channels * channels)].ToArray(), channels, rate);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        var rest = file[RiffHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
            if (size > rest.Length - ChunkHeaderSize)
                break;

            if (rest.StartsWith(name))
                return rest.Slice(ChunkHeaderSize, (int)size);

            rest = rest[Math.Min(ChunkHeaderSize + (int)(size + size % 2), rest.Length)..];
        }

        throw new InvalidDataException("it is cut short");
    }
}
