namespace Quelbrand;

/// <summary>Kind of pickup, item slot or article in a shop.</summary>
public enum PickupType
{
    Ammo,
    Weapon,
    FirstKey,
    SecondKey,
    ThirdKey,
    Score,
    Life,
    Health,
    HealthBag,
    Food,
    Item,
    Drugs,
    Armor,
}
