/*
 * Copies the game's statistics and the player's state to and from key-value save slots, each told
 * apart by a key prefix. SetKeys and GetKeys mirror each other: statistics and totals come from
 * this object, then the player's part goes through WritePlayer or ReadPlayer, or through the
 * shared snapshot when there is no player. Both leave out level statistics and the player's place
 * in arcade mode. UpgradeOldSaves shifts the weapon entries of old slots, which must happen before
 * GetKeys reads them with the present numbering.
 */
namespace Quelbrand;

public sealed partial class GameStatus
{
    /// <summary>The most slots that any build's player had, for deleting a save without one at hand.</summary>
    private const int MostWeaponSlots = 11, MostItemSlots = 21;

    /// <summary>Builds up to this one lacked <see cref="InsertedWeaponSlot"/>.</summary>
    private const int LastOldBuild = 34;
    private const int InsertedWeaponSlot = 3, LastOldWeaponSlot = 13;

    private static readonly string[] UpgradedWeaponKeys = ["hasWeapon", "clips", "bulletsLeft"];

    /// <summary>The player's part of a slot, carried through a level that has no player.</summary>
    private readonly PlayerSnapshot snapshot = new();

    /// <summary>Writes the slot with prefix <paramref name="i"/>.</summary>
    public void SetKeys(Player? player, string i)
    {
        var slot = new SaveSlot(i);
        if (player.Exists())
        {
            // An alternate player stores only the time of day; the slot keeps whatever else it
            // held, so the main player's weapons and place are not overwritten.
            slot.Write(SlotKeys.TimeOfDay, player);
            if (LevelStatus.instance.Exists() && player == LevelStatus.instance.alternatePlayer)
                return;
        }

        // While currAddLevel is set, it wins over addLevel, so the slot names the main player's
        // scene and not the alternate player's.
        slot.Set(SlotKeys.AddLevel, currAddLevel != "" ? currAddLevel : addLevel);
        if (!arcadeMode)
        {
            // A game loaded from this slot counts on from the time played so far, not from nothing.
            BankLevelTime();
            slot.Write(SlotKeys.LevelStatistics, this);
        }
        slot.Write(SlotKeys.Totals, this);

        if (player.Exists())
        {
            WritePlayer(slot, player);
            return;
        }
        // Passes on what GetKeys took into the snapshot, so a save made without a player still
        // carries weapons and items forward.
        snapshot.WriteTo(slot);
    }

    /// <summary>Reads the slot with prefix <paramref name="i"/> into the statistics, the player and the world.</summary>
    public void GetKeys(Player? player, string i)
    {
        var slot = new SaveSlot(i);
        if (!arcadeMode)
            slot.Read(SlotKeys.LevelStatistics, this);
        slot.Read(SlotKeys.Totals, this);

        // A slot without a player's part still supplies statistics and totals, but leaves the
        // player and the snapshot as they were.
        if (!slot.HasPlayer)
            return;
        if (player.Exists())
            ReadPlayer(slot, player);
        else
            snapshot.Take(slot);
    }

    /// <summary>
    /// Without a player the constants set the bounds, so weapon entries 0 to 10 and item entries 0
    /// to 20 are deleted.
    /// </summary>
    public void DeleteKeys(Player? player, string i)
    {
        var slot = new SaveSlot(i);
        slot.Delete(SlotKeys.LevelStatistics);
        slot.Delete(SlotKeys.Totals);
        slot.Delete([.. SlotKeys.TimeOfDay, .. SlotKeys.Avatar, .. SlotKeys.Arms]);
        slot.Delete(SlotKeys.Place);
        for (var n = 0; n < (player.Exists() ? player.weapons.Length : MostWeaponSlots); n++)
            slot.Delete(SlotKeys.Weapon, n);
        for (var n = 0; n < (player.Exists() ? player.inventory.Length : MostItemSlots); n++)
            slot.Delete(SlotKeys.Item, n);
    }

    /// <summary>Makes room, in a slot of an old build, for the weapon slot that was inserted since.</summary>
    public void UpdateSaves(string i)
    {
        // The selected weapon moves with its entries: 3 becomes 4, while 2 stays 2.
        if (KeyValueStore.GetInt(i + SlotKeys.CurrentWeapon) is >= InsertedWeaponSlot and var weapon)
            KeyValueStore.SetInt(i + SlotKeys.CurrentWeapon, weapon + 1);
        // Runs downwards so that each target is already vacated: 13 goes to 14, then 12 to 13.
        // Upwards, 3 would overwrite 4 before 4 had been moved.
        for (var n = LastOldWeaponSlot; n >= InsertedWeaponSlot; n--)
        {
            foreach (var name in UpgradedWeaponKeys)
            {
                // Copying a missing key would create an entry that the old save never had.
                if (!KeyValueStore.Has(i + name + n))
                    continue;
                KeyValueStore.SetInt(i + name + (n + 1), KeyValueStore.GetInt(i + name + n));
                KeyValueStore.Delete(i + name + n);
            }
        }
    }

    private void UpgradeOldSaves()
    {
        // A store with no build number falls back to int.MaxValue and so skips the upgrade.
        if (KeyValueStore.GetInt("build", int.MaxValue) <= LastOldBuild)
        {
            for (var level = 0; level < levels.Length; level++)
            {
                for (var quest = 0; quest < levels[level].quests.Length; quest++)
                    UpdateSaves(SaveSlot.QuestStart(level, quest));
            }
            UpdateSaves(SaveSlot.Resume);
            UpdateSaves(SaveSlot.Endless);
            Log.Info($"Saves updated, and now compatible with build {build}");
        }
        // Stamped last, because a second upgrade would shift the weapons again; only a build above
        // LastOldBuild prevents that at the next launch.
        KeyValueStore.SetInt("build", build);
    }

    private void WritePlayer(SaveSlot slot, Player player)
    {
        slot.Write(SlotKeys.Avatar, player);
        slot.Write(SlotKeys.Arms, player);

        // Slot 0 is the bare hands.
        for (var n = 1; n < player.weapons.Length; n++)
            slot.Write(SlotKeys.Weapon, player.weapons[n], n);
        for (var n = 0; n < player.inventory.Length; n++)
            slot.Write(SlotKeys.Item, player.inventory[n], n);
        if (!arcadeMode)
            slot.Write(SlotKeys.Place, SavedPlace.Of(player));
    }

    private void ReadPlayer(SaveSlot slot, Player player)
    {
        // Slots lacking the first time-of-day key leave the player's present values alone.
        if (KeyValueStore.Has(slot.Prefix + SlotKeys.TimeOfDay[0].Name))
            slot.Read(SlotKeys.TimeOfDay, player);
        slot.Read(SlotKeys.Avatar, player);
        slot.Read(SlotKeys.Arms, player);
        for (var n = 1; n < player.weapons.Length; n++)
            slot.Read(SlotKeys.Weapon, player.weapons[n], n);
        for (var n = 0; n < player.inventory.Length; n++)
            slot.Read(SlotKeys.Item, player.inventory[n], n);
        // Must follow the inventory loop, since it looks for the cards among the items just read.
        RestoreKeyCards(player);

        if (arcadeMode)
            return;
        var place = new SavedPlace();
        slot.Read(SlotKeys.Place, place);
        place.Restore(player, this);
    }

    private void RestoreKeyCards(Player player)
    {
        void Restore(KeyType card, PickupType item, ref bool has, out bool had)
        {
            var carried = Array.Exists(player.inventory, slot => slot.inventoryType == item && slot.amount > 0);
            // A flag that is already true stays true, whereas the "had" flag is set afresh: a card
            // recorded by HadKeyCard but no longer carried gives had without has.
            has |= carried;
            had = carried || this.HadKeyCard(card);
        }

        Restore(KeyType.FirstKey, PickupType.FirstKey, ref player.hasFirstKey, out player.hadFirstKey);
        Restore(KeyType.SecondKey, PickupType.SecondKey, ref player.hasSecondKey, out player.hadSecondKey);
        Restore(KeyType.ThirdKey, PickupType.ThirdKey, ref player.hasThirdKey, out player.hadThirdKey);
    }
}
