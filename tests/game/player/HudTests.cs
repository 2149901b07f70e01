/*
 * Checks what the HUD writes and when it shows it: ammunition, money, the info line, the scope,
 * the crosshair, the health gauge and the current task. A test changes the hero's or the game's
 * state, then either calls UpdateGUI or steps the world, and reads the widgets directly or asks
 * world.Screen which text is seen. The world belongs to the field and is disposed after each case;
 * its inactive Partner matters only to the test that changes characters.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class HudTests : IDisposable
{
    private readonly TestWorld world = Playing("Partner: { extends: characters/partner, active: false }");

    private static PlayerGUI Hud => Hero.playerGUI;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(7, 2, 12, 5, "7", "2")]
    [InlineData(0, 2, 12, 5, "*", "2")]
    [InlineData(0, 0, 12, 5, "0", "0")]
    [InlineData(1, 1, 1, 1, "", "")]
    public void The_ammunition_is_written_as_far_as_it_means_anything(
        int rounds, int clips, int perClip, int maxClips, string left, string spare)
    {
        var gun = Hero.CurrentGun!;
        gun.bulletsLeft = rounds;
        gun.clips = clips;
        gun.bulletsPerClip = perClip;
        Hero.CurrentSlot!.weaponMaxClips = maxClips;
        Hero.UpdateGUI();
        Assert.Equal((left, spare), (Hud.bulletsLeftGUI!.text, Hud.clipsGUI!.text));
    }

    [Fact]
    public void A_pause_clears_the_HUD_and_nothing_comes_back_that_was_not_there()
    {
        // Money is not written while the score is 0, so the 250 below has to make the line appear.
        Assert.False(world.Screen.Sees("Money: 0"));
        GameStatus.levelScore = 250;
        world.Step();
        Assert.True(world.Screen.Sees("Money: 250"));

        world.Press("Cancel");
        world.Step();
        Assert.DoesNotContain(world["Hud"].GetAllBelow<HudImage>(), image => image.Enabled);
        LevelStatus.pauseMenu!.UnPauseGame();
        // Looked at straight after the pause ends and before a step: armour and scope must not be
        // switched on along with the rest.
        Assert.False(Hud.armorGUITexture!.Enabled || Hud.scopeGUI!.Enabled);
        world.Step();
        Assert.True(Hud.weaponGUI!.Enabled && world.Screen.Sees("Money: 250"));
    }

    [Fact]
    public void The_info_line_goes_under_the_menu_a_dialog_and_the_full_map_but_tells_of_a_death()
    {
        var menu = LevelStatus.pauseMenu!;
        // The same message is used throughout. It must vanish under the menu, the dialog and the
        // map, and return each time without being sent again.
        Hero.InfoText("Game Saved");
        world.Step();
        Assert.True(world.Screen.Sees("Game Saved"));

        world.Press("Cancel");
        world.Step();
        Assert.False(world.Screen.Sees("Game Saved"));
        menu.UnPauseGame();
        world.Step();
        Assert.True(world.Screen.Sees("Game Saved"));

        menu.Dialog("Current Task", ["Hold the bridge"], "", null);
        world.Step();
        Assert.True(world.Screen.Sees("Hold the bridge") && !world.Screen.Sees("Game Saved"));
        menu.CloseDialog();
        world.Step();
        Assert.True(world.Screen.Sees("Game Saved"));

        world.Press(Key.M);
        world.Step();
        Assert.True(LevelStatus.radar!.IsFullMap && !world.Screen.Sees("Game Saved"));
        world.Press(Key.M);
        world.Step();
        Assert.True(world.Screen.Sees("Game Saved"));

        Hero.Send("Die", new DamageInfo(0, Vector3.Zero, DamageType.Fall, true, null));
        world.Step();
        // Death hides the HUD, but the info line is the exception and still carries its message.
        Assert.True(Player.HudHidden && world.Screen.Sees("You are dead"));
    }

    [Fact]
    public void The_scope_covers_the_screen_with_a_margin()
    {
        (Hero.CurrentGun!.scopeTexture, Hero.CurrentGun.inScope) = (Hero.playerHealth.lifeTexture, true);
        Hero.UpdateGUI();
        var box = Hud.scopeRectTransform!.ScreenBox;
        Assert.True(Hud.scopeGUI!.Enabled && Maths.Near(Display.Size / 2, box.Centre));
        // The height is measured against the screen's width: a display 1000 wide gives a scope
        // 1100 high.
        Assert.Equal(Display.Width * 1.1f, box.Height, 0.1f);
    }

    [Fact]
    public void A_headset_has_the_crosshair_before_the_right_eye_and_no_scope()
    {
        GameStatus.headsetMode = true;
        Level.ChangeCamera(Hero.camTransform);
        world.StepSeconds(1);
        // Three quarters of the width is the middle of the right half, the part before the right
        // eye.
        Assert.Equal(Display.Width * 0.75f, CrosshairAnimator.rt!.ScreenPosition.X, 1f);

        (Hero.CurrentGun!.scopeTexture, Hero.CurrentGun.inScope) = (Hero.playerHealth.lifeTexture, true);
        Hero.UpdateGUI();
        Assert.False(Hud.scopeGUI!.Enabled);
    }

    [Fact]
    public void A_second_character_takes_over_the_HUD()
    {
        // The gauge is taken from the first character's HUD, so the test shows the same widget
        // turning to the partner's 40 of 100. His regeneration is off, or the 40 could climb
        // before it is read.
        var (gauge, partner) = (Hud.healthGUI!, world.Get<Player>("Partner"));
        (partner.playerHealth.hitPoints, partner.playerHealth.regenerateHealth) = (40, false);
        Level.currPlayer = Hero;
        Hero.Owner.Active = false;
        // The partner is made the level's player before he is switched on, so he already has that
        // role when he wakes.
        LevelStatus.player = partner;
        partner.Owner.Active = true;
        world.Step(2);
        Assert.Equal(0.4f, gauge.Value);
    }

    [Fact]
    public void A_task_that_waits_across_a_change_of_level_is_not_shown_in_the_next()
    {
        world.StepSeconds(2.5f);
        Game.Run(LevelStatus.buttonController!.SetNewTask("Find the radio", notread: true, delay: 2));
        world.StepSeconds(0.5f);
        // The task was due after 2 seconds. Half a second before the change and 2 after it make
        // 2.5, so a wait that survived would have shown itself.
        world.Enter(TestWorld.SceneName).StepSeconds(2f);
        Assert.Equal("", GameStatus.currLevelTask);
    }

    [Fact]
    public void A_new_task_is_announced_late_and_stays_unread_until_it_is_opened()
    {
        var button = world.Get<HudImage>("TouchControls/Task");
        // Kept as the picture of a read task: the button must differ from it after the
        // announcement and match it again once the task is opened.
        var read = button.picture;
        LevelStatus.buttonController!.SetNewTaskDelayed("Find the radio");
        // The two waits close in on the delay: nothing at 1.9 seconds, announced by 2.1.
        world.StepSeconds(1.9f);
        Assert.Equal("", GameStatus.currLevelTask);
        world.StepSeconds(0.2f);
        Assert.True(button.Owner.Active && button.picture != read);

        world.Press("ShowTask");
        world.Step();
        Assert.True(world.Screen.Sees("Find the radio") && button.picture == read);
    }
}
