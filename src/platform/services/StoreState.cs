namespace Vantrel.Platform;

/// <summary>The store's values in memory, written behind the game's back soon after they change.</summary>
internal sealed class StoreState
{
    private const double WriteInterval = 0.5;
    private const double RetryInterval = 10;

    private readonly StoreFile? file;
    private readonly Dictionary<string, object> values;
    private Task<Exception?>? writing;
    private bool changed;
    private bool failing;
    private double nextWrite;
    private long changes;
    private long inWriting;
    private long written;

    public StoreState(string? folder)
    {
        file = folder is null ? null : new StoreFile(folder);
        values = file?.Read() ?? [];
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>How many changes have been made in this launch.</summary>
    public long Changes => changes;

    /// <summary>How many of the changes the file holds; all of them when there is no file.</summary>
    public long Written => file is null ? changes : written;

    /// <summary>The last write failed, so the file holds an older save than memory does.</summary>
    public bool IsFailing => failing;

    /// <summary>What stopped the last write, while <see cref="IsFailing"/> holds.</summary>
    public StoreTrouble Trouble { get; private set; }

    /// <summary>The user's own folder for a program's data, where each system keeps those.</summary>
    public static string UserFolder(string program) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), program);

    public object? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        if (Equals(Get(key), value))
            return;
        if (value is null)
            values.Remove(key);
        else
            values[key] = value;
        changed = true;
        changes++;
    }

    /// <summary>Called between frames, so that a save of many keys is never written by halves.</summary>
    public void SaveIfDue(double now)
    {
        if (writing is { IsCompleted: true } && !FinishWriting())
            nextWrite = now + RetryInterval;
        if (writing is null && now >= nextWrite && BeginWriting())
            nextWrite = now + WriteInterval;
    }

    /// <summary>The last chance to write: its failure is told even in a row of failures already told.</summary>
    public void Close()
    {
        FinishWriting();
        BeginWriting();
        FinishWriting(isLast: true);
    }

    private bool BeginWriting()
    {
        if (!changed || file is null)
            return false;
        changed = false;
        inWriting = changes;
        writing = WriteInBackground(file, new Dictionary<string, object>(values));
        return true;
    }

    private static Task<Exception?> WriteInBackground(StoreFile file, Dictionary<string, object> snapshot) =>
        Task.Run(() => file.TryWrite(snapshot));

    private bool FinishWriting(bool isLast = false)
    {
        if (writing is null)
            return true;
        var problem = writing.Result;
        writing = null;
        if (problem is not null && (!failing || isLast))
            Log.Error($"Progress and options could not be saved; the last good save is kept. {problem.Message}");
        if (problem is null)
            written = inWriting;
        failing = problem is not null;
        Trouble = problem is null ? StoreTrouble.None : StoreFile.Kind(problem);
        changed |= failing;
        return !failing;
    }
}
