using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class TouchTests
{
    private static readonly Vector2 Middle = new(300, 300);

    [Theory]
    [InlineData("controlStyle: Absolute", 50, 0.7f)]
    [InlineData("controlStyle: Absolute, useTouchPadRect: true", 30, 0.25f)]
    [InlineData("controlStyle: Relative", 50, 0.5f)]
    [InlineData("controlStyle: Relative, axesToUse: OnlyVertical", 50, 0)]
    [InlineData("controlStyle: Relative, deadZone: [0.2, 0.2]", 10, 0)]
    [InlineData("controlStyle: Relative, deadZone: [0.2, 0.2]", 60, 0.5f)]
    [InlineData("controlStyle: Joystick", 170, 1)]
    [InlineData("controlStyle: Swipe, Xsensitivity: 2", 15, 0.3f)]
    public void A_drag_deflects_each_kind_of_stick_in_its_own_way(string settings, float travel, float deflection)
    {
        using var world = Pad(settings);
        var stick = world.Get<Joystick>("Pad");
        foreach (var offset in (float[])[0, 20, 20 + travel])
            Drag(world, Middle + new Vector2(offset, 0));
        Assert.Equal(deflection, stick.position.X, 0.001f);

        world.Step();
        Assert.Equal(stick.controlStyle == ControlStyle.Swipe ? 0 : deflection, stick.position.X, 0.001f);
        Clock.Scale = 0;
        world.Step(2);
        Assert.Equal((false, Vector2.Zero, Middle), (stick.IsFingerDown(), stick.position, stick.gui!.Box.ScreenPosition));
    }

    [Theory]
    [InlineData(5, 12, 1)]
    [InlineData(15, 12, 0)]
    [InlineData(0, -40, 0)]
    [InlineData(0, 0, 0)]
    public void Only_a_swipe_the_right_way_counts(float x, float y, int swipes)
    {
        using var world = Pad("controlStyle: SwipeUp");
        var start = Middle + new Vector2(0, 80);
        Drag(world, start);
        if (y != 0)
        {
            Drag(world, start + new Vector2(20, 0));
            Drag(world, start + new Vector2(20 + x, y));
        }
        world.Input.Lift(1);
        world.Step(2);
        Assert.Equal(swipes, world.Get<TapLog>("Log").Singles);
    }

    [Fact]
    public void Quick_taps_count_together_and_a_held_button_can_repeat()
    {
        using var world = Pad("controlStyle: Button");
        var (button, log) = (world.Get<Joystick>("Pad"), world.Get<TapLog>("Log"));
        for (var tap = 0; tap < 3; tap++)
            world.Tap(Middle);
        Assert.Equal((3, 1, 2), (button.tapCount, log.Singles, log.Doubles));

        world.StepSeconds(0.4f);
        button.continuous = true;
        Drag(world, Middle);
        world.Step(9);
        Assert.Equal((1, 11), (button.tapCount, log.Singles));
    }

    [Fact]
    public void The_options_decide_which_sticks_show_and_a_finger_on_fire_also_looks_around()
    {
        using var world = Playing();
        Assert.DoesNotContain(world["TouchControls"].GetAllBelow<Joystick>(), control => control.Name != "Task");

        world.Input.HasTouchScreen = true;
        GameStatus.onScreenControls = true;
        GameStatus.alternateControls = false;
        LevelStatus.buttonController!.ShowControls();
        Assert.Equal("MoveStick", Hero.tpsAnim!.tpsMovement.movementJoystick!.Name);
        GameStatus.alternateControls = true;
        LevelStatus.buttonController.ShowControls();
        world.Step(2);
        Assert.False(world["TouchControls/MoveStick"].Active);

        var (fire, look) = (world.Get<Joystick>("TouchControls/Fire"), world.Get<Joystick>("TouchControls/LookPad"));
        foreach (var offset in (float[])[0, 20, 40])
            Drag(world, fire.gui!.Box.ScreenBox.Centre + new Vector2(offset, 0));
        Assert.True(look.position.X > 0 && look.tapCount == 0 && fire.tapCount == 1);

        // A button that vanishes under the finger must not leave the pad below it held.
        fire.Owner.Active = false;
        Assert.False(look.IsFingerDown());
    }

    [Fact]
    public void Every_button_has_a_handler_and_lies_on_the_screen()
    {
        using var world = Playing();
        foreach (var button in world["TouchControls"].GetAllBelow<Joystick>(includeInactive: true))
        {
            var box = button.Get<HudImage>()!.Box.ScreenBox;
            Assert.True(box is { X: >= 0, Y: >= 0 } && box.MaxX <= Display.Width && box.MaxY <= Display.Height, button.Name);
            if (button.controlStyle == ControlStyle.Button)
                Assert.Contains(
                    button.singleTapTarget!.GetAll<Component>(),
                    part => part.GetType().GetMethod(button.singleTapMessage) != null);
        }
    }

    private static TestWorld Pad(string settings)
    {
        var world = TestWorld.With($$"""
            Log: { components: { TapLog: {} } }
            Pad:
              components:
                HudCanvas: { scaleWithScreen: false }
                HudBox: { anchor: bottomLeft, pivot: [0.5, 0.5], position: [300, 300], size: [400, 400] }
                HudImage: {}
                Joystick: { {{settings}}, singleTapTarget: Log, singleTapMessage: Once, doubleTapTarget: Log, doubleTapMessage: Twice }
            """);
        world.Step(2);
        return world;
    }

    private static void Drag(TestWorld world, Vector2 to)
    {
        world.Input.Touch(1, to);
        world.Step();
    }
}

internal sealed class TapLog : Component
{
    public int Singles { get; private set; }

    public int Doubles { get; private set; }

    public void Once() => Singles++;

    public void Twice() => Doubles++;
}
