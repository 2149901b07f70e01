/*
 * Plays the weapon side of a soldier's body: aiming, recoil, reloading and the left hand's grip.
 * At start `ChooseAnims` must run before `SetUpWeapon`, because the clip names are built from
 * `weaponIndex`. From then on `Aim` and `Recoil` drive a clip player through `ShowClip`, while an
 * animator gets its numbers from `ShowWeapon` in each frame. Both paths rest on the shared `aim`
 * flag, which also steers the left hand.
 */
namespace Quelbrand;

public sealed partial class AIAnimation
{
    private const int AimingLayer = 2, ShootLayer = 3, ReloadLayer = 4;
    private const float AimFade = 0.1f, ReloadFade = 0.3f;
    private const float AimingNumber = 0.5f, FiringNumber = 1;

    private AIAnims anims = new();
    private AIWeapons? aiWeapons;
    private ArmIK? armIK;
    private string aimingClip = "", shootClip = "", reloadClip = "";

    public UniversalGun? Gun => aiWeapons.Exists() ? aiWeapons.CurrentGun : null;

    /// <summary>Its gun is in the middle of a shot.</summary>
    public bool IsShooting => Gun is var gun && gun.Exists() && gun.shoot;

    /// <summary>Message from its gun.</summary>
    public Steps Reloading(float reloadTime) => Body.Reload(reloadTime, reloadClip, ReloadFade);

    /// <summary>Raises or lowers the weapon.</summary>
    public void Aim(bool raised)
    {
        aim = raised;
        ShowClip(aimingClip, raised, AimFade);
    }

    /// <summary>Shows the kick of a shot, on a body with a clip player.</summary>
    public void Recoil(bool on) => ShowClip(shootClip, on, 0f);

    private void ChooseAnims()
    {
        (aiWeapons, armIK) = (Get<AIWeapons>(), Get<ArmIK>());
        // Sets are matched to weapons only when the counts agree: with three of each, weapon 2
        // uses set 2, but one set for three weapons serves them all as set 0. An index of -1, no
        // weapon held, also becomes 0.
        var setPerWeapon = aiWeapons.Exists() && aiAnims.Length == aiWeapons.weapons.Length;
        weaponIndex = setPerWeapon ? Math.Max(aiWeapons!.weaponIndex, 0) : 0;
        // An index past the end, or an empty entry, keeps the set already held, so `anims` is
        // never null.
        anims = aiAnims.ElementAtOrDefault(weaponIndex) ?? anims;
    }

    private void SetUpWeapon()
    {
        if (Body.Animator.Exists())
            Body.Animator.SetNumber("firing", avatarWeaponIndex);
        if (!hasWeapon)
        {
            Send("SetWeapon", -1);
            return;
        }
        aimingClip = SetupAnimation(anims.aimingAnim, $"aiming{weaponIndex}", AimingLayer);
        shootClip = SetupAnimation(anims.shootAnim, $"shoot{weaponIndex}", ShootLayer);
        reloadClip = SetupAnimation(anims.reloadAnim, $"reload{weaponIndex}", ReloadLayer);
    }

    private string SetupAnimation(MotionClip? clip, string newName, int layer)
    {
        if (Body.Clips.Exists() && clip.Exists())
        {
            var state = Body.Clips.AddClip(clip, newName, spine);
            (state.Wrap, state.Layer) = (ClipWrap.Loop, layer);
        }
        return newName;
    }

    private void ShowClip(string name, bool on, float fade)
    {
        if (!Body.Clips.Exists())
            return;
        if (on)
            Body.Clips.CrossFade(name, fade);
        else
            Body.Clips.Stop(name);
    }

    private void StopWeaponClips()
    {
        Aim(false);
        Recoil(false);
        ShowClip(reloadClip, false, 0f);
    }

    /// <summary>
    /// While `GroundedWeight` holds, waiting frees the hand unless `includingIdle` is set;
    /// otherwise `includingJump` alone is enough to keep the grip.
    /// </summary>
    private void PlaceLeftHand()
    {
        if (!armIK.Exists() || armIK.arms is not [var left, ..])
            return;
        var wanted = aiLeftHand.alwaysSnapHandToWeapon ? !Body.Busy : aim;
        var free = (Body.GroundedWeight ? !Body.Waiting : aiLeftHand.includingJump) || (Body.Waiting && aiLeftHand.includingIdle);
        // The grip is looked at only when the weight changes: most frames it stays, and the grip lies far off in memory.
        var adjustment = wanted && free ? 1f : 0f;
        if (left.adjustment != adjustment && left.aimWeapon.Exists())
            left.adjustment = adjustment;
    }

    private void ShowWeapon()
    {
        if (!hasWeapon || !Body.Animator.Exists())
            return;
        Body.Ease("backwards", Body.IsBacking);
        // Lowered gives 0 even in mid-shot, raised gives 0.5, and raised in mid-shot gives 1.
        Body.Animator.SetNumber("fire", !aim ? 0f : IsShooting ? FiringNumber : AimingNumber);
    }
}
