/*
 * Turns calls without arguments into messages or direct calls on the player, the player's parts,
 * the radar and the pause menu. Tell drops a message whose receiver is missing, and TellPart first
 * steps from the player to one of its parts. Weapon drops, weapon swaps and blow changes call or
 * set the player directly.
 */
namespace Quelbrand;

// The messages that level data can put on a touch control. They go to whoever is the player at the time.
public sealed partial class ButtonController
{
    /// <summary>
    /// Turns a player that fails Exists into a plain null, so that the patterns below need only one
    /// test.
    /// </summary>
    private static Player? Avatar => LevelStatus.player.Exists() ? LevelStatus.player : null;

    public void Aim() => Tell(Avatar, "Aim");

    public void StopAim() => Tell(Avatar, "StopAim");

    public void ReadyToFire() => Tell(Avatar, "ReadyToFire");

    public void Crouch() => Tell(Avatar, "Crouch");

    public void Jump() => Tell(Avatar, "Jump");

    public void Block() => Tell(Avatar, "Block");

    /// <summary>
    /// The message is "Run", not this method's own name.
    /// </summary>
    public void WalkRun() => Tell(Avatar, "Run");

    public void Action() => Tell(Avatar, "Action");

    public void NextInventory() => Tell(Avatar, "NextInventory");

    public void PreviousInventory() => Tell(Avatar, "PreviousInventory");

    public void UseInventory() => Tell(Avatar, "UseInventory");

    public void IronSight() => TellPart(static player => player.tpsCam, "IronSight");

    public void SwitchCamera() => TellPart(static player => player.tpsCam, "SwitchCamera");

    public void HideWeapon() => TellPart(static player => player.playerWeapons, "HideWeapon");

    public void NextWeapon() => TellPart(static player => player.playerWeapons, "NextWeapon");

    public void PreviousWeapon() => TellPart(static player => player.playerWeapons, "PreviousWeapon");

    public void FlashLight() => TellPart(static player => player.CurrentGun, "FlashLight");

    /// <summary>
    /// Bypasses Avatar, as ShowTask does, so it needs no player.
    /// </summary>
    public void RadarZoom() => Tell(LevelStatus.radar, "RadarZoom");

    public void ShowTask() => Tell(LevelStatus.pauseMenu, "ShowCurrentTask");

    public void Reload()
    {
        if (Avatar is { } player && player.playerWeapons.Exists())
            player.playerWeapons.SendDown("Reload");
    }

    public void DropWeapon()
    {
        if (Avatar is { } player)
            player.Drop(player.currentWeapon, doSelect: true);
    }

    public void PrimarySecondary()
    {
        if (Avatar is { } player)
            player.SwitchWeapon();
    }

    /// <summary>Changes a gun's fire mode, or the kind of blow struck without one.</summary>
    public void SwitchMode()
    {
        // Both a player and a current slot are required; lacking either, the tap does nothing.
        if (Avatar is not { CurrentSlot: { } slot } player)
            return;
        if (slot.weapon.Exists())
            slot.weapon.Send("SwitchMode");
        else if (slot.ammoTexture.Exists() && player.tpsAnim.Exists() && player.tpsAnim.avatar.Exists())
            SwitchBlows(player, player.tpsAnim, player.tpsAnim.avatar);
    }

    private static void SwitchBlows(Player player, TPSAnimation body, StateAnimator animator)
    {
        // During an unarmed blow the change is refused while the layer of the present kind is in
        // transition: the upper body's when primary is set, the full body's otherwise.
        if (body.unarmedFire && !animator.InTransition(player.primary ? body.upperBodyRootLayer : body.fullBodyLayer))
            return;
        // The field and the animator's flag change together and must stay equal.
        player.primary = !player.primary;
        animator.SetFlag("primary", player.primary);
    }

    private static void Tell(Component? receiver, string message)
    {
        if (receiver.Exists())
            receiver.Send(message);
    }

    /// <summary>
    /// The selector runs only once a player is found, so it may dereference its argument; a null
    /// part ends in Tell.
    /// </summary>
    private static void TellPart(Func<Player, Component?> part, string message)
    {
        if (Avatar is { } player)
            Tell(part(player), message);
    }
}
