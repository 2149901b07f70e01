namespace Quelbrand;

/// <summary>One weapon slot of the player.</summary>
public sealed class Weapons
{
    /// <summary>Its gun; none for bare hands and melee weapons.</summary>
    public UniversalGun? weapon;

    /// <summary>The slot is owned.</summary>
    public bool hasWeapon = true;

    /// <summary>Auto-aim may work with it.</summary>
    public bool enableAutoAiming = true;

    /// <summary>An empty gun is thrown away.</summary>
    public bool dropWhenEmpty;

    /// <summary>Most spare magazines; 0 or less for a weapon without magazines.</summary>
    public int weaponMaxClips = 5;

    /// <summary>Phrase keys of the weapon and its ammunition.</summary>
    public string weaponName = "Rifle", ammoName = "Rifle clips";

    /// <summary>Prices in shops.</summary>
    public int weaponPrice, ammoPrice;

    /// <summary>Icons of the weapon and its ammunition.</summary>
    public Picture? weaponTexture, ammoTexture;

    /// <summary>Its crosshair.</summary>
    public Picture? crosshairTexture;

    /// <summary>The model shown on the back while it is not held.</summary>
    public SceneObject? weaponOnBack;

    /// <summary>The pickup thrown when it is dropped; none if it cannot be.</summary>
    public Template? droppableWeapon;

    /// <summary>Where that pickup appears.</summary>
    public Transform? dropPosition;

    /// <summary>Metres a second at which it is thrown.</summary>
    public float dropSpeed = 3;

    /// <summary>How the body handles it.</summary>
    public AnimType animationType = AnimType.Weapon;

    /// <summary>The left hand grips it even when not aiming.</summary>
    public bool alwaysSnapHandToWeapon;

    /// <summary>Played when it is selected.</summary>
    public Sound? weaponChangeSound;
}
