/*
 * Saves a dictionary of ints, floats and texts to one file and loads it again. TryWrite encodes
 * the values, writes a temporary file and swaps it in, and the file it replaces becomes the
 * previous copy. Read tries the current file, then the previous one, and moves a damaged file
 * aside on the way. File trouble comes back as a result or a log line instead of an exception, so
 * a caller of TryWrite must look at what it returns.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vantrel.Platform;

/// <summary>The store on disk: a line with a checksum, then JSON. It is replaced in one step, and the copy before it is kept.</summary>
internal sealed class StoreFile(string folder)
{
    // ENOSPC on Linux and macOS, and the two ways Windows says it.
    private const int NoSpace = 28;
    /// <summary>
    /// The literal is above int.MaxValue, so unchecked wraps it to the negative number that HResult
    /// holds.
    /// </summary>
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    /// <summary>Exists only while a write is unfinished.</summary>
    public string Temporary => Path.Combine(folder, "store.new.dat");

    private string Current => Path.Combine(folder, "store.dat");
    private string Previous => Path.Combine(folder, "store.previous.dat");

    public Dictionary<string, object> Read()
    {
        if (TryRead(Current) is { } values)
            return values;
        // A damaged current file has been moved aside by now, if it could be. The next write then
        // finds no current file and leaves this older copy in place.
        if (TryRead(Previous) is not { } older)
            return [];
        Log.Warn("The previous good copy of the save is used.");
        return older;
    }

    /// <summary>Why saves cannot be kept in a folder, in one line that names it; null when they can.</summary>
    public static string? Refusal(string folder)
    {
        string? reason;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, "store.probe");
            // Only creating a file shows that the folder can be written to; the probe deletes
            // itself when the stream closes.
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // What the system says of a folder that cannot be made names a missing file, which misleads.
            var nearest = Path.GetDirectoryName(Path.GetFullPath(folder));
            // Climbs to the closest parent that exists: for /a/b/c with only /a present, it stops
            // at /a. If that turns out to be a file, it is the real obstacle.
            while (nearest is not null && !Path.Exists(nearest))
                nearest = Path.GetDirectoryName(nearest);
            if (nearest is not null && File.Exists(nearest))
                reason = $"\"{nearest}\" is a file, not a folder";
            else if (!Directory.Exists(folder))
                reason = $"no folder can be made in \"{nearest}\"";
            else
            {
                reason = Kind(exception) switch
                {
                    StoreTrouble.DiskFull => "the disk is full",
                    StoreTrouble.NoAccess => "it may not be written to",
                    _ => exception.Message.TrimEnd('.'),
                };
            }
        }
        return $"Saves and options cannot be kept in \"{folder}\": {reason}.";
    }

    /// <summary>Gives what went wrong, or null.</summary>
    public Exception? TryWrite(Dictionary<string, object> values)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Encoding comes before the temporary file is opened and works on plain strings, so
            // the JSON needs no type information beyond each value's prefix.
            var encoded = values.ToDictionary(pair => pair.Key, pair => Encode(pair.Value));
            var body = JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, string>(encoded, StringComparer.Ordinal), Format);
            using (var stream = new FileStream(Temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Header(body));
                stream.Write(body);
                // The bytes must reach the disk before the swap; otherwise a power cut could leave
                // the current name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }
            // File.Replace needs an existing target, so a first save, or one after a damaged file
            // was moved aside, is a plain move and leaves the previous copy alone.
            if (File.Exists(Current))
                File.Replace(Temporary, Current, Previous);
            else
                File.Move(Temporary, Current);
            return null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // A full disk keeps what was written of it; the space is better given back.
            try
            {
                // Deleting a missing file does not throw, and a failure here is swallowed so that
                // the caller gets the first exception.
                File.Delete(Temporary);
            }
            catch (Exception other) when (IsFileTrouble(other))
            {
            }
            return exception;
        }
    }

    /// <summary>What kind of trouble a failed write met.</summary>
    public static StoreTrouble Kind(Exception exception) => exception switch
    {
        UnauthorizedAccessException => StoreTrouble.NoAccess,
        IOException { HResult: NoSpace or DiskFull or HandleDiskFull } => StoreTrouble.DiskFull,
        _ => StoreTrouble.Other,
    };

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The hash covers the body only. TryRead builds this whole line again and compares it, so a
    /// changed format word or number is rejected just as a changed body is.
    /// </summary>
    private static byte[] Header(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes($"store 1 {Convert.ToHexStringLower(SHA256.HashData(body))}\n");

    /// <summary>
    /// The prefix keeps kinds apart: 5 becomes i:5, 0.5 becomes f:0.5 and the text "5" becomes s:5.
    /// The invariant culture lets a save be read under other regional settings. A new kind of value
    /// needs its own case here and in Decode, or it comes back as text.
    /// </summary>
    private static string Encode(object value) => value switch
    {
        int whole => string.Create(CultureInfo.InvariantCulture, $"i:{whole}"),
        float number => string.Create(CultureInfo.InvariantCulture, $"f:{number:R}"),
        _ => $"s:{value}",
    };

    /// <summary>
    /// Only the first two characters are taken off, so s:a:b gives a:b. A null or an unknown prefix
    /// throws, and TryRead then treats the whole file as damaged.
    /// </summary>
    private static object Decode(string? text) => text switch
    {
        ['i', ':', .. var digits] => int.Parse(digits, CultureInfo.InvariantCulture),
        ['f', ':', .. var digits] => float.Parse(digits, CultureInfo.InvariantCulture),
        ['s', ':', .. var rest] => rest,
        _ => throw new FormatException("A value has no kind."),
    };

    private static Dictionary<string, object>? TryRead(string path)
    {
        // A missing file is normal on a first launch, so it gives no warning.
        if (!File.Exists(path))
            return null;
        try
        {
            var bytes = File.ReadAllBytes(path).AsSpan();
            // Without a line break IndexOf gives -1 and the body starts at 0. The header, which
            // ends in a line break, then cannot match, so an empty or cut-off file is rejected
            // too.
            var body = bytes[(bytes.IndexOf((byte)'\n') + 1)..];
            if (!bytes.StartsWith(Header(body)))
                throw new FormatException("Its checksum does not match.");
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(body)
                ?.ToDictionary(pair => pair.Key, pair => Decode(pair.Value));
        }
        catch (Exception exception) when (IsFileTrouble(exception) || exception is FormatException or OverflowException or JsonException)
        {
            // SetAside moves the file while the message is built, which frees the path for the
            // next write.
            Log.Warn($"The save {path} cannot be used. {exception.Message} {SetAside(path)}");
            return null;
        }
    }

    private static string SetAside(string path)
    {
        // Takes the lowest free number, so earlier damaged files are kept: with damaged1 present,
        // the next is damaged2.
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged{number}").First(name => !File.Exists(name));
        try
        {
            File.Move(path, aside);
            return $"It is kept as {Path.GetFileName(aside)}.";
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return "It could not be moved aside.";
        }
    }
}
