using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>An asset read from a file that is not YAML. It is shared by every launch in the process, so it must not change.</summary>
internal interface IFileAsset<TSelf> where TSelf : class, IFileAsset<TSelf>
{
    /// <summary>
    /// Any exception becomes a content error that names the file and the line that asked for it; a <see cref="ContentException"/>,
    /// a mistake of the file itself that names it, is told as it stands, once.
    /// </summary>
    static abstract TSelf Read(AssetFile file);
}

/// <summary>The file behind an asset's name.</summary>
/// <param name="Path">What level data calls the file.</param>
/// <param name="FullPath">Where it is.</param>
/// <param name="Fragment">What follows '#' in the name: one of several assets in the file.</param>
internal readonly record struct AssetFile(string Path, string FullPath, string? Fragment)
{
    /// <summary>Another asset of the same file, through the cache.</summary>
    public T Sibling<T>(string? fragment = null) where T : class, IFileAsset<T> => FileAssets<T>.Get(this with { Fragment = fragment });
}

internal static class FileAssets<T> where T : class, IFileAsset<T>
{
    private static readonly ConcurrentDictionary<AssetFile, StrongBox<T>> Cache = [];

    /// <summary>Whether the file has been read.</summary>
    public static bool Holds(AssetFile file) => Cache.TryGetValue(file, out var slot) && slot.Value is not null;

    /// <summary>Safe on any thread. A failure is not remembered.</summary>
    public static T Get(AssetFile file)
    {
        var slot = Cache.GetOrAdd(file, static _ => new StrongBox<T>());
        lock (slot)
            return slot.Value ??= T.Read(file);
    }
}
