/*
 * Hands the player a weapon, its ammunition or both, as far as slot and hands allow. PickupAmmo
 * finds the slot, takes an Offer as a snapshot of it, and stops if IsRefused says so. Load then
 * moves the magazines into the gun, and HandOverWeapon or HandOverAmmunition shows the text,
 * equips and runs PickupActions. The Offer must be made before Load, which fills the gun and sets
 * amount to 0, because the later steps still ask what was added.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

public sealed partial class Pickup
{
    private const string NoRoom = "Can't carry more weapons";

    private bool IsWeapon => pickupType == PickupType.Weapon;

    /// <summary>Gives the player the ammunition, the weapon or both, as far as there is room.</summary>
    public void PickupAmmo(Player player, int index)
    {
        if (player.WeaponSlot(index) is not { } slot)
            return;
        var offer = new Offer(player, slot, amount);
        if (IsRefused(player, offer))
            return;

        // A gun with weaponMaxClips 0 has no room for magazines and counts as full, so it needs
        // its own case: it is loaded when the weapon itself is new to the player.
        if (slot.weapon.Exists() && (!offer.IsFull || (!slot.hasWeapon && slot.weaponMaxClips == 0)))
            Load(slot, slot.weapon);
        if (IsWeapon && !slot.hasWeapon && (offer.Swaps || !offer.HandsFull))
            HandOverWeapon(player, index, offer);
        else if (slot.weapon.Exists() && !offer.IsFull)
            HandOverAmmunition(player, index, offer);
    }

    /// <summary>What the player lets go of to take up another weapon.</summary>
    private static int SlotToDrop(Player player)
    {
        if (player.CurrentSlot is { } held && (held.weapon.Exists() || held.droppableWeapon.Exists()))
            return player.currentWeapon;
        // The search passes over slot 0 and falls back on the last slot. PickupAmmo has found a
        // slot by now, so the array is not empty and a start at 1 is in range.
        var owned = Array.FindIndex(player.weapons, 1, slot => slot.hasWeapon);
        return owned >= 0 ? owned : player.weapons.Length - 1;
    }

    private static void Equip(Player player, int index, bool selectPrimary)
    {
        player.ActivateWeapon(index, has: true, activated: false);
        if (AutoselectsWeapons)
            player.SelectWeapon(index, selectPrimary, holster: true);
    }

    private bool IsRefused(Player player, Offer offer)
    {
        var (slot, gun) = (offer.Slot, offer.Slot.weapon);
        if (gun.Exists() && amount <= 0 && (!IsWeapon || WouldBeDroppedAtOnce(slot, gun)))
            return true;

        var hasNoPlace = offer.Swaps ? slot.hasWeapon : offer.HandsFull;
        // Without a gun in the slot, only the place counts. A weapon is refused when neither it
        // nor its magazines can be taken, ammunition as soon as the gun is full.
        var refused = !gun.Exists() ? hasNoPlace
            : IsWeapon ? offer.IsFull && hasNoPlace
            : offer.IsFull || (offer.HandsFull && offer.IsGrenade);
        if (refused && (IsWeapon ? !slot.hasWeapon : gun.Exists() && offer.IsGrenade))
            player.InfoText(NoRoom);
        return refused;
    }

    private static bool WouldBeDroppedAtOnce(Weapons slot, UniversalGun gun) =>
        GameStatus.instance.Exists() && GameStatus.instance.autoselectWhenEmpty && slot.dropWhenEmpty && gun.bulletsLeft <= 0
            && gun.clips <= 0;

    private void Load(Weapons slot, UniversalGun gun)
    {
        // Magazines above the limit are lost: 3 in the gun and 4 offered, with a limit of 5, leave
        // 5.
        if (slot.weaponMaxClips > 0)
            gun.clips = Math.Min(gun.clips + amount, slot.weaponMaxClips);
        else if (amount > 0)
            gun.bulletsLeft = amount;
        amount = 0;
    }

    private void HandOverAmmunition(Player player, int index, Offer offer)
    {
        var (slot, name) = (offer.Slot, Translate(offer.Slot.ammoName));
        player.InfoText(slot.weaponMaxClips < 2 ? name : $"{offer.Added} {name}");
        if (!IsWeapon)
        {
            if (index != player.currentWeapon && (offer.IsGrenade || (slot.hasWeapon && player.weaponsCount <= 0)))
                Equip(player, index, selectPrimary: false);
            else
                player.GetWeaponsCount();
            // Keeps OnTriggerStay from giving it again. A weapon that gave just its ammunition is
            // not marked, so it can still be taken up later.
            used = true;
        }
        Run(PickupActions(pays: true));
    }

    private void HandOverWeapon(Player player, int index, Offer offer)
    {
        var (slot, isLoaded) = (offer.Slot, offer.Added != 0);
        var withAmmunition = $"{Translate(slot.weaponName)} {Translate("and")} {offer.Added} {Translate(slot.ammoName)}";
        player.InfoText(isLoaded ? withAmmunition : slot.weaponName);
        // Comes before Equip, because SlotToDrop reads currentWeapon, which selecting the new
        // weapon may change.
        if (offer.Swaps && offer.HandsFull)
            player.Drop(SlotToDrop(player), doSelect: false);
        Equip(player, index, selectPrimary: true);
        deleteAfterUse = true;
        Run(PickupActions(pays: isLoaded));
    }

    /// <summary>How things stand before anything changes hands.</summary>
    private readonly struct Offer(Player player, Weapons slot, int magazines)
    {
        public Weapons Slot { get; } = slot;

        /// <summary>The player carries one weapon only, and exchanges it for any other.</summary>
        public bool Swaps { get; } = player.maxCarriedWeapons == 1 && AutoselectsWeapons;

        public bool HandsFull { get; } = player.weaponsCount >= player.maxCarriedWeapons;

        /// <summary>The magazines that there is room for.</summary>
        public int Added { get; } = RoomFor(slot, magazines);

        /// <summary>
        /// RoomFor also gives 0 for a slot without a gun, and such a slot must not pass for a full
        /// one.
        /// </summary>
        public bool IsFull => Slot.weapon.Exists() && Added == 0;

        public bool IsGrenade => Slot.animationType == AnimType.Grenade;

        private static int RoomFor(Weapons slot, int magazines) =>
            slot.weapon.Exists() ? Math.Max(Math.Min(magazines, slot.weaponMaxClips - slot.weapon.clips), 0) : 0;
    }
}
