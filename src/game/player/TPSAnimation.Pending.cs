/*
 * The void methods here return without effect, and the Steps methods end without yielding a step,
 * so running through them takes no waiting.
 */
namespace Quelbrand;

public sealed partial class TPSAnimation
{
    public void UpdateFunction() { } // TODO
    public void IsDead() { } // TODO
    public void Crouch() { } // TODO
    public void AttachGyro(bool attach) { } // TODO
    public Steps HolsterWeapon(SceneObject? weaponToHide, SceneObject? weaponToUnhide, int currentWeapon, bool holster) { yield break; } // TODO
    public void PrepareWeaponOnBack() { } // TODO
    public Steps PlayDamageAnim(DamageInfo damageInfo) { yield break; } // TODO
    public Steps MovePlayer(Vector3 position, float minDistance) { yield break; } // TODO
}
