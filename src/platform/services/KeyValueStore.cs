namespace Vantrel.Platform;

/// <summary>Whole numbers, numbers and texts that outlast the launch. A key that holds another kind of value reads as missing.</summary>
public static class KeyValueStore
{
    /// <summary>Every key, in no particular order.</summary>
    public static IReadOnlyCollection<string> Keys => State.Keys;

    private static StoreState State => World.Current.Store;

    public static bool Has(string key) => State.Get(key) is not null;

    public static int GetInt(string key, int missing = 0) => State.Get(key) is int value ? value : missing;

    /// <summary>A number that is not finite reads as missing too: it would spoil whatever it was put into, at every load.</summary>
    public static float GetFloat(string key, float missing = 0f) =>
        State.Get(key) is float value && float.IsFinite(value) ? value : missing;

    public static string GetString(string key, string missing = "") => State.Get(key) as string ?? missing;

    public static void SetInt(string key, int value) => State.Set(key, value);

    public static void SetFloat(string key, float value) => State.Set(key, value);

    public static void SetString(string key, string value) => State.Set(key, value);

    public static void Delete(string key) => State.Set(key, null);

    /// <summary>Counts the changes of this launch. Everything changed so far is on disk once <see cref="Written"/> reaches it.</summary>
    public static long Changes => State.Changes;

    /// <summary>How many of the changes of this launch are on disk. A store without a folder counts all of them.</summary>
    public static long Written => State.Written;

    /// <summary>The last write failed: the disk holds the last good save, older than what is read here.</summary>
    public static bool IsFailing => State.IsFailing;

    /// <summary>What stopped the last write, while <see cref="IsFailing"/> holds.</summary>
    public static StoreTrouble Trouble => State.Trouble;
}

/// <summary>Why the store could not be written.</summary>
public enum StoreTrouble
{
    None,
    DiskFull,

    /// <summary>The folder or the file may not be written to.</summary>
    NoAccess,
    Other,
}
