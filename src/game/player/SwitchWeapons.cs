namespace Quelbrand;

/// <summary>Pairs two weapon slots under one key.</summary>
[RunsEarly(1)]
public sealed class SwitchWeapons : Component
{
    /// <summary>The number that selects this pair.</summary>
    public int weapon;

    /// <summary>Model of the first slot.</summary>
    public SceneObject? primaryWeapon;

    /// <summary>The first slot's index in the player's weapons.</summary>
    public int primaryIndex;

    /// <summary>Model of the second slot.</summary>
    public SceneObject? secondaryWeapon;

    /// <summary>The second slot's index; the same as the first for a single weapon.</summary>
    public int secondaryIndex;
}
