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

    private Player? player;

    /// <summary>Whether it pairs two different slots, each with a model.</summary>
    public bool IsDouble => primaryIndex != secondaryIndex && primaryWeapon.Exists() && secondaryWeapon.Exists();

    public bool Holds(int slot) => slot == primaryIndex || slot == secondaryIndex;

    /// <summary>The model of one of its slots; none for any other slot.</summary>
    public SceneObject? ModelOf(int slot) =>
        slot == primaryIndex && primaryWeapon.Exists() ? primaryWeapon
        : slot == secondaryIndex && secondaryWeapon.Exists() ? secondaryWeapon
        : null;

    /// <summary>Swaps to the other slot, if one of the two is in hand.</summary>
    public void PrimarySecondary()
    {
        if (player.Exists() && Holds(player.currentWeapon))
            player.SwitchWeapon();
    }

    public void HideCurrentWeapon()
    {
        if (player.Exists())
            ModelOf(player.currentWeapon).Switch(false);
    }

    protected override void OnCreate() => player = GetAbove<Player>();
}
