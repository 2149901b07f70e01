/*
 * Keeps the on-screen controls and the HUD's weapon and item panels in step with the current
 * player. OnCreate wraps buttons in StateButtons, which must exist before OnStart opens the weapon
 * panel and ShowControls applies the options. After that, OnFrame reads keys and gamepad first and
 * sets which buttons show and light up second, so a panel swapped by a key gets its matching
 * arrows in the same frame. The switched flag links these steps: it chooses between weapon arrows
 * and lamp button on one side and item arrows on the other. Task announcements run beside this as
 * steps that can wait.
 */
namespace Quelbrand;

public sealed partial class ButtonController
{
    private readonly AxisLatch joystickAxe6 = new("JoystickAxe6");
    private StateButton levelTask, walkRun, crouch, fpsTpsView, fire, flashLight, ironSight, primSecMode, block, weaponInventory;

    /// <summary>The HUD shows the weapon, not the item.</summary>
    private bool switched;

    /// <summary>Hands the chosen set of sticks to the player, and shows the controls that the options ask for.</summary>
    public void ShowControls()
    {
        var (onScreen, alternate) = (GameStatus.onScreenControls, GameStatus.alternateControls);
        var cameraStick = alternate ? altCameraJoystick : origCameraJoystick;
        if (HasPlayer(out var player))
            HandOverSticks(player, cameraStick);

        origMovementJoystick.Switch(onScreen && !alternate);
        origCameraJoystick.Switch(onScreen && !alternate);
        altMovementJoystick.Switch(onScreen && alternate);
        altCameraJoystick.Switch(onScreen && alternate);
        foreach (var button in (ReadOnlySpan<Joystick?>)[aimButton, jumpButton, blockButton])
        {
            // A button that has no pad beneath it stays without one. The others must change with
            // the set, or they would still point to the camera stick that was just switched off.
            if (button.Exists() && button.touchPadBelow.Exists())
                button.touchPadBelow = cameraStick;
            button.Switch(onScreen);
        }
        pauseMenuButton.Switch(onScreen && Device.HasTouchScreen);
    }

    /// <summary>Swaps the HUD between its weapon panel and its item panel, which opens only on something to show.</summary>
    public void SwitchWeaponInventory()
    {
        if (switched && HasPlayer(out var owner) && !owner.CarriesItems)
            return;
        switched = !switched;
        weaponInventory.Light(!switched);
        // With no player there is no HUD to change, but the flag and the button's light have
        // already turned.
        if (!HasPlayer(out var player))
            return;
        var hud = player.playerGUI;
        foreach (var element in (ReadOnlySpan<Component?>)[hud.weaponGUI, hud.burstModeGUI, hud.bulletsLeftGUI, hud.clipsGUI])
            element.Switch(switched);
        foreach (var element in (ReadOnlySpan<Component?>)[hud.inventoryGUI, hud.invNameGUI, hud.invAmountGUI, hud.invPointsGUI])
            element.Switch(!switched);
    }

    public void ShowTaskButton(bool show) => levelTaskButton.Switch(show);

    /// <summary>
    /// Returns at once; the task becomes current two game seconds later, when the steps have run.
    /// </summary>
    public void SetNewTaskDelayed(string newTask) => Run(SetNewTask(newTask, notread: true, delay: 2));

    /// <summary>Sets the level's task; one that is new and unread is announced after the delay, in game seconds.</summary>
    public Steps SetNewTask(string newTask, bool notread, float delay)
    {
        if (newTask != GameStatus.currLevelTask)
        {
            if (notread)
                yield return Wait.Seconds(delay);

            // A task that outlived its level while it waited is not shown in the next one.
            if (Clock.SinceLevelLoad < delay)
                yield break;
            // An empty task takes the button away, and the test below keeps it silent.
            ShowTaskButton(newTask.Length > 0);
            if (notread && newTask.Length > 0 && HasPlayer(out var player) && player.au.Exists())
                player.au.PlayOnce(levelTaskSound);
        }

        // A task that is set again does not turn unread again.
        if (!notread || newTask != GameStatus.currLevelTask)
            levelTask.Light(notread);
        // Stored last, because the test above compares with the old task. Through the wait the old
        // task therefore stays the current one.
        GameStatus.currLevelTask = newTask;
    }

    protected override void OnCreate()
    {
        LevelStatus.buttonController = this;
        (levelTask, weaponInventory) = (new(levelTaskButton), new(weaponInventoryButton));
        walkRun = new(walkRunButton);
        crouch = new(crouchButton);
        fpsTpsView = new(fpsTpsViewButton);
        fire = new(fireButton);
        block = new(blockButton);
        ironSight = new(ironSightButton);
        (flashLight, primSecMode) = (new(flashLightButton), new(primSecModeButton));
        new StateButton(pauseMenuButton).Light(false);

        // The aim button shows only while the player aims.
        new StateButton(aimButton).Light(true);
    }

    protected override void OnStart()
    {
        // The flag starts as false, so this first call turns it to true and opens the weapon
        // panel. The check for carried items cannot stop it, as it applies only when leaving that
        // panel.
        SwitchWeaponInventory();
        ShowControls();
    }

    protected override void OnFrame()
    {
        if (!HasPlayer(out var player) || !player.tpsAnim.Exists())
            return;
        if (!Player.HudHidden && !player.tpsAnim.moved)
            ReadButtons();

        // The last item used, given or sold leaves nothing for the item panel to show.
        if (!switched && !player.CarriesItems)
            SwitchWeaponInventory();
        // Set each frame, so with a touch screen and a living body component this replaces what
        // ShowControls chose. A hidden HUD takes the button away, except while a player without
        // lives waits for the game-over menu; a fade hides it even then.
        if (Device.HasTouchScreen)
            pauseMenuButton.Switch(!GameStatus.fade && (!Player.HudHidden || AwaitsGameOver(player)));

        walkRun.Light(player.tpsAnim.run);
        crouch.Light(player.tpsAnim.crouch);
        fpsTpsView.Light(player.tpsCam.Exists() && player.tpsCam.startThirdPerson);
        // With no current slot the fight buttons keep the state they last had.
        if (GameStatus.onScreenControls && player.CurrentSlot is { } slot)
            ShowFightButtons(player.tpsAnim, slot);
        ShowGunButtons(player);
        ShowArrows(player);
    }

    /// <summary>
    /// True from the death that used up the last life until the pause menu has gone over to game
    /// over.
    /// </summary>
    private static bool AwaitsGameOver(Player player) =>
        player.isDead && player.playerHealth.lives <= 0 && LevelStatus.pauseMenu.Exists() && !LevelStatus.pauseMenu.gameOver;

    private void HandOverSticks(Player player, Joystick? cameraStick)
    {
        if (player.tpsCam.Exists())
            player.tpsCam.cameraJoystick = cameraStick;
        if (!player.tpsAnim.Exists())
            return;
        var sticks = player.tpsAnim.tpsMovement;
        sticks.movementJoystick = GameStatus.alternateControls ? altMovementJoystick : origMovementJoystick;
        sticks.aimJoystick = GameStatus.alternateControls ? altAimJoystick : origAimJoystick;

        // A player's template cannot name the level's buttons.
        if (!sticks.fireJoystick.Exists())
            sticks.fireJoystick = fireButton;
        if (!sticks.jumpJoystick.Exists())
            sticks.jumpJoystick = jumpButton;
        // Asked again, since the level may have no fire button to fill the gap with.
        if (sticks.fireJoystick.Exists())
            sticks.fireJoystick.touchPadBelow = cameraStick;
        sticks.fireJoystick.Switch(GameStatus.onScreenControls);
    }

    private void ReadButtons()
    {
        // The latch comes first in the condition so that a key press cannot skip its reading. An
        // axis going 0, -0.6, -0.8, 0 gives 0, -1, 0, 0: one swap for the whole push. A push the
        // other way is latched too, but does nothing here.
        if (joystickAxe6.Push() < 0 || Controls.Pressed("ShowInventory"))
            SwitchWeaponInventory();
        if (Controls.Pressed("BurstMode"))
            SwitchMode();
        if (Controls.Pressed("FlashLight"))
            FlashLight();
        if (Controls.Pressed("Block"))
            Block();
        if (Controls.Pressed("ShowTask"))
            ShowTask();
    }

    private void ShowFightButtons(TPSAnimation body, Weapons slot)
    {
        // With bare hands the button goes away while a blow is being struck; with a weapon in hand
        // it stays away only for grenades.
        aimButton.Switch(body.aim && slot.hasWeapon && (body.unarmed ? !body.unarmedFire : slot.animationType != AnimType.Grenade));
        fireButton.Switch(slot.hasWeapon || body.grenade);
        // A shot in progress takes precedence; the aimed picture is offered only when no shot is
        // under way and the body is not busy.
        fire.Light(body.shoot, otherwise: body.aim && !TPSAnimation.busy ? fireButtonAimed : null);
        blockButton.Switch(body.unarmed && slot.hasWeapon);
        block.Light(body.block);
    }

    private void ShowGunButtons(Player player)
    {
        var gun = player.CurrentGun;
        var lamp = gun.Exists() ? gun.flashlight : null;
        flashLightButton.Switch(switched && lamp.Exists());
        flashLight.Light(lamp.Exists() && lamp.Enabled);
        ironSightButton.Switch(gun.Exists() && gun.sightTarget.Exists());
        ironSight.Light(TPSCamera.ironSight);
        primSecModeButton.Switch(gun.Exists());
        primSecMode.Light(player.primary);
    }

    private void ShowArrows(Player player)
    {
        // Bare hands are not counted as a weapon, but are something to change to if the player may fight with them.
        var needsSecondWeapon = player.weapons is [{ hasWeapon: false }, ..] && player.currentWeapon != 0;
        // With one weapon counted, a gun in hand and bare hands that may not fight, 1 > 1 fails
        // and the arrows hide, as there is nothing to change to. If the hands may fight, or are
        // what the player holds now, the limit is 0 and the arrows show.
        var cyclesWeapons = switched && player.weaponsCount > (needsSecondWeapon ? 1 : 0);
        previousWeaponButton.Switch(cyclesWeapons);
        nextWeaponButton.Switch(cyclesWeapons);
        // A single item leaves nothing to step to, so two are needed.
        var cyclesItems = !switched && player.inventoriesCount > 1;
        previousInventoryButton.Switch(cyclesItems);
        nextInventoryButton.Switch(cyclesItems);
    }
}
