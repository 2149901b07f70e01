namespace Quelbrand;

/// <summary>The store's keys behind one prefix.</summary>
internal readonly record struct SaveSlot(string Prefix)
{
    public const string Resume = "resume";
    public const string Endless = "endless";

    /// <summary>Whether the slot holds a player at all.</summary>
    public bool HasPlayer => KeyValueStore.GetFloat(Prefix + SlotKeys.HitPoints) != 0f;

    /// <summary>The additional scene that was loaded; null when the slot was never written.</summary>
    public string? AddLevel => KeyValueStore.Has(Prefix + SlotKeys.AddLevel) ? KeyValueStore.GetString(Prefix + SlotKeys.AddLevel) : null;

    /// <summary>The prefix of the slot that is written when a quest starts.</summary>
    public static string QuestStart(int level, int quest) => $"{level}-{quest}";

    public void Set(string name, object? value)
    {
        switch (value)
        {
            case int whole:
                KeyValueStore.SetInt(Prefix + name, whole);
                break;
            case float number:
                KeyValueStore.SetFloat(Prefix + name, number);
                break;
            case string text:
                KeyValueStore.SetString(Prefix + name, text);
                break;
        }
    }

    public void Write<T>(SlotKey<T>[] keys, T subject, int? number = null)
    {
        foreach (var key in keys)
            Set(key.Name + number, key.TakeFrom(subject));
    }

    public void Read<T>(SlotKey<T>[] keys, T subject, int? number = null)
    {
        foreach (var key in keys)
            key.GiveTo(subject, Prefix + key.Name + number);
    }

    /// <summary>Copies stored values into a table, by their names within the slot.</summary>
    public void Carry<T>(SlotKey<T>[] keys, Dictionary<string, object> into, int? number = null)
    {
        foreach (var key in keys.Where(key => key.Carried))
            into[key.Name + number] = key.Stored(Prefix + key.Name + number);
    }

    public void Delete<T>(SlotKey<T>[] keys, int? number = null)
    {
        foreach (var key in keys.Where(key => !key.Lasting))
            KeyValueStore.Delete(Prefix + key.Name + number);
    }
}
