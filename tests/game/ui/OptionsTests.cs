/*
 * Checks the options pages of the main menu by clicking, sliding and touching them as a player
 * would. Changes take effect in the running game at once, which the tests read from GameStatus,
 * Display, Quality and SoundListener. What lasts is checked by Relaunch, which starts a new game
 * on the same store. xUnit builds the class anew for each case, so each has its own rig and an
 * empty folder to begin with.
 */
using Quelbrand;
using static Vantrel.Tests.MenuRig;

namespace Vantrel.Tests;

public sealed class OptionsTests : IDisposable
{
    private readonly MenuRig rig = new("showRadarMenu: true");

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Changes_hold_at_once_and_reach_the_next_launch_only_by_saving(bool saves)
    {
        // The tuple is boxed, and boxed tuples are equal only if their element types match too,
        // hence 0f and 40f below.
        static object Settings() => (GameStatus.listenerVolume, GameStatus.moreShadows, Game.autoAim.autoAiming,
            GameStatus.fightCamera, GameStatus.mouseSensitivityX);
        var (usual, changed) = (Settings(), (0f, true, true, false, 40f));

        rig.Screen.Click("Options");
        rig.Screen.Slide("Main volume:", 0);
        Assert.True(rig.Screen.Sees("Main volume: Off"));
        Assert.Equal(0, SoundListener.Volume);
        foreach (var item in new[] { "Graphics", "More Shadows", "Game", "Autoaiming", "PC/VR Headset", "PC/VR Headset" })
            rig.Screen.Click(item);
        // A slider takes a place from 0 to 1 along its length; the far end is 40 here.
        rig.Screen.Slide("Camera Sensitivity X:", 1);
        if (saves)
            rig.Screen.Click("Save/Back");
        else
            rig.Press("Cancel");
        // Both ways out lead to the main page with the changes still in force. The difference
        // shows after the relaunch.
        Assert.Equal((Pages.Main, changed), (Menu.currentPage, Settings()));

        rig.Relaunch();
        Assert.Equal(saves ? changed : usual, Settings());
    }

    /// <summary>
    /// The gyroscope accounts for six more keys. Keys already in the store are subtracted, so the
    /// numbers count what saving adds; a new stored option changes both rows.
    /// </summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 26)]
    public void The_gyroscope_keys_are_stored_only_on_a_device_that_has_one(bool hasGyroscope, int keys)
    {
        GameStatus.gyroSupported = hasGyroscope;
        var before = KeyValueStore.Keys.Count;

        rig.Screen.Click("Options");
        rig.Screen.Click("Save/Back");

        Assert.Equal(keys, KeyValueStore.Keys.Count - before);
    }

    [Fact]
    public void Headset_mode_hides_the_items_it_overrules_and_keeps_the_screen_awake()
    {
        GameStatus.gyroSupported = true;
        rig.Screen.Click("Options");
        rig.Screen.Click("Game");
        // Both items must be seen first, or their absence below would prove nothing.
        Assert.True(rig.Screen.Sees("Use Gyroscope") && rig.Screen.Sees("Autorotate"));

        rig.Screen.Click("VR Headset Mode");
        Assert.False(rig.Screen.Sees("Use Gyroscope") || rig.Screen.Sees("Autorotate"));

        rig.Screen.Click("Save/Back");
        Assert.Equal(Display.NeverSleep, Display.SleepTimeout);
    }

    [Fact]
    public void The_graphics_tab_changes_the_quality_the_resolution_and_the_screen_mode()
    {
        var (quality, smallest) = (Quality.Level, Display.Resolutions[0]);
        var size = $"{smallest.Width}x{smallest.Height}";
        foreach (var item in new[] { "Options", "Graphics", "Decrease", size, "Switch to fullscreen mode" })
            rig.Screen.Click(item);
        // Decrease goes down one step, so the game has to start above the lowest quality.
        Assert.Equal((quality - 1, smallest.Width, true), (Quality.Level, Display.Width, Display.FullScreen));

        rig.Screen.Click("Exit fullscreen mode");
        Assert.False(Display.FullScreen || GameStatus.fullscreenMode);
    }

    [Fact]
    public void A_chosen_language_reaches_every_tab_and_the_next_launch()
    {
        // Makes the gyroscope's items appear as well, so that their texts are checked too.
        GameStatus.gyroSupported = true;
        rig.Screen.ClickStyle("language");
        rig.Screen.Click("Español");
        rig.Screen.Click("Volver");
        rig.Screen.Click("Opciones");
        foreach (var tab in new[] { "Sonido", "Gráficos", "Juego", "Sistema" })
        {
            rig.Screen.Click(tab);
            // A text left in English would be changed by Translate, while one already in Spanish
            // comes back as it is.
            Assert.DoesNotContain(rig.Screen.Texts, text => Phrases.Translate(text) != text);
        }

        rig.Relaunch();
        Assert.Equal("Nueva partida", rig.Buttons[0]);
    }

    [Theory]
    [InlineData("window", "Credits")]
    [InlineData("background", "Credits:")]
    public void A_page_has_a_title_in_a_window_and_a_heading_otherwise(string style, string first)
    {
        Game.mainMenu.backGuiStyle = style;
        rig.World.Step();

        rig.Screen.Click("Credits");

        Assert.Equal([first, "Made by us", "Back"], rig.Screen.Texts);
    }

    [Fact]
    public void A_flung_list_follows_the_finger_presses_nothing_and_glides_to_rest()
    {
        var input = rig.World.World.Input;
        (input.HasTouchScreen, GameStatus.gyroSupported) = (true, true);
        rig.Screen.Click("Options");
        rig.Screen.Click("Game");
        // Looked up again on each call, because the item's box moves with the list.
        Box2 Item() => rig.Screen.Controls.Single(control => control.Text == "Autorotate").Box;
        var start = Item();

        for (var pixels = 0; pixels <= 30; pixels += 3)
        {
            // Touches count from the bottom and boxes from the top. On a screen 720 high, an item
            // centred 200 from the top is first touched at 520 and last at 550.
            input.Touch(1, new Vector2(start.Centre.X, Display.Height - start.Centre.Y + pixels));
            rig.World.Step();
        }
        input.Lift(1);
        rig.World.Step();
        var released = Item().Y;
        rig.World.StepSeconds(0.8f);
        var rested = Item().Y;
        rig.World.StepSeconds(0.5f);

        Assert.Equal(30, (start.Y - released) / GameStatus.guiMult, 0.1f);
        // After the lift the list glides on by about 22.5, in the units in which the finger moved
        // it 30.
        Assert.Equal(22.5f, (released - rested) / GameStatus.guiMult, 1f);
        // Half a second more changes nothing, so the glide had ended. The touch began on
        // Autorotate, and followCamera still being false shows that it did not press it.
        Assert.Equal((rested, false), (Item().Y, GameStatus.followCamera));
    }
}
