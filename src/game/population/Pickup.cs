namespace Quelbrand;

/// <summary>Something the player collects by walking into it.</summary>
public sealed partial class Pickup : Component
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
}
