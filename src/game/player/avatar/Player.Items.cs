/*
 * Finds, selects and uses the items in the player's slots. The on-screen buttons only leave a mark
 * in ItemButtons; UpdateItems reads the marks once a frame, steps the selection or uses the item,
 * and clears them. Use goes by kind to UseHealthBag, UseFood or the UseDrugs routine. A slot
 * counts units in amount and what is left of the opened unit in points, and UseUp keeps the two in
 * step. CurrentItem is null for an empty or invalid selection, so each use tests it first, and
 * SelectNextInventory moves on when a slot runs out.
 */
namespace Quelbrand;

public sealed partial class Player
{
    private const float FoodPoisoningDamage = 2;

    /// <summary>The share of full health that a meal gives back to a starving player.</summary>
    private const float StarvationRelief = 0.1f;

    private readonly ItemButtons itemButtons = new();
    private readonly DrugSpell drugs;

    /// <summary>The selected item slot, unless it is empty.</summary>
    private Inventory? CurrentItem =>
        currentInventory >= 0 && currentInventory < inventory.Length && inventory[currentInventory] is { amount: > 0 } item ? item : null;

    /// <summary>Some item slot holds something.</summary>
    public bool CarriesItems => Array.Exists(inventory, static item => item.amount > 0);

    public void NextInventory() => itemButtons.PressNext();

    public void PreviousInventory() => itemButtons.PressPrevious();

    public void UseInventory() => itemButtons.PressUse();

    /// <summary>Brings <see cref="inventoriesCount"/> up to date.</summary>
    public void GetInventoriesCount() => inventoriesCount = inventory.Count(item => item.amount > 0);

    /// <summary>The units carried of one kind, over all slots.</summary>
    public int GetInventoryCount(PickupType invType)
    {
        var units = 0;
        foreach (var item in inventory)
            units += item.inventoryType == invType ? item.amount : 0;
        return units;
    }

    public void FoundItem(int index, int numFound)
    {
        if (index < 0 || index >= inventory.Length)
            return;
        if (CurrentItem is null)
            currentInventory = index;
        inventory[index].amount += numFound;
        GameStatus.itemsFound += numFound;
        GetInventoriesCount();
        InfoText($"{Phrases.Translate(inventory[index].inventoryName)} {Phrases.Translate("found")}");
        Send("GetItem");
    }

    /// <summary>Moves off an empty slot: to the next one that holds something, else to the nearest before it.</summary>
    public void SelectNextInventory()
    {
        GetInventoriesCount();
        if (CurrentItem is not null || inventoriesCount == 0)
            return;
        // Slots holding 2, 0, 0, 1 with slot 1 selected give slot 3; slots holding 2, 0, 0 give
        // slot 0. A start equal to the length is allowed and finds nothing.
        var after = Array.FindIndex(inventory, Maths.Clamp(currentInventory, 0, inventory.Length), item => item.amount > 0);
        currentInventory = after >= 0 ? after : Array.FindLastIndex(inventory, item => item.amount > 0);
    }

    /// <summary>Selects a slot that holds something, once the level runs.</summary>
    public Steps SelectInventory()
    {
        while (Clock.SinceLevelLoad <= 0)
            yield return Wait.Frame;
        SelectNextInventory();
    }

    /// <summary>Heals no more than is missing; nothing while the player suffocates or starves.</summary>
    public void UseHealthBag()
    {
        var health = playerHealth;
        var missing = health.maximumHitPoints - health.hitPoints;
        if (CurrentItem is not { points: > 0 } bag || missing < 1 || health.oxigenAmount <= 0 || health.foodAmount <= 0)
            return;

        // A bag of 40 points with 25 missing heals 25 and keeps 15 for later.
        var heal = Math.Min(bag.points, Maths.RoundToInt(missing));
        InfoText(FormattableString.Invariant($"{Phrases.Translate("Health")} + {heal}"));
        if (missing >= 0.5f * health.maximumHitPoints && heal >= 0.1f * health.maximumHitPoints)
            Send("GetHealth");
        health.AddHitPoints(heal);
        // The heal is a whole number, so with 25.4 missing 0.4 can remain; within 1 of full
        // therefore counts as healed and cures the infection.
        if (health.hitPoints >= health.maximumHitPoints - 1)
            health.infected = false;
        UseUp(bag, heal);
    }

    public void UseFood()
    {
        if (CurrentItem is not { } food || playerHealth.foodAmount > playerHealth.maxFoodAmount - 1)
            return;
        var portion = PortionOf(food);
        InfoText(FormattableString.Invariant($"{Phrases.Translate("Hunger")} - {portion}"));
        Eat(food, portion);
        UseUp(food, portion);
    }

    /// <summary>Slows the world and halves all harm for a while. A cut-scene suspends the effect.</summary>
    public Steps UseDrugs()
    {
        // A multiplier other than 1 means that time is already slowed, by a drug or a death, and
        // the drug is then not spent.
        if (CurrentItem is not { } drug || !timeScaler.Exists() || timeScaler.timeMultiplier != 1)
            yield break;
        InfoText($"{Phrases.Translate(drug.inventoryName)} {Phrases.Translate("used")}");
        Eat(drug, PortionOf(drug));
        // A drug goes as a whole unit and its points stay as they are, so UseUp is not called.
        drug.amount--;
        SelectNextInventory();

        drugs.Begin();
        // StopDrugs sets the end time to 0, which ends this loop; Show(false) then finds the spell
        // off and does nothing.
        while (drugs.LastsOn)
        {
            drugs.FollowCutScene(timeScaler);
            yield return Wait.Frame;
        }
        drugs.Show(false);
    }

    public void DrugEffects(bool use) => drugs.Show(use);

    /// <summary>Ends the drug, and any other slow motion with it.</summary>
    public void StopDrugs() => drugs.Stop();

    private void PrepareInventory()
    {
        foreach (var item in inventory)
        {
            // The points set at the start are taken as a full unit, so this has to run before
            // anything is used.
            item.maxPoints = item.points;
            // A key slot takes its amount from the player's flags, whatever the slot itself says.
            item.amount = item.inventoryType switch
            {
                PickupType.FirstKey => hasFirstKey ? 1 : 0,
                PickupType.SecondKey => hasSecondKey ? 1 : 0,
                PickupType.ThirdKey => hasThirdKey ? 1 : 0,
                _ => item.amount,
            };
        }
        GetInventoriesCount();
    }

    private void UpdateItems()
    {
        // Cycle comes first because it notes whether the panel shows, and both Uses and later
        // button presses go by that.
        var step = itemButtons.Cycle(panelShown: playerGUI.inventoryGUI.Exists() && playerGUI.inventoryGUI.Owner.Active);
        if (step != 0)
            CycleItems(step);
        // Read before the test for death, so that the joystick axis is followed in each frame that
        // gets here.
        var usedFromPanel = itemButtons.Uses();
        if (!isDead && (usedFromPanel || Controls.Pressed("UseInventory")))
            UseCurrentItem();
        itemButtons.Clear();
    }

    private void CycleItems(int direction)
    {
        for (var step = 1; step < inventory.Length; step++)
        {
            // The added length keeps the index from going negative: of 4 slots, one step back from
            // 0 gives (0 - 1 + 4) % 4 = 3. The loop stops short of the starting slot, which stays
            // selected if no other holds anything.
            var index = (currentInventory + direction * step + inventory.Length) % inventory.Length;
            if (inventory[index].amount <= 0)
                continue;
            currentInventory = index;
            return;
        }
    }

    private void UseCurrentItem()
    {
        switch (CurrentItem?.inventoryType)
        {
            case PickupType.HealthBag:
                UseHealthBag();
                break;
            case PickupType.Food:
                UseFood();
                break;
            case PickupType.Drugs:
                Run(UseDrugs());
                break;
        }
    }

    private int PortionOf(Inventory food) => Math.Min(food.points, Maths.RoundToInt(playerHealth.maxFoodAmount - playerHealth.foodAmount));

    private void Eat(Inventory food, int portion)
    {
        Send("GetFood");
        // The first test keeps a probability of 0 from infecting on a roll of exactly 0. An
        // infecting meal gives no relief from starvation, and that relief is decided before
        // AddFood changes the food amount.
        if (food.infectionProbability > 0 && Dice.Value <= food.infectionProbability)
            ApplyDamage(new DamageInfo(FoodPoisoningDamage, Vector3.Zero, DamageType.Infection, heavyDamage: false, fromWhom: null));
        else if (playerHealth.foodAmount <= 0)
            playerHealth.AddHitPoints(StarvationRelief * playerHealth.maximumHitPoints);
        playerHealth.AddFood(portion);
    }

    private void UseUp(Inventory item, int portion)
    {
        // With 20 points left of 50, a portion of 20 finishes the unit: the points go back to 50
        // and an amount of 3 becomes 2.
        item.points -= portion;
        if (item.points > 0)
            return;
        item.points = Maths.RoundToInt(item.maxPoints);
        item.amount--;
        SelectNextInventory();
    }
}
