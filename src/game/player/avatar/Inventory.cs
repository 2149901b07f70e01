namespace Quelbrand;

/// <summary>One item slot of the player.</summary>
public sealed class Inventory
{
    /// <summary>Kind of item.</summary>
    public PickupType inventoryType = PickupType.HealthBag;

    /// <summary>Units carried.</summary>
    public int amount;

    /// <summary>What is left of the unit in use.</summary>
    public int points;

    /// <summary>Price in shops.</summary>
    public int price;

    /// <summary>Phrase key of its name.</summary>
    public string inventoryName = "";

    /// <summary>Its icon.</summary>
    public Picture? inventoryTexture;

    /// <summary>Chance, 0..1, that eating it infects.</summary>
    public float infectionProbability;

    /// <summary>Points of a full unit.</summary>
    public float maxPoints;
}
