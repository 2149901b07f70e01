/*
 * Drives the pause menu through a MenuRig that is put into a level before each test and disposed
 * after it. The tests press "Cancel", report a lost focus or run the menu's own routines, then
 * step simulated time. They compare the clock's scale, pointer, sound and screen text with what a
 * player should meet.
 */
using Quelbrand;
using static Vantrel.Tests.MenuRig;

namespace Vantrel.Tests;

public sealed class PauseTests : IDisposable
{
    private readonly MenuRig rig = new MenuRig().InLevel();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Pausing_stops_time_sound_and_hud_and_resuming_restores_slow_motion_even_after_a_second_pause()
    {
        Clock.Scale = 0.3f;

        rig.Press("Cancel");
        // The lost focus acts as a second pause. If it stored the current scale again, Continue
        // would bring back 0 instead of 0.3.
        rig.World.World.ReportFocus(false);
        Assert.Equal((0, true, true, false), (Clock.Scale, Pointer.Visible, SoundListener.Paused, rig.Screen.Sees("Ammo")));
        Assert.Equal(["Continue", "Restart Level", "Main Menu", "Options"], rig.Buttons);

        rig.Screen.Click("Continue");
        Assert.Equal((0.3f, false, false, true), (Clock.Scale, Pointer.Visible, SoundListener.Paused, rig.Screen.Sees("Ammo")));
    }

    [Theory]
    [InlineData(WhenGameOver.RestartLevelMenu, "Restart Level")]
    [InlineData(WhenGameOver.GoToMainMenu, "Main Menu")]
    public void After_the_last_life_the_load_page_opens_and_nothing_resumes_the_level(WhenGameOver choice, string firstItem)
    {
        Game.mainMenu.whenGameOver = choice;
        AddPlayer().isDead = true;

        Menu.Run(Menu.GameOver(delay: true));
        // The steps bracket a three-second delay: nothing at 2.9 s, the load page by 3.1 s.
        rig.World.StepSeconds(2.9f);
        Assert.False(Menu.gameOver);
        rig.World.StepSeconds(0.2f);
        Assert.Equal(Pages.LoadLevels, Menu.currentPage);

        rig.Press("Cancel");
        rig.Press("Cancel");
        Assert.Equal((Pages.Main, 0, firstItem), (Menu.currentPage, Clock.Scale, rig.Buttons[0]));
    }

    [Fact]
    public void Restarting_and_leaving_load_their_scenes_with_time_running_and_a_lost_focus_does_not_stop_the_fade()
    {
        // The old menu is kept here to show that the reload destroys it.
        var before = Menu;
        rig.Press("Cancel");
        rig.Screen.Click("Restart Level");
        rig.World.World.ReportFocus(false);
        rig.AwaitScene("First");
        Assert.False(before.Exists());

        rig.Press("Cancel");
        rig.Screen.Click("Main Menu");
        rig.AwaitScene("Front");
        Assert.Equal((1, true, "New Game"), (Clock.Scale, Pointer.Visible, rig.Buttons[0]));
    }

    [Fact]
    public void The_level_name_waits_for_the_cut_scene_and_shows_for_five_seconds()
    {
        rig.World.StepSeconds(7);
        (GameStatus.currentLevelName, LevelStatus.introDuration) = ("Harbour", 5);
        Menu.Run(Menu.ShowLevelName());
        rig.World.StepSeconds(3);
        LevelStatus.introDuration = 0;

        // Counted from the end of the intro, the checks fall at 0.9, 1.1, 5.9 and 6.1 s, so the
        // name appears after about one second and stays for five.
        foreach (var (seconds, isShown) in new[] { (0.9f, false), (0.2f, true), (4.8f, true), (0.2f, false) })
        {
            rig.World.StepSeconds(seconds);
            Assert.Equal(isShown, rig.Screen.Sees("Harbour"));
        }
    }
}
