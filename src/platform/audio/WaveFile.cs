using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>What the header of a WAV file says: how its samples are laid out, and where they lie.</summary>
/// <param name="Start">Of the samples, in bytes from the start of the file.</param>
/// <param name="Samples">Of all the channels together, a whole number of frames.</param>
internal readonly record struct WaveLayout(int Channels, int Rate, long Start, int Samples)
{
    public int Frames => Samples / Channels;
}

/// <summary>Reads WAV files of 16-bit PCM, mono or stereo.</summary>
internal static class WaveFile
{
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int Pcm = 1;

    /// <summary>Reads the header alone, passing over the chunks that come before the samples and those of no use here.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static WaveLayout Describe(Stream file)
    {
        Span<byte> header = stackalloc byte[RiffHeaderSize];
        if (file.ReadAtLeast(header, RiffHeaderSize, throwOnEndOfStream: false) < RiffHeaderSize || !header.StartsWith("RIFF"u8)
            || !header[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is not a WAV file");

        Span<byte> format = stackalloc byte[FormatSize];
        var formatSize = -1L;
        var start = -1L;
        var size = 0L;
        Span<byte> chunk = stackalloc byte[ChunkHeaderSize];
        for (var at = (long)RiffHeaderSize; (formatSize < 0 || start < 0) && file.Length - at >= ChunkHeaderSize;)
        {
            file.Position = at;
            file.ReadExactly(chunk);
            var length = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (length > file.Length - at - ChunkHeaderSize)
                break;

            if (formatSize < 0 && chunk.StartsWith("fmt "u8))
            {
                formatSize = length;
                if (length >= FormatSize)
                    file.ReadExactly(format);
            }
            else if (start < 0 && chunk.StartsWith("data"u8))
            {
                (start, size) = (at + ChunkHeaderSize, length);
            }

            at += ChunkHeaderSize + length + length % 2;
        }

        var (channels, rate) = ReadFormat(formatSize, format);
        if (start < 0)
            throw new InvalidDataException("it is cut short");
        return new WaveLayout(channels, rate, start, (int)(size / sizeof(short) / channels * channels));
    }

    /// <summary>The samples that <paramref name="layout"/>, of the same file, says are there.</summary>
    public static short[] ReadSamples(Stream file, WaveLayout layout)
    {
        var samples = new short[layout.Samples];
        file.Position = layout.Start;
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    private static (int Channels, int Rate) ReadFormat(long size, ReadOnlySpan<byte> format)
    {
        if (size < 0)
            throw new InvalidDataException("it is cut short");
        if (size < FormatSize)
            throw new InvalidDataException("its format is cut short");

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != Pcm || bits != 16 || channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException("it is not 16-bit PCM in mono or stereo");
        return (channels, rate);
    }
}
