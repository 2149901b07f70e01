namespace Quelbrand;

/// <summary>The set of body animations a weapon is handled with; the animator receives its number.</summary>
public enum AnimType
{
    Unarmed,
    Melee,
    Pistol,
    Weapon,
    Grenade,
    Special,
}
