namespace Quelbrand;

/// <summary>A volume that activates something when the player first brings the bags into it.</summary>
public sealed class ActivateObjectOnTriggerEnter : Component
{
    /// <summary>The player's weapon slot that holds the bags.</summary>
    public int bagsWeaponIndex = 7;

    /// <summary>What is activated.</summary>
    public SceneObject? objectToActivate;

    private bool used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || other.Get<Player>()?.currentWeapon != bagsWeaponIndex || GameStatus.itemsFound <= 0)
            return;
        objectToActivate.Switch(true);
        used = true;
    }
}
