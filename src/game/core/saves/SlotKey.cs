namespace Quelbrand;

/// <summary>One value of a save slot: its key's name, and how it is taken from and given to a <typeparamref name="T"/>.</summary>
internal sealed class SlotKey<T>
{
    private readonly Func<T, object?> take;
    private readonly Action<T, object> give;
    private readonly Func<string, object> read;

    private SlotKey(string name, Func<T, object?> take, Action<T, object> give, Func<string, object> read)
    {
        Name = name;
        this.take = take;
        this.give = give;
        this.read = read;
    }

    /// <summary>Where a value lives in a <typeparamref name="T"/>, for a key that takes it and gives it back unchanged.</summary>
    public delegate ref TValue Field<TValue>(T subject);

    public string Name { get; }

    /// <summary>Whether a level without a player carries the value on to the next slot.</summary>
    public bool Carried { get; private init; } = true;

    /// <summary>Whether deleting the slot leaves the value.</summary>
    public bool Lasting { get; private init; }

    /// <summary>A value that is taken as null is not written.</summary>
    public static SlotKey<T> Whole(string name, Func<T, int?> take, Action<T, int> give, bool carried = true, bool lasting = false) =>
        new(name, subject => take(subject), (subject, value) => give(subject, (int)value), key => KeyValueStore.GetInt(key))
        {
            Carried = carried,
            Lasting = lasting,
        };

    public static SlotKey<T> Flag(string name, Func<T, bool?> take, Action<T, bool> give) =>
        Whole(name, subject => take(subject) is { } flag ? (flag ? 1 : 0) : null, (subject, value) => give(subject, value != 0));

    public static SlotKey<T> Number(string name, Func<T, float?> take, Action<T, float> give) =>
        new(name, subject => take(subject), (subject, value) => give(subject, (float)value), key => KeyValueStore.GetFloat(key));

    public static SlotKey<T> Whole(string name, Field<int> field) =>
        Whole(name, subject => field(subject), (subject, value) => field(subject) = value);

    public static SlotKey<T> Flag(string name, Field<bool> field) =>
        Flag(name, subject => field(subject), (subject, value) => field(subject) = value);

    public static SlotKey<T> Number(string name, Field<float> field) =>
        Number(name, subject => field(subject), (subject, value) => field(subject) = value);

    public object? TakeFrom(T subject) => take(subject);

    public void GiveTo(T subject, string storeKey) => give(subject, read(storeKey));

    public object Stored(string storeKey) => read(storeKey);
}
