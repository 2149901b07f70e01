/*
 * Passes taps on touch controls, and the keys that OnFrame reads, to the player, a part of the
 * player, the radar or the pause menu. Each call looks its receiver up afresh through LevelStatus
 * and keeps no reference, so a replaced player needs no new wiring. Most calls go through Tell or
 * TellPart, which do nothing when the receiver is missing; the rest make the same check themselves
 * before calling a method directly.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

// The messages that level data can put on a touch control. They go to whoever is the player at the time.
public sealed partial class ButtonController
{
    /// <summary>
    /// Message names are plain text that the compiler does not check, so renaming a handler means
    /// changing the string here too.
    /// </summary>
    public void Aim() => Tell(LevelStatus.player, "Aim");

    public void StopAim() => Tell(LevelStatus.player, "StopAim");

    public void ReadyToFire() => Tell(LevelStatus.player, "ReadyToFire");

    public void Crouch() => Tell(LevelStatus.player, "Crouch");

    public void Jump() => Tell(LevelStatus.player, "Jump");

    public void Block() => Tell(LevelStatus.player, "Block");

    /// <summary>
    /// The message is Run, unlike the method's own name.
    /// </summary>
    public void WalkRun() => Tell(LevelStatus.player, "Run");

    public void Action() => Tell(LevelStatus.player, "Action");

    public void NextInventory() => Tell(LevelStatus.player, "NextInventory");

    public void PreviousInventory() => Tell(LevelStatus.player, "PreviousInventory");

    public void UseInventory() => Tell(LevelStatus.player, "UseInventory");

    public void IronSight() => TellPart(static player => player.tpsCam, "IronSight");

    public void SwitchCamera() => TellPart(static player => player.tpsCam, "SwitchCamera");

    public void HideWeapon() => TellPart(static player => player.playerWeapons, "HideWeapon");

    public void NextWeapon() => TellPart(static player => player.playerWeapons, "NextWeapon");

    public void PreviousWeapon() => TellPart(static player => player.playerWeapons, "PreviousWeapon");

    public void FlashLight() => TellPart(static player => player.CurrentGun, "FlashLight");

    public void RadarZoom() => Tell(LevelStatus.radar, "RadarZoom");

    public void ShowTask() => Tell(LevelStatus.pauseMenu, "ShowCurrentTask");

    public void Pause()
    {
        if (LevelStatus.pauseMenu.Exists())
            LevelStatus.pauseMenu.PauseGame();
    }

    public void Reload()
    {
        if (HasPlayer(out var player) && player.playerWeapons.Exists())
            player.playerWeapons.SendDown("Reload");
    }

    public void DropWeapon()
    {
        if (HasPlayer(out var player))
            player.Drop(player.currentWeapon, doSelect: true);
    }

    public void PrimarySecondary()
    {
        if (HasPlayer(out var player))
            player.SwitchWeapon();
    }

    /// <summary>Changes a gun's fire mode, or the kind of blow struck without one.</summary>
    public void SwitchMode()
    {
        if (!HasPlayer(out var player) || player.CurrentSlot is not { } slot)
            return;
        // A gun in the slot takes the message itself. Without one, blows change only if the slot
        // has an ammo picture and the body an animator; otherwise nothing happens.
        if (slot.weapon.Exists())
            slot.weapon.Send("SwitchMode");
        else if (slot.ammoTexture.Exists() && player.tpsAnim.Exists() && player.tpsAnim.avatar.Exists())
            SwitchBlows(player, player.tpsAnim, player.tpsAnim.avatar);
    }

    /// <summary>
    /// The attribute lets callers use the player without a null check once this has returned true.
    /// </summary>
    private static bool HasPlayer([NotNullWhen(true)] out Player? player) => (player = LevelStatus.player).Exists();

    private static void SwitchBlows(Player player, TPSAnimation body, StateAnimator animator)
    {
        // A blow in progress blocks the change unless its layer is already in transition. The
        // layer depends on the present kind of blow, so it must be chosen before the flag below is
        // turned.
        if (body.unarmedFire && !animator.IsInTransition(player.primary ? body.upperBodyRootLayer : body.fullBodyLayer))
            return;
        player.primary = !player.primary;
        // The animator holds its own copy of the flag, which must change together with the
        // player's.
        animator.SetFlag("primary", player.primary);
    }

    private static void Tell(Component? receiver, string message)
    {
        if (receiver.Exists())
            receiver.Send(message);
    }

    private static void TellPart(Func<Player, Component?> part, string message)
    {
        // The part is picked only after the player is found, and may itself be missing, as with
        // CurrentGun when no gun is held; Tell then drops the message.
        if (HasPlayer(out var player))
            Tell(part(player), message);
    }
}
