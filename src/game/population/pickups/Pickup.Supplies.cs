/*
 * Gives the player what a pickup holds when it is neither weapon nor ammunition. ApplyPickup
 * chooses a method by kind and stores its answer in used: true ends the pickup's service and runs
 * PickupActions, false lets OnTriggerStay try again. A refusal therefore has to return before the
 * player's holdings change. Keys and supplies reach their slots through Stow.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// Each of these tells whether the pickup was taken.
public sealed partial class Pickup
{
    /// <summary>The player remarks on healing of at least one share of full health, when at least the other was missing.</summary>
    private const float NotableHealing = 0.1f, NotableWound = 0.5f;

    private static bool GiveArmour(Player player)
    {
        var health = player.playerHealth;
        if (health.hasArmor && health.armor >= health.maxArmor)
            return false;
        player.InfoText("Armor found");
        (health.hasArmor, health.armor) = (true, health.maxArmor);
        health.armorObject.Switch(true);
        return true;
    }

    private bool GiveKey(Player player, KeyType card, ref bool has, ref bool had)
    {
        if (has)
            return false;
        // The second flag outlasts the question of holding the key now: the shop reads it to
        // decide which keys to offer.
        has = had = true;
        if (GameStatus.instance.Exists())
            GameStatus.instance.QueueKeyCard(card);
        foreach (var slot in player.inventory.Where(slot => slot.inventoryType == pickupType))
        {
            player.InfoText($"{Translate("You've got")} {Translate(slot.inventoryName)}");
            Stow(player, slot, 1);
        }
        return true;
    }

    private bool GiveMoney()
    {
        // PickupActions pays out score, so a pickup without a set score pays its drawn amount
        // instead.
        if (score == 0)
            score = amount;
        return true;
    }

    private bool GiveLives(Player player)
    {
        var health = player.playerHealth;
        player.InfoText($"{Translate("Lives")} + {amount}");
        // Asked before the lives are added, while the old number can still be seen.
        if (health.lives <= 1)
            player.Send("GetLife");
        health.lives += amount;
        health.hitPoints = health.maximumHitPoints;
        health.armor = health.maxArmor;
        health.infected = false;
        return true;
    }

    private bool GiveHealth(Player player)
    {
        var health = player.playerHealth;
        var (full, missing) = (health.maximumHitPoints, health.maximumHitPoints - health.hitPoints);
        // Rounding refuses a scratch: 99.6 of 100 counts as full. Healing is also refused while
        // oxygen or food is at zero.
        if (Maths.RoundToInt(health.hitPoints) >= full || health.oxigenAmount <= 0f || health.foodAmount <= 0f || amount <= 0)
            return false;
        player.InfoText($"{Translate("Health")} + {Math.Min(amount, Maths.RoundToInt(missing))}");
        if (amount >= NotableHealing * full && missing >= NotableWound * full)
            player.Send("GetHealth");
        health.AddHitPoints(amount);
        // An infection ends within one point of full health: of 100, 98.5 leaves it and 99 clears
        // it.
        health.infected &= health.hitPoints + 1f < full;
        return true;
    }

    private bool GiveSupplies(Player player, int mostCarried)
    {
        if (player.ItemSlot(index) is not { } slot)
            return true;
        // The limit is compared with what is carried before this pickup; amount then goes in
        // whole.
        if (player.GetInventoryCount(pickupType) >= mostCarried)
        {
            player.InfoText($"{Translate("Can't carry one more")} {Translate(slot.inventoryName)}");
            return false;
        }
        player.InfoText($"{Translate(slot.inventoryName)} {Translate("found")}");
        Stow(player, slot, amount);
        return true;
    }

    private bool GiveItem(Player player)
    {
        player.FoundItem(index, amount);
        return true;
    }

    private void Stow(Player player, Inventory slot, int units)
    {
        slot.amount += units;
        player.GetInventoriesCount();
        // The selection moves here if the selected slot is missing or empty. The units are added
        // first, so a selected slot that was just filled keeps it.
        if (player.ItemSlot(player.currentInventory) is not { amount: > 0 } && player.ItemSlot(index) is not null)
            player.currentInventory = index;
    }
}
