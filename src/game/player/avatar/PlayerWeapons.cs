/*
 * Polls keys, wheel, joystick axes and buttons in OnFrame and turns them into calls on the Player
 * found above it, which changes the slot. Number keys go through the SwitchWeapons pairs below,
 * while next and previous become one direction that Cycle follows to the first selectable slot.
 * Requests from NextWeapon and PreviousWeapon wait in flags until ReadDirection consumes them. No
 * input is read while the player is missing or the HUD is hidden.
 */
namespace Quelbrand;

/// <summary>Turns keys, wheel and buttons into weapon choices; its forward axis is the player's aim.</summary>
[RunsEarly(1)]
public sealed class PlayerWeapons : Component
{
    /// <summary>The key of each weapon number.</summary>
    private static readonly string[] NumberKeys = ["`", "1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];

    private readonly AxisLatch joystickAxe5 = new("JoystickAxe5"), joystickAxe6 = new("JoystickAxe6");
    private Player? player;

    /// <summary>The HUD shows the weapon, not the item, so "next" and "previous" mean weapons.</summary>
    private bool weaponShown;

    private bool nextWeapon, previousWeapon;

    /// <summary>Selects the pair of a weapon number; asked again, its other slot.</summary>
    public void SelectWeapon(int number)
    {
        if (!player.Exists())
            return;
        foreach (var pair in GetAllBelow<SwitchWeapons>())
        {
            if (pair.weapon != number)
                continue;
            // With slots 2 and 7 paired, 7 in hand gives 2, and 2 in hand gives 7. A single weapon
            // already in hand matches neither branch, so nothing happens.
            if (pair.primaryWeapon.Exists() && player.currentWeapon != pair.primaryIndex)
                player.SelectWeapon(pair.primaryIndex, selectPrimary: false, holster: true);
            else if (pair.secondaryWeapon.Exists() && player.currentWeapon != pair.secondaryIndex)
                player.SelectWeapon(pair.secondaryIndex, selectPrimary: false, holster: true);
        }
    }

    /// <summary>Puts the weapon away, or takes it out again.</summary>
    public void HideWeapon()
    {
        if (!player.Exists())
            return;
        if (player.currentWeapon != 0)
        {
            // Slot 0 means put away, so the slot in hand must be noted before 0 is selected.
            player.hiddenWeapon = player.currentWeapon;
            player.SelectWeapon(0, selectPrimary: true, holster: true);
        }
        else if (IsWeaponSelectable(player.hiddenWeapon))
        {
            player.SelectWeapon(player.hiddenWeapon, selectPrimary: true, holster: true);
        }
    }

    /// <summary>
    /// Dropped unless weaponShown was true when last updated.
    /// </summary>
    public void NextWeapon() => nextWeapon = weaponShown;

    public void PreviousWeapon() => previousWeapon = weaponShown;

    /// <summary>The scope view shows nothing of the weapon but its laser.</summary>
    public void ShowOptics() => ShowModels(false);

    public void HideOptics() => ShowModels(true);

    public bool IsWeaponSelectable(int index) =>
        player.Exists() && player.IsUsable(index) && !player.IsSameWeapon(player.currentWeapon, index);

    protected override void OnCreate() => player = GetAbove<Player>();

    protected override void OnFrame()
    {
        if (!player.Exists() || Player.HudHidden)
            return;
        weaponShown = player.playerGUI.weaponGUI.Exists() && player.playerGUI.weaponGUI.Owner.Active;
        if (Controls.Pressed("HideWeapon"))
            HideWeapon();
        if (Controls.Pressed("Reload"))
            SendDown("Reload");
        // Push stands first so that the axis is read even while the weapon is not shown.
        if ((joystickAxe6.Push() > 0 && weaponShown) || Controls.Pressed("SwitchWeapon"))
            player.SwitchWeapon();
        if (ReadDirection() is not 0 and var direction)
            Cycle(player, direction);
        // The array index is the weapon number: the ` key gives 0, and the 0 key gives 10.
        for (var number = 0; number < NumberKeys.Length; number++)
        {
            if (Controls.KeyPressed(NumberKeys[number]))
                SelectWeapon(number);
        }
    }

    private int ReadDirection()
    {
        var wheel = GameStatus.scrollSelectsWeapons ? Controls.Axis("Mouse ScrollWheel") : 0;
        var push = joystickAxe5.Push();
        // The wheel counts even when the weapon is not shown, and forwards wins if both directions
        // are asked for.
        var forwards = wheel < 0 || (weaponShown && (push > 0 || nextWeapon || Controls.Pressed("NextItem")));
        var backwards = wheel > 0 || (weaponShown && (push < 0 || previousWeapon || Controls.Pressed("PreviousItem")));
        // Cleared after reading, so that one request makes one step.
        nextWeapon = previousWeapon = false;
        return forwards ? 1 : backwards ? -1 : 0;
    }

    private void Cycle(Player owner, int direction)
    {
        var count = owner.weapons.Length;
        for (var step = 1; step < count; step++)
        {
            // Adding count keeps the sum from going negative: with 5 slots and slot 0 in hand, one
            // step back is (0 - 1 + 5) % 5 = 4.
            var index = (owner.currentWeapon + direction * step + count) % count;
            if (!IsWeaponSelectable(index))
                continue;
            owner.SelectWeapon(index, selectPrimary: true, holster: true);
            return;
        }
    }

    private void ShowModels(bool show)
    {
        foreach (var visual in GetAllBelow<Visual>())
        {
            if (visual.Name != "laserSight")
                visual.Enabled = show;
        }
    }
}
