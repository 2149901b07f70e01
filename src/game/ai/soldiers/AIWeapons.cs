namespace Quelbrand;

/// <summary>The weapons a character may hold, one at a time.</summary>
public sealed class AIWeapons : Component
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

    private ArmIK? armIK;

    // The gun last looked up, and for which weapon: the body asks for it every frame that it aims.
    private UniversalGun? heldGun;
    private int heldIndex = int.MinValue;

    /// <summary>The gun of the weapon held, or none.</summary>
    public UniversalGun? CurrentGun => weaponIndex == heldIndex ? heldGun : LookUpGun();

    /// <summary>Shows one weapon; an index outside the list shows none.</summary>
    public void SelectWeapon(int index)
    {
        if (selectRandomWeapon && randomIndex == -1)
            randomIndex = Dice.Range(0, weapons.Length);
        weaponIndex = selectRandomWeapon ? randomIndex : index;
        for (var i = 0; i < weapons.Length; i++)
            Show(weapons[i], i == weaponIndex);

        if (armIK.Exists() && armIK.arms is [var left, ..] && CurrentGun is var gun && gun.Exists() && gun.leftArmPos.Exists())
            left.aimWeapon = gun.leftArmPos;
        Transform.Root.SendDown("SetWeapon", weaponIndex);
    }

    /// <summary>Removes the weapon that a dead body has dropped.</summary>
    public void DestroyWeapon()
    {
        if (detachWeapon && weapons.ElementAtOrDefault(weaponIndex) is var dropped && dropped.Exists())
            dropped.Destroy();
    }

    protected override void OnCreate()
    {
        armIK = Get<ArmIK>();
        universalWeapons = [.. weapons.Select(weapon => weapon.Exists() ? weapon.GetBelow<UniversalGun>(includeInactive: true) : null)];
        heldIndex = int.MinValue;
        if (selectWeaponOnStart)
            SelectWeapon(weaponIndex);
    }

    private UniversalGun? LookUpGun()
    {
        heldIndex = weaponIndex;
        return heldGun = (uint)weaponIndex < universalWeapons.Count ? universalWeapons[weaponIndex] : null;
    }

    private void Show(SceneObject? weapon, bool chosen)
    {
        if (!weapon.Exists())
            return;
        if (!detachWeapon)
            weapon.Active = chosen;
        else if (chosen)
            weapon.Transform.Parent = null;
        else
            weapon.Destroy();
    }
}
