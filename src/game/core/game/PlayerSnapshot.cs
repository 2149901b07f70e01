namespace Quelbrand;

/// <summary>
/// The player's part of a save slot, carried through a level that has no player, and the counts of the player's weapon and item
/// slots that say how much of it there is.
/// </summary>
internal sealed class PlayerSnapshot
{
    /// <summary>The stored counts, which the deletion of a campaign's progress takes too.</summary>
    public const string WeaponCountKey = "numberOfWeapons", ItemCountKey = "inventoryLength";

    private readonly Dictionary<string, object> values = [];
    private int numberOfWeapons, inventoryLength;

    public void Clear() => values.Clear();

    /// <summary>At a level's start: the slots of its player, or of the last level that had one.</summary>
    public void CountSlots(Player? player)
    {
        numberOfWeapons = player.Exists() ? player.weapons.Length : KeyValueStore.GetInt(WeaponCountKey);
        inventoryLength = player.Exists() ? player.inventory.Length : KeyValueStore.GetInt(ItemCountKey);
    }

    /// <summary>At the end of a level with a player: keeps its counts for the levels after it.</summary>
    public void StoreCounts()
    {
        KeyValueStore.SetInt(WeaponCountKey, numberOfWeapons);
        KeyValueStore.SetInt(ItemCountKey, inventoryLength);
    }

    /// <summary>Takes the player's part of a slot that has been read.</summary>
    public void Take(SaveSlot slot)
    {
        slot.Carry([.. SlotKeys.TimeOfDay, .. SlotKeys.Avatar], values);
        if (numberOfWeapons > 0)
            slot.Carry(SlotKeys.Arms, values);
        for (var n = 0; n < numberOfWeapons; n++)
            slot.Carry(SlotKeys.Weapon, values, n);
        for (var n = 0; n < inventoryLength; n++)
            slot.Carry(SlotKeys.Item, values, n);
    }

    /// <summary>Puts what it carries into a slot that is being written.</summary>
    public void WriteTo(SaveSlot slot)
    {
        foreach (var (name, value) in values)
            slot.Set(name, value);
    }
}
