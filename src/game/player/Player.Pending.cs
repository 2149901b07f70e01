/*
 * Calls to these methods change no state: void ones return at once, queries answer false or 0
 * whatever the index, and SelectInventory finishes without yielding a step. As isUnderWater
 * answers false, StopJump in TPSAnimation clears underWater after a long fall, so water does not
 * waive the fall damage there.
 */
namespace Quelbrand;

public sealed partial class Player
{
    public void InfoText(string text) { } // TODO
    public void LevelCompleted() { } // TODO
    public void HidePlayer(bool hide) { } // TODO
    public bool isUnderWater() => default; // TODO
    public void ApplyDamage(DamageInfo damageInfo) { } // TODO
    public void SelectWeapon(int index, bool selectPrimary, bool holster) { } // TODO
    public void ActivateWeapon(int index, bool has, bool activated) { } // TODO
    public int GetWeaponsCount() => default; // TODO
    public bool IsEmpty(int index) => default; // TODO
    public bool IsSameWeapon(int index, int otherIndex) => default; // TODO
    public int FindPrimary(int index) => default; // TODO
    public void SwitchWeapon() { } // TODO
    public void Drop(int index, bool doSelect) { } // TODO
    public void GetInventoriesCount() { } // TODO
    public int GetInventoryCount(PickupType invType) => default; // TODO
    public void FoundItem(int index, int numFound) { } // TODO
    public void SelectNextInventory() { } // TODO
    public Steps SelectInventory() { yield break; } // TODO
    public void StopDrugs() { } // TODO
}
