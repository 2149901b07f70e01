namespace Quelbrand;

/// <summary>The player's weapon and item slots, as pickups and shops name them.</summary>
internal static class Slots
{
    public static Weapons? WeaponSlot(this Player player, int index) =>
        index >= 0 && index < player.weapons.Length ? player.weapons[index] : null;

    public static Inventory? ItemSlot(this Player player, int index) =>
        index >= 0 && index < player.inventory.Length ? player.inventory[index] : null;

    /// <summary>Whether a slot can take something of a kind. Without a player to ask, any index from 0 up may be right.</summary>
    public static bool Fit(Player? player, PickupType kind, int index) => kind switch
    {
        PickupType.Score or PickupType.Life or PickupType.Health or PickupType.Armor => true,
        _ when !player.Exists() => index >= 0,
        PickupType.Weapon => player.WeaponSlot(index) is not null,
        PickupType.Ammo => player.WeaponSlot(index) is { } slot && slot.weapon.Exists(),
        _ => player.ItemSlot(index)?.inventoryType == kind,
    };
}
