/*
 * Checks the player's data and reports each problem as an error: the magazine limit on every run,
 * but the root position, the weapon pairs and the item portions only when the check runs in a
 * scene.
 */
namespace Quelbrand;

public sealed partial class Player : IChecked
{
    /// <summary>The most spare magazines that a slot may hold.</summary>
    private const int MostClips = 1000;

    void IChecked.Check(DataCheck check)
    {
        // No least: 0 or less is a weapon that holds its rounds in the magazine alone.
        foreach (var slot in weapons.Where(slot => slot.weaponMaxClips > MostClips))
            check.Error($"expected weaponMaxClips of at most {MostClips}, found {slot.weaponMaxClips}", nameof(slot.weaponMaxClips), slot);
        if (!check.InScene)
            return;
        if (Transform.Parent.Exists())
            check.Error("the player must be a root of its scene");

        var pairs = GetAllBelow<SwitchWeapons>(includeInactive: true);
        foreach (var pair in pairs)
        {
            if (Slot(pair.primaryIndex) is null || Slot(pair.secondaryIndex) is null)
                check.Error($"the pair on {pair.Owner} names a weapon slot that does not exist", nameof(weapons));
        }
        for (var index = 0; pairs.Length > 0 && index < weapons.Length; index++)
        {
            // A slot held by two pairs, or by none, fails the one-element pattern; so does a
            // holder with no model for it.
            if (Array.FindAll(pairs, pair => pair.Holds(index)) is not [var holder] || !holder.ModelOf(index).Exists())
                check.Error($"weapon slot {index} must be in exactly one SwitchWeapons pair, with an object", nameof(weapons));
        }
        foreach (var item in inventory)
        {
            // UseUp refills a unit from these points, so at 0 a health bag could not be used and
            // food would be spent without filling.
            if (item is { inventoryType: PickupType.HealthBag or PickupType.Food, points: <= 0 })
                check.Error("an item that is used in portions needs the points of a full unit", nameof(item.points), item);
        }
    }
}
