/*
 * Checks single parts of the HUD, each in a small world holding little more than that part: fading
 * texts and gauges, the crosshair, frame counters, hiding and picture choice. Tests set the state
 * the part reads, step the clock by a known time and compare alpha, size or text with worked-out
 * numbers.
 */
using Quelbrand;

namespace Vantrel.Tests;

public class HudPartTests
{
    [Fact]
    public void A_message_stays_fades_smoothly_and_a_new_one_starts_over()
    {
        using var world = TestWorld.With("Line: {components: {HudText: {colour: [1, 1, 1, 0.8]}, TimedFadeText: {}}}");
        var (line, text) = (world.Get<TimedFadeText>("Line"), world.Get<HudText>("Line"));

        line.Fade("First");
        // The numbers fit five seconds of standing and two of fading: at 6 seconds half of the
        // alpha 0.8 is left. The second message is still at full strength after 4.9 seconds and
        // gone after 7.1, with the alpha restored for the next one.
        world.StepSeconds(6);
        Assert.Equal(0.4f, text.Alpha, 0.02f);

        line.Fade("Second");
        world.StepSeconds(4.9f);
        Assert.Equal(("Second", 0.8f), (text.text, text.Alpha));
        world.StepSeconds(2.2f);
        Assert.Equal(("", 0.8f), (text.text, text.Alpha));
    }

    [Fact]
    public void A_gauge_fades_on_one_timer_so_turning_back_mirrors_its_alpha()
    {
        using var world = TestWorld.With("Gauge: {components: {HudImage: {}, FadeGUITexture: {fadeDuration: 1}}}");
        (bool, int, float)[] moves = [(true, 5, 1), (false, 15, 0.75f), (true, 15, 0.5f), (true, 35, 1), (false, 65, 0)];
        // With a duration of 1 second each call moves the timer by 1/60. Fifteen calls down give
        // 0.75; turning back mirrors this to 0.25, and fifteen calls up reach 0.5. The 35 and 65
        // calls overshoot the 30 and 60 needed, so the ends must be clamped to 1 and 0.
        foreach (var (direction, frames, alpha) in moves)
        {
            for (var i = 0; i < frames; i++)
                world.Get<FadeGUITexture>("Gauge").Fade(direction);
            Assert.Equal(alpha, world.Get<HudImage>("Gauge").Alpha, 0.001f);
        }
    }

    [Theory]
    [InlineData(BurstMode.Single, 64)]
    [InlineData(BurstMode.Auto, 128)]
    public void The_crosshair_kicks_at_a_shot_stays_wide_while_firing_and_settles(BurstMode mode, float firing)
    {
        using var world = TestWorld.With("""
            Cross: {components: {HudBox: {anchor: centre}, CrosshairAnimator: {}}}
            Gun: {active: false, components: {UniversalGun: {inaccuracy: 2}}}
            """);
        var player = MenuRig.AddPlayer();
        var gun = world.Get<UniversalGun>("Gun");
        var box = world.Get<HudBox>("Cross");
        (player.weapons, player.currentWeapon) = ([new Weapons { weapon = gun }], 0);
        gun.burstMode = mode;
        gun.nextFireTime = Clock.Now + 1.1f;
        // Dates the shot to the frame stepped next, where the kick to 160 is expected. With
        // nextFireTime 1.1 seconds ahead, the check after 1 second still finds the gun firing, and
        // the one 1.2 seconds later finds it at rest.
        gun.m_LastFrameShot = Clock.Frame + 1;

        world.Step();
        Assert.Equal(new Vector2(160), box.size);
        world.StepSeconds(1);
        Assert.Equal(firing, box.size.X, 0.5f);
        world.StepSeconds(1.2f);
        Assert.Equal(32, box.size.Y, 0.5f);
    }

    [Fact]
    public void The_zero_key_switches_the_frame_counters_and_a_pause_spoils_neither()
    {
        using var world = TestWorld.With("""
            Mean: {components: {HudText: {}, FramesPerSecond: {}}}
            Real: {components: {HudText: {}, ShowFps: {}}}
            """);
        world.StepSeconds(3);
        world.World.Input.SetKey(Key.Digit0, true);
        // Stops game time but not frames. Real must go on reading 60.0, while Mean stays empty
        // until game time runs again.
        Clock.Scale = 0;
        world.StepSeconds(1.1f);
        Assert.Equal(("", "60.0"), (world.Get<HudText>("Mean").text, world.Get<HudText>("Real").text));

        Clock.Scale = 0.5f;
        world.StepSeconds(1.1f);
        // At half speed the mean must still count real frames: 60, not the 30 or 120 that scaled
        // time would suggest.
        Assert.Equal("60.00", world.Get<HudText>("Mean").text);
    }

    [Fact]
    public void Elements_enabled_while_the_hud_is_hidden_follow_it_and_some_never_show_in_a_headset()
    {
        using var world = TestWorld.With("""
            Menu: {components: {PauseMenu: {}}}
            Gauge:
              active: false
              components: {HudSlider: {fill: Fill}, HideGuiWhenPaused: {}}
              children: {Fill: {components: {HudImage: {}}}}
            Stick: {components: {HudImage: {}, HideGuiWhenPaused: {showInHeadsetMode: false}}}
            Veil: {active: false, components: {HudImage: {enabled: false}, EnableWhenPaused: {target: ".:HudImage"}}}
            """);
        var menu = LevelStatus.pauseMenu = world.Get<PauseMenu>("Menu");
        bool Shows(string name) => world.Get<HudImage>(name).Enabled;

        menu.HideGUI(true);
        // Gauge and Veil wake only after the HUD was hidden, so they missed that change and must
        // ask for the current state. Gauge has to stay hidden, while Veil, which shows when the
        // rest is hidden, has to appear.
        world["Gauge"].Active = world["Veil"].Active = GameStatus.headsetMode = true;
        Assert.Equal((false, true), (Shows("Fill"), Shows("Veil")));

        menu.HideGUI(false);
        Assert.Equal((true, false), (Shows("Fill"), Shows("Stick")));
    }

    [Theory]
    [InlineData(1280, 720, 4)]
    [InlineData(1024, 768, 1)]
    public void The_last_picture_that_suits_the_screen_covers_it(int width, int height, float shape)
    {
        using var world = TestWorld.With("""
            Cover:
              active: false
              components:
                HudImage: {}
                GUITextureSelector:
                  imageSelect: [{image: pictures/gui/badge.png}, {aspectRatio: 1.7, image: pictures/gui/title.png}]
            """);
        // The size is set before Cover is activated, so the choice is made for this screen. 1280
        // by 720 is 1.78, above the 1.7 asked for, so the second picture wins; 1024 by 768 is 1.33
        // and leaves the first, which sets no ratio.
        Display.SetResolution(new Resolution(width, height), fullScreen: false);
        world.Step();

        world["Cover"].Active = true;

        var box = world.Get<HudImage>("Cover").Box.ScreenBox;
        // The box keeps the picture's own shape and may overhang: a 4 to 1 picture at 720 high is
        // 2880 wide on a screen of 1280.
        Assert.Equal(shape, box.Width / box.Height, 0.001f);
        Assert.True(box.Width >= width && box.Height >= height);
    }
}
