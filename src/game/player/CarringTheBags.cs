namespace Quelbrand;

/// <summary>Lets the player carry the bags in place of a weapon.</summary>
[RunsEarly(1)]
public sealed partial class CarringTheBags : Component
{
    /// <summary>The weapon slot and the item slot of the bags.</summary>
    public int bagsWeaponIndex = 7, bagsInventoryIndex = 12;

    /// <summary>The bags, each with a strike collider.</summary>
    public Transform? leftBag, rightBag;

    /// <summary>The bones that hold them.</summary>
    public Transform? leftHand, rightHand;

    /// <summary>The pickup left where the player dies.</summary>
    public Template? bagsItemPrefab;
}
