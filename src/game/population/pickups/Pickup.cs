namespace Quelbrand;

/// <summary>Something the player collects by walking into it.</summary>
public sealed partial class Pickup : Component, IChecked
{
    /// <summary>What it is.</summary>
    public PickupType pickupType = PickupType.Health;

    /// <summary>The weapon slot or item slot it fills.</summary>
    public int index;

    /// <summary>How much it holds, both ends included.</summary>
    public int amountMin = 10, amountMax = 30;

    /// <summary>Money for taking it.</summary>
    public int score;

    /// <summary>Played when it is taken.</summary>
    public Sound? sound;

    /// <summary>Volume of that sound, 0..1.</summary>
    public float pickupVolume = 1;

    /// <summary>It disappears when taken.</summary>
    public bool deleteAfterUse;

    /// <summary>A weapon the player already owns is gone when the level loads.</summary>
    public bool deleteIfPlayerHasIt;

    /// <summary>Saves remember that it was taken.</summary>
    public bool saveState;

    /// <summary>A saved pickup exists only in endless runs; off, only outside them.</summary>
    public bool onlyForEndlessWar;

    /// <summary>It lies in an additional scene.</summary>
    public bool placedOnAddLevel;

    private int amount;
    private bool used;
    private DroppableMover? mover;

    private static bool AutoselectsWeapons => GameStatus.instance.Exists() && GameStatus.instance.autoselectWeapons;

    /// <summary>Message, before it first runs: it holds exactly this much.</summary>
    public void SetAmount(int newAmount) => amountMin = amountMax = newAmount;

    /// <summary>Gives the player what it holds, unless that is of no use now.</summary>
    public void ApplyPickup(Player player)
    {
        if (pickupType is PickupType.Ammo or PickupType.Weapon)
        {
            PickupAmmo(player, index);
            return;
        }
        used = pickupType switch
        {
            PickupType.FirstKey => GiveKey(player, KeyType.FirstKey, ref player.hasFirstKey, ref player.hadFirstKey),
            PickupType.SecondKey => GiveKey(player, KeyType.SecondKey, ref player.hasSecondKey, ref player.hadSecondKey),
            PickupType.ThirdKey => GiveKey(player, KeyType.ThirdKey, ref player.hasThirdKey, ref player.hadThirdKey),
            PickupType.Score => GiveMoney(),
            PickupType.Life => GiveLives(player),
            PickupType.Health => GiveHealth(player),
            PickupType.HealthBag => GiveSupplies(player, player.maxCarriedHealthBags),
            PickupType.Food => GiveSupplies(player, player.maxCarriedFood),
            PickupType.Drugs => GiveSupplies(player, int.MaxValue),
            PickupType.Item => GiveItem(player),
            _ => GiveArmour(player),
        };
        if (used)
            Run(PickupActions(pays: true));
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && !Slots.Fit(check.First<Player>(), pickupType, index))
            check.Error($"the player has no slot {index} for a pickup of the kind {pickupType}", nameof(index));
        if (amountMin > amountMax)
            check.Error("its least amount is above its greatest", nameof(amountMin));
    }

    protected override void OnStart()
    {
        mover = Get<DroppableMover>();
        amount = Dice.Range(amountMin, amountMax + 1);

        // A weapon that only gives its ammunition stays where it is.
        deleteAfterUse &= pickupType != PickupType.Weapon;
        if (saveState)
            Run(CheckState());
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!used && !(mover.Exists() && mover.busy) && other.Get<Player>() is { } player && !(AutoselectsWeapons && IsFighting(player)))
            ApplyPickup(player);
    }

    /// <summary>A new weapon would be taken up in the middle of a shot or a throw.</summary>
    private static bool IsFighting(Player player) =>
        player.tpsAnim.Exists()
            && (player.tpsAnim.grenade || GameStatus.instance!.autoAim.noAimMode ? player.tpsAnim.aim : player.tpsAnim.shoot);

    private Steps PickupActions(bool pays)
    {
        if (pays && LevelStatus.instance.Exists())
            LevelStatus.instance.LevelScore(score, showScoreInfo: pickupType == PickupType.Score);
        LevelStatus.PlayAudioClip(sound, 1f, 1f, Transform.Position, pickupVolume);
        var animation = Get<ClipPlayer>();
        if (animation.TryPlay())
            yield return Wait.Seconds(animation.ClipLength());
        if (!deleteAfterUse)
            yield break;
        Spawner.Destroy(Owner);
        if (saveState)
            SaveState();
    }
}
