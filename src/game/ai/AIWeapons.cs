namespace Quelbrand;

/// <summary>The weapons a character may hold, one at a time.</summary>
public sealed partial class AIWeapons : Component
{
    /// <summary>The weapons' objects, each with a gun in or below it.</summary>
    public SceneObject[] weapons = [];

    /// <summary>On a dead body: let the chosen weapon fall and destroy the others.</summary>
    public bool detachWeapon;

    /// <summary>Select <c>weaponIndex</c> on creation.</summary>
    public bool selectWeaponOnStart;

    /// <summary>The weapon held.</summary>
    public int weaponIndex;

    /// <summary>Ignore requests and keep one weapon drawn at random.</summary>
    public bool selectRandomWeapon;

    // Run-time state that other components use.

    /// <summary>The gun of each weapon, in the same order.</summary>
    public List<UniversalGun?> universalWeapons = [];

    /// <summary>The weapon drawn; -1 before the draw.</summary>
    public int randomIndex = -1;
}
