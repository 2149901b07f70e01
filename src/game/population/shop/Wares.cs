/*
 * Translates between the player's own state and the Goods that a Trade handles. Describe builds
 * one priced article, OwnedBy lists what can be sold, and HasRoomFor backs a trade's objections to
 * a purchase. When a trade settles, Transfer changes the player article by article, and EmptyHands
 * runs after them because it looks at what is left. No state is kept here: an article is a
 * snapshot, so changing its amount leaves the player untouched.
 */
namespace Quelbrand;

/// <summary>The player's belongings as articles of trade. Prices, names and pictures are the player's, so all shops agree.</summary>
internal static class Wares
{
    /// <summary>Units of an article in full condition, or none if the player has no slot for it.</summary>
    public static Goods? Describe(Player player, PickupType kind, int index, int units)
    {
        var health = player.playerHealth;
        // Lives and armour have a single slot, so the index given is ignored and 0 is used. On
        // null, Restock shelves nothing and OwnedBy lists nothing.
        return kind switch
        {
            PickupType.Life => New(0, health.lifePrice, 1f, Phrases.Translate("Life"), health.lifeTexture),
            PickupType.Armor => New(0, health.armorPrice, health.maxArmor, Phrases.Translate("Armor"), health.armorTexture),
            PickupType.Weapon =>
                player.WeaponSlot(index) is { } slot ? New(index, slot.weaponPrice, 1f, slot.weaponName, slot.weaponTexture) : null,
            PickupType.Ammo =>
                player.WeaponSlot(index) is { } slot && slot.weapon.Exists()
                    ? New(index, slot.ammoPrice, 1f, slot.ammoName, slot.ammoTexture) : null,
            _ => player.ItemSlot(index) is { } item
                ? New(index, item.price, item.maxPoints, item.inventoryName, item.inventoryTexture) : null,
        };

        Goods New(int slot, int price, float maxPoints, string name, Picture? picture) =>
            new(kind, slot, units, price, Maths.RoundToInt(maxPoints), maxPoints, name, picture);
    }

    /// <summary>What the player could sell now: not the fists, the last life or a unit that has been started on.</summary>
    public static List<Goods> OwnedBy(Player player)
    {
        List<Goods> owned = [];
        foreach (var (index, slot) in player.weapons.Index())
        {
            // The two slots of a pair are one weapon.
            if (player.FindPrimary(index) == index)
                Add(PickupType.Weapon, index, slot.hasWeapon && slot.animationType != AnimType.Unarmed ? 1 : 0);
            Add(PickupType.Ammo, index, slot.weapon.Exists() ? slot.weapon.clips : 0);
        }
        // Points below the maximum hold one unit back: 3 units with 40 of 100 points list 2. An
        // amount of 0 can give -1, which Add drops.
        foreach (var (index, item) in player.inventory.Index())
            Add(item.inventoryType, index, item.amount - (item.maxPoints > item.points ? 1 : 0), item.points);
        // The points set the price of a sale: 50 of 100, at a price of 200 and a share of 0.7,
        // fetch 70.
        Add(PickupType.Armor, 0, player.playerHealth.hasArmor ? 1 : 0, Maths.RoundToInt(player.playerHealth.armor));
        Add(PickupType.Life, 0, player.playerHealth.lives - 1);
        return owned;

        void Add(PickupType kind, int index, int units, int points = 1)
        {
            if (units <= 0 || Describe(player, kind, index, units) is not { } article)
                return;
            article.points = points;
            owned.Add(article);
        }
    }

    /// <summary>Whether the player could carry one more of an entry of a basket, on top of all that is in it.</summary>
    public static bool HasRoomFor(Player player, Goods entry, List<Goods> basket)
    {
        // The player changes only at the deal, so units in the basket count beside those carried.
        // With 3 weapons carried and a limit of 5, a second may join one in the basket, but not a
        // third.
        var ofItsKind = basket.Where(other => other.goodsType == entry.goodsType).Sum(other => other.amount);
        // An ammunition entry must come from Describe, which gives none for a slot without a
        // weapon object, as weapon is read here unchecked.
        return entry.goodsType switch
        {
            PickupType.Weapon =>
                entry.amount == 0 && !player.weapons[entry.index].hasWeapon && player.weaponsCount + ofItsKind < player.maxCarriedWeapons,
            PickupType.Ammo => entry.amount + player.weapons[entry.index].weapon!.clips < player.weapons[entry.index].weaponMaxClips,
            PickupType.HealthBag => entry.amount + player.inventory[entry.index].amount < player.maxCarriedHealthBags,
            PickupType.Armor => entry.amount == 0 && !player.playerHealth.hasArmor,
            PickupType.Food => ofItsKind + player.GetInventoryCount(PickupType.Food) < player.maxCarriedFood,
            _ => true,
        };
    }

    /// <summary>Gives the player units of an article, or with a negative number takes them.</summary>
    public static void Transfer(Player player, Goods article, int units)
    {
        var health = player.playerHealth;
        // For weapons and armour only the sign of the units counts, since HasRoomFor limits a
        // purchase to one; other kinds add the number itself.
        switch (article.goodsType)
        {
            case PickupType.Weapon:
                TransferWeapon(player, article.index, gained: units > 0);
                break;
            case PickupType.Ammo:
                player.weapons[article.index].weapon!.clips += units;
                break;
            // Sell works out the payment after this call, but from the points stored in the
            // article, so refilling the armour here does not alter it.
            case PickupType.Armor:
                (health.hasArmor, health.armor) = (units > 0, health.maxArmor);
                health.armorObject.Switch(units > 0);
                break;
            case PickupType.Life:
                health.lives += units;
                break;
            default:
                TransferItem(player, article, units);
                break;
        }
    }

    /// <summary>Takes out of the player's hands whatever has just been sold.</summary>
    public static void EmptyHands(Player player, CarringTheBags? bags)
    {
        if (bags.Exists() && player.tpsAnim.Exists() && player.tpsAnim.switched
            && player.ItemSlot(bags.bagsInventoryIndex) is { amount: <= 0 })
            bags.RemoveBags();
        if (player.CurrentSlot is not { hasWeapon: false, animationType: not AnimType.Unarmed })
            return;
        // Walks down to the highest slot with a weapon, passing over the bags' slot: with weapons
        // in 0 and 2 of five slots it stops at 2. Slot 0 ends the walk whatever it holds.
        var best = player.weapons.Length - 1;
        while (best > 0 && (!player.weapons[best].hasWeapon || (bags.Exists() && best == bags.bagsWeaponIndex)))
            best--;
        player.SelectWeapon(best, selectPrimary: true, holster: true);
    }

    private static void TransferWeapon(Player player, int index, bool gained)
    {
        player.ActivateWeapon(index, has: gained, activated: gained && index == player.currentWeapon);
        if (!gained)
            player.weapons[index].weaponOnBack.Switch(false);
    }

    private static void TransferItem(Player player, Goods article, int units)
    {
        // The amount changes first, so a key's flag follows what is left: selling one of two keeps
        // it, selling the last clears it.
        var hasAny = (player.inventory[article.index].amount += units) > 0;
        if (article.goodsType == PickupType.FirstKey)
            player.hasFirstKey = hasAny;
        else if (article.goodsType == PickupType.SecondKey)
            player.hasSecondKey = hasAny;
        else if (article.goodsType == PickupType.ThirdKey)
            player.hasThirdKey = hasAny;
        player.SelectNextInventory();
    }
}
