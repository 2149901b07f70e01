namespace Vantrel.Platform;

/// <summary>
/// The samples or pixels of a file. Once a driver has its copy they are rarely wanted again, so a large array is left to the
/// garbage collector, and read anew if need be.
/// </summary>
/// <param name="mostKept">The longest array that is held all the same, as reading it again would cost more than it takes.</param>
internal sealed class Rereadable<T>(T[]? values, Func<T[]> read, int mostKept = Rereadable<T>.MostKept)
{
    private const int MostKept = 500_000;

    private readonly T[]? kept = values?.Length <= mostKept ? values : null;
    private readonly WeakReference<T[]> lent = new(values!);

    /// <summary>Nothing is read until the values are first wanted.</summary>
    public Rereadable(Func<T[]> read, int mostKept = MostKept)
        : this(null, read, mostKept)
    {
    }

    public T[] Values
    {
        get
        {
            if (kept is not null)
                return kept;
            if (!lent.TryGetTarget(out var found))
                lent.SetTarget(found = read());
            return found;
        }
    }
}
